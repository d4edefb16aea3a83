namespace Tilestack.Game.Shop.Audio;

/// <summary>The sounds of the interface: buttons, a dialog opening, going back.</summary>
internal static class ButtonEffects
{
    /// <summary>A soft upward bloop, a bubble rising as the dialog comes up.</summary>
    public static Mixdown OpenPopup()
    {
        var mix = new Mixdown(0.2);
        mix.Add(new Note(0, 0.12, 330, Waveform.Sine, 0.9f, new Envelope(0.01, 0.08, 0.2f, 0.05)) { EndFrequency = 760 });
        mix.Add(new Note(0, 0.12, 660, Waveform.Triangle, 0.15f, new Envelope(0.01, 0.05, 0f, 0.05)) { EndFrequency = 1520 });
        return mix;
    }

    /// <summary>A crisp, very short click.</summary>
    public static Mixdown Click()
    {
        var mix = new Mixdown(0.05);
        mix.Add(new Note(0, 0.01, 2100, Waveform.Triangle, 0.8f, Envelope.Pluck(0.007, 0.01)) { EndFrequency = 1800 });
        mix.Add(new Note(0, 0.005, 7000, Waveform.Noise, 0.35f, Envelope.Pluck(0.003, 0.005)));
        return mix;
    }

    /// <summary>The start-a-game button: two quick tones leaping up a fifth, confident and round.</summary>
    public static Mixdown PlayGameBtn()
    {
        var mix = new Mixdown(0.24);
        mix.Add(new Note(0, 0.05, Pitch.Of("C5"), Waveform.Triangle, 0.8f, Envelope.Held(0.004, 0.01)));
        mix.Add(new Note(0.06, 0.06, Pitch.Of("G5"), Waveform.Triangle, 0.9f, new Envelope(0.004, 0.08, 0.2f, 0.08)));
        mix.Add(new Note(0.06, 0.06, Pitch.Of("G6"), Waveform.Sine, 0.2f, Envelope.Pluck(0.05)));
        return mix;
    }

    /// <summary>The back blip: a short tone falling away, the mirror of going forward.</summary>
    public static Mixdown Back()
    {
        var mix = new Mixdown(0.14);
        mix.Add(new Note(0, 0.09, 900, Waveform.Sine, 0.9f, new Envelope(0.004, 0.06, 0.3f, 0.03)) { EndFrequency = 470 });
        return mix;
    }
}
