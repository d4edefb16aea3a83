using Tilestack.Game.Data;
using Tilestack.Game.Shop.Audio;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>
/// Plays the background music and the sound effects for every screen. An effect that is switched off
/// still plays, at volume 0; the music switch mutes the music without stopping it.
/// </summary>
public sealed class SoundManager : SoundPlayer
{
    public SoundManager() : base(0.1f)
    {
    }

    public static SoundManager? instance => SceneLocal<SoundManager>.Value;

    protected override float DefaultMusicVolume => 0.1f;

    protected override bool MusicAllowed => DBController.Instance.MUSIC;

    public void SoundOn(SoundIngame soundEnum) => PlayEffect((int)soundEnum);

    /// <summary>Music to its volume when on, silent when off; stores nothing.</summary>
    public void SetMusic(bool isOn)
    {
        if (BgMusic != null) BgMusic.Volume = isOn ? currentMusic : 0f;
    }

    protected override void Awake()
    {
        SceneLocal<SoundManager>.Set(Scene, this);
        LoadVolumes();
    }

    protected override void Start() => IsOnMusic();
}
