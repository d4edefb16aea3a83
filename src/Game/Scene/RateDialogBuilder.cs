/*
 * Builds the rate dialog on a layer of the play screen, binds its three answers to a
 * RateGameController, and hands both the layer and that controller to the play controller.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene;

/// <summary>The rate dialog of the play screen: five stars, a line of thanks and the three answers.</summary>
public static class RateDialogBuilder
{
    public static RateGameController Build(UiKit kit, PlayGameController play)
    {
        var layer = PlayDialogsBuilder.Layer(kit, play.Node, "Rate");
        var card = kit.Card("Card", layer, 0, 40, 840, 900);
        PlayDialogsBuilder.Title(kit, card, 340, "Enjoying the game?", Palette.Special);
        // Subtracting 2 centres the row: x runs -240, -120, 0, 120, 240. The stars are plain
        // images with no handler, so the answer comes from the buttons below.
        for (int i = 0; i < 5; i++) kit.Image("Star" + i, card, (i - 2) * 120, 200, 104, 104, kit.Ui.Star, Palette.Gold);
        kit.Text("Ask", card, 0, 70, 740, 110, "A rating in the store helps other\nplayers find it. It takes a moment.", TypeScale.Small, Palette.Ink);
        // It must exist before the buttons, which take its methods as their handlers.
        var controller = layer.AddComponent<RateGameController>();
        kit.Button("RateNow", card, 0, -80, 600, 120, "Rate now", Palette.Go, controller.OnRateNow);
        kit.Button("Later", card, 0, -220, 600, 110, "Remind me later", Palette.Info, controller.OnRemindMeLater, TypeScale.Body);
        kit.Button("Never", card, 0, -350, 600, 100, "Don't ask again", Palette.Muted, controller.DontAskAgain, TypeScale.Body);
        // The play controller gets the node and the component separately, and both belong to the
        // same layer.
        play.Rate = layer;
        play.RateDialog = controller;
        return controller;
    }
}
