using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Game.Shop.Audio;

namespace Tilestack.Game.Scene;

/// <summary>
/// The sound player with one source per effect and a looping music source. The shop's player is not
/// placed: its music would play over the game's at full volume and ignore the music switch.
/// </summary>
public static class SoundBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        SoundBank.Prepare();
        var node = kit.Scene.CreateNode("SoundManager");
        // Added first so that it starts first: the clips are in place when the player starts its music.
        var binder = node.AddComponent<SoundClipBinder>();
        var player = node.AddComponent<SoundManager>();
        var audio = kit.Scene.Services.Audio;
        foreach (var sound in Enum.GetValues<SoundIngame>())
            player.AllSound.Add(audio.CreateSource(sound.ToString()));
        player.BgMusic = audio.CreateSource("BgMusic");
        player.BgMusic.Loop = true;
        binder.Player = player;
    }
}
