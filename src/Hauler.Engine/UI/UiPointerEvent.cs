using System.Numerics;

namespace Hauler.Engine.UI;

/// <summary>
/// What a pointer handler learns about the pointer. One object is reused for every event, so keep the values,
/// not the object.
/// </summary>
public sealed class UiPointerEvent
{
    /// <summary>The pointer in screen pixels from the top-left corner, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event: the handlers after it do not get it.</summary>
    public bool Used { get; set; }

    internal void Set(Vector2 position, Vector2 delta, Vector2 pressPosition)
    {
        Position = position;
        Delta = delta;
        PressPosition = pressPosition;
        Used = false;
    }
}
