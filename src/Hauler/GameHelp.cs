/*
 * Adds the game's own epilogue to the library's help. Attach wraps the root's help action in a
 * GameHelpAction, which runs the library's help and then calls Write. Write prints the scene
 * groups from SceneGroups and then the fixed tables, with Row keeping them in two columns. The
 * tables are plain text that nothing checks against the code, so a changed exit code, path or
 * variable must be changed here as well.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Hauler;

/// <summary>The end of <c>--help</c>: the scenes one group a line, the exit codes, the files and the environment the game reads.</summary>
internal static class GameHelp
{
    private const string Indent = "  ";
    /// <summary>
    /// Width of the first column after the indent. The longest name in the tables,
    /// $XDG_DATA_HOME/hauler/packs, has 27 characters and so keeps one space before its text; a
    /// name of 28 or more would touch it.
    /// </summary>
    private const int FirstColumn = 28;

    /// <summary>
    /// The codes are returned by GameCommandLine and GameLauncher. The "10 times" under code 1
    /// repeats AutopilotRun.MostTriesOfOneMission by hand.
    /// </summary>
    private static readonly (string Code, string Meaning)[] ExitCodes =
    [
        ("0", "the game ended as asked (quit, --frames reached, screenshot saved, --missions delivered)"),
        ("1", "a replay drifted from its recording, no screenshot was taken, or an autopilot mission failed 10 times in a row"),
        ("2", "a bad option or value, an unknown scene, a damaged recording, or no X11 display"),
        ("3", "the game crashed; a crash report is in the state folder"),
    ];

    private static readonly (string Name, string Meaning)[] Files =
    [
        ("$XDG_DATA_HOME/hauler", "settings.json: settings; slot-1 to slot-3: the three saved games (else ~/.local/share/hauler)"),
        ("$XDG_DATA_HOME/hauler/packs", "content packs, one folder each (see docs/PACKS.md); --settings-dir DIR reads DIR/packs"),
        ("$XDG_STATE_HOME/hauler", "hauler.log, crash-*.log and window.json (else ~/.local/state/hauler)"),
        ("PICTURES/Hauler", "screenshots (F12); PICTURES as xdg-user-dir names it, else ~/Pictures"),
    ];

    /// <summary>
    /// Inside this class the name hides System.Environment, which has to be written in full if it
    /// is needed here.
    /// </summary>
    private static readonly (string Name, string Meaning)[] Environment =
    [
        ("DISPLAY", "the X11 display the window opens on"),
        ("SDL_GAMECONTROLLERCONFIG", "gamepad mapping lines of your own, over the shipped table"),
        ("XDG_DATA_HOME", "where settings and saves go (see Files)"),
        ("XDG_STATE_HOME", "where logs and crash reports go (see Files)"),
        ("XDG_CONFIG_HOME", "where user-dirs.dirs names the pictures folder"),
        ("LC_ALL, LC_MESSAGES, LANG", "the language of a first run"),
    ];

    /// <summary>Makes <c>--help</c> end with the epilogue; the scene names are asked for only when help is written.</summary>
    public static void Attach(RootCommand root, Func<IReadOnlyList<string>> sceneNames)
    {
        foreach (var option in root.Options)
        {
            // Matches only the library's own HelpAction. Once wrapped, the action is a
            // GameHelpAction and no longer matches, so a second Attach would not print the
            // epilogue twice.
            if (option is HelpOption { Action: HelpAction help } helpOption)
            {
                helpOption.Action = new GameHelpAction(help, sceneNames);
            }
        }
    }

    /// <summary>Writes the epilogue.</summary>
    public static bool Write(TextWriter output, IReadOnlyList<string> sceneNames)
    {
        output.WriteLine("Scenes (for --scene):");
        foreach (var (group, names) in SceneGroups(sceneNames))
        {
            Row(output, group, string.Join(", ", names));
        }

        output.WriteLine();
        output.WriteLine("Exit codes:");
        foreach (var (code, meaning) in ExitCodes)
        {
            Row(output, code, meaning);
        }

        output.WriteLine();
        output.WriteLine("Files:");
        foreach (var (name, meaning) in Files)
        {
            Row(output, name, meaning);
        }

        output.WriteLine();
        output.WriteLine("Environment:");
        foreach (var (name, meaning) in Environment)
        {
            Row(output, name, meaning);
        }

        return true;
    }

    /// <summary>
    /// The scenes by the word before their first hyphen ("street-dusk" is a street scene); capitalised names are
    /// the game's own, and a word only one scene has goes with the other showcases ("more").
    /// </summary>
    public static IReadOnlyList<(string Group, IReadOnlyList<string> Names)> SceneGroups(IReadOnlyList<string> names)
    {
        // Sorted by ordinal comparison, so the groups come out in the same order under every
        // culture. Within a group the scenes keep the order they were given in.
        var byWord = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var hyphen = name.IndexOf('-', StringComparison.Ordinal);
            // A capital first letter wins over any hyphen. Otherwise "street-dusk" gives "street",
            // and a name with no hyphen is its own word. Names must not be empty, since the first
            // character is read.
            var word = char.IsAsciiLetterUpper(name[0]) ? "game" : hyphen < 0 ? name : name[..hyphen];
            if (!byWord.TryGetValue(word, out var list))
            {
                byWord[word] = list = [];
            }

            list.Add(name);
        }

        var groups = new List<(string, IReadOnlyList<string>)>();
        var more = new List<string>();
        // Taken out before the loop so that the game's own scenes come first and stay a group even
        // when there is only one.
        if (byWord.Remove("game", out var game))
        {
            groups.Add(("game", game));
        }

        foreach (var (word, list) in byWord)
        {
            // With "street-dawn", "street-dusk" and "rain", street becomes a group of two and rain
            // goes to the "more" group.
            if (list.Count == 1)
            {
                more.AddRange(list);
            }
            else
            {
                groups.Add((word, list));
            }
        }

        // The leftovers close the list, and the heading is dropped when there are none.
        if (more.Count > 0)
        {
            groups.Add(("more", more));
        }

        return groups;
    }

    private static void Row(TextWriter output, string first, string second) =>
        output.WriteLine(Indent + first.PadRight(FirstColumn) + second);
}
