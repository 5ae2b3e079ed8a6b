namespace Hauler.Engine.UI;

/// <summary>How an image shows only part of itself according to its fill amount.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image is shown.</summary>
    None,

    /// <summary>A bar growing from the left edge (from the right when reversed).</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom edge (from the top when reversed).</summary>
    Vertical,

    /// <summary>A pie sweeping clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial,
}
