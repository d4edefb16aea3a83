using Tilestack.Platform.Services;

namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// A clip being built: notes are summed into a float buffer, then scaled to a chosen peak and turned
/// into 16-bit samples. A looping buffer wraps the tails of its last notes round to its start, so the
/// loop sounds the same across the seam as anywhere else.
/// </summary>
public sealed class Mixdown
{
    /// <summary>Mono at this rate is plenty for short effects and a soft tune, and keeps clips small.</summary>
    public const int DefaultSampleRate = 22050;

    // Short fades at the very ends, so a clip never starts or stops on a step.
    private const double FadeIn = 0.0015;
    private const double FadeOut = 0.005;

    private readonly float[] _samples;
    private uint _noiseSeed = 0x1234567u;

    public Mixdown(double seconds, bool loops = false, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Loops = loops;
        _samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public bool Loops { get; }
    public double Seconds => (double)_samples.Length / SampleRate;

    /// <summary>Adds one note; what sounds past the end is dropped, or wrapped to the start of a loop.</summary>
    public void Add(in Note note)
    {
        // A pitch this close to the limit of the sample rate would fold back into a wrong, lower one.
        if (note.Wave != Waveform.Noise && Math.Max(note.Frequency, note.EndFrequency) > SampleRate * 0.45) return;
        int first = (int)Math.Round(note.Start * SampleRate);
        int count = (int)Math.Ceiling(note.Duration * SampleRate);
        int length = _samples.Length;
        double endRatio = note.EndFrequency > 0 ? Math.Log(note.EndFrequency / note.Frequency) : 0;
        var noise = new NoiseSource(_noiseSeed = _noiseSeed * 1664525u + 1013904223u, note.Frequency, SampleRate);
        var envelope = new EnvelopeCursor(note.Envelope, note.Length, SampleRate);
        bool steady = endRatio == 0 && note.VibratoDepth <= 0;
        double step = note.Frequency / SampleRate;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= length)
            {
                if (!Loops) break;
                at %= length;
            }
            if (!steady) step = StepAt(note, endRatio, (double)i / SampleRate);
            double wave = note.Wave == Waveform.Noise ? noise.Next() : Oscillator.Sample(note.Wave, phase, step);
            _samples[at] += (float)(wave * note.Gain) * envelope.Next();
            phase += step;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>Adds another mix of the same rate sample by sample, for parts made apart.</summary>
    public void Add(Mixdown other)
    {
        int count = Math.Min(_samples.Length, other._samples.Length);
        for (int i = 0; i < count; i++) _samples[i] += other._samples[i];
    }

    /// <summary>Scales the mix so its loudest sample is <paramref name="peak"/> of full scale and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        if (!Loops) FadeEdges();
        float max = 0;
        foreach (float s in _samples) max = Math.Max(max, Math.Abs(s));
        float scale = max > 0 ? peak * short.MaxValue / max : 0;
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(_samples[i] * scale), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, pcm, SampleRate);
    }

    // Cycles per sample at t seconds into a gliding or wavering note.
    private double StepAt(in Note note, double endRatio, double t)
    {
        double hz = note.Frequency;
        if (endRatio != 0) hz *= Math.Exp(endRatio * Math.Min(t / note.Length, 1));
        if (note.VibratoDepth > 0) hz *= 1 + note.VibratoDepth * Math.Sin(2 * Math.PI * note.VibratoRate * t);
        return hz / SampleRate;
    }

    private void FadeEdges()
    {
        int fadeIn = Math.Min(_samples.Length, (int)(FadeIn * SampleRate));
        for (int i = 0; i < fadeIn; i++) _samples[i] *= (float)i / fadeIn;
        int fadeOut = Math.Min(_samples.Length, (int)(FadeOut * SampleRate));
        for (int i = 0; i < fadeOut; i++) _samples[_samples.Length - 1 - i] *= (float)i / fadeOut;
    }
}
