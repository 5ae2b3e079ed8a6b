using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Ads;

/// <summary>
/// The full-screen advert of the simulated SDK, over everything else: a playing "video", a bar of the time
/// watched, the seconds left of a rewarded video and a close button (also Escape or the pad's B; Enter or A
/// once the reward is earned). It lives across scene loads and runs in real time, so a paused world or a
/// scene load does not stop it.
/// </summary>
public sealed class SimulatedAdvertScreen : Component
{
    /// <summary>The object name of the close button.</summary>
    public const string CloseButtonName = "AdvertClose";

    /// <summary>Draws over every other canvas, the loading screen included.</summary>
    public const int SortOrder = 1000;

    private const float BandSpeed = 180f;
    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.04f, 0.97f);
    private static readonly Color Screen = new(0.12f, 0.2f, 0.36f, 1f);
    private static readonly Color Band = new(0.98f, 0.62f, 0.12f, 0.85f);
    private static readonly Color Light = new(0.96f, 0.96f, 0.94f, 1f);

    private AdvertCaptions captions = new("", "", "");
    private SceneObject root = null!;
    private UiLabel title = null!;
    private UiRect band = null!;
    private UiImage progress = null!;
    private UiLabel countdown = null!;
    private UiDialog dialog = null!;
    private UiButton close = null!;
    private float length;
    private float watched;
    private int shownSeconds = -1;

    /// <summary>Raised once when a rewarded video has been watched to the end.</summary>
    public event Action? Earned;

    /// <summary>Raised when the advert is closed, with whether it was a rewarded video.</summary>
    public event Action<bool>? Closed;

    /// <summary>True while an advert covers the screen.</summary>
    public bool IsShowing => root.ActiveSelf;

    /// <summary>True while the advert shown is a rewarded video.</summary>
    public bool ShowsRewarded { get; private set; }

    /// <summary>Seconds of the rewarded video still to watch, 0 once earned or for an interstitial.</summary>
    public float SecondsLeft => ShowsRewarded ? MathF.Max(0f, length - watched) : 0f;

    /// <summary>Covers the screen with an advert; a rewarded one counts down <paramref name="seconds"/> of real time.</summary>
    public void Show(bool rewarded, float seconds, AdvertCaptions texts)
    {
        captions = texts;
        ShowsRewarded = rewarded;
        length = rewarded ? seconds : 0f;
        watched = 0f;
        shownSeconds = -1;
        title.Text = captions.Title;
        progress.FillAmount = rewarded ? 0f : 1f;
        countdown.Text = "";
        dialog.MainButton = rewarded ? null : close;
        root.SetActive(true);
        UpdateCountdown();
    }

    /// <summary>Closes the advert as the player would; a rewarded video closed before its end grants nothing.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }

        root.SetActive(false);
        Closed?.Invoke(ShowsRewarded);
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        root = BuildScreen();
        root.SetActive(false);
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        var delta = Clock.UnscaledDeltaTime;
        var x = band.AnchoredPosition.X + (BandSpeed * delta);
        band.AnchoredPosition = new Vector2(x > 900f ? -900f : x, 0f);
        if (!ShowsRewarded || watched >= length)
        {
            return;
        }

        watched += delta;
        progress.FillAmount = length > 0f ? MathX.Clamp01(watched / length) : 1f;
        UpdateCountdown();
        if (watched >= length)
        {
            dialog.MainButton = close;
            Earned?.Invoke();
        }
    }

    private void UpdateCountdown()
    {
        var seconds = (int)MathF.Ceiling(SecondsLeft);
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        countdown.Text = ShowsRewarded && seconds > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{captions.RewardIn} {seconds} {captions.SecondsUnit}")
            : "";
    }

    private SceneObject BuildScreen()
    {
        var canvas = new SceneObject("AdvertCanvas", SceneObject);
        canvas.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        canvas.AddComponent<UiRect>(r => r.FillParent());
        canvas.AddComponent<UiImage>(i => i.Color = Backdrop);
        dialog = canvas.AddComponent<UiDialog>();

        var heading = Element(canvas, "AdvertTitle", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(800f, 48f));
        title = heading.AddComponent<UiLabel>(l =>
        {
            l.FontSize = 34f;
            l.Color = Light;
            l.HorizontalAlignment = UiHorizontalAlignment.Center;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
        });

        var screen = Element(canvas, "AdvertVideo", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(900f, 506f));
        screen.AddComponent<UiImage>(i =>
        {
            i.Color = Screen;
            i.CornerRadius = 12f;
            i.ReceivesPointer = false;
        });
        var stripe = Element(screen, "AdvertBand", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 506f));
        stripe.AddComponent<UiImage>(i =>
        {
            i.Color = Band;
            i.ReceivesPointer = false;
        });
        band = stripe.GetComponent<UiRect>()!;

        var bar = Element(canvas, "AdvertProgress", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(900f, 12f));
        progress = bar.AddComponent<UiImage>(i =>
        {
            i.Color = Band;
            i.FillMethod = UiFillMethod.Horizontal;
            i.ReceivesPointer = false;
        });

        var count = Element(canvas, "AdvertCountdown", new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(360f, 48f));
        countdown = count.AddComponent<UiLabel>(l =>
        {
            l.FontSize = 26f;
            l.Color = Light;
            l.HorizontalAlignment = UiHorizontalAlignment.Left;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
        });

        close = CloseButton(canvas);
        dialog.BackButton = close;
        return canvas;
    }

    private UiButton CloseButton(SceneObject canvas)
    {
        var holder = Element(canvas, CloseButtonName, new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(56f, 56f));
        var image = holder.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(1f, 1f, 1f, 0.18f);
            i.CornerRadius = 28f;
        });
        foreach (var turn in (ReadOnlySpan<float>)[45f, -45f])
        {
            var stroke = Element(holder, "Stroke", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 5f));
            stroke.GetComponent<UiRect>()!.Rotation = turn;
            stroke.AddComponent<UiImage>(i =>
            {
                i.Color = Light;
                i.ReceivesPointer = false;
            });
        }

        var button = holder.AddComponent<UiButton>(b => b.TargetImage = image);
        button.AddClick(Close);
        return button;
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name, parent);
        element.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = anchor;
            r.AnchorMax = anchor;
            r.Pivot = anchor;
            r.AnchoredPosition = position;
            r.Size = size;
        });
        return element;
    }
}
