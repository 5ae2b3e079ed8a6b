namespace Hauler.Game.Scripts.Input;

/// <summary>Actions read at the same moment: a key may serve one action of each group, never two of one.</summary>
public enum ActionGroup
{
    /// <summary>Read while driving in the world.</summary>
    Driving,

    /// <summary>Read by the interface's dialogs and menus.</summary>
    Interface,
}
