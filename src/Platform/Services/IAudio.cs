namespace Tilestack.Platform.Services;

/// <summary>A sound made of mono 16-bit samples; the game synthesises its own.</summary>
public sealed class AudioClip
{
    private volatile short[] _samples;
    private readonly int _count;

    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        _samples = samples;
        _count = samples.Length;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, until <see cref="ReleaseSamples"/> hands them back; empty after.</summary>
    public short[] Samples => _samples;

    public int SampleRate { get; }
    public float Length => SampleRate == 0 ? 0 : (float)_count / SampleRate;

    /// <summary>
    /// Lets the sample array go: the backend calls it once the device holds its own copy, or when there is
    /// no device to play the clip this session. A sound a minute long is megabytes.
    /// </summary>
    public void ReleaseSamples() => _samples = [];

    /// <summary>Slot for the backend's loaded copy.</summary>
    public object? BackendHandle { get; set; }
}

/// <summary>One voice: a clip that can be played, looped, muted and set in volume.</summary>
public interface IAudioSource
{
    AudioClip? Clip { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    bool Mute { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
    void PlayOneShot(AudioClip clip, float volumeScale = 1f);
}

public interface IAudio
{
    IAudioSource CreateSource(string name);
    /// <summary>Called once a frame by the host so streams and loops keep going.</summary>
    void Update() { }
}
