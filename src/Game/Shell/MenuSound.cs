using Tilestack.Game.Shop;

namespace Tilestack.Game.Shell;

/// <summary>The menus' one way to a sound effect; silent while the scene has no sound player.</summary>
internal static class MenuSound
{
    public static void Play(SoundIngame sound) => SoundManager.instance?.SoundOn(sound);
}
