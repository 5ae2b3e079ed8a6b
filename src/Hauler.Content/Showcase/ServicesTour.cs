using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Ads;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.UI;

namespace Hauler.Content.Showcase;

/// <summary>
/// Shows the services in turn on real time: the store at 2 s with its shield taken free at 5 s, the fuel
/// dialog of a tank at 42.7 % at 9 s, and a rewarded advert at 14 s.
/// </summary>
public sealed class ServicesTour : Component
{
    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var ui = UIWorld.uiWorld!;
        Tweens.CallAfter(2f, () =>
        {
            // The store follows the taken offer, as in the world.
            PanelFader.HidePanel(ui.panelMission!);
            PanelFader.ShowPanel(ui.panelBg!);
            PanelFader.ShowPanel(ui.panelStore!);
        }).InRealTime();
        Tweens.CallAfter(5f, () => ui.panelStore!.Transform.Find("btnShield")!.SceneObject.GetComponent<Engine.UI.UiButton>()!.Click()).InRealTime();
        Tweens.CallAfter(9f, () =>
        {
            PanelFader.HidePanel(ui.panelStore!);
            PlayerCar.playerCar!.cCarFuel = 42.7f;
            ui.sliderNoFuel!.Value = 1f;
            FuelStation.ShowRPointNoF(1);
        }).InRealTime();
        Tweens.CallAfter(14f, () => AdsManager.ShowRewardedAd(() => Log.Write("The tour's advert was watched to the end"))).InRealTime();
    }
}
