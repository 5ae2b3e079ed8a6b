using System.Numerics;

namespace Hauler.Engine.UI;

/// <summary>
/// Turns a stick held over to one side into focus moves: one at once, then after a pause one every
/// <see cref="RepeatSeconds"/> while it stays there, as a held arrow key repeats.
/// </summary>
public sealed class StickNavigation
{
    /// <summary>How far the stick must lean to count.</summary>
    public const float Threshold = 0.5f;

    /// <summary>The pause before a held stick repeats.</summary>
    public const float FirstRepeatSeconds = 0.4f;

    /// <summary>The time between repeats.</summary>
    public const float RepeatSeconds = 0.15f;

    private NavigateDirection held;
    private float untilNext;

    /// <summary>Counts one frame of the stick (y up); answers the move to make this frame, if any.</summary>
    public NavigateDirection Update(Vector2 stick, float seconds)
    {
        var direction = DirectionOf(stick);
        if (direction != held)
        {
            held = direction;
            untilNext = FirstRepeatSeconds;
            return direction;
        }

        if (direction == NavigateDirection.None)
        {
            return NavigateDirection.None;
        }

        untilNext -= seconds;
        if (untilNext > 0f)
        {
            return NavigateDirection.None;
        }

        untilNext += RepeatSeconds;
        return direction;
    }

    private static NavigateDirection DirectionOf(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < Threshold)
        {
            return NavigateDirection.None;
        }

        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y))
        {
            return stick.X > 0f ? NavigateDirection.Right : NavigateDirection.Left;
        }

        return stick.Y > 0f ? NavigateDirection.Up : NavigateDirection.Down;
    }
}
