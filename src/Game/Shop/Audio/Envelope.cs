namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// Loudness over a note's life: a linear attack, an exponential fall towards the sustain level, and
/// a linear release after the note's length, so every note ends at exactly zero.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Time constant in seconds of the fall to <paramref name="Sustain"/>; 0 holds full level.</param>
/// <param name="Sustain">Level the fall settles at, 0 to 1.</param>
/// <param name="Release">Seconds of fade after the note's length.</param>
public readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    // A release shorter than this would end a note on a step and click.
    private const double MinRelease = 0.004;

    /// <summary>Struck and left to ring: a fast attack and a fall to silence.</summary>
    public static Envelope Pluck(double decay, double release = 0.02) => new(0.002, decay, 0f, release);

    /// <summary>Held at a level with soft edges, for tones that should sound steady.</summary>
    public static Envelope Held(double attack = 0.005, double release = 0.03, float level = 1f) =>
        new(attack, 0, level, release);

    public double ReleaseTime => Math.Max(Release, MinRelease);
}
