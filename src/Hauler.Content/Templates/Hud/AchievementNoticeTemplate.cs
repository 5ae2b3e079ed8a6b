/*
 * Builds the achievement notice on a canvas of its own and returns the component that runs it.
 * Build lays out an icon, a fixed caption and an empty title, then prepares a sprite for each
 * achievement so that AchievementNotice has them ready.
 */
using System.Numerics;
using Hauler.Content.Art;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Career;

namespace Hauler.Content.Templates.Hud;

/// <summary>The notice of an achievement earned: a panel at the top of the screen, above the clock, with the icon, "Achievement earned" and its title.</summary>
public static class AchievementNoticeTemplate
{
    /// <summary>
    /// The texts start at 74: the icon's left margin of 10, its 52 and a gap of 12, so a new size
    /// means moving them too.
    /// </summary>
    private const float IconSize = 52f;

    public static AchievementNotice Build()
    {
        var canvas = Widgets.Canvas("CanvasAchievement", sortOrder: 5);
        var panel = Widgets.Panel(canvas, "panelAchievement", new Vector2(420f, 66f), new Vector2(0.5f, 0f), new Vector2(0f, 8f));
        var icon = new SceneObject("AchievementIcon", panel);
        Widgets.Rect(icon, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(IconSize, IconSize), new Vector2(0f, 0.5f));
        // The image has no sprite yet.
        var image = icon.AddComponent<UiImage>(i => i.ReceivesPointer = false);
        var caption = Widgets.Label(panel, "AchievementCaption", TextIds.AchievementEarned, new Vector2(0f, 0.5f), new Vector2(74f, -14f), new Vector2(340f, 26f), 16f, UiHorizontalAlignment.Left);
        caption.Color = Widgets.AccentColor;
        var title = Widgets.Label(panel, "AchievementTitle", -1, new Vector2(0f, 0.5f), new Vector2(74f, 12f), new Vector2(340f, 32f), 23f, UiHorizontalAlignment.Left);
        var sprites = new List<UiSprite>(Achievements.All.Count);
        // One sprite per achievement in the order of Achievements.All, repeats included, so an
        // index in that list also fits this one.
        foreach (var achievement in Achievements.All)
        {
            sprites.Add(Widgets.Sprite(CareerIcons.For(achievement.Icon)));
        }

        // The component sits on the canvas, not on the panel it is given, so hiding the panel
        // leaves it active.
        return canvas.AddComponent<AchievementNotice>(n =>
        {
            n.panel = panel;
            n.title = title;
            n.icon = image;
            n.icons = sprites;
        });
    }
}
