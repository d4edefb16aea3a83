namespace Tilestack.Platform.Services.Headless;

/// <summary>Audio for headless runs: sources make no sound and record what they were asked to play.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<SilentAudioSource> _sources = [];
    private readonly List<PlayedSound> _played = [];

    /// <summary>Every source created, in order.</summary>
    public IReadOnlyList<SilentAudioSource> Sources => _sources;

    /// <summary>Everything played by any source, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>How often the host called <see cref="Update"/>.</summary>
    public int UpdateCount { get; private set; }

    public IAudioSource CreateSource(string name)
    {
        var source = new SilentAudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    /// <summary>The first source created under <paramref name="name"/>, or null.</summary>
    public SilentAudioSource? FindSource(string name) => _sources.Find(s => s.Name == name);

    /// <summary>Names of the clips played by any source, in order.</summary>
    public IEnumerable<string> PlayedClips() => _played.Select(p => p.Clip);

    /// <summary>Forgets what every source played; the sources and their state stay.</summary>
    public void ClearPlayed()
    {
        _played.Clear();
        foreach (var source in _sources)
            source.ClearPlayed();
    }

    public void Update() => UpdateCount++;

    internal void Record(PlayedSound sound) => _played.Add(sound);
}
