/*
 * Checks that --replay is tested against the disk while the arguments are parsed: a missing file
 * is an option error, and an existing one comes back as a full path even when given relative to
 * the current directory.
 */
using Tilestack.App.Options;

namespace Tilestack.Platform.Tests.Desktop;

public class ReplayOptionTests
{
    [Fact]
    public void A_replay_file_that_is_not_there_is_an_option_error_and_one_that_is_comes_as_a_full_path()
    {
        string missing = Path.Combine(Path.GetTempPath(), "no-such-game-" + Guid.NewGuid().ToString("N") + ".replay");
        var refused = OptionsParser.Parse(["--replay", missing]);
        Assert.False(refused.IsValid);
        Assert.Equal($"--replay needs a replay file, and there is no file '{missing}'", refused.Error);

        // GetTempFileName also creates the file, which the existence check needs.
        string file = Path.GetTempFileName();
        try
        {
            string relative = Path.GetRelativePath(Environment.CurrentDirectory, file);
            var parsed = OptionsParser.Parse([$"--replay={relative}"]);
            // Passing the error as the message makes a failure show the parser's own reason.
            Assert.True(parsed.IsValid, parsed.Error);
            Assert.Equal(file, parsed.Options.Replay);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
