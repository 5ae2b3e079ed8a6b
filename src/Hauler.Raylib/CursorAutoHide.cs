using System.Numerics;

namespace Hauler.Raylib;

/// <summary>The mouse cursor hides after two seconds without movement while nothing asks for it, and shows again on any movement.</summary>
public sealed class CursorAutoHide
{
    /// <summary>Seconds without movement before the cursor hides.</summary>
    public const float IdleSeconds = 2f;

    private Vector2 lastPosition = new(float.NaN);
    private float idle;

    /// <summary>Whether the cursor should be visible after this frame.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>Counts one frame of the pointer at <paramref name="position"/>; <paramref name="wanted"/> while a dialog is open.</summary>
    public void Update(Vector2 position, float frameSeconds, bool wanted)
    {
        var moved = position != lastPosition;
        lastPosition = position;
        idle = moved || wanted ? 0f : idle + frameSeconds;
        Visible = idle < IdleSeconds;
    }
}
