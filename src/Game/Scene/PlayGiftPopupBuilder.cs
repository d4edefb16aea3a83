using System.Globalization;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The play screen's reward popup: it shows what the last reward gave, as the reward event tells it.</summary>
public static class PlayGiftPopupBuilder
{
    public static readonly string[] BoosterNames = ["hint", "undo", "shuffle"];

    public static SceneNode Build(UiKit kit, SceneNode screen, PlayGameController play)
    {
        var layer = PlayDialogsBuilder.Layer(kit, screen, "PopUpGift");
        var card = kit.Card("Card", layer, 0, 60, 760, 620);
        PlayDialogsBuilder.Title(kit, card, 200, "A gift!", Palette.Booster);
        var message = kit.Text("Message", card, 0, 70, 700, 120, "", TypeScale.Small, Palette.Muted);
        var icon = kit.Image("Booster", card, -120, -60, 120, 120, kit.Ui.Hint, Palette.Booster);
        kit.Image("Coin", card, 110, -60, 90, 90, kit.Ui.Coin, Platform.Graphics.Rgba.White);
        var what = kit.Text("What", card, 0, -150, 700, 60, "", TypeScale.Body, Palette.Ink);
        kit.Button("Ok", card, 0, -240, 300, 110, "OK", Palette.Go, play.onButtonPopUpOkClick);

        PlayGameController.SubscribeGift(kit.Scene, (giftIndex, coins, customMessage) =>
        {
            int index = Math.Clamp(giftIndex, 0, 2);
            message.Content = customMessage.Length > 0 ? customMessage : "Well played! Five more wins, and another gift.";
            icon.Sprite = index switch { 0 => kit.Ui.Hint, 1 => kit.Ui.Undo, _ => kit.Ui.Shuffle };
            what.Content = string.Create(CultureInfo.InvariantCulture, $"+1 {BoosterNames[index]}     +{coins} coins");
        });
        return layer;
    }
}
