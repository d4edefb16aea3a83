namespace Tilestack.Game.Shop.Audio;

/// <summary>The sounds of the board: a tile picked up, a triple matched, a holder with no room.</summary>
internal static class TileEffects
{
    /// <summary>A soft wooden tock: a short falling tone over a dull puff of noise.</summary>
    public static Mixdown FlipCard()
    {
        var mix = new Mixdown(0.08);
        mix.Add(new Note(0, 0.03, 820, Waveform.Sine, 1f, Envelope.Pluck(0.022)) { EndFrequency = 520 });
        mix.Add(new Note(0, 0.02, 1640, Waveform.Triangle, 0.25f, Envelope.Pluck(0.01)));
        mix.Add(new Note(0, 0.01, 2500, Waveform.Noise, 0.35f, Envelope.Pluck(0.006)));
        return mix;
    }

    /// <summary>A bright two-bell chime, the second a fifth above the first.</summary>
    public static Mixdown MatchCard()
    {
        var mix = new Mixdown(0.5);
        Timbre.Bell(mix, 0, Pitch.Of("C6"), 0.8f, 0.09);
        Timbre.Bell(mix, 0.07, Pitch.Of("G6"), 0.9f, 0.11);
        return mix;
    }

    /// <summary>The special match: a quick run of four bells up an E major chord over a shimmer.</summary>
    public static Mixdown MatchJoker()
    {
        var mix = new Mixdown(0.6);
        string[] run = ["E6", "G#6", "B6", "E7"];
        for (int i = 0; i < run.Length; i++)
            Timbre.Bell(mix, i * 0.055, Pitch.Of(run[i]), 0.6f + i * 0.1f, i == run.Length - 1 ? 0.12 : 0.06);
        mix.Add(new Note(0.05, 0.25, 9000, Waveform.Noise, 0.08f, new Envelope(0.08, 0.1, 0f, 0.1)));
        return mix;
    }

    /// <summary>A low double buzz, two slightly out-of-tune tones beating against each other.</summary>
    public static Mixdown NoMatch()
    {
        var mix = new Mixdown(0.4);
        double[] starts = [0, 0.19];
        foreach (double start in starts)
        {
            var envelope = Envelope.Held(0.008, 0.04, 0.9f);
            mix.Add(new Note(start, 0.13, 110, Waveform.Square, 0.5f, envelope) { EndFrequency = 104 });
            mix.Add(new Note(start, 0.13, 116.5, Waveform.Saw, 0.35f, envelope) { EndFrequency = 110 });
        }
        return mix;
    }
}
