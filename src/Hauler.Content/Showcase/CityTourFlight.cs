using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game;

namespace Hauler.Content.Showcase;

/// <summary>
/// Flies its camera round the tour's course on world time, looking a little ahead along it and, when high, down
/// toward the middle of the city. The higher it flies the farther it sees (far clip and haze follow), so the whole
/// city shows from above while street level keeps the graphics level's view distance.
/// </summary>
public sealed class CityTourFlight : Component
{
    /// <summary>The course flown.</summary>
    public CityTourPath? path;

    /// <summary>Seconds into the round the flight starts at.</summary>
    public float startTime;

    /// <summary>The far clip at street level, from the graphics level.</summary>
    public float streetFarClip = 300f;

    private const float LookAhead = 30f;
    private const float ExtraFarPerMetre = 4f;
    private const float MaxUpwardSlope = 0.15f;

    private Camera? view;
    private float time;

    /// <summary>Seconds into the round now.</summary>
    public float TourTime => time;

    /// <summary>Moves the flight to a moment of the round at once.</summary>
    public void Seek(float seconds)
    {
        time = seconds;
        Place();
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        view = SceneObject.GetComponent<Camera>();
        time = startTime;
        Place();
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        time += Clock.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (path is null)
        {
            return;
        }

        var position = path.PositionAt(time);
        var ahead = path.PointAhead(time, LookAhead);
        var altitude = MathF.Max(0f, position.Y - CityTourPath.StreetHeight);
        var overview = Math.Clamp(altitude / 300f, 0f, 0.75f);
        var target = Vector3.Lerp(ahead, path.Centre, overview);

        // Climbing away, keep looking over the roofs rather than into the sky.
        var flat = new Vector2(target.X - position.X, target.Z - position.Z).Length();
        target.Y = MathF.Min(target.Y, position.Y + (flat * MaxUpwardSlope));
        Transform.Position = position;
        Transform.LookAt(target);
        if (view is not null)
        {
            view.FarClip = streetFarClip + (altitude * ExtraFarPerMetre);
            view.NearClip = 0.3f + (altitude * 0.005f);
            AutoGraphics.FitFog(view.FarClip);
        }
    }
}
