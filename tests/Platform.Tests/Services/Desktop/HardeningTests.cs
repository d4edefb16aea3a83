/*
 * Checks how text and paths from outside are handled before they reach the log, the link opener or
 * the font loader. Log messages must stay on one line, and unreadable values are quoted in a short
 * form with their length. A link with a leading blank is refused, and fonts come from a fixed set
 * of places. Only the log test writes files, in a temporary folder.
 */
using Tilestack.App;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class HardeningTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_control_character_in_a_message_cannot_forge_a_log_line()
    {
        var console = new StringWriter();
        using (var log = new FileLog(_folder.Path, console))
            ((ILog)log).Warning("Data folder /tmp/x\n2026-01-01 00:00:00.000 [Error] forged\r\tend\u0007\u2028");

        string[] lines = File.ReadAllLines(_folder.Combine(FileLog.FileName));
        Assert.Single(lines);
        // Line breaks, the tab, the bell and U+2028 each arrive as visible escapes: the newline
        // becomes a backslash and an "n". The doubled backslashes here stand for single ones in
        // the file.
        Assert.EndsWith("[Warning] Data folder /tmp/x\\n2026-01-01 00:00:00.000 [Error] forged\\r\\tend\\u0007\\u2028", lines[0]);
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("garbage", "\"garbage\" (7 characters)")]
    [InlineData("", "\"\" (0 characters)")]
    [InlineData("a\nb", "\"a\\nb\" (3 characters)")]
    public void A_short_unreadable_value_is_shown_whole_with_its_length(string value, string shown) =>
        Assert.Equal(shown, LogText.Excerpt(value));

    [Fact]
    public void A_long_unreadable_value_is_cut_to_a_prefix_with_its_length()
    {
        // Seven characters repeated 3000 times make 21,000, far more than an excerpt shows.
        string value = string.Concat(Enumerable.Repeat("+1-3-75", 3000));

        string shown = LogText.Excerpt(value);

        // The length is that of the whole value and not of the prefix, so a reader can tell how
        // much was cut.
        Assert.Equal($"\"{value[..LogText.ExcerptLength]}\"… ({value.Length} characters)", shown);
    }

    [Theory]
    [InlineData(" https://example.org")]
    [InlineData("\thttps://example.org")]
    [InlineData(" -x")]
    [InlineData("\u00a0market://details?id=x")]
    public void A_link_that_starts_with_a_blank_is_refused(string url)
    {
        // A non-null result is a refusal. Both calls must refuse, so passing the game's own
        // schemes does not let a leading blank through, whether it is a space, a tab or a no-break
        // space.
        Assert.NotNull(ProcessLinkOpener.Refusal(url));
        Assert.NotNull(ProcessLinkOpener.Refusal(url, ProcessLinkOpener.GameSchemes));
    }

    [Fact]
    public void Fonts_are_looked_for_beside_the_app_and_in_the_system_only()
    {
        string cwd = Directory.GetCurrentDirectory();
        string beside = Path.Combine(AppContext.BaseDirectory, "content", "Fonts", FontFiles.Shipped);

        var candidates = FontFiles.Candidates().ToList();

        // The font shipped beside the app must come first, so that it wins over one installed in
        // the system.
        Assert.Equal(beside, candidates[0]);
        Assert.All(candidates.Skip(1), c => Assert.StartsWith("/usr/share/fonts/", c));
        // A content folder next to the current folder must not be a candidate, because the place
        // the game is started from should not choose its fonts.
        Assert.DoesNotContain(candidates, c => c.StartsWith(Path.GetDirectoryName(cwd)! + Path.DirectorySeparatorChar + "content", StringComparison.Ordinal));
    }
}
