/*
 * Checks that a very long unreadable stored value reaches the log only as a short prefix and its
 * length.
 */
namespace Tilestack.Game.Tests.Data;

public class UnreadableLogTests
{
    private static readonly string Long = "garbage:" + new string('x', 5000);

    [Theory]
    [InlineData("USER_DATA")]
    [InlineData("TIMEGIFT")]
    [InlineData("LEVEL_MAP")]
    [InlineData("THEME_BG")]
    public void A_long_unreadable_value_is_logged_as_a_short_prefix_with_its_length(string key)
    {
        var f = new DataFixture(stored: s => s.SetString(key, Long)).Start();
        f.Hub.CheckMode();

        string line = Assert.Single(f.Log, l => l.Contains($"\"{key}\"") && l.Contains("could not be read"));
        // Long has 8 + 5000 = 5008 characters, and its first 40 are "garbage:" and 32 times x.
        Assert.Contains($"\"{Long[..40]}\"… ({Long.Length} characters)", line);
        Assert.True(line.Length < 400, line.Length.ToString());
    }
}
