using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Input;
using Hauler.Engine.Rendering;
using Hauler.Engine.Storage;
using Hauler.Engine.UI;
using Hauler.Game.Scripts.Input;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// The desktop's own settings (the "More settings" pages): key and pad bindings, the pad's dead zone and trigger
/// threshold, the screen mode, vsync, the frame cap, the interface scale, the frame-rate corner, the render scale,
/// the fields of view, the speed unit, the colour palette, the master and effects volumes, muting and pausing while
/// the window is in the background, and the route on the maps. Each lives under a key of its own in the settings store; a stored value out of
/// its range or of another kind reads as its default.
/// </summary>
public static class DesktopSettings
{
    public const string BindingsKey = "deskBindings";
    public const string PadDeadZoneKey = "deskPadDeadZone";
    public const string TriggerThresholdKey = "deskTriggerThreshold";
    public const string FullscreenKey = "deskFullscreen";
    public const string VSyncKey = "deskVSync";
    public const string FrameCapKey = "frameCap";
    public const string InterfaceScaleKey = "deskUiScale";
    public const string ShowFrameRateKey = "deskShowFps";
    public const string MasterVolumeKey = "deskMasterVolume";
    public const string EffectsVolumeKey = "deskEffectsVolume";
    public const string MuteUnfocusedKey = "deskMuteUnfocused";
    public const string ShowRouteKey = "deskShowRoute";
    public const string PauseUnfocusedKey = "deskPauseUnfocused";
    public const string RenderScaleKey = "deskRenderScale";
    public const string ChaseFieldOfViewKey = "deskChaseFov";
    public const string CabinFieldOfViewKey = "deskCabinFov";
    public const string SpeedUnitKey = "deskSpeedUnit";
    public const string PaletteKey = "deskPalette";

    public const float MaxPadDeadZone = 0.5f;
    public const float DefaultPadDeadZone = 0.15f;
    public const float MinTriggerThreshold = 0.05f;
    public const float MaxTriggerThreshold = 0.9f;
    public const float DefaultTriggerThreshold = 0.3f;
    public const int MinInterfaceScale = 75;
    public const int MaxInterfaceScale = 150;
    public const int InterfaceScaleStep = 5;
    public const int MaxVolume = 10;
    public const int MinRenderScale = 50;
    public const int MaxRenderScale = 100;
    public const int RenderScaleStep = 10;

    /// <summary>The chase view's field of view at rest, in degrees; speed widens it by the same amount from there.</summary>
    public const int MinChaseFieldOfView = 40;
    public const int MaxChaseFieldOfView = 70;
    public const int DefaultChaseFieldOfView = 50;

    /// <summary>The cabin view's field of view, in degrees.</summary>
    public const int MinCabinFieldOfView = 50;
    public const int MaxCabinFieldOfView = 90;
    public const int DefaultCabinFieldOfView = 65;
    public const int FieldOfViewStep = 5;

    /// <summary>The frame caps offered; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    private static readonly string[] IntKeys =
        [FullscreenKey, VSyncKey, FrameCapKey, InterfaceScaleKey, ShowFrameRateKey, MasterVolumeKey, EffectsVolumeKey, MuteUnfocusedKey,
            PauseUnfocusedKey, RenderScaleKey, ChaseFieldOfViewKey, CabinFieldOfViewKey, SpeedUnitKey, PaletteKey, ShowRouteKey];

    private static readonly string[] FloatKeys = [PadDeadZoneKey, TriggerThresholdKey];

    private static ISettingsStore Store => Runtime.Current.Settings;

    public static float PadDeadZone
    {
        get => StoredValues.Float(Store, PadDeadZoneKey, DefaultPadDeadZone, 0f, MaxPadDeadZone);
        set => Store.SetFloat(PadDeadZoneKey, Math.Clamp(value, 0f, MaxPadDeadZone));
    }

    public static float TriggerThreshold
    {
        get => StoredValues.Float(Store, TriggerThresholdKey, DefaultTriggerThreshold, MinTriggerThreshold, MaxTriggerThreshold);
        set => Store.SetFloat(TriggerThresholdKey, Math.Clamp(value, MinTriggerThreshold, MaxTriggerThreshold));
    }

    /// <summary>The stored screen mode, or null before the player chose one (the window keeps its own then).</summary>
    public static bool? Fullscreen
    {
        get => Store.HasKey(FullscreenKey) ? StoredValues.Flag(Store, FullscreenKey, false) : null;
        set
        {
            if (value is { } fullscreen)
            {
                Store.SetInt(FullscreenKey, fullscreen ? 1 : 0);
            }
        }
    }

    public static bool VSync
    {
        get => StoredValues.Flag(Store, VSyncKey, true);
        set => Store.SetInt(VSyncKey, value ? 1 : 0);
    }

    /// <summary>Frames a second the game is held to, one of <see cref="FrameCaps"/>; 0 holds it to nothing but vsync.</summary>
    public static int FrameCap
    {
        get => StoredValues.Int(Store, FrameCapKey, 0, static v => Contains(FrameCaps, v));
        set => Store.SetInt(FrameCapKey, value);
    }

    /// <summary>The interface scale in percent, 75 to 150.</summary>
    public static int InterfaceScale
    {
        get => StoredValues.Int(Store, InterfaceScaleKey, 100, static v => v is >= MinInterfaceScale and <= MaxInterfaceScale);
        set => Store.SetInt(InterfaceScaleKey, Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale));
    }

    public static bool ShowFrameRate
    {
        get => StoredValues.Flag(Store, ShowFrameRateKey, false);
        set => Store.SetInt(ShowFrameRateKey, value ? 1 : 0);
    }

    /// <summary>The master volume in tenths, 0 to 10.</summary>
    public static int MasterVolume
    {
        get => StoredValues.Int(Store, MasterVolumeKey, MaxVolume, static v => v is >= 0 and <= MaxVolume);
        set => Store.SetInt(MasterVolumeKey, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>The sound-effects volume in tenths, 0 to 10.</summary>
    public static int EffectsVolume
    {
        get => StoredValues.Int(Store, EffectsVolumeKey, MaxVolume, static v => v is >= 0 and <= MaxVolume);
        set => Store.SetInt(EffectsVolumeKey, Math.Clamp(value, 0, MaxVolume));
    }

    public static bool MuteUnfocused
    {
        get => StoredValues.Flag(Store, MuteUnfocusedKey, true);
        set => Store.SetInt(MuteUnfocusedKey, value ? 1 : 0);
    }

    /// <summary>The way to go drawn on the maps, with the turn hint at the top of the screen.</summary>
    public static bool ShowRoute
    {
        get => StoredValues.Flag(Store, ShowRouteKey, true);
        set => Store.SetInt(ShowRouteKey, value ? 1 : 0);
    }

    /// <summary>Pause the world while the window does not have the focus.</summary>
    public static bool PauseUnfocused
    {
        get => StoredValues.Flag(Store, PauseUnfocusedKey, true);
        set => Store.SetInt(PauseUnfocusedKey, value ? 1 : 0);
    }

    /// <summary>The share of the screen's resolution the world is drawn at, in percent, 50 to 100 in steps of 10.</summary>
    public static int RenderScale
    {
        get => StoredValues.Int(Store, RenderScaleKey, MaxRenderScale, static v => v is >= MinRenderScale and <= MaxRenderScale && v % RenderScaleStep == 0);
        set => Store.SetInt(RenderScaleKey, Math.Clamp((int)MathF.Round(value / (float)RenderScaleStep) * RenderScaleStep, MinRenderScale, MaxRenderScale));
    }

    /// <summary>The chase view's field of view at rest, in degrees, 40 to 70.</summary>
    public static int ChaseFieldOfView
    {
        get => StoredValues.Int(Store, ChaseFieldOfViewKey, DefaultChaseFieldOfView, MinChaseFieldOfView, MaxChaseFieldOfView);
        set => Store.SetInt(ChaseFieldOfViewKey, Math.Clamp(value, MinChaseFieldOfView, MaxChaseFieldOfView));
    }

    /// <summary>The cabin view's field of view, in degrees, 50 to 90.</summary>
    public static int CabinFieldOfView
    {
        get => StoredValues.Int(Store, CabinFieldOfViewKey, DefaultCabinFieldOfView, MinCabinFieldOfView, MaxCabinFieldOfView);
        set => Store.SetInt(CabinFieldOfViewKey, Math.Clamp(value, MinCabinFieldOfView, MaxCabinFieldOfView));
    }

    /// <summary>The unit speeds and distances are shown in; the game computes in km/h and metres whatever it is.</summary>
    public static SpeedUnit SpeedUnit
    {
        get => (SpeedUnit)StoredValues.Int(Store, SpeedUnitKey, (int)SpeedUnit.Metric, static v => Enum.IsDefined((SpeedUnit)v));
        set => Store.SetInt(SpeedUnitKey, (int)value);
    }

    /// <summary>The colours of markers, the map, the route and the gauges.</summary>
    public static PaletteKind Palette
    {
        get => (PaletteKind)StoredValues.Int(Store, PaletteKey, (int)PaletteKind.Standard, static v => Enum.IsDefined((PaletteKind)v));
        set => Store.SetInt(PaletteKey, (int)value);
    }

    /// <summary>Fills the bindings table from the defaults and then from the stored bindings.</summary>
    public static void LoadBindings(InputBindings bindings)
    {
        DefaultBindings.Apply(bindings);
        if (StoredValues.Text(Store, BindingsKey) is { } text)
        {
            BindingsText.Read(text, bindings, BindingsKey);
        }
    }

    /// <summary>Stores the bindings table.</summary>
    public static void SaveBindings(InputBindings bindings) => Store.SetString(BindingsKey, BindingsText.Write(bindings));

    /// <summary>Applies every setting to the running game (at start, and after a store was replaced).</summary>
    public static void Apply()
    {
        LoadBindings(InputDevices.Bindings);
        ApplyPad();
        ApplyDisplay();
        ApplySound();
        DesktopWatch.Ensure();
    }

    public static void ApplyPad()
    {
        InputDevices.GamepadDeadzone = PadDeadZone;
        InputDevices.TriggerThreshold = TriggerThreshold;
    }

    public static void ApplyDisplay()
    {
        var runtime = Runtime.Current;
        runtime.GetSystem<UiSystem>().InterfaceScale = InterfaceScale / 100f;
        QualitySettings.TargetFrameRate = FrameCap;
        QualitySettings.RenderScale = RenderScale / 100f;
        runtime.Display.VSync = VSync;
        if (Fullscreen is { } fullscreen)
        {
            runtime.Display.Fullscreen = fullscreen;
        }
    }

    public static void ApplySound()
    {
        var audio = Runtime.Current.GetSystem<AudioSystem>();
        audio.MasterVolume = MasterVolume / (float)MaxVolume;
        audio.EffectsVolume = EffectsVolume / (float)MaxVolume;
    }

    /// <summary>Runs <paramref name="erase"/> (a new game's wipe) and puts these settings back as they were.</summary>
    public static void KeepThrough(Action erase)
    {
        ArgumentNullException.ThrowIfNull(erase);
        var store = Store;
        var ints = new List<(string Key, int Value)>();
        var floats = new List<(string Key, float Value)>();
        foreach (var key in IntKeys)
        {
            if (store.HasKey(key) && store.GetInt(key, int.MinValue) is var value && value == store.GetInt(key, int.MaxValue))
            {
                ints.Add((key, value));
            }
        }

        foreach (var key in FloatKeys)
        {
            if (store.GetFloat(key, float.NaN) is var value && !float.IsNaN(value))
            {
                floats.Add((key, value));
            }
        }

        var bindings = StoredValues.Text(store, BindingsKey);
        erase();
        foreach (var (key, value) in ints)
        {
            store.SetInt(key, value);
        }

        foreach (var (key, value) in floats)
        {
            store.SetFloat(key, value);
        }

        if (bindings is not null)
        {
            store.SetString(BindingsKey, bindings);
        }
    }

    private static bool Contains(IReadOnlyList<int> list, int value)
    {
        foreach (var item in list)
        {
            if (item == value)
            {
                return true;
            }
        }

        return false;
    }
}
