using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates.Map;

/// <summary>
/// The full map's legend in its bottom-left corner: each mark of the map, its picture in the shape and colour it has
/// on the map, and what it marks. Every marker a mission kind or a fuel station puts on the map has a row.
/// </summary>
public static class MapLegendTemplate
{
    private const float RowHeight = 34f;
    private const float IconSize = 28f;
    private const float Width = 300f;
    private const float Pad = 14f;
    private const float TitleHeight = 34f;

    /// <summary>The rows: the marker template a row explains (none for the truck and the way), its picture and its text.</summary>
    public static IReadOnlyList<(string? Marker, Func<GamePalette, Texture> Icon, int TextId)> Rows { get; } =
    [
        (null, static p => LegendIcons.Pointer(p.Truck), TextIds.MapYourTruck),
        ("mapTarget", static p => LegendIcons.Bullseye(p.DestinationRing, p.MapTarget), TextIds.MapDestination),
        (null, static p => LegendIcons.Line(p.Route), TextIds.MapRoute),
        ("mapM1", static p => LegendIcons.Polygon(24, p.MapMarkers[0]), TextIds.MapDelivery),
        ("mapM2", static p => LegendIcons.Polygon(3, p.MapMarkers[1]), TextIds.MapFragileTimed),
        ("mapM3", static p => LegendIcons.Polygon(4, p.MapMarkers[2]), TextIds.MapFragile),
        ("mapM5", static p => LegendIcons.Cross(p.MapMarkers[4]), TextIds.MapExplosive),
        ("mapM7", static p => LegendIcons.Star(p.MapMarkers[6]), TextIds.MapExplosiveTimed),
        ("mapM4", static p => LegendIcons.Polygon(6, p.MapMarkers[3]), TextIds.MapFuelStation),
    ];

    public static SceneObject Build(SceneObject mapPanel, float margin)
    {
        var height = TitleHeight + (Rows.Count * RowHeight) + (2f * Pad);
        var legend = Widgets.Panel(mapPanel, "panelLegend", new Vector2(Width, height), new Vector2(0f, 1f), new Vector2(margin, -margin));
        legend.GetComponent<UiImage>()!.ReceivesPointer = false;
        var topLeft = Vector2.Zero;
        Widgets.Label(legend, "LegendTitle", TextIds.MapLegend, topLeft, new Vector2(Pad, Pad), new Vector2(Width - (2f * Pad), TitleHeight), 22f, UiHorizontalAlignment.Left, upper: true);
        var palette = GamePalettes.Current;
        for (var i = 0; i < Rows.Count; i++)
        {
            var (_, icon, textId) = Rows[i];
            var y = Pad + TitleHeight + (i * RowHeight);
            var picture = new SceneObject("LegendIcon" + i, legend);
            Widgets.Rect(picture, topLeft, new Vector2(Pad, y + ((RowHeight - IconSize) * 0.5f)), new Vector2(IconSize, IconSize));
            picture.AddComponent<UiImage>(img =>
            {
                img.Sprite = Widgets.Sprite(icon(palette));
                img.ReceivesPointer = false;
            });
            Widgets.Label(legend, "LegendText" + i, textId, topLeft, new Vector2(Pad + IconSize + 12f, y), new Vector2(Width - IconSize - (2f * Pad) - 12f, RowHeight), 19f, UiHorizontalAlignment.Left);
        }

        return legend;
    }
}
