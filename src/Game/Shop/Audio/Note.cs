namespace Tilestack.Game.Shop.Audio;

/// <summary>One sounding voice of a clip.</summary>
/// <param name="Start">Seconds from the clip's start.</param>
/// <param name="Length">Seconds before the release begins.</param>
/// <param name="Frequency">Pitch in hertz at the start (the cut-off for noise).</param>
/// <param name="Wave">The voice's shape.</param>
/// <param name="Gain">Peak level before the clip is scaled.</param>
/// <param name="Envelope">Loudness over time.</param>
public readonly record struct Note(double Start, double Length, double Frequency, Waveform Wave, float Gain, Envelope Envelope)
{
    /// <summary>Pitch reached at the end of <see cref="Length"/>, gliding evenly in pitch; 0 keeps the start pitch.</summary>
    public double EndFrequency { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch (0.01 is about a sixth of a semitone).</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Vibrato speed in hertz.</summary>
    public double VibratoRate { get; init; } = 5.5;

    /// <summary>Seconds from the note's start until it is silent.</summary>
    public double Duration => Length + Envelope.ReleaseTime;
}
