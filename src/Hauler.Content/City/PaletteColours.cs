using Hauler.City;
using Hauler.Engine.Rendering;

namespace Hauler.Content.City;

/// <summary>The city's <see cref="Palette"/> as the renderer's colours, with the shading the building half adds.</summary>
internal static class PaletteColours
{
    public static readonly Color LampPost = Color.FromVector4(Palette.LampPost);
    public static readonly Color LampLight = Color.FromVector4(Palette.LampLight);
    public static readonly Color LightPool = Color.FromVector4(Palette.LightPool);

    private static readonly Color FlatRoof = Color.FromVector4(Palette.FlatRoof);

    public static Color Of(Rgb rgb) => Color.FromBytes(rgb.R, rgb.G, rgb.B);

    public static Color Of(Surface surface) => Color.FromVector4(Palette.Of(surface));

    public static Color Of(DecalKind kind) => Color.FromVector4(Palette.Of(kind));

    /// <summary>The top of a box: roofing for the box's own colour where it is a roof, else a dark flat roof.</summary>
    public static Color TopOf(SolidPart part) => part.Material switch
    {
        PartMaterial.WindowFacade or PartMaterial.Wall => Color.Lerp(FlatRoof, Of(part.Colour), 0.15f),
        PartMaterial.Roof => Shade(Of(part.Colour), 0.8f),
        _ => Of(part.Colour),
    };

    /// <summary>A darker or lighter colour, as opaque as before.</summary>
    public static Color Shade(Color colour, float factor) => (colour * factor) with { A = colour.A };
}
