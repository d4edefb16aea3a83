/*
 * Plays one clip at a time on a voice of its own, and fires one-shots on voices shared through the
 * clip. Play has RaylibAudio load the clip, then takes an alias of it, which Stop, the volume and
 * mute act on from then on. RaylibAudio calls Update to keep loops going, and ReleaseVoice when it
 * is disposed.
 */
using Raylib_cs;
using Tilestack.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Audio;

/// <summary>
/// One voice of the desktop audio. Without an audio device it keeps its settings and plays nothing,
/// so the game runs the same either way.
/// </summary>
public sealed class RaylibAudioSource : IAudioSource
{
    private readonly RaylibAudio _audio;
    private AudioClip? _clip;
    /// <summary>
    /// The clip _voice was made from; it can lag behind _clip until the next Play.
    /// </summary>
    private AudioClip? _voiceClip;
    private Sound _voice;
    private bool _hasVoice;
    private bool _playing;
    private float _volume = 1f;
    private bool _mute;

    internal RaylibAudioSource(RaylibAudio audio, string name)
    {
        _audio = audio;
        Name = name;
    }

    public string Name { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
            // Open releases the samples of clips set earlier; this covers those set after the
            // device proved missing.
            if (_audio.IsSilent) value?.ReleaseSamples();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Loop { get; set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>
    /// A loop counts as playing even in the gap between the clip's end and the Update that restarts
    /// it.
    /// </summary>
    public bool IsPlaying => _playing && _hasVoice && (Loop || Rl.IsSoundPlaying(_voice));

    public void Play()
    {
        if (_clip == null || !_audio.IsAvailable) return;
        if (!_hasVoice || !ReferenceEquals(_voiceClip, _clip))
        {
            ReleaseVoice();
            var loaded = _audio.Load(_clip);
            if (loaded == null) return;
            _voice = loaded.NewVoice();
            _voiceClip = _clip;
            _hasVoice = true;
        }
        ApplyVolume();
        Rl.PlaySound(_voice);
        _playing = true;
    }

    public void Stop()
    {
        _playing = false;
        if (_hasVoice) Rl.StopSound(_voice);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (_audio.IsSilent) clip.ReleaseSamples();
        if (_mute || !_audio.IsAvailable) return;
        var loaded = _audio.Load(clip);
        if (loaded == null) return;
        var voice = loaded.FreeVoice();
        // Set on each shot because the voice is reused; a volume of 0.5 with a scale of 3 is held
        // to 1.
        Rl.SetSoundVolume(voice, Math.Clamp(_volume * volumeScale, 0f, 1f));
        Rl.PlaySound(voice);
    }

    /// <summary>Restarts a looping clip that has reached its end.</summary>
    internal void Update()
    {
        if (_playing && Loop && _hasVoice && !Rl.IsSoundPlaying(_voice)) Rl.PlaySound(_voice);
    }

    /// <summary>
    /// The alias shares the clip's samples, so it must go before LoadedClip.Unload frees them.
    /// </summary>
    internal void ReleaseVoice()
    {
        if (!_hasVoice) return;
        Rl.StopSound(_voice);
        Rl.UnloadSoundAlias(_voice);
        _hasVoice = false;
        _voiceClip = null;
    }

    private void ApplyVolume()
    {
        if (_hasVoice) Rl.SetSoundVolume(_voice, _mute ? 0f : _volume);
    }
}
