using System.Collections;
using Hauler.Engine.Core;

namespace Hauler.Game.Scripts.UI;

/// <summary>
/// Opens and closes a panel with the shared panel animation: on demand, and by itself every
/// <see cref="autoPeriod"/> real seconds when that is above 0.
/// </summary>
public sealed class PanelToggle : Component
{
    public SceneObject? panel;

    public float autoPeriod;

    /// <summary>True from an open until the next close, including the fades.</summary>
    public bool IsOpen { get; private set; }

    public void Toggle()
    {
        var target = Panel;
        if (IsOpen)
        {
            PanelFader.HidePanel(target);
        }
        else
        {
            PanelFader.ShowPanel(target);
        }

        IsOpen = !IsOpen;
    }

    protected override void OnCreated() => IsOpen = Panel.ActiveSelf;

    protected override void OnEnabled()
    {
        if (autoPeriod > 0f)
        {
            StartRoutine(ToggleForever());
        }
    }

    private SceneObject Panel => panel ?? throw new InvalidOperationException($"PanelToggle on '{Name}': panel is not set.");

    private IEnumerator ToggleForever()
    {
        var wait = new WaitRealSeconds(autoPeriod);
        while (true)
        {
            yield return wait;
            Toggle();
        }
    }
}
