using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.UI;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Shrinks what it holds (about the canvas's centre) when a large interface scale leaves the canvas smaller
/// than the panels inside were laid out for, so a whole screen of settings stays on the screen; never enlarges.
/// </summary>
public sealed class FitToCanvas : Component
{
    /// <summary>The size, in interface units, that must stay visible.</summary>
    public Vector2 designSize = new(1280f, 720f);

    private UiRect? rect;
    private UiSystem? ui;

    protected override void OnCreated()
    {
        rect = GetComponent<UiRect>();
        ui = SceneObject.Runtime.GetSystem<UiSystem>();
        Fit();
    }

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (rect is null || ui is null || ui.Scale <= 0f)
        {
            return;
        }

        var canvas = ui.ScreenSize / ui.Scale;
        var fit = MathF.Min(1f, MathF.Min(canvas.X / designSize.X, canvas.Y / designSize.Y));
        if (rect.LocalScale.X != fit)
        {
            rect.LocalScale = new Vector3(fit, fit, 1f);
        }
    }
}
