using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>Plays the background music and the sound effects.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance => SceneLocal<SoundManager>.Value;

    public void SoundOn(SoundIngame soundEnum)
    {
    }

    public void IsOnMusic()
    {
    }

    public void SetMusic(bool isOn)
    {
    }

    public void SetMusic(float value)
    {
    }

    public void SetSound(float value)
    {
    }

    protected override void Awake() => SceneLocal<SoundManager>.Set(Scene, this);
}
