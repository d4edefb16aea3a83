namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// One sample of a periodic wave at a phase given in cycles (0 to 1). The square and the saw are
/// smoothed at their jumps so their overtones above the sample rate do not fold back as hiss.
/// </summary>
internal static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0 inclusive to 1 exclusive.</param>
    /// <param name="step">Cycles advanced per sample (frequency / sample rate).</param>
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => SineTable.At(phase),
        Waveform.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
        Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        _ => 0,
    };

    // Polynomial correction around a jump of the naive wave (one sample either side).
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
