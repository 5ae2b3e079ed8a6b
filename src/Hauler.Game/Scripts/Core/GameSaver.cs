using System.Globalization;
using Hauler.Engine.Core;
using Hauler.Engine.Platform;
using Hauler.Engine.Storage;

using Hauler.Game.Extensions.MyLocalization.Scripts;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// The one gateway to the saved state. Nothing is cached: every member reads or writes its key at the moment
/// it is called. Flags are ints that read true only when they hold exactly 1.
/// </summary>
public static class GameSaver
{
    private static ISettingsStore Store => Runtime.Current.Settings;

    public static int CLevel
    {
        get => Store.GetInt("CLevel", 0);
        set => SetAndSave("CLevel", value);
    }

    public static float PlayerMoney
    {
        get => Store.GetFloat("playerMoney", 5000f);
        set
        {
            Store.SetFloat("playerMoney", value);
            Store.Save();
        }
    }

    public static int PlayerCCar
    {
        get => Store.GetInt("playerCCar", 0);
        set => SetAndSave("playerCCar", value);
    }

    /// <summary>The chosen language; reading it on a fresh store derives it from the system and stores it.</summary>
    public static int CLanguage
    {
        get => GetLocalization();
        set
        {
            Store.SetInt("cLanguage", value);
            GameLocalization.cgl = value;
        }
    }

    public static int CShadows
    {
        get => Store.GetInt("cShadows", 1);
        set => Store.SetInt("cShadows", value);
    }

    public static int CSensitivity
    {
        get => Store.GetInt("cSensitivity", 5);
        set => Store.SetInt("cSensitivity", value);
    }

    public static int CControls
    {
        get => Store.GetInt("cControls", 0);
        set => Store.SetInt("cControls", value);
    }

    public static int CMusic
    {
        get => Store.GetInt("cMusic", 10);
        set => Store.SetInt("cMusic", value);
    }

    public static bool PauseMusic
    {
        get => GetFlag("pauseMusic");
        set => SetFlag("pauseMusic", value);
    }

#pragma warning disable IDE1006 // These two keep the saved state's own lower-case names.
    public static bool autoGraphics
    {
        get => GetFlag("autoGraphics");
        set => SetFlag("autoGraphics", value);
    }

    /// <summary>Read by the first-hint rule; nothing stores it, so it reads 0 unless a save from elsewhere holds it.</summary>
    public static int doneMissions => Store.GetInt("doneMissions", 0);
#pragma warning restore IDE1006

    public static int TimeUpgrade
    {
        get => Store.GetInt("TimeUpgrade", 0);
        set => Store.SetInt("TimeUpgrade", value);
    }

    public static void SaveCFuel(int car, int fuel) => Store.SetInt(Key("CF", car), fuel);

    public static int LoadCFuel(int car) => Store.GetInt(Key("CF", car), 5000);

    public static void SaveCHP(int car, int hp) => Store.SetInt(Key("CHP", car), hp);

    public static int LoadCHP(int car) => Store.GetInt(Key("CHP", car), 100);

    public static int GetCU(int car, int u) => Store.GetInt(UpgradeKey(car, u), 0);

    public static void SetCU(int car, int u, int cuV) => SetAndSave(UpgradeKey(car, u), cuV);

    /// <summary>Truck 0 is always owned; the others once bought.</summary>
    public static bool GetPlayerCars(int a) => a == 0 || GetFlag(Key("pcars_", a));

    public static void SetPlayerCars(int a) => Store.SetInt(Key("pcars_", a), 1);

    /// <summary>A truck never painted wears the colour with its own index.</summary>
    public static int GetCarColor(int a) => Store.GetInt(Key("pcarcol_", a), a);

    public static void SetCarColor(int cCar, int a) => Store.SetInt(Key("pcarcol_", cCar), a);

    /// <summary>The stored language code, derived from the system language and stored when absent.</summary>
    public static int GetLocalization()
    {
        var stored = Store.GetInt("cLanguage", -1);
        if (stored != -1)
        {
            return stored;
        }

        var derived = Runtime.Current.SystemLanguage switch
        {
            SystemLanguage.Russian => 1,
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => 2,
            _ => 0,
        };
        CLanguage = derived;
        return derived;
    }

    /// <summary>Erases progress, keeping the language, the control scheme, the music volume and the desktop settings. Does not save.</summary>
    public static void NewGame()
    {
        var language = GetLocalization();
        var controls = CControls;
        var music = CMusic;
        DesktopSettings.KeepThrough(Store.DeleteAll);
        Store.SetInt("cLanguage", language);
        Store.SetInt("cControls", controls);
        Store.SetInt("cMusic", music);
    }

    private static string Key(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    private static string UpgradeKey(int car, int u) =>
        "cu_" + car.ToString(CultureInfo.InvariantCulture) + "_" + u.ToString(CultureInfo.InvariantCulture);

    private static bool GetFlag(string key) => Store.GetInt(key, 0) == 1;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static void SetAndSave(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
