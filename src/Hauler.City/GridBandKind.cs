/*
 * Tells road strips from the gaps between them and the outer margins.
 */
namespace Hauler.City;

internal enum GridBandKind
{
    Margin,
    Line,
    Gap,
}
