using System.Globalization;

namespace Hauler.Game.Scripts.Core;

/// <summary>
/// Every key of the saved game state in one place, with its default and the values it may hold. A save edited by
/// hand, written by another build or damaged on disk can hold anything; what is out of range reads as the default
/// (or the nearest bound for a level or an amount), the log names the key, and the rest of the save is kept.
/// </summary>
public static class SavedKeys
{
    /// <summary>The highest language code (English, Russian, Chinese, Spanish).</summary>
    public const int LastLanguage = 3;

    /// <summary>Full health; a truck is never below 1 (a wreck still drives to the garage).</summary>
    public const int FullHealth = 100;

    /// <summary>The saved fuel of a truck whose tank was never used; any tank reads it as full.</summary>
    public const int FullFuel = 5000;

    /// <summary>The trucks of the truck table; the content's tests hold the table to it.</summary>
    public const int TruckCount = 8;

    /// <summary>The paints of the garage's colour table: one per truck, then eight more.</summary>
    public const int PaintCount = TruckCount + 8;

    /// <summary>The highest bought level of an upgrade.</summary>
    public const int TopUpgradeLevel = 3;

    /// <summary>Beyond the catalogue is free ride, so only the lower bound matters.</summary>
    public static readonly SavedInt CLevel = new("CLevel", 0, 0, int.MaxValue);

    /// <summary>Money may be owed, so it may be below zero.</summary>
    public static readonly SavedFloat PlayerMoney = new("playerMoney", 5000f, float.MinValue, float.MaxValue);

    public static readonly SavedInt PlayerCCar = new("playerCCar", 0, 0, TruckCount - 1);

    /// <summary>-1 is the store's own "never chosen": the language is then derived from the system.</summary>
    public static readonly SavedInt CLanguage = new("cLanguage", -1, 0, LastLanguage);

    /// <summary>-1 is stored on purpose too: the language is still to be settled.</summary>
    public static readonly SavedInt Cgl = new("CGL", -1, -1, LastLanguage);

    public static readonly SavedInt CShadows = new("cShadows", AutoGraphics.Default, AutoGraphics.Lowest, AutoGraphics.Highest, ToNearest: true);

    public static readonly SavedInt CSensitivity = new("cSensitivity", 5, 1, 10, ToNearest: true);

    /// <summary>Buttons, steering wheel or tilt.</summary>
    public static readonly SavedInt CControls = new("cControls", 0, 0, 2);

    public static readonly SavedInt CMusic = new("cMusic", 10, 0, 10, ToNearest: true);

    public static readonly SavedInt PauseMusic = Flag("pauseMusic");

    public static readonly SavedInt AutoGraphicsDone = Flag("autoGraphics");

    public static readonly SavedInt TimeUpgrade = Flag("TimeUpgrade");

    public static readonly SavedInt DoneMissions = new("doneMissions", 0, 0, int.MaxValue);

    /// <summary>Fuel left in truck <paramref name="car"/>; above a full tank reads as full.</summary>
    public static SavedInt Fuel(int car) => new(Indexed("CF", car), FullFuel, 0, FullFuel, ToNearest: true);

    public static SavedInt Health(int car) => new(Indexed("CHP", car), FullHealth, 1, FullHealth, ToNearest: true);

    /// <summary>A level never bought is 0; one beyond the top is not granted.</summary>
    public static SavedInt Upgrade(int car, int kind) =>
        new(Indexed("cu_", car) + "_" + kind.ToString(CultureInfo.InvariantCulture), 0, 0, TopUpgradeLevel);

    public static SavedInt Owned(int car) => Flag(Indexed("pcars_", car));

    /// <summary>A truck never painted wears the colour with its own index.</summary>
    public static SavedInt Colour(int car) => new(Indexed("pcarcol_", car), car, 0, PaintCount - 1);

    private static SavedInt Flag(string key) => new(key, 0, 0, 1);

    private static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
