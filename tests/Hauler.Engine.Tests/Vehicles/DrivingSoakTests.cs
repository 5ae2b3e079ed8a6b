/*
 * Drives a truck and trailer through a minute of scripted input inside a ring of walls and checks
 * after each step that the physics holds. The scenery callback records each wall as it is placed,
 * and the Drive callback both chooses the next input and inspects the two bodies. Positions from
 * the previous call are kept so that a jump through a wall shows up as a change of side.
 */
using System.Numerics;
using Hauler.Engine.Tests.Physics;
using Hauler.Engine.Vehicles;

namespace Hauler.Engine.Tests.Vehicles;

public sealed class DrivingSoakTests
{
    [Fact]
    public void A_minute_of_scripted_driving_among_obstacles_stays_finite_upright_and_on_this_side_of_every_wall()
    {
        var walls = new List<(Vector3 Center, Vector3 Size)>();
        var rig = TruckRig.Create(scenery: () =>
        {
            // The walls stand every 15 degrees on a circle of radius 90. They are not turned to
            // face the centre, and their thickness cycles through 0.4, 1.4 and 2.4.
            for (var i = 0; i < 24; i++)
            {
                var angle = i * MathF.PI / 12f;
                var center = new Vector3(MathF.Sin(angle) * 90f, 2f, MathF.Cos(angle) * 90f);
                var size = new Vector3(6f, 4f, 0.4f + (i % 3));
                Scenery.Box($"Wall{i}", center, size);
                walls.Add((center, size));
            }

            Scenery.Box("Kerb", new Vector3(0, 0.075f, 40), new Vector3(30, 0.15f, 6));
            Scenery.Box("Crate", new Vector3(4, 0.6f, 60), new Vector3(1.2f, 1.2f, 1.2f), mass: 200f);
        });
        rig.Truck.MaxSpeed = 120f;
        var time = 0f;
        var lowestUp = 1f;
        var crossings = 0;
        // The order, truck then trailer, must match the bodies array in the callback, since both
        // share one index.
        var previous = new[] { rig.Body.Transform.Position, rig.Trailer!.Transform.Position };

        rig.Drive(60f, () =>
        {
            time += 0.02f;
            // Each phase lasts five seconds, so the six of them run through twice in the minute.
            var phase = (int)(time / 5f) % 6;
            rig.Input = phase switch
            {
                0 => new DrivingInput(0f, 1f, 0f, 0f),
                1 => new DrivingInput(0.7f, 1f, 0f, 0f),
                2 => new DrivingInput(-1f, 0.8f, 0f, 0.3f),
                3 => new DrivingInput(0f, 0f, 1f, 0f),
                4 => new DrivingInput(0.4f, 0f, 1f, 0f),
                _ => new DrivingInput(-0.3f, 1f, 0f, 0f),
            };

            var bodies = new[] { rig.Body, rig.Trailer!.Body! };
            for (var b = 0; b < bodies.Length; b++)
            {
                var p = bodies[b].Transform.Position;
                // One NaN or infinite coordinate makes the whole sum non-finite. This has to come
                // before the wall check, because MathF.Sign throws on NaN.
                Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(bodies[b].Velocity.LengthSquared()), $"not finite at {time}");
                Assert.True(p.Y > -1f, $"fell through the road at {time}: {p}");

                // A wall is thin along Z: the body's centre may never go from one face to the other across it.
                foreach (var (center, size) in walls)
                {
                    var inFront = MathF.Abs(p.X - center.X) < size.X / 2f;
                    // Going from z = 89.7 to 90.3 at a wall centred on 90 flips the sign from -1
                    // to 1 and counts as a crossing, even if no step ended inside the wall.
                    if (inFront && MathF.Sign(p.Z - center.Z) != MathF.Sign(previous[b].Z - center.Z))
                    {
                        crossings++;
                    }
                }

                // Stored only after all walls have been compared, or the old side would be lost.
                previous[b] = p;
            }

            lowestUp = MathF.Min(lowestUp, rig.Truck.Transform.Up.Y);
        });

        // Up.Y is the cosine of the lean, so 0.7 allows about 45 degrees.
        Assert.True(lowestUp > 0.7f, $"the truck tipped: up.y {lowestUp}");
        Assert.Equal(0, crossings);
        // Without this, a truck that never moved would pass the other checks.
        Assert.True(rig.Position.Length() > 30f, "the script drove somewhere");
    }
}
