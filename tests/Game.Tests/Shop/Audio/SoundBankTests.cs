/*
 * Checks the game's built-in sounds by measuring their samples, since nothing is played. The clips
 * come from one SoundBank held for the whole class, and ClipProbe supplies peak, loudness, pitch
 * and correlation. The limits describe how a sound should behave, such as its length, direction of
 * pitch or quiet ends, so a sound can be retuned within them. One test builds a second bank to
 * prove that the result is repeatable.
 */
using Tilestack.Game.Shop;
using Tilestack.Game.Shop.Audio;

namespace Tilestack.Game.Tests.Shop.Audio;

public class SoundBankTests
{
    /// <summary>
    /// The tests share this bank, so they must only read its sample arrays; a write would change
    /// what the other tests measure.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Shared;

    /// <summary>
    /// Takes its rows from the enum, so a newly added effect is tested without editing this class.
    /// </summary>
    public static TheoryData<SoundIngame> Effects => new(Enum.GetValues<SoundIngame>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_short_audible_unclipped_and_starts_and_ends_on_silence(SoundIngame sound)
    {
        var clip = Bank.Effect(sound);
        // The four longer effects may last up to 1.6 s, the others 0.6 s.
        bool long_ = sound is SoundIngame.Win or SoundIngame.Lose or SoundIngame.Bonus or SoundIngame.Daily;

        Assert.Equal(sound.ToString(), clip.Name);
        Assert.InRange(clip.Length, 0.04f, long_ ? 1.6f : 0.6f);
        Assert.InRange(ClipProbe.Peak(clip), 0.3f, 0.9f);
        Assert.True(ClipProbe.Rms(clip) > 0.03, $"{sound} is too quiet: rms {ClipProbe.Rms(clip):F3}");
        // A limit of 300 is under one percent of the 16-bit full scale of 32767; a clip that began
        // or ended further from zero could click.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 300);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 300);
    }

    [Fact]
    public void No_two_effects_sound_alike()
    {
        var sounds = Enum.GetValues<SoundIngame>();
        foreach (var a in sounds)
        {
            // The b > a filter visits each pair once and leaves out a sound paired with itself,
            // which would correlate at 1.
            foreach (var b in sounds.Where(b => b > a))
            {
                double r = ClipProbe.Correlation(Bank.Effect(a), Bank.Effect(b));
                // The absolute value makes an upside-down copy of a sound count as alike too.
                Assert.True(Math.Abs(r) < 0.5, $"{a} and {b} correlate at {r:F2}");
            }
        }
    }

    [Theory]
    [InlineData(SoundIngame.Win, 0.05, 0.29, true)]
    [InlineData(SoundIngame.Lose, 0.1, 1.0, false)]
    [InlineData(SoundIngame.Back, 0.01, 0.09, false)]
    [InlineData(SoundIngame.OpenPopup, 0.02, 0.11, true)]
    [InlineData(SoundIngame.Bonus, 0.03, 0.15, true)]
    [InlineData(SoundIngame.AddStar, 0.02, 0.09, true)]
    public void Rising_and_falling_sounds_move_the_right_way(SoundIngame sound, double early, double late, bool rises)
    {
        var clip = Bank.Effect(sound);
        double first = ClipProbe.DominantHz(clip, early, 512), second = ClipProbe.DominantHz(clip, late, 512);

        // DominantHz answers in whole semitones, a factor of about 1.059 each. A rise of more than
        // 1.1 therefore needs at least two semitones, while a fall past 1/1.05 is met by one.
        Assert.True(rises ? second > first * 1.1 : second < first / 1.05, $"{sound}: {first:F0} Hz then {second:F0} Hz");
    }

    [Theory]
    [InlineData(SoundIngame.NoMatch, 0.07, 60, 250)]
    [InlineData(SoundIngame.MatchCard, 0.2, 1000, 6000)]
    [InlineData(SoundIngame.MatchJoker, 0.3, 1000, 6000)]
    [InlineData(SoundIngame.Daily, 0.6, 700, 6000)]
    public void Buzzes_sit_low_and_chimes_sit_high(SoundIngame sound, double at, double lowest, double highest)
    {
        Assert.InRange(ClipProbe.DominantHz(Bank.Effect(sound), at), lowest, highest);
    }

    [Fact]
    public void The_music_is_a_calm_length_and_loops_without_a_step_at_the_seam()
    {
        var music = Bank.Music.Samples;

        Assert.InRange(Bank.Music.Length, 15f, 40f);
        Assert.InRange(ClipProbe.Peak(Bank.Music), 0.3f, 0.9f);
        // The seam is no bigger a jump than the music makes anywhere else, and it is quiet, so the
        // short gap a player may leave before restarting a loop does not click either.
        double seam = Math.Abs(music[0] - music[^1]) / (double)short.MaxValue;
        // The loop plays the first sample straight after the last, so their difference is a step
        // like any other and may not exceed the largest one inside the music.
        Assert.True(seam <= ClipProbe.LargestStep(music), $"seam step {seam:F4}");
        Assert.InRange(Math.Abs((int)music[0]), 0, 300);
        Assert.InRange(Math.Abs((int)music[^1]), 0, 300);
    }

    [Fact]
    public void Every_run_makes_the_same_samples_small_enough_to_keep_in_memory()
    {
        var again = SoundBank.Build();

        for (int i = 0; i < Bank.Effects.Count; i++) Assert.Equal(Bank.Effects[i].Samples, again.Effects[i].Samples);
        Assert.Equal(Bank.Music.Samples, again.Music.Samples);
        // Each sample takes two bytes, so the 2 MiB limit leaves room for fewer than 1,048,576
        // samples across the effects and the music together.
        long bytes = Bank.Effects.Append(Bank.Music).Sum(c => c.Samples.LongLength * sizeof(short));
        Assert.True(bytes < 2 * 1024 * 1024, $"{bytes} bytes of samples");
    }
}
