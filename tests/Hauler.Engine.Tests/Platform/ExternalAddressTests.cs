/*
 * Checks that ExternalAddress hands a web address to the platform's own opener as a single
 * argument and refuses other text. Each test builds an ExternalAddress from a platform, a search
 * path and a RecordingLauncher, which notes the start request without starting a process. The
 * constructor puts an xdg-open file into a temporary folder, and the Linux cases find it only when
 * that folder is given as an absolute path. Reasons for a refusal are read back from the captured
 * log.
 */
using System.Diagnostics;
using Hauler.Engine.Platform;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Platform;

[Collection("ProcessState")]
public sealed class ExternalAddressTests : IDisposable
{
    private readonly TempFolder bin = new();
    private readonly LogCapture log = new();
    private readonly RecordingLauncher launcher = new();

    /// <summary>
    /// The file can be empty because the search only has to find its name. xUnit builds a new
    /// instance for each test case, so each case gets its own folder, log and launcher.
    /// </summary>
    public ExternalAddressTests() => File.WriteAllText(bin.Combine("xdg-open"), "");

    public void Dispose()
    {
        log.Dispose();
        bin.Dispose();
    }

    /// <summary>
    /// The canonical form has scheme and host in lower case, a slash for an empty path, the path's
    /// own case kept, and space, quote and backtick percent-encoded. The text $(id) stays as
    /// written, which is why the test also requires that no shell is used.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://example.com/store?id=hauler&page=1#top", "https://example.com/store?id=hauler&page=1#top")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("https://example.com/\"$(id)`", "https://example.com/%22$(id)%60")]
    public void A_web_address_is_passed_to_xdg_open_as_one_canonical_argument(string url, string argument)
    {
        var opener = new ExternalAddress(OperatingPlatform.Linux, bin.Path, launcher);

        Assert.True(opener.Open(url));

        var started = Assert.Single(launcher.Started);
        Assert.Equal(bin.Combine("xdg-open"), started.FileName);
        Assert.Equal([argument], started.ArgumentList);
        Assert.False(started.UseShellExecute);
        // ProcessStartInfo takes either Arguments or ArgumentList; Process.Start throws when both
        // are filled.
        Assert.Empty(started.Arguments);
    }

    /// <summary>
    /// On Unix, .NET parses "/etc/passwd" as an absolute file address, so asking only for an
    /// absolute address would let it through. The scheme has to be checked as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("store/page")]
    [InlineData("//example.com/page")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>x</b>")]
    [InlineData("mailto:player@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://x; rm -rf /")]
    [InlineData("https://example.com\n--help")]
    [InlineData("http:example.com")]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_reason(string url)
    {
        var opener = new ExternalAddress(OperatingPlatform.Linux, bin.Path, launcher);

        Assert.False(opener.Open(url));

        Assert.Empty(launcher.Started);
        Assert.StartsWith("Not opening", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Windows_and_macOS_start_their_openers_directly()
    {
        // The search path is null because these two openers are not looked up on it.
        new ExternalAddress(OperatingPlatform.Windows, null, launcher).Open("https://example.com/");
        new ExternalAddress(OperatingPlatform.MacOS, null, launcher).Open("https://example.com/");

        Assert.Collection(
            launcher.Started,
            windows =>
            {
                // Only the file name is compared, since the folder in front of it depends on the
                // machine.
                Assert.Equal("rundll32.exe", Path.GetFileName(windows.FileName));
                Assert.Equal(["url.dll,FileProtocolHandler", "https://example.com/"], windows.ArgumentList);
                Assert.False(windows.UseShellExecute);
            },
            mac =>
            {
                Assert.Equal("/usr/bin/open", mac.FileName);
                Assert.Equal(["https://example.com/"], mac.ArgumentList);
                Assert.False(mac.UseShellExecute);
            });
    }

    [Fact]
    public void Without_xdg_open_in_an_absolute_path_folder_nothing_starts()
    {
        // The folder that holds xdg-open, named relative to the current folder, does not count.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, bin.Path);
        // The trailing separator adds an empty entry, which Unix shells read as the current
        // folder. The path thus has one relative and one empty entry, and neither may count.
        var opener = new ExternalAddress(OperatingPlatform.Linux, relative + Path.PathSeparator, launcher);

        Assert.False(opener.Open("https://example.com/"));

        Assert.Empty(launcher.Started);
        Assert.Contains("xdg-open", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_launch_that_fails_reports_failure()
    {
        launcher.Succeeds = false;
        var opener = new ExternalAddress(OperatingPlatform.Linux, bin.Path, launcher);

        // The address is valid and xdg-open can be found, so the false has to come from the
        // launcher's result.
        Assert.False(opener.Open("https://example.com/"));
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public bool Succeeds { get; set; } = true;

        /// <summary>
        /// The request is noted before the answer is given, so a failed start is in Started too.
        /// </summary>
        public bool Start(ProcessStartInfo startInfo)
        {
            Started.Add(startInfo);
            return Succeeds;
        }
    }
}
