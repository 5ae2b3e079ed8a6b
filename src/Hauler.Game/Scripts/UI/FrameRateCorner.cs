/*
 * Averages the frame rate over windows of about half a second of unscaled time and writes it to a
 * label. The label and its canvas are built on first need, and Show toggles only that child
 * canvas, while the frame callback stays on this object and returns early when the canvas is
 * missing or off.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>The frame rate, small in the bottom-left corner over every scene, twice a second, while the player wants it.</summary>
public sealed class FrameRateCorner : Component
{
    private const float RefreshSeconds = 0.5f;
    private static readonly NumberTexts Texts = new(0, 999, " FPS");
    private SceneObject? canvas;
    private UiLabel? label;
    private float seconds;
    private int frames;

    /// <summary>The label shown, made on first use.</summary>
    public UiLabel Label => label ?? Build();

    /// <summary>Shows or hides the corner.</summary>
    public void Show(bool shown)
    {
        // Reading the property builds the canvas if needed, so the access below can't meet null.
        _ = Label;
        canvas!.SetActive(shown);
        // Starts a fresh window, so frames counted before hiding don't enter the next reading.
        seconds = 0f;
        frames = 0;
    }

    protected override void OnFrame()
    {
        if (canvas is not { ActiveSelf: true })
        {
            return;
        }

        seconds += Clock.UnscaledDeltaTime;
        frames++;
        if (seconds >= RefreshSeconds)
        {
            // Divides by the time really elapsed, since a window overshoots: 31 frames in 0.51 s
            // give 60.8, rounded to 61.
            Label.Text = Texts.Of((int)MathF.Round(frames / seconds));
            seconds = 0f;
            frames = 0;
        }
    }

    private UiLabel Build()
    {
        canvas = new SceneObject("FrameRateCanvas", SceneObject);
        canvas.AddComponent<Canvas>(c => c.SortOrder = 1000);
        canvas.AddComponent<UiRect>(r => r.FillParent());
        var holder = new SceneObject("FrameRate", canvas);
        holder.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.UnitY;
            r.AnchorMax = Vector2.UnitY;
            r.Pivot = Vector2.UnitY;
            r.AnchoredPosition = new Vector2(10f, -6f);
            r.Size = new Vector2(160f, 26f);
        });
        label = holder.AddComponent<UiLabel>(l =>
        {
            l.Text = Texts.Of(0);
            l.FontSize = 18f;
            l.Color = new Color(1f, 1f, 0.6f, 1f);
            l.VerticalAlignment = UiVerticalAlignment.Middle;
            l.Effect = UiTextEffect.Shadow;
        });
        // Built hidden, so reading Label alone doesn't show the corner.
        canvas.SetActive(false);
        return label;
    }
}
