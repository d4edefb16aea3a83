namespace Tilestack.Game.Shop.Audio;

/// <summary>Equal-tempered pitches by note name, tuned to A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Hertz of a MIDI note number (60 is middle C).</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Hertz of a name such as "C5", "F#4" or "Bb3".</summary>
    public static double Of(string name) => Hz(Midi(name));

    /// <summary>MIDI note number of a name such as "C5", "F#4" or "Bb3".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
            throw new FormatException($"Not a note name: \"{name}\".");
        int semitone = LetterSemitones[name[0] - 'A'];
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), out int octave))
            throw new FormatException($"Not a note name: \"{name}\".");
        return (octave + 1) * 12 + semitone;
    }
}
