using Hauler.Content.Packs;
using Hauler.Testing;

namespace Hauler.Content.Tests.Packs;

/// <summary>A packs folder of a test's own, holding a copy of the example pack that the test may break.</summary>
internal sealed class PackFolder : IDisposable
{
    public const string Example = "example-pack";

    public PackFolder()
    {
        Root = Directory.CreateTempSubdirectory("hauler-packs-").FullName;
        Packs = Path.Combine(Root, PackRun.FolderName);
        CopyExample(Example);
    }

    /// <summary>A folder the test owns; <see cref="Packs"/> lies inside it.</summary>
    public string Root { get; }

    public string Packs { get; }

    public static string ShippedExample => Path.Combine(AppContext.BaseDirectory, Example);

    /// <summary>Copies the example pack in under another folder name; returns its folder.</summary>
    public string CopyExample(string name)
    {
        var target = Path.Combine(Packs, name);
        FolderCopy.Copy(ShippedExample, target);

        if (name != Example)
        {
            Edit(name, "pack.json", text => text.Replace($"\"name\": \"{Example}\"", $"\"name\": \"{name}\"", StringComparison.Ordinal));
        }

        return target;
    }

    /// <summary>Changes one file of a pack.</summary>
    public void Edit(string pack, string file, Func<string, string> change)
    {
        var path = Path.Combine(Packs, pack, file);
        var before = File.ReadAllText(path);
        var after = change(before);
        Assert.NotEqual(before, after);
        File.WriteAllText(path, after);
    }

    public ContentPack Read(string pack) => PackReader.Read(new FolderPackFiles(Path.Combine(Packs, pack)), PackShelf.GameVersion);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
