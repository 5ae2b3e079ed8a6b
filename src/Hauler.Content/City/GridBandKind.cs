/*
 * Tells a grid's margins, lines and gaps apart; Margin is the default.
 */
namespace Hauler.Content.City;

internal enum GridBandKind
{
    Margin,
    Line,
    Gap,
}
