using System.Numerics;
using Hauler.Content.Interface;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Photo;

namespace Hauler.Content.Templates.Photo;

/// <summary>
/// Photo mode's canvas: a bar along the top of the picture with the title, the time of day and the weather each
/// between a previous and a next button, the back button, and a line on how to move the camera. Starts hidden.
/// </summary>
public static class PhotoPanelTemplate
{
    public const string CanvasName = "CanvasPhotoMode";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 StepSize = new(52f, 48f);
    private const float RowY = 2f;

    /// <summary>Builds the canvas and photo mode on it; <paramref name="opener"/> is the pause dialog's button that opens it.</summary>
    public static PhotoMode Build(UiButton? opener)
    {
        // Above the world's dialogs, below the screenshot's notice.
        var canvas = Widgets.Canvas(CanvasName, sortOrder: 50);
        var panel = Widgets.Panel(canvas, "panelPhoto", new Vector2(1180f, 150f), new Vector2(0.5f, 0f), new Vector2(0f, 95f));
        Widgets.Label(panel, "PhotoTitle", TextIds.PhotoMode, Centre, new Vector2(-455f, -46f), new Vector2(240f, 40f), 26f, UiHorizontalAlignment.Left, upper: true);
        var timeRow = new SceneObject("TimeRow", panel);
        timeRow.AddComponent<UiRect>(r => r.FillParent());
        var (timeL, timeText, timeR) = Choice(timeRow, "Time", TextIds.TimeOfDay, -560f);
        var (weatherL, weatherText, weatherR) = Choice(panel, "Weather", TextIds.Weather, -150f);
        var back = Widgets.Button(panel, "btnPhotoBack", TextIds.Back, Centre, new Vector2(460f, RowY), new Vector2(220f, 62f), accent: true);
        var help = Widgets.Label(panel, "PhotoHelp", TextIds.PhotoHelp, Centre, new Vector2(0f, 50f), new Vector2(1150f, 40f), 16f);
        help.Color = Widgets.TextColor with { A = 0.85f };
        panel.AddComponent<UiDialog>(d =>
        {
            d.MainButton = back;
            d.BackButton = back;
        });
        var photo = new SceneObject("PhotoMode").AddComponent<PhotoMode>(p =>
        {
            (p.canvas, p.panel, p.btnPhoto, p.btnBack, p.timeRow) = (canvas, panel, opener, back, timeRow);
            (p.btnTimeL, p.btnTimeR, p.timeText) = (timeL, timeR, timeText);
            (p.btnWeatherL, p.btnWeatherR, p.weatherText) = (weatherL, weatherR, weatherText);
        });
        canvas.SetActive(false);
        return photo;
    }

    /// <summary>A caption, then previous, the value and next, starting at <paramref name="x"/>.</summary>
    private static (UiButton Previous, UiLabel Value, UiButton Next) Choice(SceneObject parent, string name, int captionId, float x)
    {
        Widgets.Label(parent, name + "Caption", captionId, Centre, new Vector2(x + 75f, RowY), new Vector2(150f, 48f), 22f, UiHorizontalAlignment.Left);
        var previous = Widgets.Button(parent, "btn" + name + "L", -1, Centre, new Vector2(x + 185f, RowY), StepSize, text: "<");
        var value = Widgets.Label(parent, name + "Value", -1, Centre, new Vector2(x + 275f, RowY), new Vector2(120f, 48f), 22f);
        var next = Widgets.Button(parent, "btn" + name + "R", -1, Centre, new Vector2(x + 365f, RowY), StepSize, text: ">");
        return (previous, value, next);
    }
}
