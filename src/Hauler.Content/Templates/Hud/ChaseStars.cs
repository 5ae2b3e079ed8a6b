/*
 * Builds the pursuit display and returns the UIChase component that receives its parts. Build
 * derives the panel's size from the number of stars, sets the stars in a row, puts the distance
 * label beneath and switches the panel off. UIChase sits on the canvas and not on the panel, so
 * its own object stays active while the panel is hidden.
 */
using System.Numerics;
using Hauler.Content.Art.Police;
using Hauler.Content.Interface;
using Hauler.Content.Templates.Map;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Police;

namespace Hauler.Content.Templates.Hud;

/// <summary>
/// The pursuit stars: their own small canvas with a panel under the minimap holding five unlit stars and, under
/// them, the distance to the nearest pursuer, hidden until a pursuit shows it.
/// </summary>
public static class ChaseStars
{
    private const float StarSize = 40f;
    private const float Gap = 6f;
    private const float Margin = 12f;
    private const float DistanceHeight = 28f;

    private static readonly Color Unlit = new(0.3f, 0.31f, 0.34f, 0.85f);

    public static UIChase Build()
    {
        var canvas = Widgets.Canvas("CanvasChase", sortOrder: -5);
        // Each star takes 46 and one more gap closes the row, so five stars need 5 * 46 + 6 + 24 =
        // 260.
        var width = (UIChase.StarCount * (StarSize + Gap)) + Gap + (2f * Margin);
        // Under the minimap, whose canvas would cover the stars at the same corner.
        var top = MapTemplate.Margin + MapTemplate.MiniMapSize + Margin;
        var height = StarSize + DistanceHeight + (2f * Margin);
        var panel = Widgets.Panel(canvas, "panelChase", new Vector2(width, height), new Vector2(1f, 0f), new Vector2(-MapTemplate.Margin, top));
        var stars = new List<SceneObject>(UIChase.StarCount);
        var sprite = Sprite(StarIcon.Star);
        for (var i = 0; i < UIChase.StarCount; i++)
        {
            var star = new SceneObject("star" + (i + 1), panel);
            // Offset of the star's middle from the panel's middle: at width 260 the first of five
            // lands at -92, the third at 0 and the fifth at 92.
            var x = Margin + Gap + (i * (StarSize + Gap)) + (StarSize * 0.5f) - (width * 0.5f);
            // Y grows downwards, so the minus lifts the row by half the label's height and leaves
            // the strip below it to the distance.
            Widgets.Rect(star, new Vector2(0.5f, 0.5f), new Vector2(x, -DistanceHeight * 0.5f), new Vector2(StarSize, StarSize));
            star.AddComponent<UiImage>(img =>
            {
                img.Sprite = sprite;
                img.Color = Unlit;
                img.ReceivesPointer = false;
            });
            stars.Add(star);
        }

        var distance = Widgets.Label(panel, "labelChaseDistance", -1, new Vector2(0.5f, 1f), new Vector2(0f, -Margin * 0.5f), new Vector2(width - (2f * Margin), DistanceHeight), 18f);
        panel.SetActive(false);
        return canvas.AddComponent<UIChase>(u =>
        {
            u.panelChase = panel;
            u.starList = stars;
            u.labelChaseDistance = distance;
        });
    }

    private static UiSprite Sprite(Texture texture) =>
        new(Runtime.Current.GetSystem<RenderSystem>().GetTextureHandle(texture).Id, new ScreenRect(0f, 0f, texture.Width, texture.Height));
}
