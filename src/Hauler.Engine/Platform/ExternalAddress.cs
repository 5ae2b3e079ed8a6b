using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Hauler.Engine.Core;

namespace Hauler.Engine.Platform;

/// <summary>
/// Opens a web address in the player's browser. Only absolute http and https addresses are opened, and never
/// through a shell: the system's opener (xdg-open, open, or the URL protocol handler on Windows) is started
/// directly, with the address, in its canonical escaped form, as its single argument.
/// </summary>
public sealed class ExternalAddress
{
    private readonly OperatingPlatform platform;
    private readonly string? searchPath;
    private readonly IProcessLauncher launcher;

    /// <summary>An opener for <paramref name="platform"/> that finds programs in <paramref name="searchPath"/>.</summary>
    public ExternalAddress(OperatingPlatform platform, string? searchPath, IProcessLauncher launcher)
    {
        ArgumentNullException.ThrowIfNull(launcher);
        this.platform = platform;
        this.searchPath = searchPath;
        this.launcher = launcher;
    }

    /// <summary>The opener of this machine: its platform, its PATH and real processes.</summary>
    public static ExternalAddress ForThisMachine() =>
        new(RunningPlatform.Current, Environment.GetEnvironmentVariable("PATH"), new SystemProcessLauncher());

    /// <summary>Opens <paramref name="url"/>; false (and a log line saying why) when it was refused or failed.</summary>
    public bool Open(string url)
    {
        if (!TryParseWebAddress(url, out var address, out var reason))
        {
            Log.Write($"Not opening \"{url}\": {reason}.");
            return false;
        }

        var startInfo = StartInfoFor(address.AbsoluteUri);
        return startInfo is not null && launcher.Start(startInfo);
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address with a host.</summary>
    public static bool TryParseWebAddress(string? url, [NotNullWhen(true)] out Uri? address, out string reason)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            reason = "it is not an absolute address";
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the scheme \"{parsed.Scheme}\" is not http or https";
            return false;
        }

        if (parsed.Host.Length == 0)
        {
            reason = "it names no host";
            return false;
        }

        address = parsed;
        reason = string.Empty;
        return true;
    }

    private ProcessStartInfo? StartInfoFor(string address)
    {
        var startInfo = platform switch
        {
            OperatingPlatform.Windows => Direct(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.System), "rundll32.exe"),
                "url.dll,FileProtocolHandler"),
            OperatingPlatform.MacOS => Direct("/usr/bin/open"),
            _ => ProgramSearch.Find("xdg-open", searchPath) is { } xdgOpen ? Direct(xdgOpen) : null,
        };
        if (startInfo is null)
        {
            Log.Write($"Not opening \"{address}\": xdg-open is not installed in any folder of PATH.");
            return null;
        }

        startInfo.ArgumentList.Add(address);
        return startInfo;
    }

    private static ProcessStartInfo Direct(string program, params string[] leadingArguments)
    {
        var startInfo = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in leadingArguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        return startInfo;
    }
}
