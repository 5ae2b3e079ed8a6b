namespace Hauler.Game.Scripts.Packs;

/// <summary>
/// One pack as the content page lists it: its name, version and author (empty when its manifest is broken), its
/// title and description in the chosen language (empty when its texts are broken), what it brings, the hash of its own city's layout (empty when it plays in the shipped city), and
/// every fault that keeps it from being offered.
/// </summary>
public sealed record PackListing(
    string Name,
    string Version,
    string Author,
    string Title,
    string Description,
    int Missions,
    int Trucks,
    string LayoutHash,
    IReadOnlyList<string> Errors,
    bool IsShipped)
{
    public bool IsSound => Errors.Count == 0;
}
