namespace Hauler.Engine.Rendering;

/// <summary>What an overlay command draws.</summary>
public enum OverlayCommandKind
{
    /// <summary>A filled rectangle, optionally with rounded corners.</summary>
    FillRect,

    /// <summary>A part of a texture stretched over a rectangle, tinted.</summary>
    Texture,

    /// <summary>A line of text (or several, split at line breaks).</summary>
    Text,

    /// <summary>From here on, draw only inside the rectangle (clips nest by intersection).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,

    /// <summary>A pie of a filled circle, or of a texture, from twelve o'clock.</summary>
    Radial,

    /// <summary>A texture drawn in nine parts so its borders keep their size.</summary>
    SlicedTexture,
}
