using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Game.Scripts.Rivals;

namespace Hauler.Content.Templates.Hud;

/// <summary>
/// The race panel on the left under the HUD's row of buttons (the pursuit stars keep the place under the minimap,
/// since police can give chase during a race): the player's place in large type and the gap to the leader under
/// it, shown while a race runs.
/// </summary>
public static class RacePanel
{
    private const float Margin = 12f;

    /// <summary>In line with the HUD's money box, below it, its button row and the key caps under them.</summary>
    private const float Left = 20f;
    private const float Top = 224f;

    private static readonly Vector2 Size = new(280f, 84f);

    public static RaceStandings Build()
    {
        var canvas = Widgets.Canvas("CanvasRace", sortOrder: -5);
        var panel = Widgets.Panel(canvas, "panelRace", Size, Vector2.Zero, new Vector2(Left, Top));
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
