using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shop.Audio;

namespace Tilestack.App;

/// <summary>
/// Paints the art every scene shares, and starts the sounds, on worker threads while the store and the
/// window open: each set is made once and kept, so the scene built afterwards finds it ready instead of
/// painting it on the way to the first frame. The sets share no state, so they are painted side by side.
/// </summary>
internal static class SharedArtWarmUp
{
    public static void Run()
    {
        SoundBank.Prepare();
        Parallel.Invoke(
            () => _ = MenuArt.Shared,
            () => _ = UiArt.Shared,
            () => _ = SettingArt.Shared,
            () => _ = LaterArt.Shared,
            () => _ = PlayArt.Shared,
            () => _ = DailyArt.Shared);
    }
}
