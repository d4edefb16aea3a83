namespace Tilestack.Platform.Services.Headless;

/// <summary>
/// An audio source that makes no sound but records what it was asked to play. Without a clock it cannot tell
/// when a clip ends, so <see cref="IsPlaying"/> stays true from <see cref="Play"/> until <see cref="Stop"/>;
/// one-shots do not change it.
/// </summary>
public sealed class SilentAudioSource : IAudioSource
{
    private readonly SilentAudio _owner;
    private readonly List<PlayedSound> _played = [];

    internal SilentAudioSource(SilentAudio owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    public string Name { get; }
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>How often <see cref="Play"/> started a clip.</summary>
    public int PlayCount { get; private set; }

    /// <summary>How often <see cref="Stop"/> was called.</summary>
    public int StopCount { get; private set; }

    /// <summary>What this source played, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Starts <see cref="Clip"/>; without a clip nothing plays, as on a real source.</summary>
    public void Play()
    {
        if (Clip == null)
            return;
        IsPlaying = true;
        PlayCount++;
        Record(new PlayedSound(Name, Clip.Name, OneShot: false, Volume, Mute, Loop));
    }

    public void Stop()
    {
        IsPlaying = false;
        StopCount++;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Record(new PlayedSound(Name, clip.Name, OneShot: true, Volume * volumeScale, Mute, Loop: false));
    }

    internal void ClearPlayed() => _played.Clear();

    private void Record(PlayedSound sound)
    {
        _played.Add(sound);
        _owner.Record(sound);
    }
}
