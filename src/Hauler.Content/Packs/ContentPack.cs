using Hauler.City;
using Hauler.Content.Data;

namespace Hauler.Content.Packs;

/// <summary>
/// A pack as read and checked: its manifest and tables when sound, or the faults that keep it from being offered,
/// each naming the pack's file, the entry and the field. A pack with any fault has no tables at all.
/// </summary>
public sealed class ContentPack
{
    private ContentPack(string name, PackManifest? manifest, IReadOnlyList<string> errors)
    {
        Name = name;
        Manifest = manifest;
        Errors = errors;
    }

    public string Name { get; }

    public PackManifest? Manifest { get; }

    /// <summary>Every fault found; empty when the pack is sound.</summary>
    public IReadOnlyList<string> Errors { get; }

    public bool IsSound => Errors.Count == 0;

    /// <summary>True for the game's own content, read from inside the game.</summary>
    public bool IsShipped { get; private init; }

    public LocalizationTable? Texts { get; private init; }

    /// <summary>The pack's story, when it brings one.</summary>
    public MissionCatalogue? Catalogue { get; private init; }

    public TruckTuningTable? Trucks { get; private init; }

    /// <summary>The city its missions are played in: its own plan's, else the shipped one.</summary>
    public CityLayout? City { get; private init; }

    /// <summary>True when the pack brings a city plan of its own.</summary>
    public bool HasOwnCity { get; private init; }

    internal static ContentPack Broken(string name, PackManifest? manifest, IReadOnlyList<string> errors) => new(name, manifest, errors);

    internal static ContentPack Sound(PackManifest manifest, LocalizationTable texts, MissionCatalogue? catalogue, TruckTuningTable? trucks, CityLayout city, bool ownCity, bool shipped) =>
        new(manifest.Name, manifest, [])
        {
            IsShipped = shipped,
            Texts = texts,
            Catalogue = catalogue,
            Trucks = trucks,
            City = city,
            HasOwnCity = ownCity,
        };

    /// <summary>A text of the pack's own table in a language (0 to 3); empty when the pack has no sound texts.</summary>
    public string Text(int id, int language) =>
        Texts is { } texts && id >= 0 && id < texts.Entries.Count ? texts.Entries[id].Text(language) : string.Empty;
}
