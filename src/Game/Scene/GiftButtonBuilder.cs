using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The timed gift chest: a chest button on the left of the menus with its countdown under it, the
/// question whether to watch a video for it, and the panel that shows what it gave.
/// </summary>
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
        gift.GiftObj.Node.AddComponent<Button>().AddListener(gift.OnGiftClick);
        var countdown = kit.Text("TextTime", holder, X, Y - 100, 220, 56, GiftCountdownText.Reset, TypeScale.Small, Palette.Light);
        countdown.Shadow = Palette.Shadow;
        countdown.Node.SetActive(false);
        gift.TimeCountDown = countdown;
        gift.TextTime = countdown.Node;

        var confirm = PlayDialogsBuilder.Layer(kit, holder, "PopUpConfirm");
        var card = kit.Card("Card", confirm, 0, 60, 800, 560);
        PlayDialogsBuilder.Title(kit, card, 190, "A gift chest!", Palette.Booster);
        kit.Image("Chest", card, 0, 40, 170, 170, LaterArt.Shared.Chest, Rgba.White).PreserveAspect = true;
        kit.Text("Question", card, 0, -90, 740, 70, "Watch a short video to open it?", TypeScale.Body, Palette.Ink);
        kit.Button("NoThanks", card, -180, -200, 300, 110, "No thanks", Palette.Leave, gift.onNoThanksClick);
        kit.Button("Watch", card, 180, -200, 300, 110, "Watch", Palette.Go, gift.OnWatchAdClick);
        gift.PopUpConfirm = confirm;

        var panel = RewardPanel(kit, holder, "PopUpGift", gift.onButtonPopUpGiftClick);
        gift.PopUpGift = panel.Node;
        gift.txtCoin = panel.Coins;
        (gift.hint, gift.undo, gift.shuffle) = (panel.Hint, panel.Undo, panel.Shuffle);
        return gift;
    }

    /// <summary>What a chest gave: its coins and the one booster icon that matches, over a dim; hidden.</summary>
    internal static (SceneNode Node, Text Coins, SceneNode Hint, SceneNode Undo, SceneNode Shuffle) RewardPanel(UiKit kit, SceneNode parent, string name, Action onOk)
    {
        var layer = PlayDialogsBuilder.Layer(kit, parent, name);
        var card = kit.Card("Card", layer, 0, 60, 760, 600);
        PlayDialogsBuilder.Title(kit, card, 210, "Chest opened!", Palette.Booster);
        var hint = kit.Image("Hint", card, -130, 20, 150, 150, kit.Ui.Hint, Palette.Booster);
        var undo = kit.Image("Undo", card, -130, 20, 150, 150, kit.Ui.Undo, Palette.Booster);
        var shuffle = kit.Image("Shuffle", card, -130, 20, 150, 150, kit.Ui.Shuffle, Palette.Booster);
        foreach (var icon in new[] { hint, undo, shuffle }) icon.PreserveAspect = true;
        kit.Text("One", card, -130, -90, 200, 60, "+1", TypeScale.Body, Palette.Ink);
        kit.Image("Coin", card, 130, 20, 120, 120, kit.Ui.Coin, Rgba.White).PreserveAspect = true;
        var coins = kit.Text("Coins", card, 130, -90, 200, 60, "", TypeScale.Body, Palette.Ink);
        kit.Button("Ok", card, 0, -210, 300, 110, "OK", Palette.Go, onOk);
        return (layer, coins, hint.Node, undo.Node, shuffle.Node);
    }
}
