/*
 * Checks where the window placement is stored and how it is written and read. DefaultPath works
 * out the path from environment values, Write saves a placement there, and Read returns one or
 * null. The log separates the two kinds of null: a missing file is normal and stays silent, while
 * an unusable one leaves a single line. Tests that touch the disk use uniquely named paths and
 * remove them afterwards.
 */
using Tilestack.Platform.Raylib.Window;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Desktop;

public class WindowPlacementTests
{
    [Theory]
    [InlineData("/cfg", "/home/a", "/cfg/tilestack/window.json")]
    [InlineData(null, "/home/a", "/home/a/.config/tilestack/window.json")]
    [InlineData("relative/cfg", "/home/a", "/home/a/.config/tilestack/window.json")]
    [InlineData(null, null, null)]
    public void The_file_lives_in_the_XDG_config_folder(string? configHome, string? home, string? expected)
    {
        // The variables come through a lookup function, so the test never changes the real
        // environment of the process. A relative XDG_CONFIG_HOME is passed over in favour of HOME,
        // and with neither set there is no path.
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, ["HOME"] = home };
        Assert.Equal(expected, WindowPlacement.DefaultPath(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void A_written_placement_reads_back_and_a_missing_file_is_quietly_none()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tilestack-wp-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "tilestack", WindowPlacement.FileName);
        var log = new MemoryLog();
        try
        {
            Assert.Null(WindowPlacement.Read(path, log));
            // Neither folder above the file exists yet, so Write has to create them. The negative
            // x must survive the round trip, as a window can stand left of the main display.
            new WindowPlacement(600, 1000, -1200, 40).Write(path, log);
            Assert.Equal(new WindowPlacement(600, 1000, -1200, 40), WindowPlacement.Read(path, log));
            // One log serves all three calls, so this covers the missing file as well as the write
            // and the second read.
            Assert.Empty(log.Lines);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The second row changes the key order, spacing and line ending and adds an unknown key, none
    /// of which may matter.
    /// </summary>
    [Theory]
    [InlineData("{\"width\":600,\"height\":1000,\"x\":-1200,\"y\":40}\n")]
    [InlineData(" {\n  \"y\" : 40 , \"x\":-1200,\"height\":1000,\"width\":600, \"monitor\": 2 }\r\n")]
    public void A_file_written_by_hand_reads_as_well_as_the_games_own(string text) => WithFile(text, (path, log) =>
    {
        Assert.Equal(new WindowPlacement(600, 1000, -1200, 40), WindowPlacement.Read(path, log));
        Assert.Empty(log.Lines);
    });

    /// <summary>
    /// Being valid JSON isn't enough: a fraction, a zero size, a missing key or a second value
    /// after the object is refused too. 99999999 fits an int but is refused as a size, while
    /// 99999999999 doesn't fit one at all.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"width\":540}")]
    [InlineData("{\"width\":\"wide\",\"height\":960,\"x\":0,\"y\":0}")]
    [InlineData("{\"width\":0,\"height\":960,\"x\":0,\"y\":0}")]
    [InlineData("{\"width\":540,\"height\":99999999,\"x\":0,\"y\":0}")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("{\"width\":540.5,\"height\":960,\"x\":0,\"y\":0}")]
    [InlineData("{\"width\":540,\"height\":960,\"x\":0,\"y\":0} {}")]
    [InlineData("{\"width\":540,\"height\":960,\"x\":0,\"y\":0")]
    [InlineData("{\"width\":540 \"height\":960,\"x\":0,\"y\":0}")]
    [InlineData("{\"width\":99999999999,\"height\":960,\"x\":0,\"y\":0}")]
    public void An_unreadable_file_gives_the_default_window_with_a_log_line_and_is_left_alone(string text) => WithFile(text, (path, log) =>
    {
        Assert.Null(WindowPlacement.Read(path, log));
        var line = Assert.Single(log.Lines);
        Assert.Contains("Window settings " + path, line);
        Assert.Contains("the window opens at its default size", line);
        // Reading must not repair or replace the file, so a user's mistake stays there to be
        // corrected.
        Assert.Equal(text, File.ReadAllText(path));
    });

    // A placement file holding the text, read by the check and removed afterwards.
    private static void WithFile(string text, Action<string, MemoryLog> check)
    {
        string path = Path.Combine(Path.GetTempPath(), "tilestack-wp-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            File.WriteAllText(path, text);
            check(path, new MemoryLog());
        }
        finally
        {
            // Runs even when the check throws, so a failed assertion leaves no file behind.
            File.Delete(path);
        }
    }
}
