using Tilestack.Platform.Services;

namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// The background music: twelve calm bars in C major at 90 beats a minute (32 seconds), a music-box
/// melody over a plucked arpeggio and a soft bass. The last bar resolves to the dominant and every
/// voice has rested by the end, so the loop returns to its opening chord without a click.
/// </summary>
public static class BackgroundTune
{
    public const double BeatsPerMinute = 90;
    public const int BeatsPerBar = 4;

    private static readonly string[] Chords = ["C", "Am", "F", "G", "C", "Em", "F", "G", "Am", "F", "Dm", "G"];

    // One bar a line; each token is a note and its length in beats, "-" a rest.
    private static readonly string[] Melody =
    [
        "E5:1 G5:1 C6:1.5 G5:0.5",
        "A5:1.5 G5:0.5 E5:2",
        "F5:1 A5:1 C6:1 A5:1",
        "G5:3 -:1",
        "E5:1 G5:1 C6:1 D6:1",
        "B5:1.5 G5:0.5 E5:2",
        "A5:1 C6:1 F5:1 A5:1",
        "G5:2 D5:2",
        "C6:1.5 B5:0.5 A5:1 E5:1",
        "F5:1 A5:1 C6:2",
        "D6:1 C6:1 A5:1 F5:1",
        "G5:1 B5:1 D5:1.5 -:0.5",
    ];

    // Chord tones from the arpeggio's register: root, third, fifth.
    private static readonly Dictionary<string, string[]> ChordTones = new()
    {
        ["C"] = ["C4", "E4", "G4"],
        ["Am"] = ["A3", "C4", "E4"],
        ["F"] = ["F3", "A3", "C4"],
        ["G"] = ["G3", "B3", "D4"],
        ["Em"] = ["E3", "G3", "B3"],
        ["Dm"] = ["D3", "F3", "A3"],
    };

    // Eighth notes of one bar of the arpeggio, as indexes into the chord (3 is the root an octave up).
    private static readonly int[] ArpeggioPattern = [0, 1, 2, 3, 2, 1, 2, 1];

    public static double Beat => 60 / BeatsPerMinute;
    public static double Seconds => Chords.Length * BeatsPerBar * Beat;

    /// <summary>
    /// The three parts are made side by side on worker threads and summed in a fixed order, so the
    /// tune costs a third of the time and still comes out the same on every run.
    /// </summary>
    public static Mixdown Mix()
    {
        var parts = new Mixdown[3];
        Parallel.For(0, parts.Length, part => parts[part] = MixPart(part));
        var mix = new Mixdown(Seconds, loops: true);
        foreach (var part in parts) mix.Add(part);
        return mix;
    }

    private static Mixdown MixPart(int part)
    {
        var mix = new Mixdown(Seconds, loops: true);
        double bar = BeatsPerBar * Beat;
        for (int b = 0; b < Chords.Length; b++)
        {
            bool lastBar = b == Chords.Length - 1;
            switch (part)
            {
                case 0: AddMelodyBar(mix, b * bar, Melody[b]); break;
                case 1: AddArpeggio(mix, b * bar, ChordTones[Chords[b]], lastBar); break;
                default: AddBass(mix, b * bar, ChordTones[Chords[b]], lastBar); break;
            }
        }
        return mix;
    }

    public const string ClipName = "BgMusic";

    public static AudioClip Build() => Mix().ToClip(ClipName, 0.7f);

    private static void AddMelodyBar(Mixdown mix, double start, string bar)
    {
        double at = start;
        foreach (string token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            double beats = double.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            string name = token[..colon];
            if (name != "-")
                Timbre.MusicBox(mix, at, beats * Beat * 0.85, Pitch.Of(name), 0.32f);
            at += beats * Beat;
        }
    }

    private static void AddArpeggio(Mixdown mix, double start, string[] chord, bool lastBar)
    {
        double eighth = Beat / 2;
        // The last bar thins out so the seam of the loop falls in a quiet moment.
        int count = lastBar ? 6 : ArpeggioPattern.Length;
        for (int i = 0; i < count; i++)
        {
            int index = ArpeggioPattern[i];
            double hz = index == 3 ? Pitch.Of(chord[0]) * 2 : Pitch.Of(chord[index]);
            var envelope = new Envelope(0.004, 0.28, 0f, 0.05);
            mix.Add(new Note(start + i * eighth, eighth, hz, Waveform.Triangle, i % 2 == 0 ? 0.16f : 0.12f, envelope));
        }
    }

    private static void AddBass(Mixdown mix, double start, string[] chord, bool lastBar)
    {
        double root = Pitch.Of(chord[0]) / 2;
        double fifth = Pitch.Of(chord[2]) / 2;
        var envelope = new Envelope(0.01, 0.9, 0.2f, 0.12);
        double held = lastBar ? Beat * 3 : Beat * 1.8;
        mix.Add(new Note(start, held, root, Waveform.Triangle, 0.3f, envelope));
        mix.Add(new Note(start, held, root, Waveform.Sine, 0.25f, envelope));
        if (lastBar) return;
        mix.Add(new Note(start + 2 * Beat, Beat * 1.8, fifth, Waveform.Triangle, 0.22f, envelope));
        mix.Add(new Note(start + 2 * Beat, Beat * 1.8, fifth, Waveform.Sine, 0.18f, envelope));
    }
}
