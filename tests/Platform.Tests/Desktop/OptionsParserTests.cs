/*
 * Checks how launch arguments become a LaunchOptions value or an error. The parsing tests hand an
 * argument array to OptionsParser.Parse and read IsValid, Options or Error from the result, so bad
 * input is expected back as text and not as an exception. A final test ties the help text to the
 * option names. No state is shared, so the tests can run in any order.
 */
using Tilestack.App.Options;

namespace Tilestack.Platform.Tests.Desktop;

public class OptionsParserTests
{
    [Fact]
    public void NoArgumentsOpenTheGameWithDefaults()
    {
        var parsed = OptionsParser.Parse([]);
        Assert.True(parsed.IsValid);
        // The expected value is a fresh instance, so this passes only while LaunchOptions compares
        // by value and Parse changes none of its defaults.
        Assert.Equal(new LaunchOptions(), parsed.Options);
        Assert.False(parsed.Options.IsScripted);
    }

    [Fact]
    public void ReadsEveryOptionInBothForms()
    {
        var o = OptionsParser.Parse(["--gallery", "--data-dir", "/tmp/d", "--screenshot=out/a.png", "--after", "2.5",
            "--script", "route.txt", "--quit-after=9", "--window", "1000x600"]).Options;
        Assert.True(o.Gallery);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("out/a.png", o.Screenshot);
        Assert.Equal(2.5f, o.ScreenshotAfter);
        Assert.Equal("route.txt", o.Script);
        Assert.Equal(9f, o.QuitAfter);
        Assert.Equal((1000, 600), (o.WindowWidth, o.WindowHeight));
        Assert.True(o.IsScripted);
    }

    [Theory]
    [InlineData(12, null, false, "--level", "12")]
    [InlineData(null, 3, false, "--daily=3")]
    [InlineData(null, null, true, "--tile-themes")]
    public void ReadsTheDeveloperViews(int? level, int? daily, bool themes, params string[] args)
    {
        var o = OptionsParser.Parse(args).Options;
        // Comparing the three together also proves that choosing one view leaves the other two
        // unset.
        Assert.Equal((level, daily, themes), (o.Level, o.Daily, o.TileThemes));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--gallery", "--help")]
    public void AsksForHelp(params string[] args) => Assert.True(OptionsParser.Parse(args).Options.Help);

    /// <summary>
    /// Some rows are well formed yet refused: NaN parses as a float but is no duration, --after 2
    /// lacks the --screenshot it depends on, and --level 4 with --gallery asks for two views at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unexpected argument 'level3'", "level3")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--screenshot needs a value", "--screenshot=")]
    [InlineData("--after needs seconds", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("--after needs seconds", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("--quit-after needs seconds", "--quit-after", "NaN")]
    [InlineData("--window needs a size like 540x960", "--window", "540")]
    [InlineData("--window needs a size like 540x960", "--window", "0x600")]
    [InlineData("--window needs a size like 540x960", "--window", "-5x600")]
    [InlineData("--after goes with --screenshot", "--after", "2")]
    [InlineData("--level needs a level number from 1", "--level", "0")]
    [InlineData("--daily needs a level number from 1", "--daily", "two")]
    [InlineData("choose one of", "--level", "4", "--gallery")]
    public void RejectsWhatItDoesNotUnderstand(string error, params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        Assert.False(parsed.IsValid);
        // Only the start is compared, so a message may go on to list choices without breaking the
        // row.
        Assert.StartsWith(error, parsed.Error);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        // This list is kept by hand: a new option is not checked here until its name is added.
        foreach (var option in new[] { "--help", "--data-dir", "--gallery", "--window", "--screenshot", "--after", "--script", "--quit-after", "--level", "--daily", "--tile-themes" })
            Assert.Contains(option, HelpText.Text);
    }
}
