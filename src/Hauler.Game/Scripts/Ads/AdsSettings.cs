using System.Reflection;
using Hauler.Engine.Core;
using Hauler.Engine.Storage;

namespace Hauler.Game.Scripts.Ads;

/// <summary>
/// The advert settings: the application key (the build's key unless the settings hold another) and whether
/// adverts are available at all, so that play and tests can try the game with none.
/// </summary>
public static class AdsSettings
{
    /// <summary>The settings key of the application key.</summary>
    public const string AppKeyKey = "adsAppKey";

    /// <summary>The settings key of the availability flag: 1 (the default) offers adverts, 0 none.</summary>
    public const string AvailableKey = "adsAvailable";

    private const string BuildMetadataName = "AdsAppKey";

    private static ISettingsStore Store => Runtime.Current.Settings;

    /// <summary>The key the build carries.</summary>
    public static string BuildAppKey { get; } = ReadBuildAppKey();

    /// <summary>The application key the SDK is initialised with.</summary>
    public static string AppKey
    {
        get => Store.GetString(AppKeyKey, BuildAppKey);
        set => Store.SetString(AppKeyKey, value);
    }

    /// <summary>Whether adverts can be shown.</summary>
    public static bool Available
    {
        get => Store.GetInt(AvailableKey, 1) == 1;
        set => Store.SetInt(AvailableKey, value ? 1 : 0);
    }

    private static string ReadBuildAppKey()
    {
        foreach (var attribute in typeof(AdsSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == BuildMetadataName && attribute.Value is { } value)
            {
                return value;
            }
        }

        return "";
    }
}
