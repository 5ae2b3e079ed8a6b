using System.Diagnostics;
using System.Net.Sockets;
using Hauler.Raylib;
using Hauler.Testing;

namespace Hauler.Tests;

/// <summary>
/// Displays that take the connection but never let a client in: the check opens them as the window library would,
/// finds no display, and the built game ends with exit code 2 and one line instead of a crash in native code.
/// </summary>
public sealed class DisplayHandshakeTests
{
    public static TheoryData<string> Servers => new() { "accepts and closes", "accepts and never answers" };

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_server_that_never_lets_the_client_in_is_no_display(string server)
    {
        using var fake = new FakeServer(server == "accepts and closes");
        var clock = Stopwatch.StartNew();

        Assert.False(DisplayCheck.X11Opens(fake.Display));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"the check took {clock.Elapsed}");
    }

    [Fact]
    public async Task The_game_ends_with_one_line_and_exit_code_2_on_a_server_that_closes_at_once()
    {
        using var fake = new FakeServer(closes: true);
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--frames", "30", "--settings-dir", folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = fake.Display;
        using var game = Process.Start(start)!;
        var errors = await game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end");

        Assert.Equal(2, game.ExitCode);
        Assert.Contains($"none answered at {fake.Display}", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder.Path, "crash-*.log"));
    }

    /// <summary>A local X socket whose server takes every connection and then closes it or says nothing.</summary>
    private sealed class FakeServer : IDisposable
    {
        private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        private readonly List<Socket> held = [];
        private readonly string path;

        public FakeServer(bool closes)
        {
            Directory.CreateDirectory("/tmp/.X11-unix");
            var number = 300 + Random.Shared.Next(5000);
            while (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                number++;
            }

            path = $"/tmp/.X11-unix/X{number}";
            Display = $":{number}";
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(8);
            _ = Task.Run(() =>
            {
                try
                {
                    while (true)
                    {
                        var client = listener.Accept();
                        if (closes)
                        {
                            client.Dispose();
                        }
                        else
                        {
                            lock (held)
                            {
                                held.Add(client);
                            }
                        }
                    }
                }
                catch (SocketException)
                {
                    // The listener was closed: the server is done.
                }
                catch (ObjectDisposedException)
                {
                    // The same, seen a moment later.
                }
            });
        }

        public string Display { get; }

        public void Dispose()
        {
            listener.Dispose();
            lock (held)
            {
                held.ForEach(client => client.Dispose());
            }

            File.Delete(path);
        }
    }
}
