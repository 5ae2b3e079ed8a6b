namespace Hauler.Content.Packs;

/// <summary>Where a pack's files are read from: a folder of the player's, or the files shipped inside the game.</summary>
public interface IPackFiles
{
    /// <summary>The pack's name as its messages show it.</summary>
    string Name { get; }

    /// <summary>
    /// The text of the file at <paramref name="path"/>, relative to the pack; an <see cref="InvalidDataException"/>
    /// naming the pack and the path when it is missing, too large or not the pack's own.
    /// </summary>
    string ReadText(string path);
}
