using Raylib_cs;
using Tilestack.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. Sources can be made before <see cref="Open"/>; when the
/// machine has no audio device the game plays on in silence after one log line.
/// </summary>
public sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    private readonly List<RaylibAudioSource> _sources = new();
    private readonly List<LoadedClip> _loaded = new();
    private ILog? _log;
    private bool _opened;

    /// <summary>True once the device is open and sounds are heard.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Opens the default audio device; call after the window is open.</summary>
    public void Open(ILog log)
    {
        if (_opened) return;
        _opened = true;
        _log = log;
        AlsaQuiet.Install();
        // Raylib warns in its own words when there is no device; the game's line below says it once.
        RaylibChatter.Silenced(Rl.InitAudioDevice);
        IsAvailable = Rl.IsAudioDeviceReady();
        if (IsAvailable) return;
        log.Info("Audio device unavailable; playing without sound.");
        foreach (var source in _sources) source.Clip?.ReleaseSamples();
    }

    /// <summary>True once the device turned out to be missing: no clip will be played this session.</summary>
    internal bool IsSilent => _opened && !IsAvailable;

    public IAudioSource CreateSource(string name)
    {
        var source = new RaylibAudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    public void Update()
    {
        if (!IsAvailable) return;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Update();
    }

    /// <summary>The clip in the device, loaded on first use; null when it cannot be played.</summary>
    internal LoadedClip? Load(AudioClip clip)
    {
        if (!IsAvailable) return null;
        if (clip.BackendHandle is LoadedClip held) return held;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            _log?.Warning($"Sound {clip.Name} has no samples; it is skipped.");
            return null;
        }
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // The device keeps a converted copy, so the managed samples need not stay pinned.
            sound = Rl.LoadSoundFromWave(wave);
        }
        if (!Rl.IsSoundValid(sound))
        {
            _log?.Warning($"Sound {clip.Name} could not be loaded; it is skipped.");
            return null;
        }
        var loaded = new LoadedClip(sound);
        clip.BackendHandle = loaded;
        _loaded.Add(loaded);
        clip.ReleaseSamples();
        return loaded;
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var s in _sources) s.ReleaseVoice();
        foreach (var l in _loaded) l.Unload();
        _loaded.Clear();
        Rl.CloseAudioDevice();
        IsAvailable = false;
    }
}
