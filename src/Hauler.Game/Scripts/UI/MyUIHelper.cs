using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// The one way every screen opens, closes, fades and tints its panels. Everything runs in real time, so panels
/// still animate while the world is paused.
/// </summary>
public static class MyUIHelper
{
    private const float PanelSeconds = 0.25f;
    private const float OpenScale = 1.1f;

    public static void ShowPanel(SceneObject a) => Open(a);

    /// <summary>Opens the panel and calls the action when its scale has settled.</summary>
    public static void ShowPanel(SceneObject a, Action onCompleteAction) => Open(a).OnComplete(onCompleteAction);

    /// <summary>Fades the panel out, then deactivates it; its scale is left alone.</summary>
    public static void HidePanel(SceneObject a) => FadeGroup(a, 0f).OnComplete(() => a.SetActive(false));

    /// <summary>Fades the panel out, deactivates it, then calls the action (the dialog under it is on top again).</summary>
    public static void HidePanel(SceneObject a, Action onCompleteAction) => FadeGroup(a, 0f).OnComplete(() =>
    {
        a.SetActive(false);
        onCompleteAction();
    });

    /// <summary>Tints the panel's image from its colour at the start to <paramref name="c"/>, linearly.</summary>
    public static void SetColor(SceneObject a, Color c, float t, float d)
    {
        var image = a.GetComponent<UiImage>()
            ?? throw new InvalidOperationException($"'{a.Name}' has no UiImage for SetColor to tint.");
        Tweens.Tint(image, c, t).SetDelay(d).InRealTime().TieTo(a);
    }

    /// <summary>Fades the panel's opacity to <paramref name="f"/> without touching its active state.</summary>
    public static void Fade(SceneObject a, float f) => FadeGroup(a, f);

    private static TweenHandle Open(SceneObject a)
    {
        GroupOf(a).Alpha = 0f;
        a.SetActive(true);
        FadeGroup(a, 1f);
        a.Transform.LocalScale = new Vector3(OpenScale);
        return Tweens.Scale(a.Transform, Vector3.One, PanelSeconds).SetEase(Ease.InSine).InRealTime();
    }

    // A panel shows one opacity at a time: a new fade ends the one running, so a panel reopened while it is
    // still closing stays open instead of being switched off when the old fade ends.
    private static TweenHandle FadeGroup(SceneObject a, float to)
    {
        var target = GroupOf(a);
        Tweens.Kill(target);
        return Tweens.Fade(target, to, PanelSeconds).SetEase(Ease.InSine).InRealTime().TieTo(a);
    }

    private static AlphaGroup GroupOf(SceneObject a) => a.GetComponent<AlphaGroup>() ?? a.AddComponent<AlphaGroup>();
}
