using System.Globalization;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// One run of tests/PlayProbe on the saved data in a folder, through <see cref="ProbeRun"/>: it reads the probe's
/// report until a number of completed writes, kills it with SIGKILL and keeps what it had written to the pipe by then.
/// </summary>
internal sealed class PlayProbeRun
{
    private PlayProbeRun(List<string> lines, string errors)
    {
        Lines = lines;
        Errors = errors;
    }

    /// <summary>Every line the probe printed, the last one possibly cut short by the kill.</summary>
    public List<string> Lines { get; }
    public string Errors { get; }

    /// <summary>Starts the probe, playing with random source <paramref name="seed"/>, for the test to read and kill.</summary>
    public static ProbeRun Start(string folder, int seed) => ProbeRun.Start("PlayProbe", folder, seed.ToString(CultureInfo.InvariantCulture));

    public static PlayProbeRun KillAfter(string folder, int seed, int completedWrites)
    {
        using var probe = Start(folder, seed);
        probe.KillAfter("done ", completedWrites);
        return new PlayProbeRun(probe.Lines.ToList(), probe.Errors);
    }
}
