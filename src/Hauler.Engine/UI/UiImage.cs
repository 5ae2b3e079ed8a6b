using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;

namespace Hauler.Engine.UI;

/// <summary>
/// A coloured rectangle or a picture filling the element's rectangle. By default it takes the pointer (also
/// when fully transparent, so an invisible image makes a touch area).
/// </summary>
public sealed class UiImage : Component, IColorTarget
{
    private float fillAmount = 1f;

    /// <summary>Colour, or the tint of the picture (red, green, blue, alpha, each 0 to 1).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture, or null for a plain colour.</summary>
    public UiSprite? Sprite { get; set; }

    /// <summary>Draws the picture in nine parts so that its borders keep their size (one texel per interface unit).</summary>
    public bool Sliced { get; set; }

    /// <summary>Radius of rounded corners in interface units (plain colour images only).</summary>
    public float CornerRadius { get; set; }

    /// <summary>How the fill amount cuts the image; a filled image is not sliced.</summary>
    public UiFillMethod FillMethod { get; set; }

    /// <summary>The part shown, 0 to 1, when a fill method is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathX.Clamp01(value);
    }

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Whether the image takes the pointer.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>The tint of a button or slider state, applied over <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;
}
