namespace Hauler.Game.Scripts.Core;

/// <summary>The colour palettes a player can choose: the standard one and one for each common kind of colour blindness.</summary>
public enum PaletteKind
{
    Standard = 0,

    /// <summary>Red-green, red weak or missing.</summary>
    Protan = 1,

    /// <summary>Red-green, green weak or missing (the most common kind).</summary>
    Deutan = 2,

    /// <summary>Blue-yellow.</summary>
    Tritan = 3,
}
