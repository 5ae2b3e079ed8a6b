using Hauler.City;
using Hauler.Content.City;
using Hauler.Content.Data;
using Hauler.Engine.Core;
using Hauler.Engine.Storage;

namespace Hauler.Content.Packs;

/// <summary>
/// The packs of one run: the folder they are found in (none for a run that reads no player's files, such as a
/// test's) and the pack whose campaign the world plays.
/// </summary>
public sealed class PackRun
{
    /// <summary>The name of the folder of packs inside the player's data folder.</summary>
    public const string FolderName = "packs";

    /// <summary>The packs of the current runtime's run.</summary>
    public static PackRun Current => Runtime.Current.RunState<PackRun>();

    /// <summary>The folder that holds one folder per pack; null reads no packs but the shipped one.</summary>
    public string? Folder { get; set; }

    /// <summary>The pack whose story the world plays; null for the shipped story.</summary>
    public ContentPack? Playing { get; set; }

    /// <summary>The city the world is built from.</summary>
    public CityLayout City => Playing?.City ?? CityLayoutCache.Shipped;

    /// <summary>The story the world offers.</summary>
    public MissionCatalogue Catalogue => Playing?.Catalogue ?? MissionCatalogue.LoadShipped();

    /// <summary>The packs folder inside a player's data folder.</summary>
    public static string FolderIn(string? settingsFolder) => Path.Combine(PlayerFolders.DataFolder(settingsFolder), FolderName);
}
