using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Audio;

/// <summary>
/// A clip's samples loaded once into the audio device, with a few voices of it for one-shots, so
/// a sound played again before it ended overlaps instead of cutting itself off.
/// </summary>
internal sealed class LoadedClip
{
    private const int MaxVoices = 6;
    private readonly List<Sound> _voices = new();
    private int _next;

    public LoadedClip(Sound sound) => Sound = sound;

    /// <summary>The sound holding the samples; voices share them.</summary>
    public Sound Sound { get; }

    /// <summary>A voice that is free, or the oldest one when all are busy.</summary>
    public Sound FreeVoice()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (!Rl.IsSoundPlaying(_voices[i])) return _voices[i];
        }
        if (_voices.Count < MaxVoices)
        {
            var voice = Rl.LoadSoundAlias(Sound);
            _voices.Add(voice);
            return voice;
        }
        _next = (_next + 1) % _voices.Count;
        return _voices[_next];
    }

    /// <summary>A voice of its own for a source, so its volume and stop never touch another's.</summary>
    public Sound NewVoice() => Rl.LoadSoundAlias(Sound);

    public void Unload()
    {
        foreach (var v in _voices) Rl.UnloadSoundAlias(v);
        _voices.Clear();
        Rl.UnloadSound(Sound);
    }
}
