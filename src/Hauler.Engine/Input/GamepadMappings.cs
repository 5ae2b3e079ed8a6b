using System.Text.RegularExpressions;
using Hauler.Engine.Core;

namespace Hauler.Engine.Input;

/// <summary>
/// The gamepad mappings handed to the window library at start: the shipped table first, then the player's own
/// lines from <see cref="UserVariable"/> on top, so a line for a pad the table knows replaces the table's.
/// A user line that is no mapping is named in the log and left out; comments and blank lines are skipped.
/// </summary>
public static partial class GamepadMappings
{
    /// <summary>The environment variable that controller configuration tools write the player's mappings to.</summary>
    public const string UserVariable = "SDL_GAMECONTROLLERCONFIG";

    private const int ShownLength = 60;

    /// <summary>The name the mapping lines give this operating system in their "platform:" field.</summary>
    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac OS X" : "Linux";

    /// <summary>Hands the shipped table and then the lines of <see cref="UserVariable"/> to <paramref name="apply"/>.</summary>
    public static GamepadMappingCount InstallWithUserLines(string shipped, Action<string> apply) =>
        Install(shipped, Environment.GetEnvironmentVariable(UserVariable), apply);

    /// <summary>
    /// Hands <paramref name="shipped"/> whole to <paramref name="apply"/>, then the mapping lines of
    /// <paramref name="user"/> (null or empty: none), and logs how many mappings for this platform each brought.
    /// </summary>
    public static GamepadMappingCount Install(string shipped, string? user, Action<string> apply)
    {
        apply(shipped);
        var userLines = new List<string>();
        var lineNumber = 0;
        foreach (var raw in (user ?? "").Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (MappingLine().IsMatch(line))
            {
                userLines.Add(line);
            }
            else
            {
                var shown = line.Length > ShownLength ? line[..ShownLength] + "..." : line;
                Log.Warn($"{UserVariable} line {lineNumber} is no gamepad mapping (GUID,name,a:b0,... expected) and is left out: {shown}");
            }
        }

        if (userLines.Count > 0)
        {
            apply(string.Join('\n', userLines));
        }

        var count = new GamepadMappingCount(CountForThisPlatform(shipped.Split('\n')), CountForThisPlatform(userLines));
        Log.Write($"Gamepad mappings: {count.Shipped} shipped, {count.User} from {UserVariable}");
        return count;
    }

    private static int CountForThisPlatform(IEnumerable<string> lines)
    {
        var count = 0;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (MappingLine().IsMatch(line) && ForThisPlatform(line))
            {
                count++;
            }
        }

        return count;
    }

    // A line without a platform field serves every platform, as the window library reads it.
    private static bool ForThisPlatform(string line)
    {
        const string field = "platform:";
        var at = line.IndexOf(field, StringComparison.Ordinal);
        if (at < 0)
        {
            return true;
        }

        var value = line[(at + field.Length)..];
        var end = value.IndexOf(',', StringComparison.Ordinal);
        return (end < 0 ? value : value[..end]) == PlatformName;
    }

    [GeneratedRegex("^([0-9a-fA-F]{32}|xinput),[^,]+,([a-z0-9+-]+:[^,]+,?)+$")]
    private static partial Regex MappingLine();
}
