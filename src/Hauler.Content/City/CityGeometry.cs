using System.Numerics;
using Hauler.City;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>
/// Turns the layout's pieces into faces in the meshes of their chunk: slabs as their top (and the kerb and quay
/// faces that show), paint just above them, boxes without the faces nobody sees, window facades with bays and floors
/// in their texture coordinates and a lit copy for the night, round tree crowns, and lamp posts with their glow.
/// </summary>
internal static class CityGeometry
{
    /// <summary>Paint is drawn a little higher than the layout puts it, so it never flickers into the asphalt far away.</summary>
    private const float PaintLift = 0.015f;

    /// <summary>Lit windows float this far in front of their facade.</summary>
    private const float NightOffset = 0.05f;

    private const float BayWidth = 3.2f;
    private const float PoolRadius = 7f;
    private const float PoolHeight = 0.04f;

    /// <summary>The tallest box on a roof whose sides far regions leave out.</summary>
    private const float RoofBoxHeight = 8f;

    /// <summary>A round tree crown of few faces, 1 across, stretched to each crown's box.</summary>
    private static readonly Lazy<Mesh> Crown = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddSphere(Vector3.Zero, 0.5f, 6, 4);
        return builder.ToMesh("tree crown");
    });

    public static void AddSurface(ChunkGeometry chunk, Surface surface, CityLayout layout)
    {
        var colour = PaletteColours.Of(surface);
        chunk.Ground.Flat(colour, surface.Area, surface.Top);
        if (surface.Kind is SurfaceKind.Kerb)
        {
            // Only the faces toward the road show; the others stand against the pavement.
            var markings = chunk.Markings[chunk.QuarterOf(surface.Area.Centre)];
            foreach (var side in Faces(surface.Area))
            {
                var middle = (side.From + side.To) * 0.5f;
                if (layout.IsOnRoad(middle + (new Vector2(side.Normal.X, side.Normal.Z) * 0.1f)))
                {
                    markings.Side(PaletteColours.Shade(colour, 0.92f), side.From, side.To, 0f, surface.Top, side.Normal);
                }
            }
        }
        else if (surface.Kind is SurfaceKind.QuayWall)
        {
            Sides(chunk.Ground, PaletteColours.Shade(colour, 0.85f), surface.Area, surface.Bottom, surface.Top);
        }
    }

    public static void AddDecal(ChunkGeometry chunk, Decal decal) =>
        chunk.Markings[chunk.QuarterOf(decal.Area.Centre)].Flat(PaletteColours.Of(decal.Kind), decal.Area, decal.Height + PaintLift);

    public static void AddBuilding(ChunkGeometry chunk, Building building, int index)
    {
        var level = building.NightLight > 0f ? CityMaterials.NightLevelOf(building.NightLight) : -1;
        var night = level >= 0 ? chunk.NightWindows[level] : null;
        var farFacades = chunk.FarFacades[level + 1];

        // Neighbouring buildings start their window pattern at different bays, so no two blocks light up alike.
        var patternStart = (index % 4) * 0.25f;
        var solids = chunk.Solids[chunk.QuarterOf(building.Footprint.Centre)];
        foreach (var part in building.Parts)
        {
            var box = part.Box;
            if (!CoveredFaces.IsTopCovered(box, building.Parts))
            {
                solids.Flat(PaletteColours.TopOf(part), box.Footprint, box.Max.Y);
                chunk.FarSolids.Flat(PaletteColours.TopOf(part), box.Footprint, box.Max.Y);
            }

            var colour = PaletteColours.Of(part.Colour);
            if (part.Material != PartMaterial.WindowFacade)
            {
                Sides(solids, colour, box.Footprint, box.Min.Y, box.Max.Y, building.Parts);
                if (!IsOnRoof(box, building.Parts))
                {
                    Sides(chunk.FarSolids, colour, box.Footprint, box.Min.Y, box.Max.Y, building.Parts);
                }

                continue;
            }

            var storeys = building.FloorHeight * 4f;
            foreach (var side in Faces(box.Footprint))
            {
                if (CoveredFaces.IsSideCovered(side.From, side.To, side.Normal, box.Min.Y, box.Max.Y, building.Parts))
                {
                    continue;
                }

                var length = Vector2.Distance(side.From, side.To);
                var bays = MathF.Max(1f, MathF.Round(length / BayWidth));
                var repeat = length / bays * 4f;
                chunk.Facades.Side(colour, side.From, side.To, box.Min.Y, box.Max.Y, side.Normal, patternStart, repeat, storeys);
                farFacades.Side(colour, side.From, side.To, box.Min.Y, box.Max.Y, side.Normal, patternStart, repeat, storeys);
                if (night is not null)
                {
                    var outward = new Vector2(side.Normal.X, side.Normal.Z) * NightOffset;
                    night.Side(Color.White, side.From + outward, side.To + outward, box.Min.Y, box.Max.Y, side.Normal, patternStart, repeat, storeys);
                }
            }
        }
    }

    /// <summary>
    /// True for a box standing on another of its building, no taller than <see cref="RoofBoxHeight"/>: far away its
    /// sides are a pixel or two, and its top shows alone.
    /// </summary>
    private static bool IsOnRoof(Box box, IReadOnlyList<SolidPart> parts) =>
        box.Size.Y <= RoofBoxHeight && CoveredFaces.IsBottomCovered(box, parts);

    public static void AddProp(ChunkGeometry chunk, Prop prop)
    {
        var quarter = chunk.QuarterOf(new Vector2(prop.Position.X, prop.Position.Z));
        if (prop.Kind is PropKind.Tree or PropKind.Bench or PropKind.FuelPump)
        {
            AddParts(chunk.Details[quarter], prop);
            return;
        }

        AddParts(chunk.Solids[quarter], prop);
        if (prop.Kind is PropKind.ContainerStack)
        {
            AddStack(chunk.FarSolids, prop.Parts);
        }
        else
        {
            AddParts(chunk.FarSolids, prop);
        }
    }

    private static void AddParts(PartedMesh mesh, Prop prop)
    {
        foreach (var part in prop.Parts)
        {
            var box = part.Box;
            var colour = PaletteColours.Of(part.Colour);
            switch (part.Material)
            {
                case PartMaterial.Foliage:
                    mesh.Copy(Crown.Value, colour, box.Centre, box.Size);
                    break;
                case PartMaterial.Bark:
                    // The crown hides the top of the trunk.
                    Sides(mesh, colour, box.Footprint, box.Min.Y, box.Max.Y, prop.Parts);
                    break;
                default:
                    AddBox(mesh, colour, box, prop.Parts, facingDown: box.Min.Y > prop.Position.Y + 0.5f);
                    break;
            }
        }
    }

    /// <summary>
    /// A stack of containers as one box round them all, its top the top container's and its sides the mean of their
    /// paints, so the yard keeps its colours from far away.
    /// </summary>
    private static void AddStack(PartedMesh mesh, IReadOnlyList<SolidPart> containers)
    {
        var top = containers[0];
        var bounds = top.Box;
        var sum = Vector4.Zero;
        foreach (var container in containers)
        {
            var box = container.Box;
            top = box.Max.Y > top.Box.Max.Y ? container : top;
            bounds = new Box(Vector3.Min(bounds.Min, box.Min), Vector3.Max(bounds.Max, box.Max));
            sum += PaletteColours.Of(container.Colour).ToVector4();
        }

        mesh.Flat(PaletteColours.Of(top.Colour), bounds.Footprint, bounds.Max.Y);
        Sides(mesh, Color.FromVector4(sum / containers.Count), bounds.Footprint, bounds.Min.Y, bounds.Max.Y);
    }

    /// <summary>A post and an arm out over the road ending in the lamp; at night the lamp glows and lights the road.</summary>
    public static void AddStreetLight(ChunkGeometry chunk, StreetLight light)
    {
        var foot = new Vector2(light.Base.X, light.Base.Z);
        var lamp = new Vector2(light.Lamp.X, light.Lamp.Z);
        var top = light.Lamp.Y + 0.15f;
        var markings = chunk.Markings[chunk.QuarterOf(foot)];
        Sides(markings, PaletteColours.LampPost, Rect.FromCentre(foot, 0.22f, 0.22f), light.Base.Y, top);
        var along = Vector2.Normalize(lamp - foot);
        var arm = Rect.Around(foot, lamp + (along * 0.45f)).Inflate(0.16f);
        AddBox(markings, PaletteColours.LampPost, Box.FromFootprint(arm, light.Lamp.Y - 0.05f, top), [], facingDown: true);
        var head = Rect.FromCentre(lamp, 0.6f, 0.6f).Intersect(arm.Inflate(-0.04f));
        chunk.LampGlow.Flat(PaletteColours.LampLight, head, light.Lamp.Y - 0.07f, facingDown: true);
        var pool = Rect.FromCentre(lamp, PoolRadius * 2f, PoolRadius * 2f);
        chunk.LightPools.Quad(
            Color.White,
            new Vector3(pool.MinX, PoolHeight, pool.MinZ),
            new Vector3(pool.MaxX, PoolHeight, pool.MinZ),
            new Vector3(pool.MaxX, PoolHeight, pool.MaxZ),
            new Vector3(pool.MinX, PoolHeight, pool.MaxZ),
            Vector3.UnitY,
            Vector2.Zero,
            Vector2.One);
    }

    /// <summary>A quay barrier or a piece of the outer wall, plain concrete, drawn with the chunk's solids.</summary>
    public static void AddBarrier(ChunkGeometry chunk, Box box)
    {
        AddBox(chunk.Solids[chunk.QuarterOf(box.Footprint.Centre)], PaletteColours.Of(Palette.Concrete), box, []);
        AddBox(chunk.FarSolids, PaletteColours.Of(Palette.Concrete), box, []);
    }

    /// <summary>A box's top, sides and (when asked) bottom, but for the faces that lie against one of <paramref name="others"/>.</summary>
    private static void AddBox(PartedMesh mesh, Color colour, Box box, IReadOnlyList<SolidPart> others, bool facingDown = false)
    {
        if (!CoveredFaces.IsTopCovered(box, others))
        {
            mesh.Flat(colour, box.Footprint, box.Max.Y);
        }

        Sides(mesh, colour, box.Footprint, box.Min.Y, box.Max.Y, others);
        if (facingDown && !CoveredFaces.IsBottomCovered(box, others))
        {
            mesh.Flat(PaletteColours.Shade(colour, 0.8f), box.Footprint, box.Min.Y, facingDown: true);
        }
    }

    private static void Sides(PartedMesh mesh, Color colour, Rect footprint, float bottom, float top, IReadOnlyList<SolidPart>? others = null)
    {
        foreach (var side in Faces(footprint))
        {
            if (others is null || !CoveredFaces.IsSideCovered(side.From, side.To, side.Normal, bottom, top, others))
            {
                mesh.Side(colour, side.From, side.To, bottom, top, side.Normal);
            }
        }
    }

    /// <summary>The four upright faces of a footprint, each from its left to its right corner as seen from outside.</summary>
    private static (Vector2 From, Vector2 To, Vector3 Normal)[] Faces(Rect r) =>
    [
        (new Vector2(r.MinX, r.MinZ), new Vector2(r.MaxX, r.MinZ), -Vector3.UnitZ),
        (new Vector2(r.MaxX, r.MinZ), new Vector2(r.MaxX, r.MaxZ), Vector3.UnitX),
        (new Vector2(r.MaxX, r.MaxZ), new Vector2(r.MinX, r.MaxZ), Vector3.UnitZ),
        (new Vector2(r.MinX, r.MaxZ), new Vector2(r.MinX, r.MinZ), -Vector3.UnitX),
    ];
}
