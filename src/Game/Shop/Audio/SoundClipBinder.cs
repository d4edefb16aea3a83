using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// Hands the synthesised clips to a player's sources in the first frame, just before the player
/// starts its music: by then the clips, begun on a worker thread while the scene was built, are
/// usually ready, and when they are not the frame waits for them.
/// </summary>
public sealed class SoundClipBinder : Component
{
    public SoundPlayer? Player;

    protected override void Start()
    {
        if (Player == null) return;
        var bank = SoundBank.Shared;
        for (int i = 0; i < Player.AllSound.Count && i < bank.Effects.Count; i++)
            Player.AllSound[i].Clip ??= bank.Effects[i];
        if (Player.BgMusic != null) Player.BgMusic.Clip ??= bank.Music;
    }
}
