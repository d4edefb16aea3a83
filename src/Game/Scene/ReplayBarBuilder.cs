using Tilestack.Game.Play;
using Tilestack.Game.Replay;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The replay's bar over the play screen, its end panel, and the notice for a replay that can't be played.</summary>
public static class ReplayBarBuilder
{
    public static ReplayBarController Build(UiKit kit, PlayGameController play, ScreenEntry playScreen, Navigator navigator)
    {
        var screen = play.Node;
        var controller = screen.AddComponent<ReplayBarController>();
        controller.Play = play;
        play.ReplayBar = controller;

        // Clear, but over the whole board: the player watches, the recorded inputs play.
        var bar = kit.Image("ReplayBar", screen, 0, 0, 1080, 1920, null, Rgba.Black.WithAlpha(0f), catchesTaps: true).Node;
        // Over the booster row, which a replay has no use for; the clock and the stars above stay in sight.
        var strip = kit.Image("Strip", bar, 0, PlayHudBuilder.BoosterY, 1080, 200, null, Palette.Ink.WithAlpha(0.92f)).Node;
        kit.Text("Label", strip, -300, 0, 360, 90, ReplayTexts.Label, TypeScale.Heading, Palette.Light);
        var speed = kit.Button("Speed", strip, 140, 0, 200, 100, ReplayTexts.Speed(false), Palette.Info, controller.OnSpeedClick);
        controller.SpeedLabel = speed.Node.Find("Label")?.GetComponent<Platform.UI.Text>();
        kit.Button("Stop", strip, 390, 0, 240, 100, ReplayTexts.Stop, Palette.Leave, controller.OnStopClick);
        bar.SetActive(false);
        controller.Bar = bar;

        var ended = PlayDialogsBuilder.Layer(kit, screen, "ReplayEnded");
        // Lighter than a dialog's dimming: the board as the game ended is what the player came to see.
        ended.GetComponent<Platform.UI.Image>()!.Color = Rgba.Black.WithAlpha(0.2f);
        var card = kit.Card("Card", ended, 0, 120, 760, 420);
        PlayDialogsBuilder.Title(kit, card, 120, ReplayTexts.Ended, Palette.Ink);
        kit.Button("WatchAgain", card, -175, -90, 320, 120, ReplayTexts.WatchAgain, Palette.Info, controller.OnWatchAgainClick);
        kit.Button("Close", card, 175, -90, 320, 120, ReplayTexts.Close, Palette.Leave, controller.OnCloseClick);
        controller.Ended = ended;
        playScreen.With(new DialogEntry("ReplayEnded", ended, controller.OnCloseClick));

        // Over whichever screen is up when a replay is refused, as --replay at start is.
        var notice = kit.Screen("ReplayNotice", screen.Scene.Root);
        kit.Image("Dim", notice, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true);
        var noticeCard = kit.Card("Card", notice, 0, 0, 860, 460);
        PlayDialogsBuilder.Title(kit, noticeCard, 140, ReplayTexts.Label, Palette.Leave);
        controller.NoticeText = kit.Text("Message", noticeCard, 0, 10, 780, 150, ReplayTexts.Problem(ReplayProblem.Damaged), TypeScale.Body, Palette.Ink);
        kit.Button("Close", noticeCard, 0, -150, 320, 110, ReplayTexts.Close, Palette.Muted, controller.OnNoticeClose);
        controller.Notice = notice;
        navigator.Register(new ScreenEntry(NavScreen.ReplayNotice, notice, () => controller.NoticeShows, controller.OnNoticeClose)
        {
            Escape = controller.OnNoticeClose,
            GiftChest = GiftChestRule.Covers,
        });
        return controller;
    }
}
