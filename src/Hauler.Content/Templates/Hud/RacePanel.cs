using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Content.Templates.Map;
using Hauler.Game.Scripts.Rivals;

namespace Hauler.Content.Templates.Hud;

/// <summary>The race panel under the minimap: the player's place in large type and the gap to the leader under it, shown while a race runs.</summary>
public static class RacePanel
{
    private const float Margin = 12f;
    private static readonly Vector2 Size = new(270f, 84f);

    public static RaceStandings Build()
    {
        var canvas = Widgets.Canvas("CanvasRace", sortOrder: -5);
        var top = MapTemplate.Margin + MapTemplate.MiniMapSize + Margin;
        var panel = Widgets.Panel(canvas, "panelRace", Size, new Vector2(1f, 0f), new Vector2(-MapTemplate.Margin, top));
        var place = Widgets.Label(panel, "labelRacePlace", -1, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(Size.X - (2f * Margin), 40f), 32f);
        place.Color = Widgets.AccentColor;
        var gap = Widgets.Label(panel, "labelRaceGap", -1, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(Size.X - (2f * Margin), 28f), 19f);
        panel.SetActive(false);
        return canvas.AddComponent<RaceStandings>(r =>
        {
            r.panelRace = panel;
            r.labelRacePlace = place;
            r.labelRaceGap = gap;
        });
    }
}
