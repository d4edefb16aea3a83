using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// Every clip of the game, synthesised once per process and shared by every scene: the clips are
/// never changed after they are made, and the same recipe gives the same samples on every run.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<Task<SoundBank>> SharedBuild = new(() => Task.Run(Build));

    private SoundBank(IReadOnlyList<AudioClip> effects, AudioClip music)
    {
        Effects = effects;
        Music = music;
    }

    /// <summary>One clip per <see cref="SoundIngame"/> value, in that order.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    /// <summary>The looping background tune.</summary>
    public AudioClip Music { get; }

    /// <summary>The shared set; waits for it when <see cref="Prepare"/> started it and it is not done yet.</summary>
    public static SoundBank Shared => SharedBuild.Value.GetAwaiter().GetResult();

    /// <summary>
    /// Starts making the shared set on a worker thread and returns at once, so the synthesis runs while
    /// the rest of the scene is built (a cold first start costs it about a tenth of a second).
    /// </summary>
    public static void Prepare() => _ = SharedBuild.Value;

    public AudioClip Effect(SoundIngame sound) => Effects[(int)sound];

    /// <summary>Makes a fresh set of clips; the tune is made on worker threads while the effects are made here.</summary>
    public static SoundBank Build()
    {
        // A start after the first reads the clips it kept instead of synthesising them again.
        var music = Task.Run(() => MadeAssets.Clip(BackgroundTune.ClipName, BackgroundTune.Build));
        var sounds = Enum.GetValues<SoundIngame>();
        var effects = new AudioClip[sounds.Length];
        foreach (var sound in sounds) effects[(int)sound] = MadeAssets.Clip(sound.ToString(), () => EffectRecipes.Build(sound));
        return new SoundBank(effects, music.GetAwaiter().GetResult());
    }
}
