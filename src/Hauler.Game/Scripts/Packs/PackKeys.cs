using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Packs;

/// <summary>
/// The saved keys of player-made packs, in the same saved store as the rest of the game so they follow it. Every
/// key of a pack starts with <see cref="Prefix"/>, so a pack's progress never touches the shipped story's keys, and
/// a key of the shipped story (a record by mission number, say) becomes the pack's own by putting the prefix before it.
/// </summary>
public static class PackKeys
{
    /// <summary>The saved name of the pack whose story the player last chose; absent or empty for the shipped story.</summary>
    public const string Playing = "packPlaying";

    /// <summary>The start of every saved key that belongs to the pack <paramref name="pack"/>.</summary>
    public static string Prefix(string pack) => "pack." + pack + ".";

    /// <summary>The shipped story's key <paramref name="key"/> as the pack's own; the shipped story (null) keeps it as it is.</summary>
    public static string Of(string? pack, string key) => pack is null ? key : Prefix(pack) + key;

    /// <summary>Whether the pack is switched on; a pack is on until the player switches it off.</summary>
    public static SavedInt On(string pack) => new(Prefix(pack) + "on", 1, 0, 1);

    /// <summary>The story position of a pack's campaign (null: the shipped story's own).</summary>
    public static SavedInt Story(string? pack) => SavedKeys.CLevel with { Key = Of(pack, SavedKeys.CLevel.Key) };
}
