using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The timed gift chest: a chest button on the left of the menus with its countdown under it.</summary>
internal static class GiftButtonBuilder
{
    public const float X = -430f;
    public const float Y = 560f;

    public static GiftController Build(UiKit kit)
    {
        // A full-canvas holder: shown and hidden like a screen, it catches no taps of its own.
        var holder = kit.Screen("GiftButton", kit.Scene.Root);
        var gift = holder.AddComponent<GiftController>();
        gift.GiftObj = kit.Image("Chest", holder, X, Y, 150, 150, LaterArt.Shared.Chest, GiftController.ReadyColor, catchesTaps: true);
        gift.GiftObj.PreserveAspect = true;
        var countdown = kit.Text("TextTime", holder, X, Y - 100, 220, 56, GiftCountdownText.Reset, TypeScale.Small, Palette.Light);
        countdown.Shadow = Palette.Shadow;
        countdown.Node.SetActive(false);
        gift.TimeCountDown = countdown;
        gift.TextTime = countdown.Node;
        return gift;
    }
}
