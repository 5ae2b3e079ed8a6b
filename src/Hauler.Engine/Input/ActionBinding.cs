namespace Hauler.Engine.Input;

/// <summary>The keys and gamepad buttons of one action; any of them held holds the action.</summary>
public sealed class ActionBinding
{
    /// <summary>The keys, by place on the keyboard.</summary>
    public List<Key> Keys { get; } = [];

    /// <summary>The gamepad buttons (on any connected pad).</summary>
    public List<PadButton> Buttons { get; } = [];
}
