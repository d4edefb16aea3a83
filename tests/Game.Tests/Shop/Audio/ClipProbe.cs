using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Shop.Audio;

/// <summary>Measurements of a clip's samples: level, and the strongest pitch in a stretch of it.</summary>
internal static class ClipProbe
{
    public static float Peak(AudioClip clip) => clip.Samples.Max(s => Math.Abs((int)s)) / (float)short.MaxValue;

    public static double Rms(AudioClip clip)
    {
        double sum = 0;
        foreach (short s in clip.Samples) sum += (double)s * s;
        return Math.Sqrt(sum / clip.Samples.Length) / short.MaxValue;
    }

    /// <summary>
    /// The semitone (55 Hz to 6 kHz, tuned to A 440) with the most energy in a window around <paramref name="at"/>
    /// seconds, found by testing each semitone's frequency against the windowed samples.
    /// </summary>
    public static double DominantHz(AudioClip clip, double at, int window = 1024)
    {
        int start = Math.Clamp((int)(at * clip.SampleRate) - window / 2, 0, Math.Max(0, clip.Samples.Length - window));
        int count = Math.Min(window, clip.Samples.Length - start);
        double best = 0, bestHz = 0;
        for (int semitone = 0; semitone < 12 * 7; semitone++)
        {
            double hz = 55 * Math.Pow(2, semitone / 12.0);
            if (hz > 6000) break;
            double w = 2 * Math.PI * hz / clip.SampleRate, re = 0, im = 0;
            for (int i = 0; i < count; i++)
            {
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (count - 1));
                double s = clip.Samples[start + i] * hann;
                re += s * Math.Cos(w * i);
                im += s * Math.Sin(w * i);
            }
            double power = re * re + im * im;
            if (power > best) (best, bestHz) = (power, hz);
        }
        return bestHz;
    }

    /// <summary>Correlation of two clips over their common length, -1 to 1.</summary>
    public static double Correlation(AudioClip a, AudioClip b)
    {
        int n = Math.Min(a.Samples.Length, b.Samples.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += (double)a.Samples[i] * b.Samples[i];
            aa += (double)a.Samples[i] * a.Samples[i];
            bb += (double)b.Samples[i] * b.Samples[i];
        }
        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }

    /// <summary>The largest jump between neighbouring samples, as a share of full scale.</summary>
    public static double LargestStep(short[] samples)
    {
        int largest = 0;
        for (int i = 1; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest / (double)short.MaxValue;
    }
}
