using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Game.Replay;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Input;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Replay;

/// <summary>Where a game stood when it ended: every tile, the holder in order, the clock, the outcome and the frame.</summary>
internal sealed record EndState(string Tiles, string Holder, int TimeLeft, PlayGameController.GameStatus Status, int Frame)
{
    public static EndState Of(PlayGameController play)
    {
        var board = play.Board!;
        var tiles = string.Join(" ", Enumerable.Range(0, board.Count)
            .Select(t => $"{board.LayerOf(t)}.{board.CellOf(t)}:{board.TypeOf(t)}{board.StateOf(t).ToString()[0]}"));
        var holder = string.Join(",", board.Holder) + " | " + string.Join(",", play.HolderCard.Select(v => v.BoardTile + ":" + v.CurrentCard.CardIndex));
        return new EndState(tiles, holder, play.MaxTime - play.CurrentTime, play.CurrentStatus, play.GameFrame);
    }
}

/// <summary>
/// Plays random games through the real play screen as a player would (taps through hit testing, the booster
/// handlers and keys, pauses by key and by losing the focus, waits between moves), and watches replays to their end.
/// </summary>
internal static class ReplayGames
{
    /// <summary>A scene on the shipped levels with boosters to spare and the level records loaded.</summary>
    public static SceneKit Scene(int seed)
    {
        var kit = new SceneKit(new SceneOptions { Resources = TestServices.ShippedResources(), Seed = seed });
        kit.OpenLevel(1);
        kit.Hub.AddUndo(100000);
        kit.Hub.AddHint(100000);
        kit.Hub.AddShuffle(100000);
        return kit;
    }

    /// <summary>Deals a classic level or a daily game on the play screen and lets it run a frame or two.</summary>
    public static void Deal(SceneKit kit, int level, bool daily, Random pick)
    {
        // Two scenes take turns here: the single-instance controllers are looked up in the current one.
        kit.Host.MakeCurrent();
        var hub = kit.Hub;
        var play = kit.Scene.Play;
        if (daily)
        {
            hub.m_GameMode = SceneManager.GameMode.Daily;
            kit.Scene.Daily.CurrentDaily = level;
            play.showDaily(new DateTime(2025, 1, 1).AddDays(level - 1));
        }
        else
        {
            hub.m_GameMode = SceneManager.GameMode.Arcade;
            hub.CurrentMapData = hub.AllMapData[level - 1];
        }
        // The menu the last game was left for draws over the play screen: it goes, as the loading overlay takes it.
        foreach (var screen in hub.Navigator.Screens)
            if (screen.Id != NavScreen.Play && screen.HiddenAtStartUp && screen.IsShowing()) screen.Hide();
        play.InitTable();
        play.ShowPlayGame();
        kit.Host.Step(1 + pick.Next(3));
    }

    /// <summary>Plays until the game ends or <paramref name="moves"/> moves are made, then leaves it.</summary>
    public static EndState Play(SceneKit kit, Random pick, int moves)
    {
        var host = kit.Host;
        host.MakeCurrent();
        var play = kit.Scene.Play;
        for (int move = 0; move < moves && !Over(play); move++)
        {
            int roll = pick.Next(100);
            // With an empty holder the undo button opens the shop; a player comes back from it.
            if (roll < 9 && play.HolderCard.Count == 0) continue;
            if (roll < 6) host.Tap(play.UndoBtn!.Node);
            else if (roll < 9) host.Press(Key.U);
            else if (roll < 13) host.Tap(play.HintBtn!.Node);
            else if (roll < 14) host.Press(Key.H);
            else if (roll < 16) host.Tap(play.ShuffleBtn!.Node);
            else if (roll < 17) host.Press(Key.S);
            else if (roll < 20)
            {
                host.Press(Key.P);
                Wait(host, play, pick.Next(1, 90));
                if (!Over(play)) host.Press(Key.P);
            }
            else if (roll < 21)
            {
                host.NotifyFocus(false);
                Wait(host, play, pick.Next(1, 30));
                host.NotifyFocus(true);
                if (!Over(play)) host.Tap(play.Pause!.Find("Card/Resume") ?? throw new InvalidOperationException("no resume button"));
            }
            else if (play.ListCardCanClick.Count > 0)
            {
                // Mostly a tile of a type the holder has, so triples form and games get somewhere.
                var free = play.ListCardCanClick;
                var partners = free.Where(c => play.CardInHolder.TryGetValue(c.CurrentCard.CardIndex, out _)).ToList();
                var card = partners.Count > 0 && pick.Next(10) < 7 ? partners[pick.Next(partners.Count)] : free[pick.Next(free.Count)];
                Tap(host, card);
            }
            // Sometimes straight on, while a tile still flies; else a player's pause between moves.
            Wait(host, play, pick.Next(4) == 0 ? 1 : pick.Next(2, 40));
        }
        Wait(host, play, 120);
        // Left: from the pause dialog's home button, as a player leaves a game.
        if (!Over(play)) play.OnBackClick();
        return EndState.Of(play);
    }

    // Frame by frame, so the game is read in the frame it ends.
    private static void Wait(Platform.Hosting.HeadlessHost host, PlayGameController play, int frames)
    {
        for (int i = 0; i < frames && !Over(play); i++) host.Step();
    }

    private static bool Over(PlayGameController play) => play.CurrentStatus is PlayGameController.GameStatus.Win or PlayGameController.GameStatus.Lose;

    /// <summary>Watches a replay through to its end panel and gives where it stood then.</summary>
    public static EndState Watch(SceneKit kit, GameReplay replay, bool fast)
    {
        kit.Host.MakeCurrent();
        var play = kit.Scene.Play;
        Assert.Equal(ReplayProblem.None, play.Watch(replay, ReplayOrigin.Menus));
        kit.Host.Step();
        if (fast) play.ToggleReplaySpeed();
        for (int i = 0; i < replay.EndFrame + 700 && !play.ReplayEnded; i++) kit.Host.Step();
        Assert.True(play.ReplayEnded, "the replay never ended");
        var state = EndState.Of(play);
        play.StopReplay();
        return state;
    }

    /// <summary>Taps a point of the tile that no other tile hides, as a player would; none, when every point is hidden.</summary>
    public static void Tap(Platform.Hosting.HeadlessHost host, CardTemplateController view)
    {
        if (TileTap.ClearPoint(host, view) is { } point) host.TapAt(point);
    }
}
