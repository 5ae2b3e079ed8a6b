namespace Hauler.City;

/// <summary>A strip across the city between two x (or two z) values: a road line, the gap after one, or a margin.</summary>
internal readonly record struct GridBand(GridBandKind Kind, int Index, float Min, float Max)
{
    public static List<GridBand> Across(IReadOnlyList<GridLine> lines, float min, float max)
    {
        var bands = new List<GridBand> { new(GridBandKind.Margin, -1, min, lines[0].Low) };
        for (var i = 0; i < lines.Count; i++)
        {
            bands.Add(new GridBand(GridBandKind.Line, i, lines[i].Low, lines[i].High));
            if (i < lines.Count - 1)
            {
                bands.Add(new GridBand(GridBandKind.Gap, i, lines[i].High, lines[i + 1].Low));
            }
        }

        bands.Add(new GridBand(GridBandKind.Margin, lines.Count, lines[^1].High, max));
        return bands;
    }
}
