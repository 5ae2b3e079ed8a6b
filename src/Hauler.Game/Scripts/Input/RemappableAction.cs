namespace Hauler.Game.Scripts.Input;

/// <summary>An action the controls page lists: its name in the bindings, its caption and the group its keys must be unique in.</summary>
public readonly record struct RemappableAction(string Action, int CaptionId, ActionGroup Group);
