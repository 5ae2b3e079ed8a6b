namespace Hauler.Engine.UI;

/// <summary>Where the block of lines of a label sits in the height of its rectangle.</summary>
public enum UiVerticalAlignment
{
    /// <summary>Against the top edge.</summary>
    Top,

    /// <summary>Centred.</summary>
    Middle,

    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
