/*
 * Builds the dialogs of the play screen as hidden layers under the play node, stores them on the
 * play controller and registers them with the navigator. Build runs once the controller exists: it
 * makes each dialog, directly or through another builder, then lists them in one screen entry,
 * which it hands to the replay bar. The lose dialog has a controller of its own, while the chest
 * offer's buttons call the play controller directly. Layer and Title are the shared base that the
 * pause dialog and the reward popup also build on.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The win, lose and pause dialogs over the play screen, the reward popup and the reward chest's offer.</summary>
public static class PlayDialogsBuilder
{
    public static void Build(UiKit kit, PlayGameController play, Navigator navigator)
    {
        var screen = play.Node;
        var win = PlayWinDialogBuilder.Build(kit, screen);
        play.Win = win.Node;
        play.WinDialog = win;

        var lose = BuildLose(kit, screen);
        play.Lose = lose.Node;
        play.LoseDialog = lose;

        var pause = PlayPauseDialogBuilder.Build(kit, screen);
        play.Pause = pause.Node;
        play.AddChess = BuildChestOffer(kit, screen, play);
        play.PopUpGift = PlayGiftPopupBuilder.Build(kit, screen, play);
        var rate = RateDialogBuilder.Build(kit, play);

        // Each dialog entry pairs a node with the action that closes it, and that action matches
        // one of the dialog's own buttons: Lose closes as Home does, Pause as Resume does. The
        // nodes are read while the chain is built, so AddChess and PopUpGift must already be
        // assigned on play.
        var entry = navigator.Register(new ScreenEntry(NavScreen.Play, screen, () => play.IsShowing, play.HidePlayGame)
            {
                Back = new BackAction(2, play.OnBackClick),
                Escape = play.OnEscapeKey,
            })
            .With(new DialogEntry("Win", win.Node, win.onButtonHomeClick))
            .With(new DialogEntry("Lose", lose.Node, lose.OnBackClick))
            .With(new DialogEntry("Pause", pause.Node, pause.OnResumeClick))
            .With(new DialogEntry("AddChess", play.AddChess, play.OnHideAddChess))
            .With(new DialogEntry("PopUpGift", play.PopUpGift, play.onButtonPopUpOkClick))
            // Closing the rate dialog without an answer asks again later, as its middle button does.
            .With(new DialogEntry("Rate", rate.Node, rate.OnRemindMeLater));
        ReplayBarBuilder.Build(kit, play, entry, navigator);
    }

    /// <summary>A dialog's layer: dims the screen and takes every tap under it; starts switched off.</summary>
    internal static SceneNode Layer(UiKit kit, SceneNode parent, string name)
    {
        // The size is the full canvas, so from a centred parent it reaches 960 up and down; the
        // lose dialog's split dimming counts on those edges.
        var layer = kit.Image(name, parent, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true).Node;
        layer.SetActive(false);
        return layer;
    }

    /// <summary>
    /// The height is measured from the card's centre. The text box is 760 wide, so a card narrower
    /// than that would let a long title spill over its edge.
    /// </summary>
    internal static Text Title(UiKit kit, SceneNode card, float y, string text, Rgba color)
    {
        var title = kit.Text("Title", card, 0, y, 760, 100, text, TypeScale.Title, color);
        return title;
    }

    private static LoseGameController BuildLose(UiKit kit, SceneNode screen)
    {
        var layer = Layer(kit, screen, "Lose");
        // The dimming spares the holder's band, so a full holder stays in plain sight of the player who filled it;
        // the layer itself still takes every tap.
        layer.GetComponent<Image>()!.Color = Rgba.Black.WithAlpha(0f);
        // With the holder at -505 the clear band runs from -605 to -405, a little taller than the
        // 184 high tray. The upper dim is then 1365 high around 277.5 and the lower one 355 high
        // around -782.5, so they meet the canvas edges at 960 and -960. Both follow HolderY if it
        // moves.
        float bandTop = PlayHudBuilder.HolderY + 100, bandBottom = PlayHudBuilder.HolderY - 100;
        kit.Image("DimAbove", layer, 0, (960 + bandTop) / 2, 1080, 960 - bandTop, null, Palette.Dim);
        kit.Image("DimBelow", layer, 0, (-960 + bandBottom) / 2, 1080, bandBottom + 960, null, Palette.Dim);
        var card = kit.Card("Card", layer, 0, 100, 820, 900);
        Title(kit, card, 350, "Level failed", Palette.Leave);
        var cause = kit.Text("Cause", card, 0, 240, 700, 70, LoseTitle.Cause(LoseCause.HolderFull), TypeScale.Heading, Palette.Ink);
        var icon = kit.Image("Icon", card, 0, 110, 160, 160, kit.Ui.Clock, Palette.Leave).Node;
        var name = kit.Text("LevelName", card, 0, -20, 700, 80, "1 - 1", TypeScale.Heading, Palette.Ink);
        // The controller sits on the layer and must exist before the buttons, whose handlers are
        // its methods. The level name and cause hold starting texts; the references let the
        // controller change them.
        var controller = layer.AddComponent<LoseGameController>();
        controller.LevelName = name;
        controller.Cause = cause;
        controller.ClockIcon = icon;
        kit.Button("WatchReplay", card, 0, -170, 440, 100, Replay.ReplayTexts.Watch, Palette.Special, controller.OnWatchReplayClick, TypeScale.Body);
        kit.Button("Home", card, -190, -330, 320, 120, "Home", Palette.Leave, controller.OnBackClick);
        kit.Button("Retry", card, 190, -330, 320, 120, "Retry", Palette.Go, controller.OnRetryClick);
        return controller;
    }

    /// <summary>
    /// Returns the bare layer, since the offer has no controller; the caller keeps it as
    /// play.AddChess, and Close shares its handler with the navigator's entry.
    /// </summary>
    private static SceneNode BuildChestOffer(UiKit kit, SceneNode screen, PlayGameController play)
    {
        var layer = Layer(kit, screen, "AddChess");
        var card = kit.Card("Card", layer, 0, 60, 780, 640);
        Title(kit, card, 210, "Reward chest", Palette.Special);
        kit.Image("Chest", card, 0, 40, 200, 200, PlayArt.Shared.ChestClosed, Rgba.White);
        kit.Text("Offer", card, 0, -110, 700, 60, "Watch a video for a booster and coins.", TypeScale.Small, Palette.Ink);
        kit.Button("Close", card, -180, -220, 300, 110, "Close", Palette.Muted, play.OnHideAddChess);
        kit.Button("Watch", card, 180, -220, 300, 110, "Watch", Palette.Booster, play.GetRewardAdChess);
        return layer;
    }
}
