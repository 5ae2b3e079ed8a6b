using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>A short line at the foot of the screen saying where a screenshot went; it leaves after a few seconds of real time, paused or not.</summary>
public sealed class ScreenshotNotice : Component
{
    /// <summary>The real seconds the notice stays.</summary>
    public const float ShownSeconds = 3f;

    /// <summary>The name of the notice's object.</summary>
    public const string ObjectName = "ScreenshotNotice";

    private float shown;

    /// <summary>Shows <paramref name="text"/> over everything, replacing a notice still showing.</summary>
    public static void Show(string text)
    {
        SceneObject.Find(ObjectName)?.Destroy();
        var root = new SceneObject(ObjectName);
        root.AddComponent<Canvas>(c => c.SortOrder = int.MaxValue);
        root.AddComponent<UiRect>(r => r.FillParent());
        var band = new SceneObject("Band", root);
        band.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1f);
            r.AnchoredPosition = new Vector2(0f, -16f);
            r.Size = new Vector2(1100f, 44f);
        });
        band.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.08f, 0.1f, 0.13f, 0.85f);
            i.CornerRadius = 10f;
        });
        band.AddComponent<UiLabel>(l =>
        {
            l.Text = text;
            l.FontSize = 20f;
            l.Color = new Color(0.96f, 0.96f, 0.94f, 1f);
            l.HorizontalAlignment = UiHorizontalAlignment.Center;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
        });
        root.AddComponent<ScreenshotNotice>();
    }

    protected override void OnFrame()
    {
        shown += Clock.UnscaledDeltaTime;
        if (shown >= ShownSeconds)
        {
            SceneObject.Destroy();
        }
    }
}
