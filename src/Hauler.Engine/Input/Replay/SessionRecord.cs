namespace Hauler.Engine.Input.Replay;

/// <summary>What a recording holds next.</summary>
public enum SessionRecord
{
    /// <summary>One frame's input.</summary>
    Frame,

    /// <summary>The game's state before the next frame.</summary>
    Checkpoint,

    /// <summary>The recording's end mark, with the final state.</summary>
    End,

    /// <summary>The file stops without an end mark (the game stopped while recording).</summary>
    EndOfFile,
}
