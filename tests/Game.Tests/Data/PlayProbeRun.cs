using System.Globalization;

namespace Tilestack.Game.Tests.Data;

/// <summary>Runs of tests/PlayProbe on the saved data in a folder, through <see cref="ProbeRun"/>, for a test to read and kill.</summary>
internal static class PlayProbeRun
{
    /// <summary>Starts the probe, playing with random source <paramref name="seed"/>.</summary>
    public static ProbeRun Start(string folder, int seed) => ProbeRun.Start("PlayProbe", folder, seed.ToString(CultureInfo.InvariantCulture));
}
