namespace Hauler.Engine.Input;

/// <summary>Which mouse movement feeds an axis.</summary>
public enum MouseMotion
{
    /// <summary>None.</summary>
    None,

    /// <summary>Horizontal movement, right positive.</summary>
    X,

    /// <summary>Vertical movement, up positive.</summary>
    Y,

    /// <summary>The wheel, up positive.</summary>
    Wheel,
}
