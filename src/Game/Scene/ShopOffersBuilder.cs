/*
 * Gives the play screen three empty offer popups, the plus buttons that open them, and a factory
 * that fills a popup with a card. Build stores the popups and the factory on the
 * PlayGameController, whose own methods open and close them. Cards are not made here: the play
 * controller's OfferTemplate makes one for a given popup and booster each time it is called. Last,
 * the popups join the play screen's navigation entry, each with its closing method.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The play screen's three booster offers. A booster with none left still opens the shop; the offers open
/// from the small plus at the lower left of each booster button, so a player can top up without leaving.
/// </summary>
public static class ShopOffersBuilder
{
    /// <summary>
    /// Reads the booster buttons and the Play entry as they are at the time of the call, so the
    /// bars must be built and the screen registered first; otherwise a plus or the dialog entries
    /// are left out.
    /// </summary>
    public static void Build(UiKit kit, PlayGameController play, Navigator navigator)
    {
        var screen = play.Node;
        play.AdHint = Popup(kit, screen, "AdHint");
        play.AddUndo = Popup(kit, screen, "AddUndo");
        play.AddShuffle = Popup(kit, screen, "AddShuffle");
        // The lambda keeps kit and play for later calls, so a card can be built long after Build
        // has returned.
        play.OfferTemplate = (popup, booster) => Card(kit, popup, play, booster);
        // If HintBtn is not set, the button's node is looked up by name on the screen instead; the
        // other two have no such fallback.
        Plus(kit, play.HintBtn?.Node ?? screen.Find("HintBtn"), play.OnHintOfferClick);
        Plus(kit, play.UndoBtn?.Node, play.OnUndoOfferClick);
        Plus(kit, play.ShuffleBtn?.Node, play.OnShuffleOfferClick);

        var entry = navigator.Find(NavScreen.Play);
        // Without a Play entry the popups and plus buttons still stand, but no dialog is
        // registered. Steps that don't need the entry belong above this return.
        if (entry == null) return;
        entry.With(new DialogEntry("AdHint", play.AdHint, play.OnHideAdHint))
            .With(new DialogEntry("AddUndo", play.AddUndo, play.OnHideUndo))
            .With(new DialogEntry("AddShuffle", play.AddShuffle, play.OnHideShuffleClick));
    }

    private static SceneNode Popup(UiKit kit, SceneNode screen, string name)
    {
        var layer = PlayDialogsBuilder.Layer(kit, screen, name);
        layer.AddComponent<OfferPopup>();
        return layer;
    }

    private static void Plus(UiKit kit, SceneNode? booster, Action onClick)
    {
        // A booster button that is absent simply gets no plus.
        if (booster == null) return;
        var plus = kit.Button("Offer", booster, -62, -58, 66, 66, "+", Palette.Go, onClick, TypeScale.Body);
        plus.Node.GetComponent<Image>()!.Sprite = kit.Ui.Circle;
    }

    /// <summary>A fresh offer card; the buy button sits on the card, the card on the popup, as the button expects.</summary>
    private static PriceButton Card(UiKit kit, SceneNode popup, PlayGameController play, Booster booster)
    {
        // The cast in the first arm gives the tuple its Action type, which the other arms' methods
        // convert to. Any value but Hint and Undo counts as shuffle, here and in the switch below,
        // so a new booster needs an arm in both.
        var (name, icon, close) = booster switch
        {
            Booster.Hint => ("hint", kit.Ui.Hint, (Action)play.OnHideAdHint),
            Booster.Undo => ("undo", kit.Ui.Undo, play.OnHideUndo),
            _ => ("shuffle", kit.Ui.Shuffle, play.OnHideShuffleClick),
        };
        var card = kit.Card("Card", popup, 0, 60, 800, 660);
        PlayDialogsBuilder.Title(kit, card, 230, $"One more {name}", Palette.Booster);
        kit.Image("Icon", card, 0, 70, 160, 160, icon, Palette.Booster).PreserveAspect = true;
        kit.Text("Offer", card, 0, -60, 720, 60, "For coins, or for watching a video.", TypeScale.Small, Palette.Ink);

        // Made without a handler, because the handler belongs to the offer component, which is
        // added to this button's own node further down.
        var buy = kit.Button("Buy", card, -180, -170, 300, 120, "", Palette.Go);
        kit.Image("Coin", buy.Node, -70, 4, 60, 60, kit.Ui.Coin, Rgba.White).PreserveAspect = true;
        var price = kit.Text("Price", buy.Node, 30, 4, 150, 70, "", TypeScale.Button, Palette.Light);
        PriceButton offer = booster switch
        {
            Booster.Hint => buy.Node.AddComponent<BuyHint>(),
            Booster.Undo => buy.Node.AddComponent<BuyUndo>(),
            _ => buy.Node.AddComponent<BuyShuffle>(),
        };
        // The offer gets its label and button before its ItemBuyClick is attached, so a tap can't
        // reach it half set up.
        offer._priceText = price;
        offer.thisBtn = buy;
        buy.AddListener(offer.ItemBuyClick);
        kit.Button("Watch", card, 180, -170, 300, 120, "Watch", Palette.Info, offer.OnWatchAdClick);
        kit.Button("Close", card, 0, -290, 300, 90, "No thanks", Palette.Leave, close, TypeScale.Small);
        return offer;
    }
}
