namespace Hauler.Game.Scripts.Input;

/// <summary>What a rebinding moved: the other action that had the new key or button now has <paramref name="Given"/> (empty when it got nothing).</summary>
public readonly record struct BindingSwap(string OtherAction, string Given);
