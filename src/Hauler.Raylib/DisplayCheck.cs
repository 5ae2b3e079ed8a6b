using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Hauler.Raylib;

/// <summary>
/// Whether a window can be opened. The bundled window library speaks X11 only, so on Linux a display server
/// must answer at <c>DISPLAY</c> (Xwayland does on Wayland desktops); native window code is never reached
/// without one, since it ends the process when no server answers.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>How long a server may take to let the client in before it counts as not answering.</summary>
    private static readonly TimeSpan HandshakeTime = TimeSpan.FromSeconds(5);

    private const string Advice = "run under an X11 or Wayland desktop (with Xwayland), or under xvfb-run, or use --headless.";

    /// <summary>The verdict for this process's environment.</summary>
    public static DisplayVerdict Current() => Decide(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("DISPLAY"),
        Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
        X11Opens);

    /// <summary>Decides from the environment; <paramref name="answers"/> says whether an X server answers at a display name.</summary>
    public static DisplayVerdict Decide(bool needsX11, string? display, string? waylandDisplay, Func<string, bool> answers)
    {
        if (!needsX11)
        {
            return new DisplayVerdict(true, string.Empty);
        }

        if (string.IsNullOrEmpty(display))
        {
            return new DisplayVerdict(false, string.IsNullOrEmpty(waylandDisplay)
                ? $"Hauler needs an X11 display; DISPLAY is not set: {Advice}"
                : $"Hauler needs an X11 display; only WAYLAND_DISPLAY ({waylandDisplay}) is set, and Xwayland is not running: {Advice}");
        }

        return answers(display)
            ? new DisplayVerdict(true, string.Empty)
            : new DisplayVerdict(false, $"Hauler needs an X11 display; none answered at {display} or let it in (is XAUTHORITY right?): {Advice}");
    }

    /// <summary>
    /// True when the display opens as the window library will open it: a connection through the X library, with
    /// the authorisation it finds, answered by the server within a few seconds. Without the X library, a socket
    /// that accepts a connection has to do.
    /// </summary>
    public static bool X11Opens(string display)
    {
        try
        {
            var open = Task.Run(() =>
            {
                var connection = OpenDisplay(display);
                if (connection != IntPtr.Zero)
                {
                    _ = CloseDisplay(connection);
                }

                return connection != IntPtr.Zero;
            });

            // A server that takes the connection and never answers would hold the library's call forever.
            return open.Wait(HandshakeTime) && open.Result;
        }
        catch (AggregateException exception) when (exception.InnerException is DllNotFoundException or EntryPointNotFoundException)
        {
            return X11Answers(display);
        }
    }

    /// <summary>True when an X server accepts a connection at the display name (":99", "host:0.0", "unix:1").</summary>
    public static bool X11Answers(string display)
    {
        if (!TryParse(display, out var host, out var number))
        {
            return false;
        }

        try
        {
            if (host.Length == 0 || host == "unix")
            {
                var socketPath = $"/tmp/.X11-unix/X{number}";
                return Connects(AddressFamily.Unix, new UnixDomainSocketEndPoint(socketPath))
                    || (OperatingSystem.IsLinux() && Connects(AddressFamily.Unix, new UnixDomainSocketEndPoint("\0" + socketPath)));
            }

            using var client = new TcpClient();
            return client.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception exception) when (exception is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Splits "host:number.screen" into its host (empty for the local machine) and display number.</summary>
    public static bool TryParse(string display, out string host, out int number)
    {
        var colon = display.LastIndexOf(':');
        host = colon < 0 ? string.Empty : display[..colon];
        number = 0;
        if (colon < 0)
        {
            return false;
        }

        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out number) && number < 60000;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    private static bool Connects(AddressFamily family, System.Net.EndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(family, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
