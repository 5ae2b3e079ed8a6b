using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Templates;

/// <summary>
/// The loading screen: an opaque canvas over every other one that also takes every click, with the game's
/// name, a bar filling over the loader's wait and a tip line.
/// </summary>
public static class CanvasLoadingTemplate
{
    /// <summary>Above every screen of the game, so nothing of the scene being left shows or takes a click.</summary>
    public const int SortOrder = 1000;

    public static readonly Color BackgroundColor = new(0.05f, 0.06f, 0.08f, 1f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BarSize = new(560f, 14f);

    public static Template Create() => new(LevelLoader.LoadingScreen, Build);

    private static SceneObject Build()
    {
        var canvas = Widgets.Canvas(LevelLoader.LoadingScreen, SortOrder);
        var background = new SceneObject("Background", canvas);
        background.AddComponent<UiRect>(r => r.FillParent());
        background.AddComponent<UiImage>(i => i.Color = BackgroundColor);

        Widgets.Label(canvas, "Title", TextIds.GameTitle, Centre, new Vector2(0f, -150f), new Vector2(900f, 120f), 96f, upper: true);
        Widgets.Label(canvas, "Loading", TextIds.Loading, Centre, new Vector2(0f, 10f), new Vector2(560f, 40f), 28f);
        Bar(canvas);

        var tips = new SceneObject("Tips", canvas);
        Widgets.Rect(tips, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1000f, 110f));
        var caption = Widgets.Label(tips, "Caption", TextIds.TipCaption, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(1000f, 34f), 24f, upper: true);
        caption.Color = Widgets.AccentColor;
        // The -1 stands where other labels pass a text id, because this line gets its text from
        // LoadingTips, which receives both the label and the list of tip ids.
        var line = Widgets.Label(tips, "Tip", -1, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, 72f), 24f);
        tips.AddComponent<LoadingTips>(t =>
        {
            t.labelTips = line;
            t.tipsIdList = [.. TextIds.LoadingTips];
        });
        return canvas;
    }

    private static void Bar(SceneObject canvas)
    {
        var track = new SceneObject("Bar", canvas);
        Widgets.Rect(track, Centre, new Vector2(0f, 60f), BarSize);
        track.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.ButtonColor;
            // Half the track's height rounds its ends completely: 14 / 2 = 7.
            i.CornerRadius = BarSize.Y / 2f;
        });
        var fill = new SceneObject("Fill", track);
        fill.AddComponent<UiRect>(r => r.FillParent());
        fill.AddComponent<UiImage>(i =>
        {
            i.Color = Widgets.AccentColor;
            // The image spans the whole track from the start, and only the fraction in FillAmount
            // is drawn. Zero therefore means an empty bar, without resizing the rectangle.
            i.FillMethod = UiFillMethod.Horizontal;
            i.FillAmount = 0f;
            i.ReceivesPointer = false;
        });
        fill.AddComponent<LoadingBar>();
    }
}
