using System.Globalization;
using Hauler.Content.Scenes;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Packs;

namespace Hauler.Content.Packs;

/// <summary>
/// The shipped pack and every pack folder in the run's packs folder, read and checked each time they are listed,
/// so a pack the player fixed shows fixed. Only sound packs can be played.
/// </summary>
public sealed class PackShelf : IPackShelf
{
    /// <summary>The most pack folders read; the log names how many more were left out.</summary>
    public const int MostPacks = 64;

    private readonly Dictionary<string, ContentPack> read = new(StringComparer.Ordinal);

    /// <summary>The game's version that packs are checked against.</summary>
    public static string GameVersion => MainMenuScene.Version;

    /// <inheritdoc />
    public IReadOnlyList<PackListing> List(int language)
    {
        read.Clear();
        var packs = new List<ContentPack> { PackReader.Read(new ShippedPackFiles(GameVersion), GameVersion) };
        if (PackRun.Current.Folder is { } folder && Directory.Exists(folder))
        {
            var folders = Directory.GetDirectories(folder);
            Array.Sort(folders, StringComparer.Ordinal);
            if (folders.Length > MostPacks)
            {
                Log.Write(LogLevel.Warning, $"{folder} holds {folders.Length} folders; only the first {MostPacks} are read as packs");
            }

            foreach (var packFolder in folders.Take(MostPacks))
            {
                packs.Add(PackReader.Read(new FolderPackFiles(packFolder), GameVersion));
            }
        }

        var listings = new List<PackListing>();
        foreach (var pack in packs)
        {
            // A folder that takes the shipped pack's name is listed with its fault, but never stands in for it.
            read.TryAdd(pack.Name, pack);
            listings.Add(Listing(pack, language));
        }

        return listings;
    }

    /// <inheritdoc />
    public PackListing NewCity(ulong seed, int language)
    {
        var folder = PackRun.Current.Folder ?? throw new InvalidOperationException("This run has no packs folder to put a new city in.");
        ContentPack pack;
        try
        {
            pack = PackReader.Read(new FolderPackFiles(CityPackMaker.Make(folder, seed, GameVersion)), GameVersion);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Listing(ContentPack.Broken(CityPackMaker.PackName(seed), null, [$"{CityPackMaker.PackName(seed)}: could not be written into {folder}: {e.Message}"]), language);
        }

        read[pack.Name] = pack;
        return Listing(pack, language);
    }

    /// <inheritdoc />
    public bool Play(string name) => read.TryGetValue(name, out var pack) && Play(pack);

    /// <summary>
    /// Reads the pack of that name alone and plays its story, as the command line asks; returns what keeps it from
    /// being played (its faults), empty when it plays.
    /// </summary>
    public static IReadOnlyList<string> PlayNamed(string name)
    {
        if (name == ShippedPackFiles.PackName)
        {
            return Play(PackReader.Read(new ShippedPackFiles(GameVersion), GameVersion)) ? [] : [$"{name}: the shipped story could not be read"];
        }

        if (PackRun.Current.Folder is not { } folder || !PackManifest.IsPackName(name) || !Directory.Exists(Path.Combine(folder, name)))
        {
            return [$"{name}: no such pack in {PackRun.Current.Folder ?? "this run, which reads no packs"}"];
        }

        var pack = PackReader.Read(new FolderPackFiles(Path.Combine(folder, name)), GameVersion);
        return !pack.IsSound ? pack.Errors : Play(pack) ? [] : [$"{name}: the pack brings no missions to play"];
    }

    /// <summary>
    /// Plays the story the player chose last time again, as a new run starts; a pack that has gone or has faults
    /// since is named in the log and the shipped story plays.
    /// </summary>
    public static void ResumeSaved()
    {
        var store = Runtime.Current.Settings;
        var name = store.GetString(PackKeys.Playing, string.Empty);
        if (name.Length == 0 || name == ShippedPackFiles.PackName)
        {
            return;
        }

        if (PlayNamed(name) is { Count: > 0 } faults)
        {
            Log.Write(LogLevel.Warning, $"The story of pack '{name}' cannot be played again, so the game's own story plays: {string.Join("; ", faults)}");
            store.SetString(PackKeys.Playing, string.Empty);
        }
    }

    private static bool Play(ContentPack pack)
    {
        if (!pack.IsSound || pack.Catalogue is null)
        {
            return false;
        }

        PackRun.Current.Playing = pack.IsShipped ? null : pack;
        PackCampaign.Current.Pack = pack.IsShipped ? null : pack.Name;
        var store = Runtime.Current.Settings;
        store.SetString(PackKeys.Playing, PackCampaign.Current.Pack ?? string.Empty);
        store.Save();
        return true;
    }

    private static PackListing Listing(ContentPack pack, int language) => new(
        pack.Name,
        pack.Manifest?.Version ?? string.Empty,
        pack.Manifest?.Author ?? string.Empty,
        pack.Manifest is { } manifest ? pack.Text(manifest.Title, language) : string.Empty,
        pack.Manifest is { } described ? pack.Text(described.Description, language) : string.Empty,
        pack.Catalogue?.Entries.Count ?? 0,
        pack.Trucks?.Trucks.Count ?? 0,
        pack is { HasOwnCity: true, City: { } city } ? city.ComputeHash().ToString("X16", CultureInfo.InvariantCulture) : string.Empty,
        pack.Errors,
        pack.IsShipped);
}
