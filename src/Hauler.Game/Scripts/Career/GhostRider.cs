using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Game.Scripts.Career;

/// <summary>
/// A ghost's see-through truck and trailer: it takes the recorded poses on the mission's clock, from the moment
/// the run started, and goes once the recording ends. It has no body and no collider, so nothing meets it.
/// </summary>
public sealed class GhostRider : Component
{
    /// <summary>Seconds the ghost stays at its finish before it goes.</summary>
    public const float LingerSeconds = 2f;

    /// <summary>The model's trailer, posed on its own.</summary>
    public SceneObject? trailer;

    /// <summary>How much of the ghost's colour covers what lies behind it.</summary>
    public float opacity = 0.45f;

    /// <summary>The pale colour the ghost's own colours are washed toward, so it reads as a ghost on any paint.</summary>
    public Color tint = new(0.7f, 0.92f, 1f);

    /// <summary>How far the colours are washed toward <see cref="tint"/>, 0 to 1.</summary>
    public float tintShare = 0.6f;

    private GhostRecording? recording;
    private double start;

    /// <summary>The recording being ridden; null before <see cref="Ride"/>.</summary>
    public GhostRecording? Recording => recording;

    /// <summary>Rides <paramref name="ghost"/> from world time <paramref name="startWorldTime"/>, the run's start.</summary>
    public void Ride(GhostRecording ghost, double startWorldTime)
    {
        ArgumentNullException.ThrowIfNull(ghost);
        recording = ghost;
        start = startWorldTime;
        Place();
    }

    /// <summary>
    /// The model's own parts paint it on their first frame; the ghost turns see-through after them, pale and unlit
    /// so it reads as a ghost in any light. Its materials are its own (the builder copies them), so the truck it
    /// follows keeps its colours.
    /// </summary>
    protected override void OnFirstFrame()
    {
        var renderers = new List<MeshRenderer>();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.CastShadows = false;
            foreach (var material in renderer.Materials)
            {
                material.Color = Color.Lerp(material.Color, tint, tintShare).WithAlpha(opacity);
                material.Unlit = true;
            }
        }
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (recording is null)
        {
            return;
        }

        var seconds = (float)(SceneObject.Runtime.Clock.WorldTime - start);
        if (seconds > recording.Seconds + LingerSeconds)
        {
            SceneObject.Destroy();
            return;
        }

        var pose = recording.PoseAt(seconds);
        Transform.SetPositionAndRotation(pose.TruckPosition, pose.TruckRotation);
        trailer?.Transform.SetPositionAndRotation(pose.TrailerPosition, pose.TrailerRotation);
    }
}
