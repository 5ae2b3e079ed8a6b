namespace Hauler.Engine.UI;

/// <summary>
/// The interface's drawing of one frame, in order: draw the commands first to last, each over the ones
/// before. Rebuilt in frame phase 7; the buffer is reused from frame to frame.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] commands = new UiDrawCommand[256];

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>One command.</summary>
    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref commands[index];
        }
    }

    /// <summary>All commands, in drawing order.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => commands.AsSpan(0, Count);

    internal void Clear() => Count = 0;

    internal void Add(in UiDrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        commands[Count++] = command;
    }
}
