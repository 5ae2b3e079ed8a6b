namespace Hauler;

/// <summary>What the crash watcher needs from the arguments, read by hand so that it loads no command-line library.</summary>
/// <param name="SettingsDir">The value of <c>--settings-dir</c>, if given.</param>
/// <param name="Record">The value of <c>--record</c>, if given.</param>
internal sealed record WatchArguments(string? SettingsDir, string? Record)
{
    private static readonly string[] Unwatched = ["--headless", "--help", "-h", "-?", "--version"];

    /// <summary>The values for a windowed run to watch; null when the run is headless or only prints help or the version.</summary>
    public static WatchArguments? Read(IReadOnlyList<string> args)
    {
        string? settingsDir = null;
        string? record = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (Array.IndexOf(Unwatched, arg) >= 0)
            {
                return null;
            }

            settingsDir = ValueOf("--settings-dir", args, ref i) ?? settingsDir;
            record = ValueOf("--record", args, ref i) ?? record;
        }

        return new WatchArguments(settingsDir, record);
    }

    // "--name value", "--name=value" or "--name:value", as the command line reads them.
    private static string? ValueOf(string name, IReadOnlyList<string> args, ref int i)
    {
        var arg = args[i];
        if (arg == name)
        {
            return i + 1 < args.Count ? args[++i] : null;
        }

        return arg.Length > name.Length + 1 && arg.StartsWith(name, StringComparison.Ordinal) && arg[name.Length] is '=' or ':'
            ? arg[(name.Length + 1)..]
            : null;
    }
}
