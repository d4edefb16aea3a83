namespace Tilestack.Game.Shop.Audio;

/// <summary>The sounds of results and rewards: stars, the win and the loss, coins, the daily chime.</summary>
internal static class RewardEffects
{
    /// <summary>A twinkle: a tone sweeping up an octave that rings on as a bell.</summary>
    public static Mixdown AddStar()
    {
        var mix = new Mixdown(0.38);
        mix.Add(new Note(0, 0.1, 1175, Waveform.Sine, 0.7f, new Envelope(0.01, 0, 1f, 0.03)) { EndFrequency = 2350 });
        mix.Add(new Note(0, 0.1, 2350, Waveform.Sine, 0.15f, new Envelope(0.01, 0, 1f, 0.03)) { EndFrequency = 4700 });
        Timbre.Bell(mix, 0.1, 2350, 0.6f, 0.06);
        return mix;
    }

    /// <summary>A rising fanfare: a quick arpeggio to the octave, held with a chord under it.</summary>
    public static Mixdown Win()
    {
        var mix = new Mixdown(1.45);
        string[] climb = ["C5", "E5", "G5"];
        for (int i = 0; i < climb.Length; i++)
            Timbre.Horn(mix, i * 0.12, 0.1, Pitch.Of(climb[i]), 0.55f);
        Timbre.Horn(mix, 0.36, 0.75, Pitch.Of("C6"), 0.7f, vibrato: 0.006);
        Timbre.Horn(mix, 0.36, 0.75, Pitch.Of("G5"), 0.3f);
        Timbre.Horn(mix, 0.36, 0.75, Pitch.Of("E5"), 0.3f);
        mix.Add(new Note(0.36, 0.75, Pitch.Of("C3"), Waveform.Triangle, 0.5f, new Envelope(0.01, 0.4, 0.4f, 0.25)));
        Timbre.Bell(mix, 0.36, Pitch.Of("C7"), 0.2f, 0.12);
        return mix;
    }

    /// <summary>A falling phrase: three steps down a semitone each, the last one long and sagging.</summary>
    public static Mixdown Lose()
    {
        var mix = new Mixdown(1.5);
        string[] fall = ["G4", "F#4", "F4"];
        for (int i = 0; i < fall.Length; i++)
            Timbre.Horn(mix, i * 0.28, 0.22, Pitch.Of(fall[i]), 0.6f);
        double last = Pitch.Of("E4");
        Timbre.Horn(mix, 0.84, 0.5, last, 0.65f, vibrato: 0.02);
        mix.Add(new Note(0.84, 0.5, last, Waveform.Triangle, 0.2f, new Envelope(0.02, 0.3, 0.5f, 0.1)) { EndFrequency = last * 0.94 });
        mix.Add(new Note(0, 1.2, Pitch.Of("C3"), Waveform.Sine, 0.3f, new Envelope(0.05, 0.8, 0.3f, 0.2)));
        return mix;
    }

    /// <summary>A coin: a short square blip and a higher one that rings out, a fourth apart.</summary>
    public static Mixdown Bonus()
    {
        var mix = new Mixdown(0.5);
        mix.Add(new Note(0, 0.07, Pitch.Of("B5"), Waveform.Square, 0.5f, Envelope.Held(0.002, 0.005)));
        mix.Add(new Note(0.075, 0.05, Pitch.Of("E6"), Waveform.Square, 0.5f, new Envelope(0.002, 0.14, 0f, 0.3)));
        return mix;
    }

    /// <summary>A calm notification: four bells up a C major chord, the last one left to ring.</summary>
    public static Mixdown Daily()
    {
        var mix = new Mixdown(1.3);
        string[] chime = ["G5", "C6", "E6", "G6"];
        for (int i = 0; i < chime.Length; i++)
            Timbre.Bell(mix, i * 0.14, Pitch.Of(chime[i]), 0.7f, i == chime.Length - 1 ? 0.22 : 0.12);
        mix.Add(new Note(0.42, 0.5, Pitch.Of("C5"), Waveform.Sine, 0.25f, new Envelope(0.05, 0.3, 0.3f, 0.3)));
        return mix;
    }
}
