using Tilestack.Game.Play;
using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The reward popup: what the last reward gave, a way to double it by a video, and OK. The play
/// screen and the achievements screen each carry one.
/// </summary>
public static class PlayGiftPopupBuilder
{
    public const string DefaultPlayMessage = "Well played! Five more wins, and another gift.";

    public static SceneNode Build(UiKit kit, SceneNode screen, PlayGameController play) =>
        BuildPopup(kit, screen, "PopUpGift", play.onButtonPopUpOkClick, DefaultPlayMessage).Node;

    /// <summary>A hidden popup layer with its dim; <paramref name="message"/> null leaves out the line over the reward.</summary>
    public static PopUpGift BuildPopup(UiKit kit, SceneNode parent, string name, Action onOk, string? message)
    {
        var layer = PlayDialogsBuilder.Layer(kit, parent, name);
        var card = kit.Card("Card", layer, 0, 60, 800, 700);
        PlayDialogsBuilder.Title(kit, card, 260, "A gift!", Palette.Booster);
        var popup = layer.AddComponent<PopUpGift>();
        popup._giftImageSprites = [kit.Ui.Hint, kit.Ui.Undo, kit.Ui.Shuffle];
        if (message != null)
        {
            popup._message = kit.Text("Message", card, 0, 150, 740, 110, message, TypeScale.Small, Palette.Muted);
            popup.DefaultMessage = message;
        }

        // The items of the reward side by side, centred: a single reward shows two, a collect-all four.
        var items = kit.Node("Items", card, 0, 10, 760, 200);
        items.AddComponent<HorizontalLayoutGroup>().Spacing = 30;
        var booster = Item(kit, items, "Booster", kit.Ui.Hint, Palette.Booster);
        popup._giftImage = booster.Icon;
        popup._giftNum = booster.Count;
        var undo = Item(kit, items, "UndoRow", kit.Ui.Undo, Palette.Booster);
        popup._undoNum = undo.Count;
        var shuffle = Item(kit, items, "ShuffleRow", kit.Ui.Shuffle, Palette.Booster);
        popup._shuffleNum = shuffle.Count;
        var coins = Item(kit, items, "CoinRow", kit.Ui.Coin, Rgba.White);
        popup._coinNum = coins.Count;
        undo.Icon.Node.Parent!.SetActive(false);
        shuffle.Icon.Node.Parent!.SetActive(false);

        popup._rewardButton = kit.Button("Double", card, 0, -150, 500, 110, "Double it: watch a video", Palette.Special, popup.DoubleRewardAd, labelSize: TypeScale.Small).Node;
        kit.Button("Ok", card, 0, -270, 300, 100, "OK", Palette.Go, onOk);
        popup.Subscribe();
        return popup;
    }

    private static (Image Icon, Text Count) Item(UiKit kit, SceneNode row, string name, Sprite sprite, Rgba color)
    {
        var cell = kit.Node(name, row, 0, 0, 150, 200);
        var icon = kit.Image("Icon", cell, 0, 30, 110, 110, sprite, color);
        icon.PreserveAspect = true;
        var count = kit.Text("Count", cell, 0, -70, 150, 60, "", TypeScale.Body, Palette.Ink);
        return (icon, count);
    }
}
