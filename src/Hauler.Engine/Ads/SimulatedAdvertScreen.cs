using System.Globalization;
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Engine.Ads;

/// <summary>
/// The bonus break of the simulated SDK, full screen over everything else: a heading, a picture in which the
/// break's model turns (drawn by a camera of its own, far below the world, into an image), the line under it, a
/// bar and the seconds left, and a close button (also Escape or the pad's B; Enter or A once the bonus is
/// earned). It lives across scene loads and runs in real time, so a paused world or a scene load does not stop it.
/// </summary>
public sealed class SimulatedAdvertScreen : Component
{
    /// <summary>The object name of the close button.</summary>
    public const string CloseButtonName = "AdvertClose";

    /// <summary>The object name of the model turning in the picture, while one does.</summary>
    public const string ShowpieceName = "BonusShowpiece";

    /// <summary>Draws over every other canvas, the loading screen included.</summary>
    public const int SortOrder = 1000;

    /// <summary>Where the model turns: far below any world, so no other camera sees it.</summary>
    public static readonly Vector3 StagePosition = new(0f, -5000f, 0f);

    private const float TurnSpeed = 40f;
    private static readonly Vector2 PictureSize = new(768f, 432f);
    private static readonly Vector3 CameraOffset = new(0f, 6f, 19f);
    private static readonly Vector3 LookOffset = new(0f, 1.4f, 0f);
    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.04f, 0.97f);
    private static readonly Color Screen = new(0.12f, 0.2f, 0.36f, 1f);
    private static readonly Color Band = new(0.98f, 0.62f, 0.12f, 0.85f);
    private static readonly Color Light = new(0.96f, 0.96f, 0.94f, 1f);

    private BonusBreak shown = new("", "", "", "");
    private SceneObject root = null!;
    private SceneObject stage = null!;
    private SceneObject? showpiece;
    private RenderTexture? pictureImage;
    private UiLabel title = null!;
    private UiImage picture = null!;
    private UiLabel caption = null!;
    private UiImage progress = null!;
    private UiLabel countdown = null!;
    private UiDialog dialog = null!;
    private UiButton close = null!;
    private float length;
    private float watched;
    private int shownSeconds = -1;

    /// <summary>Raised once when a break has been watched to the end.</summary>
    public event Action? Earned;

    /// <summary>True while a break covers the screen.</summary>
    public bool IsShowing => root.ActiveSelf;

    /// <summary>Seconds of the break still to watch, 0 once earned.</summary>
    public float SecondsLeft => MathF.Max(0f, length - watched);

    /// <summary>Covers the screen with a break that counts down <paramref name="seconds"/> of real time.</summary>
    public void Show(float seconds, BonusBreak content)
    {
        shown = content;
        length = seconds;
        watched = 0f;
        shownSeconds = -1;
        title.Text = content.Title;
        caption.Text = content.Caption;
        progress.FillAmount = 0f;
        countdown.Text = "";
        dialog.MainButton = null;
        PlaceShowpiece(content.Showpiece);
        root.SetActive(true);
        UpdateCountdown();
    }

    /// <summary>Closes the break as the player would; closed before its end it grants nothing.</summary>
    public void Close()
    {
        if (!IsShowing)
        {
            return;
        }

        root.SetActive(false);
        stage.SetActive(false);
        showpiece?.Destroy();
        showpiece = null;
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        root = BuildScreen();
        root.SetActive(false);
        stage = BuildStage();
        stage.SetActive(false);
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        var delta = Clock.UnscaledDeltaTime;
        if (showpiece is not null)
        {
            var turn = showpiece.Transform.LocalEulerAngles;
            showpiece.Transform.LocalEulerAngles = turn with { Y = (turn.Y + (TurnSpeed * delta)) % 360f };
        }

        if (watched >= length)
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

    private void PlaceShowpiece(Func<SceneObject>? build)
    {
        showpiece?.Destroy();
        showpiece = null;
        if (build is null)
        {
            stage.SetActive(false);
            picture.Sprite = null;
            picture.Color = Screen;
            return;
        }

        showpiece = build();
        showpiece.Name = ShowpieceName;
        showpiece.Transform.SetParent(stage.Transform, keepWorldPose: false);
        showpiece.Transform.LocalPosition = Vector3.Zero;
        showpiece.Transform.LocalEulerAngles = new Vector3(0f, 210f, 0f);
        stage.SetActive(true);
        pictureImage ??= new RenderTexture((int)PictureSize.X, (int)PictureSize.Y);
        stage.GetComponentInChildren<Camera>(includeInactive: true)!.TargetTexture = pictureImage;
        var handle = SceneObject.Runtime.GetSystem<RenderSystem>().GetTextureHandle(pictureImage);
        picture.Sprite = new UiSprite(handle.Id, new ScreenRect(0f, 0f, pictureImage.Width, pictureImage.Height));
        picture.Color = Color.White;
    }

    private void UpdateCountdown()
    {
        var seconds = (int)MathF.Ceiling(SecondsLeft);
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        countdown.Text = seconds > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{shown.BonusIn} {seconds} {shown.SecondsUnit}")
            : "";
    }

    private SceneObject BuildStage()
    {
        var holder = new SceneObject("BonusStage", SceneObject);
        holder.Transform.Position = StagePosition;
        var eye = new SceneObject("BonusCamera", holder);
        eye.Transform.LocalPosition = CameraOffset;
        eye.Transform.LookAt(StagePosition + LookOffset);
        eye.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.FarClip = 60f;
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = Screen;
            c.Depth = -10;
        });
        return holder;
    }

    private SceneObject BuildScreen()
    {
        var canvas = new SceneObject("AdvertCanvas", SceneObject);
        canvas.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        canvas.AddComponent<UiRect>(r => r.FillParent());
        canvas.AddComponent<UiImage>(i => i.Color = Backdrop);
        dialog = canvas.AddComponent<UiDialog>();

        title = Text(canvas, "AdvertTitle", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(800f, 48f), 34f, UiHorizontalAlignment.Center);
        var frame = Element(canvas, "AdvertVideo", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), PictureSize);
        picture = frame.AddComponent<UiImage>(i =>
        {
            i.Color = Screen;
            i.CornerRadius = 12f;
            i.ReceivesPointer = false;
        });
        caption = Text(canvas, "AdvertCaption", new Vector2(0.5f, 0.5f), new Vector2(0f, (PictureSize.Y * 0.5f) + 20f), new Vector2(1100f, 80f), 28f, UiHorizontalAlignment.Center);

        var bar = Element(canvas, "AdvertProgress", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(PictureSize.X, 12f));
        progress = bar.AddComponent<UiImage>(i =>
        {
            i.Color = Band;
            i.FillMethod = UiFillMethod.Horizontal;
            i.ReceivesPointer = false;
        });

        countdown = Text(canvas, "AdvertCountdown", new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(360f, 48f), 26f, UiHorizontalAlignment.Left);
        close = CloseButton(canvas);
        dialog.BackButton = close;
        return canvas;
    }

    private static UiLabel Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, UiHorizontalAlignment align) =>
        Element(parent, name, anchor, position, size).AddComponent<UiLabel>(l =>
        {
            l.FontSize = fontSize;
            l.Color = Light;
            l.HorizontalAlignment = align;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
        });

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
