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
        var opener = new ProcessLinkOpener(new MemoryLog());

        var start = opener.CreateStartInfo(url, out string? refusal);

        Assert.NotNull(start);
        Assert.Null(refusal);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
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

        string line = Assert.Single(log.Lines);
        Assert.Equal($"Link not opened ({refusal}).", line);
    }

    [Fact]
    public void AMissingOpenerIsLoggedAndSurvived()
    {
        var log = new MemoryLog();
        var opener = new ProcessLinkOpener(log, "/nonexistent/tilestack-test-opener");

        opener.Open("https://example.org/");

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
