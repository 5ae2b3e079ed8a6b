namespace Hauler.Content.Tests.Architecture;

/// <summary>The repository's C# sources and project files, found from the test's own folder upward.</summary>
internal static class SourceTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>Every file under <c>src/</c> with the extension, as paths relative to the root with forward slashes.</summary>
    public static IEnumerable<string> SourceFiles(string extension) =>
        Directory.EnumerateFiles(Path.Combine(Root, "src"), "*" + extension, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal));

    /// <summary>The files whose text names the word, outside the allowed folders.</summary>
    public static List<string> FilesNaming(string word, string extension, params string[] allowedFolders) =>
        [.. SourceFiles(extension)
            .Where(path => !allowedFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal)))
            .Where(path => File.ReadAllText(Path.Combine(Root, path)).Contains(word, StringComparison.Ordinal))];

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hauler.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The repository root (Hauler.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
