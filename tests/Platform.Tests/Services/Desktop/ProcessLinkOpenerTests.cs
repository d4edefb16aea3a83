/*
 * Checks how a link is handed to an outside opener program: which start info is built, which links
 * are refused, and what is logged when the program is missing or fails. The first class needs no
 * real opener, since it either only builds the start info or points at a program that does not
 * exist. The second adds the scheme list and runs a small script as the opener. Each test makes
 * its own opener, and where Open is called on a ProcessLinkOpener, the lines in a MemoryLog show
 * what it did.
 */
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class ProcessLinkOpenerTests
{
    [Theory]
    [InlineData("market://details?id=com.tilestack.game")]
    [InlineData("https://example.org/a b?c=1&d=2")]
    [InlineData("https://example.org/'; rm -rf ~; echo '")]
    [InlineData("https://example.org/$(reboot)`id`|cat>x")]
    [InlineData("\"quoted\" link")]
    public void TheLinkIsOneArgumentToXdgOpenWithoutAShell(string url)
    {
        // Open is not called here, so none of these links reaches a program; only the start info
        // is looked at.
        var opener = new ProcessLinkOpener(new MemoryLog());

        var start = opener.CreateStartInfo(url, out string? refusal);

        Assert.NotNull(start);
        Assert.Null(refusal);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // ArgumentList passes the link as one entry, so spaces, quotes and $(...) arrive
        // unchanged. Arguments has to stay empty because Process.Start throws when both are
        // filled.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("-x")]
    [InlineData("--help")]
    [InlineData("https://example.org/\nsecond")]
    public void RefusedLinksAreLoggedAndNothingStarts(string url)
    {
        var log = new MemoryLog();
        // Were anything started, it would be this missing program, and the log would say it did not start.
        var opener = new ProcessLinkOpener(log, "/nonexistent/tilestack-test-opener");

        Assert.Null(opener.CreateStartInfo(url, out string? refusal));
        opener.Open(url);

        // One line for the two calls: asking for the start info and then opening must not report
        // the refusal twice.
        string line = Assert.Single(log.Lines);
        Assert.Equal($"Link not opened ({refusal}).", line);
    }

    [Fact]
    public void AMissingOpenerIsLoggedAndSurvived()
    {
        var log = new MemoryLog();
        var opener = new ProcessLinkOpener(log, "/nonexistent/tilestack-test-opener");

        opener.Open("https://example.org/");

        // Getting this far already shows that Open did not let the failed start escape as an
        // exception.
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("Link https://example.org/ could not be opened: /nonexistent/tilestack-test-opener did not start", line);
    }

    [Fact]
    public void TheRecordingOpenerKeepsTheLinks()
    {
        var opener = new RecordingLinkOpener();
        opener.Open("market://details?id=com.tilestack.game");
        opener.Open("https://example.org/");

        Assert.Equal(["market://details?id=com.tilestack.game", "https://example.org/"], opener.Opened);
    }
}

public sealed class ProcessLinkOpenerSchemeTests : IDisposable
{
    private readonly Tilestack.Platform.Tests.Services.TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null refusal means the link may be opened. HTTP in capitals passes, so case does not
    /// matter, and a link without a scheme gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.tilestack.game", null)]
    [InlineData("https://example.org/", null)]
    [InlineData("HTTP://example.org/", null)]
    [InlineData("file:///etc/passwd", "the link's scheme 'file' is not one the game opens")]
    [InlineData("javascript:alert(1)", "the link's scheme 'javascript' is not one the game opens")]
    [InlineData("/usr/bin/xterm", "the link has no scheme")]
    [InlineData("\"quoted\" link", "the link has no scheme")]
    public void With_the_game_schemes_only_its_store_and_web_links_are_opened(string url, string? refusal) =>
        Assert.Equal(refusal, ProcessLinkOpener.Refusal(url, ProcessLinkOpener.GameSchemes));

    [Fact]
    public void An_opener_that_finds_no_handler_costs_one_log_line_and_its_own_output_stays_off_the_terminal()
    {
        // Stands in for xdg-open on a machine where nothing handles market: links.
        string opener = _folder.Combine("opener");
        // The reason goes to stderr and "noise" to stdout: the log line asserted at the end must
        // hold the first and not the second.
        File.WriteAllText(opener, "#!/bin/sh\necho \"no method available for opening '$1'\" >&2\necho noise\nexit 4\n");
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        MemoryLog log;
        // A script just written can be "busy" for a moment while another test's process starts; try again then.
        for (int attempt = 0; ; attempt++)
        {
            // A fresh log for each attempt keeps a "busy" line from an earlier one out of the
            // single-line check.
            log = new MemoryLog();
            new ProcessLinkOpener(log, opener, ProcessLinkOpener.GameSchemes).Open("market://details?id=com.tilestack.game");
            // The opener runs on its own; its end is awaited here, bounded.
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
            while (log.Lines.Count == 0 && DateTime.UtcNow < until) Thread.Sleep(20);
            // Attempts run from 0 to 3, so there are four at most. A log still empty after 20
            // seconds also ends the loop, and Assert.Single then fails.
            if (attempt == 3 || !log.Lines.Any(l => l.Contains("busy", StringComparison.OrdinalIgnoreCase))) break;
        }
        string line = Assert.Single(log.Lines);
        Assert.Equal($"Link market://details?id=com.tilestack.game was not opened: {opener} found nothing to open it with " +
                     "(exit 4: no method available for opening 'market://details?id=com.tilestack.game').", line);
    }
}
