namespace Tilestack.Game.Shop.Audio;

/// <summary>Instrument-like voices made of several notes, shared by the effects and the tune.</summary>
internal static class Timbre
{
    /// <summary>
    /// A small struck bell: the fundamental and two out-of-tune overtones that die away faster,
    /// which is what makes it sound metallic rather than like a plain beep.
    /// </summary>
    public static void Bell(Mixdown mix, double start, double hz, float gain, double decay)
    {
        mix.Add(new Note(start, decay * 4, hz, Waveform.Sine, gain, Envelope.Pluck(decay)));
        mix.Add(new Note(start, decay * 2, hz * 2.76, Waveform.Sine, gain * 0.35f, Envelope.Pluck(decay * 0.45)));
        mix.Add(new Note(start, decay, hz * 5.4, Waveform.Sine, gain * 0.12f, Envelope.Pluck(decay * 0.2)));
    }

    /// <summary>A music-box tone: mostly fundamental with a touch of octave, gently plucked.</summary>
    public static void MusicBox(Mixdown mix, double start, double length, double hz, float gain)
    {
        var envelope = new Envelope(0.006, 0.45, 0.25f, 0.18);
        mix.Add(new Note(start, length, hz, Waveform.Sine, gain, envelope));
        mix.Add(new Note(start, length, hz * 2, Waveform.Sine, gain * 0.18f, envelope with { Decay = 0.15, Sustain = 0.05f }));
    }

    /// <summary>A brassy lead: a saw softened by a triangle an octave down.</summary>
    public static void Horn(Mixdown mix, double start, double length, double hz, float gain, double vibrato = 0)
    {
        var envelope = new Envelope(0.012, 0.25, 0.6f, 0.06);
        mix.Add(new Note(start, length, hz, Waveform.Saw, gain * 0.45f, envelope) { VibratoDepth = vibrato });
        mix.Add(new Note(start, length, hz, Waveform.Triangle, gain, envelope) { VibratoDepth = vibrato });
    }
}
