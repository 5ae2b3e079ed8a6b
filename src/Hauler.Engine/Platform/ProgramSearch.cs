namespace Hauler.Engine.Platform;

/// <summary>Finds a program by name in a search path such as the PATH variable's value.</summary>
public static class ProgramSearch
{
    /// <summary>
    /// The full path of <paramref name="program"/> in the first folder of <paramref name="searchPath"/> that
    /// holds it, or null. Only absolute folders count: an empty or relative entry would make the program found
    /// depend on the current folder, where anyone may have placed a file of that name.
    /// </summary>
    public static string? Find(string program, string? searchPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(program);
        if (string.IsNullOrEmpty(searchPath))
        {
            return null;
        }

        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue;
            }

            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
