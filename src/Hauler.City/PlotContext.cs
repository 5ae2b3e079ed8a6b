using System.Numerics;

namespace Hauler.City;

/// <summary>What the block fillers share: the plan, the chunk grid, the skyline centre and the lists they fill.</summary>
internal sealed class PlotContext(CityPlan plan, ChunkGrid chunks, DistrictMap districts)
{
    private const float ReservedClearance = 2f;
    private const float ContainerLength = 12.2f;
    private const float ContainerWidth = 2.5f;
    private const float ContainerHeight = 2.6f;
    private const float PlanterHeight = 0.8f;
    private const float PlanterThickness = 0.4f;
    private const float PlanterGap = 1.4f;

    public CityPlan Plan { get; } = plan;

    public float GroundHeight => Plan.KerbHeight;

    public Vector2 SkylineCentre { get; } = districts.CentreOf(DistrictKind.Downtown) ?? Vector2.Zero;

    public List<Building> Buildings { get; } = [];

    public List<Prop> Props { get; } = [];

    public List<Decal> Decals { get; } = [];

    /// <summary>True when <paramref name="area"/> keeps clear of the plot's forecourts and car parks.</summary>
    public static bool IsClear(LandPlot plot, Rect area)
    {
        foreach (var reserved in plot.Reserved)
        {
            if (reserved.Inflate(ReservedClearance).Overlaps(area))
            {
                return false;
            }
        }

        return true;
    }

    public void AddBuilding(BuildingKind kind, LandPlot plot, Rect footprint, float floorHeight, float nightLight, IReadOnlyList<SolidPart> parts)
    {
        var top = 0f;
        foreach (var part in parts)
        {
            top = MathF.Max(top, part.Box.Max.Y);
        }

        Buildings.Add(new Building(kind, plot.District, footprint, top - GroundHeight, floorHeight, nightLight, parts, chunks.Of(footprint.Centre)));
    }

    public void AddTree(Vector2 at, ref CityRandom random)
    {
        var ground = GroundHeight;
        var trunk = random.Range(2.2f, 3.4f);
        var crown = random.Range(3.5f, 6f);
        var leaves = Palette.Pick(Palette.Leaves, ref random);
        Props.Add(new Prop(PropKind.Tree, Ground.At(at, ground), random.Range(0f, 360f),
        [
            SolidPart.Post(at, 0.45f, ground, ground + trunk, Palette.Bark, PartMaterial.Bark),
            SolidPart.Of(Rect.FromCentre(at, crown, crown), ground + trunk - 0.4f, ground + trunk + crown * 0.9f, leaves, PartMaterial.Foliage, collides: false),
        ], chunks.Of(at)));
    }

    /// <summary>A bench at <paramref name="at"/> whose seat faces <paramref name="facing"/> (an axis direction).</summary>
    public void AddBench(Vector2 at, Vector2 facing)
    {
        var ground = GroundHeight;
        var across = new Vector2(MathF.Abs(facing.Y), MathF.Abs(facing.X));
        var seat = Rect.Around(at - across * 0.9f - facing * 0.275f, at + across * 0.9f + facing * 0.275f);
        var backCentre = at - facing * 0.3f;
        var back = Rect.Around(backCentre - across * 0.9f - facing * 0.06f, backCentre + across * 0.9f + facing * 0.06f);
        Props.Add(new Prop(PropKind.Bench, Ground.At(at, ground), Angles.YawOf(facing),
        [
            SolidPart.Of(seat, ground, ground + 0.45f, Palette.Bench, PartMaterial.Wood),
            SolidPart.Of(back, ground + 0.45f, ground + 0.95f, Palette.Bench, PartMaterial.Wood),
        ], chunks.Of(at)));
    }

    /// <summary>
    /// A low planter wall round the inside of <paramref name="area"/>, open in the middle of each side by a gap for
    /// people on foot that no car gets through: a square the truck must not cross shows its edge, instead of meeting a
    /// tree or a bench its own cab hides from the camera.
    /// </summary>
    public void AddPlanterWall(Rect area)
    {
        var ground = GroundHeight;
        var mid = area.Centre;
        var half = PlanterGap * 0.5f;
        var t = PlanterThickness;
        var parts = new List<SolidPart>();
        foreach (var z in (ReadOnlySpan<float>)[area.MinZ, area.MaxZ - t])
        {
            parts.Add(Planter(new Rect(area.MinX, z, mid.X - half, z + t), ground));
            parts.Add(Planter(new Rect(mid.X + half, z, area.MaxX, z + t), ground));
        }

        foreach (var x in (ReadOnlySpan<float>)[area.MinX, area.MaxX - t])
        {
            parts.Add(Planter(new Rect(x, area.MinZ + t, x + t, mid.Y - half), ground));
            parts.Add(Planter(new Rect(x, mid.Y + half, x + t, area.MaxZ - t), ground));
        }

        Props.Add(new Prop(PropKind.PlanterWall, Ground.At(mid, ground), 0f, parts, chunks.Of(mid)));
    }

    private static SolidPart Planter(Rect footprint, float ground) =>
        SolidPart.Of(footprint, ground, ground + PlanterHeight, Palette.Concrete, PartMaterial.Concrete);

    public void AddProp(PropKind kind, Vector2 at, float yaw, IReadOnlyList<SolidPart> parts) =>
        Props.Add(new Prop(kind, Ground.At(at, GroundHeight), yaw, parts, chunks.Of(at)));

    public void AddPath(Rect area)
    {
        DecalPainter.Paint(Decals, chunks, DecalKind.ParkPath, area, GroundHeight + 0.01f);
    }

    /// <summary>A row of containers, 1 to <paramref name="maxHigh"/> high, filling <paramref name="area"/> with stacks.</summary>
    public void AddContainerStacks(Rect area, int maxHigh, ref CityRandom random)
    {
        var alongX = area.Width >= area.Depth;
        var length = alongX ? area.Width : area.Depth;
        var across = alongX ? area.Depth : area.Width;
        var rows = (int)((across + 1.2f) / (ContainerWidth + 1.2f));
        var columns = (int)((length + 1f) / (ContainerLength + 1f));
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (random.Chance(0.15f))
                {
                    continue;
                }

                var u = c * (ContainerLength + 1f);
                var v = r * (ContainerWidth + 1.2f);
                var footprint = alongX
                    ? new Rect(area.MinX + u, area.MinZ + v, area.MinX + u + ContainerLength, area.MinZ + v + ContainerWidth)
                    : new Rect(area.MinX + v, area.MinZ + u, area.MinX + v + ContainerWidth, area.MinZ + u + ContainerLength);
                var high = 1 + random.Below(maxHigh);
                var parts = new SolidPart[high];
                for (var level = 0; level < high; level++)
                {
                    var bottom = GroundHeight + level * ContainerHeight;
                    parts[level] = SolidPart.Of(footprint, bottom, bottom + ContainerHeight, Palette.Pick(Palette.ContainerPaint, ref random), PartMaterial.Container);
                }

                AddProp(PropKind.ContainerStack, footprint.Centre, alongX ? 90f : 0f, parts);
            }
        }
    }

    /// <summary>How tall downtown grows here: 1 at the skyline's centre, 0 far from it.</summary>
    public float Skyline(Vector2 point) => MathF.Max(0f, 1f - Vector2.Distance(point, SkylineCentre) / 380f);
}
