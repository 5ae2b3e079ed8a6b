using System.Text;

namespace Hauler.Content.Packs;

/// <summary>
/// The files of a pack in a folder of the player's. A path is only read when, resolved in full, it stays inside
/// the folder and no part of it is a link (a link may lead anywhere on the machine); a file larger than
/// <see cref="LargestFile"/> is refused before it is read. Nothing here ever writes.
/// </summary>
public sealed class FolderPackFiles : IPackFiles
{
    /// <summary>The largest file a pack may bring: far above any catalogue, truck table, text table or city plan.</summary>
    public const long LargestFile = 1024 * 1024;

    private readonly string root;

    public FolderPackFiles(string folder)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        Name = Path.GetFileName(root);
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <inheritdoc />
    public string ReadText(string path)
    {
        var file = Resolve(path);
        var info = new FileInfo(file);
        if (!info.Exists)
        {
            throw new InvalidDataException($"{Name}/{path}: no such file in the pack");
        }

        if (info.Length > LargestFile)
        {
            throw new InvalidDataException($"{Name}/{path}: is {info.Length} bytes; a pack's file may hold at most {LargestFile} bytes");
        }

        try
        {
            return File.ReadAllText(file, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{Name}/{path}: could not be read: {e.Message}", e);
        }
    }

    /// <summary>The full path of a file of the pack, after checking that it is the pack's own.</summary>
    private string Resolve(string path)
    {
        if (Path.IsPathRooted(path))
        {
            throw new InvalidDataException($"{Name}/{path}: leaves the pack's folder; paths are relative to it");
        }

        var full = Path.GetFullPath(Path.Combine(root, path));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{Name}/{path}: leaves the pack's folder; paths are relative to it");
        }

        if (IsLink(root))
        {
            throw new InvalidDataException($"{Name}: the pack's folder is a link; a pack's files must lie in a folder of its own");
        }

        var part = root;
        foreach (var name in full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar))
        {
            part = Path.Combine(part, name);
            if (IsLink(part))
            {
                throw new InvalidDataException($"{Name}/{path}: is or passes through a link; a pack's files must lie in its own folder");
            }
        }

        return full;
    }

    private static bool IsLink(string path)
    {
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        return info.Exists && info.LinkTarget is not null;
    }
}
