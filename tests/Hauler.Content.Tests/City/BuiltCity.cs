using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Engine.Physics;
using Hauler.Testing;

namespace Hauler.Content.Tests.City;

/// <summary>The shipped city built into a headless scene once, for the tests that only cast into it and read it.</summary>
public sealed class BuiltCity
{
    public BuiltCity()
    {
        CityScene? built = null;
        Host = GameFixture.Create().Register("City", () => built = WorldCity.Build()).Load("City");
        Host.Step();
        Scene = built!;
        World = Host.Runtime.GetSystem<PhysicsWorld>();
    }

    public HeadlessHost Host { get; }

    /// <summary>Makes the city's host current in the calling test, whose flow of work is not the fixture's.</summary>
    public BuiltCity MadeCurrent()
    {
        Host.MakeCurrent();
        return this;
    }

    public CityScene Scene { get; }

    public PhysicsWorld World { get; }

    /// <summary>What a ray straight down from a height above a ground point hits first, or null.</summary>
    public PhysicsHit? Down(Vector2 ground, float from = 3f, float reach = 10f) =>
        World.RayCast(new Vector3(ground.X, from, ground.Y), -Vector3.UnitY, out var hit, reach) ? hit : null;

    /// <summary>The first non-trigger collider a box (centre, half size, heading) overlaps where it stands, or null.</summary>
    public PhysicsHit? Overlap(Vector3 centre, Vector3 halfSize, float yaw) =>
        World.BoxCast(centre, halfSize, Vector3.UnitY, out var hit, Quaternion.CreateFromYawPitchRoll(yaw * (MathF.PI / 180f), 0f, 0f), 0.01f)
            ? hit
            : null;
}
