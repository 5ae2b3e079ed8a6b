using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hauler;

/// <summary>
/// Runs the windowed game in a child process and watches it: a crash inside native code (the graphics driver,
/// the window library) ends the child on a signal, which no handler inside it can catch, so the watcher
/// writes the crash report with the last lines of the log. Signals to the watcher pass on to the game.
/// </summary>
internal static partial class NativeCrashWatch
{
    /// <summary>Set in the child's environment, so that the child runs the game itself.</summary>
    public const string WatchedVariable = "HAULER_WATCHED";

    /// <summary>The watcher's process id in the child's environment, so the child can tell when the watcher is gone.</summary>
    public const string WatcherVariable = "HAULER_WATCHER";

    private const int SetParentDeathSignal = 1;
    private const int Terminate = 15;

    private const int LogLinesKept = 40;

    /// <summary>True when this process should start the game in a watched child instead of running it.</summary>
    public static bool ShouldWatch =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(WatchedVariable) != "1" && Environment.ProcessPath is not null;

    /// <summary>
    /// The executable's first step: a windowed start on Linux becomes the watcher of a child that runs the game,
    /// decided from the bare arguments, so the watcher loads none of the game, not even its command line (the
    /// child checks the options and reports a bad one itself). Null when this process runs the game.
    /// </summary>
    public static int? TryWatch(string[] args)
    {
        if (!ShouldWatch || WatchArguments.Read(args) is not { } watched)
        {
            return null;
        }

        return Run(Self(args), () => Engine.Storage.PlayerFolders.StateFolder(watched.SettingsDir), watched.Record);
    }

    /// <summary>This executable again with the same arguments, marked as watched.</summary>
    public static ProcessStartInfo Self(string[] args)
    {
        var path = Environment.ProcessPath!;
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment[WatchedVariable] = "1";
        start.Environment[WatcherVariable] = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return start;
    }

    /// <summary>Runs the child to its end; answers its exit code, or 3 after writing a crash report (naming the recording being made, if any) when a signal ended it.</summary>
    public static int Run(ProcessStartInfo start, string stateFolder, string? recording = null) => Run(start, () => stateFolder, recording);

    /// <summary>As <see cref="Run(ProcessStartInfo, string, string?)"/>, the state folder found only once a report is written.</summary>
    public static int Run(ProcessStartInfo start, Func<string> findStateFolder, string? recording)
    {
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} could not be started.");
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => PassOn(context, child, 15));
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, context => PassOn(context, child, 1));

        // Ctrl+C reaches the child as well; a second interrupt asks it to quit the same way.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => PassOn(context, child, 2));
        child.WaitForExit();
        var code = child.ExitCode;
        if (code <= 128)
        {
            return code;
        }

        if (code - 128 is 1 or 2 or 9 or 15)
        {
            Console.Error.WriteLine($"The game was ended from outside, by signal {code - 128} ({SignalName(code - 128)}).");
            return code;
        }

        var what = $"The game ended on signal {code - 128} ({SignalName(code - 128)}) inside native code.";
        var stateFolder = findStateFolder();
        var path = CrashReport.Write(stateFolder, what, LastLogLines(stateFolder), recording);
        Console.Error.WriteLine(path is null ? what : $"{what}{Environment.NewLine}The report is in {path}");
        return 3;
    }

    /// <summary>
    /// In the watched child: when the watcher ends, even by a kill that it cannot handle, the system sends this
    /// process the terminate signal, and the game quits as on any other request; a watcher already gone asks at once.
    /// </summary>
    public static void FollowWatcher()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(WatcherVariable) is not { } watcher)
        {
            return;
        }

        _ = ParentDeathSignal(SetParentDeathSignal, Terminate);
        if (ParentId().ToString(System.Globalization.CultureInfo.InvariantCulture) != watcher)
        {
            _ = Kill(Environment.ProcessId, Terminate);
        }
    }

    private static void PassOn(PosixSignalContext context, Process child, int signal)
    {
        context.Cancel = true;
        if (!child.HasExited)
        {
            _ = Kill(child.Id, signal);
        }
    }

    private static string SignalName(int signal) => signal switch
    {
        4 => "illegal instruction",
        6 => "abort",
        7 => "bus error",
        8 => "arithmetic error",
        1 => "hang-up",
        2 => "interrupt",
        9 => "killed",
        15 => "terminate",
        11 => "segmentation fault",
        _ => "signal",
    };

    private static string[] LastLogLines(string stateFolder)
    {
        var log = NewestLog(stateFolder);
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var lines = new Queue<string>(LogLinesKept);
            for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            {
                if (lines.Count == LogLinesKept)
                {
                    lines.Dequeue();
                }

                lines.Enqueue(line);
            }

            return [.. lines];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [$"(the log {log} could not be read: {exception.Message})"];
        }
    }

    /// <summary>The log file written last: after a roll-over the current lines are in a numbered file, not in the first.</summary>
    private static string NewestLog(string stateFolder)
    {
        var first = Path.Combine(stateFolder, GameLog.FileName);
        try
        {
            var pattern = Path.GetFileNameWithoutExtension(GameLog.FileName) + "*" + Path.GetExtension(GameLog.FileName);
            return new DirectoryInfo(stateFolder).GetFiles(pattern).OrderByDescending(file => file.LastWriteTimeUtc).FirstOrDefault()?.FullName ?? first;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return first;
        }
    }

    [LibraryImport("libc", EntryPoint = "prctl", SetLastError = true)]
    private static partial int ParentDeathSignal(int option, int signal);

    [LibraryImport("libc", EntryPoint = "getppid")]
    private static partial int ParentId();

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int process, int signal);
}
