using System.Numerics;

namespace Hauler.City;

/// <summary>
/// The road grid: lines of constant x (<see cref="XLines"/>) and constant z (<see cref="ZLines"/>), the ring road
/// being the outermost of each. Cells lie between neighbouring lines; streets between two park cells are left out,
/// so parks are open green. Which cells are parks follows the unjittered positions, so the seed never changes
/// how many roads there are.
/// </summary>
internal sealed class CityGrid
{
    private readonly DistrictKind[,] cellDistricts;

    public CityGrid(CityPlan plan, DistrictMap districts)
    {
        Plan = plan;
        Districts = districts;
        var random = new CityRandom(plan.Seed, RandomStream.Grid);
        XLines = BuildLines(plan, plan.Ring.MinX, plan.Ring.MaxX, ref random);
        ZLines = BuildLines(plan, plan.Ring.MinZ, plan.Ring.MaxZ, ref random);
        cellDistricts = new DistrictKind[XLines.Count - 1, ZLines.Count - 1];
        for (var x = 0; x < XLines.Count - 1; x++)
        {
            for (var z = 0; z < ZLines.Count - 1; z++)
            {
                var nominal = new Vector2((XLines[x].Nominal + XLines[x + 1].Nominal) * 0.5f, (ZLines[z].Nominal + ZLines[z + 1].Nominal) * 0.5f);
                cellDistricts[x, z] = districts.KindAt(nominal);
            }
        }
    }

    public CityPlan Plan { get; }

    public DistrictMap Districts { get; }

    public IReadOnlyList<GridLine> XLines { get; }

    public IReadOnlyList<GridLine> ZLines { get; }

    public int CellColumns => XLines.Count - 1;

    public int CellRows => ZLines.Count - 1;

    public DistrictKind CellDistrict(int column, int row) => cellDistricts[column, row];

    public bool IsParkCell(int column, int row) =>
        column >= 0 && row >= 0 && column < CellColumns && row < CellRows && cellDistricts[column, row] == DistrictKind.Park;

    /// <summary>Whether the road along line z = ZLines[row] runs from crossing (column, row) to (column + 1, row).</summary>
    public bool HasEdgeAlongX(int column, int row) =>
        ZLines[row].Kind != RoadKind.Street || !(IsParkCell(column, row - 1) && IsParkCell(column, row));

    /// <summary>Whether the road along line x = XLines[column] runs from crossing (column, row) to (column, row + 1).</summary>
    public bool HasEdgeAlongZ(int column, int row) =>
        XLines[column].Kind != RoadKind.Street || !(IsParkCell(column - 1, row) && IsParkCell(column, row));

    /// <summary>The land of a cell: everything between the carriageways of its four lines.</summary>
    public Rect CellTile(int column, int row) =>
        new(XLines[column].High, ZLines[row].High, XLines[column + 1].Low, ZLines[row + 1].Low);

    private static List<GridLine> BuildLines(CityPlan plan, float min, float max, ref CityRandom random)
    {
        var majors = new List<float> { min };
        var centre = (min + max) * 0.5f;
        var margin = plan.StreetSpacing * 0.5f;
        var first = (int)MathF.Ceiling((min + margin - centre) / plan.AvenueSpacing);
        for (var k = first; centre + k * plan.AvenueSpacing < max - margin; k++)
        {
            majors.Add(centre + k * plan.AvenueSpacing);
        }

        majors.Add(max);
        var lines = new List<GridLine>();
        for (var m = 0; m < majors.Count; m++)
        {
            var kind = m == 0 || m == majors.Count - 1 ? RoadKind.Ring : RoadKind.Avenue;
            lines.Add(new GridLine(majors[m], majors[m], kind, plan.Profile(kind).HalfWidth));
            if (m == majors.Count - 1)
            {
                break;
            }

            var gap = majors[m + 1] - majors[m];
            var parts = Math.Max(1, (int)MathF.Round(gap / plan.StreetSpacing, MidpointRounding.AwayFromZero));
            for (var q = 1; q < parts; q++)
            {
                var nominal = majors[m] + gap * q / parts;
                var position = nominal + random.Range(-plan.StreetJitter, plan.StreetJitter);
                lines.Add(new GridLine(position, nominal, RoadKind.Street, plan.Street.HalfWidth));
            }
        }

        return lines;
    }
}
