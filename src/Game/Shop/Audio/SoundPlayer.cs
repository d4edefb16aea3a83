using Tilestack.Game.Data;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// What both sound players share: one source per effect, a looping music source, and the two stored
/// volumes. The players differ only in their default music volume and in whether a switch mutes the music.
/// </summary>
public abstract class SoundPlayer : Component
{
    /// <summary>One source per effect, in <see cref="SoundIngame"/> order.</summary>
    public List<IAudioSource> AllSound = new();

    public float currentSound = 1f;
    public float currentMusic;
    public string MUSIC_VOLUME = StoredKeys.MusicVolume.Name;
    public string SOUND_VOLUME = StoredKeys.SoundVolume.Name;

    /// <summary>The background music; set to loop by the scene.</summary>
    public IAudioSource? BgMusic;

    protected SoundPlayer(float musicVolume) => currentMusic = musicVolume;

    /// <summary>Music volume stored on a first start.</summary>
    protected abstract float DefaultMusicVolume { get; }

    /// <summary>Whether the music may be heard at all; when false it plays on at volume 0.</summary>
    protected abstract bool MusicAllowed { get; }

    /// <summary>Creates the absent volume keys, then reads both volumes.</summary>
    protected void LoadVolumes()
    {
        var store = Services.Store;
        if (!store.HasKey(MUSIC_VOLUME)) store.SetFloat(MUSIC_VOLUME, DefaultMusicVolume);
        if (!store.HasKey(SOUND_VOLUME)) store.SetFloat(SOUND_VOLUME, 1f);
        currentSound = ReadVolume(SOUND_VOLUME, 1f);
        currentMusic = ReadVolume(MUSIC_VOLUME, DefaultMusicVolume);
    }

    /// <summary>Starts the music unless it is already playing; the music never stops, it is only muted.</summary>
    public void IsOnMusic()
    {
        if (BgMusic == null || BgMusic.IsPlaying) return;
        BgMusic.Volume = MusicAllowed ? currentMusic : 0f;
        BgMusic.Play();
    }

    /// <summary>Stores and applies a new music volume; while the music is switched off it stays muted.</summary>
    public void SetMusic(float value)
    {
        Services.Store.SetFloat(MUSIC_VOLUME, value);
        currentMusic = value;
        if (MusicAllowed && BgMusic != null) BgMusic.Volume = value;
    }

    /// <summary>Stores a new effect volume; it applies from the next effect on.</summary>
    public void SetSound(float value)
    {
        Services.Store.SetFloat(SOUND_VOLUME, value);
        currentSound = value;
    }

    /// <summary>Plays effect <paramref name="index"/> from its start, cutting itself off if it was still playing.</summary>
    protected void PlayEffect(int index)
    {
        if (index < 0 || index >= AllSound.Count) return;
        var source = AllSound[index];
        if (source.IsPlaying) source.Stop();
        source.Volume = currentSound;
        source.Play();
    }

    private float ReadVolume(string key, float fallback)
    {
        float value = Services.Store.GetFloat(key, fallback);
        if (float.IsFinite(value) && value >= 0f && value <= 1f) return value;
        // Left in the store as it is: the next volume change overwrites it anyway.
        Services.Log.Warning($"Stored \"{key}\" is {value}, outside 0 to 1; playing at {fallback} instead.");
        return fallback;
    }
}
