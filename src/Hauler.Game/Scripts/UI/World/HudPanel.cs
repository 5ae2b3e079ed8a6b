using System.Collections;
using System.Globalization;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Tweening;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Audio;
using Hauler.Game.Scripts.Cameras;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Missions;
using Hauler.Game.Scripts.Money;

namespace Hauler.Game.Scripts.UI.World;

/// <summary>
/// The HUD over the city: the money, which counts towards every change of the wallet; the mission counter; the
/// money flash; the hint bubble; and the round music, map and camera buttons.
/// </summary>
internal sealed class HudPanel(UIWorld ui)
{
    private float cMoney;
    private Wallet? wallet;
    private Routine? flashRoutine;
    private Routine? bubbleRoutine;
    private float? boxHeight;

    /// <summary>The money the display shows or is counting towards.</summary>
    public float ShownMoney => cMoney;

    public string? LastBubble { get; private set; }

    public int BubbleCount { get; private set; }

    /// <summary>The first frame: the counter is written and the money shown and bound to the wallet.</summary>
    public void Start()
    {
        wallet = Wallet.Current;
        cMoney = wallet.Money;
        // The texts are asked for only where there is something to write them on.
        if (ui.labelCLevel is not null)
        {
            ui.labelCLevel.Text = string.Create(CultureInfo.InvariantCulture, $"{GameLocalization.GetCL(TextIds.MissionCounterCaption)} {GameSaver.CLevel + 1}/{MissionSO.GetMissions().Count}");
        }

        if (MyGameManager.FreeRideMode)
        {
            ShowCounter(false);
        }

        wallet.Changed += CountTo;
        SetPlayerMoney();
    }

    /// <summary>The interface goes: the wallet no longer calls it.</summary>
    public void Stop()
    {
        if (wallet is not null)
        {
            wallet.Changed -= CountTo;
        }
    }

    public void AttachButtons()
    {
        ui.btnMusic?.AddClick(() =>
        {
            GameAudio.PauseMusic(!GameSaver.PauseMusic);
            SetMusicPause();
        });
        DialogKit.On(ui.btnCamera, () => SceneObject.FindComponent<CameraSwitcher>()?.ChangeState());
        // Opening the map clicks by itself, as it does for the map key.
        ui.btnMap?.AddClick(() => SceneObject.FindComponent<MapScreen>()?.OpenMap());
    }

    /// <summary>Counts both money labels from the shown amount to the saved money over a second of real time.</summary>
    public void SetPlayerMoney() => CountTo(Wallet.Current.Money);

    /// <summary>
    /// Shows or hides the mission counter; the box it sits in grows or shrinks with it, so that a hidden counter
    /// leaves no empty line under the money.
    /// </summary>
    public void ShowCounter(bool show)
    {
        if (ui.labelCLevel is not { } counter)
        {
            return;
        }

        counter.SceneObject.SetActive(show);
        if (counter.SceneObject.Parent?.GetComponent<UiRect>() is not { } box || counter.GetComponent<UiRect>() is not { } line)
        {
            return;
        }

        boxHeight ??= box.Size.Y;
        box.Size = box.Size with { Y = show ? boxHeight.Value : line.AnchoredPosition.Y };
    }

    /// <summary>Flashes a money change for a moment of real time, with its sound.</summary>
    public void SetMM(int a)
    {
        DialogKit.Write(ui.labelMM, MoneyText.Change(a));
        Component.StopRoutine(flashRoutine);
        flashRoutine = ui.StartRoutine(StartSetMM());
    }

    /// <summary>The music button shows whether the music is switched off.</summary>
    public void SetMusicPause()
    {
        if (ui.btnMusic?.TargetImage is { } image && ui.musicSpriteList.Count >= 2)
        {
            image.Sprite = ui.musicSpriteList[GameSaver.PauseMusic ? 1 : 0];
        }
    }

    /// <summary>Shows a hint in the bubble above the bottom edge for a few real seconds; a newer hint replaces it.</summary>
    public void ShowBubble(string text)
    {
        LastBubble = text;
        BubbleCount++;
        if (ui.panelBubble is not { } bubble)
        {
            return;
        }

        DialogKit.Write(ui.labelBubble, text);
        Component.StopRoutine(bubbleRoutine);
        bubbleRoutine = ui.StartRoutine(ShowBubbleFor(bubble));
    }

    private void CountTo(float target)
    {
        Tweens.Value(cMoney, target, UIWorld.MoneyCountSeconds, WriteMoney).InRealTime().TieTo(ui.SceneObject);
        cMoney = target;
    }

    private void WriteMoney(float value)
    {
        var text = MoneyText.Format(value);
        DialogKit.Write(ui.labelPlayerMoney, text);
        DialogKit.Write(ui.carUIPlayerMoney, text);
    }

    private static IEnumerator ShowBubbleFor(SceneObject bubble)
    {
        PanelFader.ShowPanel(bubble);
        yield return new WaitRealSeconds(UIWorld.BubbleSeconds);
        PanelFader.HidePanel(bubble);
    }

    private IEnumerator StartSetMM()
    {
        if (ui.labelMM is null)
        {
            yield break;
        }

        var flash = ui.labelMM.SceneObject;
        PanelFader.ShowPanel(flash);
        if (flash.GetComponent<AudioSource>() is { IsPlaying: false } sound)
        {
            sound.Play();
        }

        yield return new WaitRealSeconds(UIWorld.FlashSeconds);
        PanelFader.HidePanel(flash);
    }
}
