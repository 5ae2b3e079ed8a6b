namespace Hauler.Game.Scripts.UI.World;

/// <summary>The kinds of line an offer can hold, each shown with its own icon, at most one of each, in this order.</summary>
public enum OfferLine
{
    Destination = 0,
    TimeLimit = 1,
    Fragile = 2,
    Explosive = 3,
    Police = 4,
    Gunmen = 5,
    Rivals = 6,
}
