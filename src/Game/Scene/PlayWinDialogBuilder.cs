/*
 * Builds the win dialog as a tree of nodes under a layer on the given screen and wires it to one
 * WinGameController on that layer. The controller is added early, because the rest of the build
 * fills its fields and lists and binds the buttons to its methods. Build only sets starting looks,
 * such as "00 : 00" and "0 / 30"; it reads no result of a game. The controller returned holds
 * references to the parts that change.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The win dialog: stars, best and current time, the five-game strip with its box and the star chest, and the ways on.</summary>
public static class PlayWinDialogBuilder
{
    public static WinGameController Build(UiKit kit, SceneNode screen)
    {
        var art = PlayArt.Shared;
        // The card is a child of this layer and the controller sits on the layer itself, so
        // switching the layer switches the whole dialog.
        var layer = PlayDialogsBuilder.Layer(kit, screen, "Win");
        var card = kit.Card("Card", layer, 0, 60, 880, 1300);
        var c = layer.AddComponent<WinGameController>();
        PlayDialogsBuilder.Title(kit, card, 520, "Level complete!", Palette.Go);

        for (int i = 0; i < 3; i++)
        {
            // The middle star sits higher and larger, as on a podium.
            float size = i == 1 ? 200 : 160;
            float y = i == 1 ? 360 : 320;
            var star = kit.Image("Star" + i, card, -220 + 220 * i, y, size, size, kit.Ui.Star, Rgba.White).Node;
            // The faint copy has the star's place and size. Moving it to the front of the card's
            // children puts it behind the gold star, so it shows only where that star is hidden.
            kit.Image("Empty" + i, card, -220 + 220 * i, y, size, size, kit.Ui.Star, Rgba.Black.WithAlpha(0.15f)).Node.SetAsFirstSibling();
            // Only the gold star's node goes in the list, in left to right order; the faint one
            // stays as it is.
            c.StarList.Add(star);
        }

        kit.Text("BestLabel", card, -180, 170, 300, 50, "Best", TypeScale.Small, Palette.Muted);
        c.ScoreText = kit.Text("ScoreText", card, -180, 110, 300, 70, "00 : 00", TypeScale.Heading, Palette.Ink);
        kit.Text("TimeLabel", card, 180, 170, 300, 50, "Time", TypeScale.Small, Palette.Muted);
        c.Time = kit.Text("Time", card, 180, 110, 300, 70, "00 : 00", TypeScale.Heading, Palette.Ink);

        // Every fifth win opens the box at the strip's end.
        var strip = kit.Node("HintObj", card, 0, -70, 820, 220);
        kit.Text("StripLabel", strip, 0, 90, 800, 50, "Win five games for a gift", TypeScale.Small, Palette.Muted);
        // A won game's step is a gold star; a step still to win is an empty socket.
        c.Active = kit.Ui.Star;
        // Set before the loop, which reads c.Deactive as the first sprite of every step.
        c.Deactive = PlayArt.Shared.Socket;
        for (int i = 0; i < 5; i++)
        {
            // The steps stand at x = -330, -200, -70, 60 and 190, which leaves 340 for the box.
            // IconHint and CurrentLevel grow together, so one index means the same step in both.
            float x = -330 + 130 * i;
            c.IconHint.Add(kit.Image("Step" + i, strip, x, 10, 80, 80, c.Deactive, Rgba.White));
            c.CurrentLevel.Add(kit.Text("Number" + i, strip, x, -60, 110, 50, "", TypeScale.Small, Palette.Ink));
        }
        // Starts around the first step's number, at the same x = -330 and y = -60 as Number0.
        c.Border = kit.Image("Border", strip, -330, -60, 96, 96, art.Ring, Palette.Info).Node;
        // Slots 0 and 1 are the strip's box, closed and open; slots 2 and 3 are the star chest in
        // the same order. Each pair shares one position, so the open picture starts switched off.
        c.ClaimChest[0] = kit.Image("BoxClosed", strip, 340, 0, 110, 110, art.ChestClosed, Rgba.White).Node;
        c.ClaimChest[1] = kit.Image("BoxOpen", strip, 340, 0, 110, 110, art.ChestOpen, Rgba.White).Node;
        c.ClaimChest[1]!.SetActive(false);
        c.HintObj = strip;

        var chest = kit.Node("StarChest", card, 0, -250, 600, 110);
        kit.Text("ChestLabel", chest, 40, 24, 460, 56, "Star chest", TypeScale.Small, Palette.Muted);
        c.ChestCount = kit.Text("ChestCount", chest, 40, -30, 460, 56, "0 / 30", TypeScale.Small, Palette.Ink);
        c.ClaimChest[2] = kit.Image("ChestClosed", chest, -200, 0, 100, 100, art.ChestClosed, Rgba.White).Node;
        c.ClaimChest[3] = kit.Image("ChestOpen", chest, -200, 0, 100, 100, art.ChestOpen, Rgba.White).Node;
        c.ClaimChest[3]!.SetActive(false);

        kit.Button("WatchReplay", card, 0, -385, 440, 90, Replay.ReplayTexts.Watch, Palette.Special, c.OnWatchReplayClick, TypeScale.Body);
        kit.Button("Home", card, -280, -510, 240, 110, "Home", Palette.Leave, c.onButtonHomeClick);
        kit.Button("Retry", card, 0, -510, 240, 110, "Retry", Palette.Info, c.OnRetryClick);
        kit.Button("Next", card, 280, -510, 240, 110, "Next", Palette.Go, c.OnNextLevel);
        return c;
    }
}
