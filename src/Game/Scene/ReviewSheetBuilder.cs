using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The local store's review sheet: a card along the top of the canvas, where the title and the time bar are. The
/// store launches it only after a finished game, when a result dialog stands in the middle and the banner and the
/// dialog's rectangle hold the bottom, so the top is the one place it covers nothing the player may tap. It shows
/// itself over everything when the store launches its flow.
/// </summary>
public static class ReviewSheetBuilder
{
    public static StoreReviewSheet Build(UiKit kit)
    {
        var layer = kit.Node("StoreReviewSheet", kit.Scene.Root, 0, 0, 1080, 1920);
        var card = kit.Card("Sheet", layer, 0, 770, 1020, 300);
        // The card takes the taps that land on it, so none reaches a button under it.
        card.GetComponent<Image>()!.RaycastTarget = true;
        kit.Text("Title", card, -110, 80, 760, 80, "Enjoying Tilestack?", TypeScale.Heading, Palette.Ink, TextAlign.Left);
        kit.Text("Ask", card, -110, 10, 760, 60, "Rate it in your store.", TypeScale.Body, Palette.Muted, TextAlign.Left);
        for (int i = 0; i < 5; i++) kit.Image("Star" + i, card, -450 + i * 80 + 30, -75, 64, 64, kit.Ui.Star, Palette.Gold);
        var sheet = layer.AddComponent<StoreReviewSheet>();
        kit.Button("Close", card, 330, -70, 260, 100, "Close", Palette.Muted, sheet.OnCloseClick, TypeScale.Body);
        layer.SetActive(false);
        return sheet;
    }
}
