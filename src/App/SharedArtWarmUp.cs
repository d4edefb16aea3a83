using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shop.Audio;

namespace Tilestack.App;

/// <summary>
/// Paints the art every scene shares, and starts the sounds, on a worker thread while the store and the
/// window open: each set is made once and kept, so the scene built afterwards finds it ready instead of
/// painting it on the way to the first frame. The sets are painted one after the other: side by side on
/// several cores they were done no sooner (they allocate large pictures, and contend for the heap), and
/// they slowed the window's opening by some 15 ms.
/// </summary>
internal static class SharedArtWarmUp
{
    public static void Run()
    {
        SoundBank.Prepare();
        _ = MenuArt.Shared;
        _ = UiArt.Shared;
        _ = SettingArt.Shared;
        _ = LaterArt.Shared;
        _ = PlayArt.Shared;
        _ = DailyArt.Shared;
    }
}
