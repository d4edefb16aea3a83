/*
 * Checks how the command line parser reads the multisampling and frame-measuring options, and that
 * the help text lists both. An option that is not given stays null, which keeps it distinct from
 * an explicit off.
 */
using Tilestack.App.Options;

namespace Tilestack.Platform.Tests.Desktop;

public class MeasureAndMsaaOptionsTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData(true, null, "--msaa", "on")]
    [InlineData(false, null, "--msaa=off")]
    [InlineData(null, 300, "--measure-frames", "300")]
    [InlineData(true, 1, "--msaa", "on", "--level", "349", "--measure-frames=1")]
    public void ReadsMultisamplingAndFrameMeasuring(bool? msaa, int? frames, params string[] args)
    {
        // The rows mix the two spellings, value as the next argument and value after an equals
        // sign; the last row puts another option between them.
        var parsed = OptionsParser.Parse(args);
        Assert.True(parsed.IsValid, parsed.Error);
        Assert.Equal((msaa, frames), (parsed.Options.Msaa, parsed.Options.MeasureFrames));
    }

    [Theory]
    [InlineData("--msaa needs on or off, not 'yes'", "--msaa", "yes")]
    [InlineData("--msaa needs a value", "--msaa")]
    [InlineData("--measure-frames needs a number of frames from 1, not '0'", "--measure-frames", "0")]
    [InlineData("--measure-frames needs a number of frames from 1, not '-3'", "--measure-frames", "-3")]
    public void RefusesBadValues(string error, params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        Assert.False(parsed.IsValid);
        // Only the start is compared, so the message may go on after the quoted value.
        Assert.StartsWith(error, parsed.Error);
    }

    [Fact]
    public void HelpListsBoth()
    {
        Assert.Contains("--msaa on|off", HelpText.Text);
        Assert.Contains("--measure-frames N", HelpText.Text);
    }
}
