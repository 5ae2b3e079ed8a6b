namespace Hauler.Engine.UI;

/// <summary>A decoration drawn behind a label's text in the effect colour.</summary>
public enum UiTextEffect
{
    /// <summary>Plain text.</summary>
    None,

    /// <summary>The text repeated around itself at the effect distance, giving an outline.</summary>
    Outline,

    /// <summary>The text repeated once, moved by the effect distance.</summary>
    Shadow,
}
