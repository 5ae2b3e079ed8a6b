using Hauler.Engine.Core;
using Hauler.Engine.Platform;
using Hauler.Engine.Storage;

using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Packs;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// The one gateway to the saved state. Nothing is cached: every member reads or writes its key at the moment
/// it is called. Flags are ints that read true only when they hold exactly 1.
/// </summary>
public static class GameSaver
{
    private static ISettingsStore Store => Runtime.Current.Settings;

    /// <summary>The story position of the story this run plays: the shipped one, or a pack's campaign under keys of its own.</summary>
    public static int CLevel
    {
        get => PackKeys.Story(PackCampaign.Current.Pack).Read(Store);
        set => SetAndSave(PackKeys.Story(PackCampaign.Current.Pack).Key, value);
    }

    public static float PlayerMoney
    {
        get => SavedKeys.PlayerMoney.Read(Store);
        set
        {
            Store.SetFloat(SavedKeys.PlayerMoney.Key, value);
            Store.Save();
        }
    }

    public static int PlayerCCar
    {
        get => SavedKeys.PlayerCCar.Read(Store);
        set => SetAndSave(SavedKeys.PlayerCCar.Key, value);
    }

    /// <summary>The chosen language; reading it on a fresh store derives it from the system and stores it.</summary>
    public static int CLanguage
    {
        get => GetLocalization();
        set
        {
            Store.SetInt(SavedKeys.CLanguage.Key, value);
            GameLocalization.cgl = value;
        }
    }

    public static int CShadows
    {
        get => SavedKeys.CShadows.Read(Store);
        set => Store.SetInt(SavedKeys.CShadows.Key, value);
    }

    public static int CSensitivity
    {
        get => SavedKeys.CSensitivity.Read(Store);
        set => Store.SetInt(SavedKeys.CSensitivity.Key, value);
    }

    public static int CControls
    {
        get => SavedKeys.CControls.Read(Store);
        set => Store.SetInt(SavedKeys.CControls.Key, value);
    }

    public static int CMusic
    {
        get => SavedKeys.CMusic.Read(Store);
        set => Store.SetInt(SavedKeys.CMusic.Key, value);
    }

    public static bool PauseMusic
    {
        get => SavedKeys.PauseMusic.Read(Store) == 1;
        set => SetFlag(SavedKeys.PauseMusic.Key, value);
    }

#pragma warning disable IDE1006 // These two keep the saved state's own lower-case names.
    public static bool autoGraphics
    {
        get => SavedKeys.AutoGraphicsDone.Read(Store) == 1;
        set => SetFlag(SavedKeys.AutoGraphicsDone.Key, value);
    }

    /// <summary>Read by the first-hint rule; nothing stores it, so it reads 0 unless a save from elsewhere holds it.</summary>
    public static int doneMissions => SavedKeys.DoneMissions.Read(Store);
#pragma warning restore IDE1006

    public static int TimeUpgrade
    {
        get => SavedKeys.TimeUpgrade.Read(Store);
        set => Store.SetInt(SavedKeys.TimeUpgrade.Key, value);
    }

    public static void SaveCFuel(int car, int fuel) => Store.SetInt(SavedKeys.Fuel(car).Key, fuel);

    public static int LoadCFuel(int car) => SavedKeys.Fuel(car).Read(Store);

    public static void SaveCHP(int car, int hp) => Store.SetInt(SavedKeys.Health(car).Key, hp);

    public static int LoadCHP(int car) => SavedKeys.Health(car).Read(Store);

    public static int GetCU(int car, int u) => SavedKeys.Upgrade(car, u).Read(Store);

    public static void SetCU(int car, int u, int cuV) => SetAndSave(SavedKeys.Upgrade(car, u).Key, cuV);

    /// <summary>Truck 0 is always owned; the others once bought.</summary>
    public static bool GetPlayerCars(int a) => a == 0 || SavedKeys.Owned(a).Read(Store) == 1;

    public static void SetPlayerCars(int a) => Store.SetInt(SavedKeys.Owned(a).Key, 1);

    /// <summary>A truck never painted wears the colour with its own index.</summary>
    public static int GetCarColor(int a) => SavedKeys.Colour(a).Read(Store);

    public static void SetCarColor(int cCar, int a) => Store.SetInt(SavedKeys.Colour(cCar).Key, a);

    /// <summary>The stored language code, derived from the system language and stored when absent.</summary>
    public static int GetLocalization()
    {
        var stored = SavedKeys.CLanguage.Read(Store);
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

    /// <summary>
    /// Runs one change the player makes (a purchase, a delivery, an upgrade, a new game) as one save of the saved
    /// state: a kill at any moment leaves it before the change or after it, never between.
    /// </summary>
    public static void Change(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        using var transaction = Store.BeginChange();
        change();
        transaction.Commit();
    }

    /// <summary>Erases progress, keeping the language, the control scheme, the music volume and the desktop settings. Does not save.</summary>
    public static void NewGame()
    {
        var language = GetLocalization();
        var controls = CControls;
        var music = CMusic;
        DesktopSettings.KeepThrough(Store.DeleteAll);
        Store.SetInt(SavedKeys.CLanguage.Key, language);
        Store.SetInt(SavedKeys.CControls.Key, controls);
        Store.SetInt(SavedKeys.CMusic.Key, music);
    }

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static void SetAndSave(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
