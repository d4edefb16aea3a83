/*
 * Drives a running game through the controls and screens around the board: pause, settings, the
 * quick buttons that fan out from the gear, keys, the sound toggle, the rate prompt, leaving and
 * restarting. Most tests start from Game, interrupt something partway, and check that canClick,
 * CurrentStatus, isClickPause and the nodes' places agree again. Step and Advance move the host's
 * clock, so a test can stop a move at a chosen point.
 */
using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Play;

public class ScreenTests
{
    /// <summary>
    /// Only the first tiles get known types and the rest keep their random deal, so a test can rely
    /// on no other faces. Shuffles are not stocked; a test that needs one adds it.
    /// </summary>
    private static PlayFixture Game(params int[] types)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Hub.AddUndo(3);
        f.Hub.AddHint(3);
        f.Retype(types);
        return f;
    }

    public enum Moment { Flight, Vanish, UndoReturn, HintFlight }

    [Theory]
    [InlineData(Moment.Flight)]
    [InlineData(Moment.Vanish)]
    [InlineData(Moment.UndoReturn)]
    [InlineData(Moment.HintFlight)]
    public void Pausing_and_resuming_mid_move_finishes_the_move_so_the_gate_opens(Moment moment)
    {
        var f = Game(0, 0, 0, 1);
        var tiles = f.Tiles;
        // Flight stops tile 3 at 0.1 s of its 0.2 s trip. Vanish stops 0.3 s after the third tap,
        // when the last 0 has landed but the group is still going. The undo and the hint are
        // stopped after three frames.
        switch (moment)
        {
            case Moment.Flight: f.Tap(tiles[3], settle: 0.1f); break;
            case Moment.Vanish: f.TapTiles(0, 1); f.Tap(tiles[2], settle: 0.3f); break;
            case Moment.UndoReturn: f.TapTiles(3); f.Play.OnUndoClick(); f.Game.Host.Step(3); break;
            case Moment.HintFlight: f.Play.OnHightLightClick(); f.Game.Host.Step(3); break;
        }
        // Guards the set-up: with the gate already open, the pause below would interrupt nothing.
        Assert.False(f.Play.canClick);

        f.Play.OnPauseGameClick();
        f.Play.UnPause();
        f.Game.Host.Step(3);

        Assert.True(f.Play.canClick);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        // A holder card whose grandparent is not the row turns into null and fails, so no card may
        // be left hanging on the way to its slot.
        Assert.All(f.Play.HolderCard, c => Assert.NotNull(c.Node.Parent?.Parent == f.Play.HolderAnimPos ? c : null));
        // Tile 3 has type 1, so a finished flight leaves [1]. The other moments end empty: three
        // 0s vanish, the undo returns the only tile, and the hint takes its three tiles away.
        Assert.Equal(moment == Moment.Flight ? [1] : [], f.HolderRow());
    }

    [Fact]
    public void Coming_back_from_the_settings_screen_resumes_the_game_as_the_shop_does()
    {
        var f = Game();
        f.Play.OnSettingClick();
        Assert.Equal(PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);
        Assert.Equal(Tilestack.Game.Scene.Ui.ScreenPanel.Away, f.Play.Node.Position);
        f.Game.Host.Advance(3f);
        // Read after 3 s in the settings and compared 3 s later, so a clock running under that
        // screen would show.
        int seconds = f.Play.CurrentTime;
        f.Game.Host.Advance(3f);
        Assert.Equal(seconds, f.Play.CurrentTime);

        f.Hub.SettingController!.OnBackClick();
        Assert.Equal(Vector3.Zero, f.Play.Node.LocalPosition);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        // The extra 0.05 s leaves room for frame rounding at the second count without reaching a
        // third.
        f.Game.Host.Advance(2.05f);
        Assert.Equal(seconds + 2, f.Play.CurrentTime);
    }

    [Fact]
    public void The_fan_out_ignores_a_second_tap_while_it_moves_and_a_tile_tap_closes_it()
    {
        var f = Game(1, 1, 1, 0);
        f.Play.OnPauseClick();
        f.Play.OnPauseClick();
        // No time passed between the two clicks, so the second met a moving fan-out. The result
        // must be that of one click: open, with the buttons at their targets and full size.
        f.Game.Host.Advance(0.25f);
        Assert.True(f.Play.isClickPause);
        Assert.Equal(f.Play.RepTar!.Position, f.Play.Replay!.Position);
        Assert.Equal(new Vector3(1, 1, 0), f.Play.Quit!.LocalScale);

        // A tile clear of the open quick buttons, which lie over the board's left edge.
        f.Tap(f.Tiles[3]);
        Assert.False(f.Play.isClickPause);
        Assert.Single(f.Play.HolderCard);
        Assert.Equal(Vector3.Zero, f.Play.Replay.LocalScale);
        // Closed means gathered back on the gear: Replay is shrunk to nothing and the sound button
        // sits where PauseBtn is.
        Assert.Equal(f.Play.PauseBtn!.Position, f.Play.SoundBtn!.Position);
    }

    [Fact]
    public void Two_quick_tile_taps_close_the_open_fan_out_once()
    {
        var f = Game(1, 2, 1, 0);
        f.Play.OnPauseClick();
        f.Game.Host.Advance(0.25f);
        Assert.True(f.Play.isClickPause);

        // The second tap finds the gate shut, but it still asks the fan-out to close.
        f.Tap(f.Tiles[3], settle: 0);
        f.Tap(f.Tiles[4], settle: 0);
        f.Game.Host.Advance(0.5f);
        Assert.False(f.Play.isClickPause);
        Assert.False(f.Play.clickingPause);

        // Opening once more shows that the two close requests left no move pending that would
        // block the gear.
        f.Play.OnPauseClick();
        f.Game.Host.Advance(0.25f);
        Assert.True(f.Play.isClickPause);
        Assert.Equal(f.Play.RepTar!.Position, f.Play.Replay!.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Resuming_while_the_fan_out_moves_ends_the_move_so_the_gear_still_answers(bool opening)
    {
        var f = Game(1, 2, 1, 0);
        // For the closing case the fan-out is first opened fully, so that the click after this
        // block starts the move back.
        if (!opening)
        {
            f.Play.OnPauseClick();
            f.Game.Host.Advance(0.25f);
        }
        f.Play.OnPauseClick();
        f.Game.Host.Advance(0.1f);
        f.Play.OnPauseGameClick();
        f.Play.UnPause();
        f.Game.Host.Advance(0.3f);
        // The interrupted move ends at its own target instead of turning back: an opening one
        // leaves Replay at RepTar, a closing one at PauseBtn.
        Assert.Equal(opening, f.Play.isClickPause);
        Assert.False(f.Play.clickingPause);
        Assert.Equal(opening ? f.Play.RepTar!.Position : f.Play.PauseBtn!.Position, f.Play.Replay!.Position);

        f.Play.OnPauseClick();
        f.Game.Host.Advance(0.25f);
        Assert.Equal(!opening, f.Play.isClickPause);
    }

    [Fact]
    public void Leaving_a_game_closes_the_reward_chest_offer_so_the_next_game_is_not_under_it()
    {
        var f = Game();
        f.Play.ChessButtonClick();
        Assert.True(f.Play.AddChess!.ActiveSelf);
        f.Hub.OnButtonBackNativeClick();
        f.Game.Host.Step();
        Assert.False(f.Play.IsShowing);
        Assert.False(f.Play.AddChess.ActiveSelf);
    }

    [Fact]
    public void Keys_play_the_boosters_and_pause_and_resume()
    {
        var f = Game(0, 1);
        f.Hub.AddShuffle(1);
        f.TapTiles(0, 1);
        // Undo takes back the last tile, the 1, leaving [0]. The hint then completes the 0s, so
        // the row empties and its stock falls from 3 to 2.
        f.Game.Host.Press(Key.U);
        f.Game.Host.Advance(0.3f);
        Assert.Equal(new[] { 0 }, f.HolderRow());

        f.Game.Host.Press(Key.H);
        f.Game.Host.Advance(0.5f);
        Assert.Empty(f.HolderRow());
        Assert.Equal(2, f.Hub.GetHint());

        f.Game.Host.Press(Key.S);
        Assert.False(f.Play.canClick);
        f.Game.Host.Advance(1.2f);
        Assert.Equal(0, f.Hub.GetShuffle());

        f.Game.Host.Press(Key.P);
        Assert.True(f.Play.Pause!.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);
        // Undo was used once, from 3 to 2; a key pressed during the pause must not spend another.
        f.Game.Host.Press(Key.U);
        Assert.Equal(2, f.Hub.GetUndo());
        f.Game.Host.Press(Key.P);
        Assert.False(f.Play.Pause.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
    }

    [Fact]
    public void The_sound_toggle_dims_its_icon_when_effects_are_off()
    {
        var f = Game();
        Assert.Equal(Tilestack.Platform.Graphics.Rgba.White, f.Play.SoundIcon!.Color);
        f.Play.OnSoundClick();
        Assert.False(f.Hub.CheckSoundEffect());
        Assert.Equal(Tilestack.Platform.Graphics.Rgba.FromBytes(137, 137, 137, 137), f.Play.SoundIcon.Color);
        f.Play.OnSoundClick();
        Assert.True(f.Hub.CheckSoundEffect());

        // Switched off in the pause dialog, the quick sound button shows it when it next fans out.
        f.Play.OnPauseGameClick();
        f.Play.Pause!.GetComponent<PauseGameController>()!.OnSoundClick();
        f.Play.Pause.GetComponent<PauseGameController>()!.OnResumeClick();
        f.Play.OnPauseClick();
        Assert.Equal(Tilestack.Platform.Graphics.Rgba.FromBytes(137, 137, 137, 137), f.Play.SoundIcon.Color);
    }

    /// <summary>
    /// Without a request to show, the counter rises by one but stops at 4, so a stored 5 comes down
    /// to 4. With a request, 2 is too few and stays, while 3 shows the dialog and resets the
    /// counter to 0.
    /// </summary>
    [Theory]
    // Stored counter; asked to show; whether the rate dialog shows; the counter afterwards.
    [InlineData(0, false, false, 1)]
    [InlineData(3, false, false, 4)]
    [InlineData(5, false, false, 4)]
    [InlineData(2, true, false, 2)]
    [InlineData(3, true, true, 0)]
    public void The_rate_prompt_counts_games_and_shows_once_due(int stored, bool show, bool shows, int after)
    {
        var f = Game();
        f.Play.Rate = new Tilestack.Game.Scene.Ui.UiKit(f.Game.Host.Scene, Tilestack.Game.Scene.Art.UiArt.Shared).Node("Rate", f.Play.Node, 0, 0, 10, 10);
        f.Play.Rate.SetActive(false);
        // Stored after the game has started, so that nothing done during the start can alter the
        // counter first.
        f.Game.Services.Store.SetInt(SceneManager.LEVEL_RATING, stored);
        f.Play.OnShowRate(show);
        Assert.Equal(shows, f.Play.Rate.ActiveSelf);
        Assert.Equal(after, f.Game.Services.Store.GetInt(SceneManager.LEVEL_RATING));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_leaves_a_game_for_the_level_selection_and_its_clock_stops_so_it_cannot_be_lost_in_the_menus(bool paused)
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1, time: 5)).Start();
        if (paused) f.Play.OnPauseGameClick();
        f.Hub.OnButtonBackNativeClick();
        f.Game.Host.Step();
        Assert.False(f.Play.IsShowing);
        Assert.True(f.Hub.LevelController!.IsShowing);
        Assert.False(f.Play.Pause!.ActiveSelf);
        // Twice the level's 5 s limit: a clock still running would lose the game, and gamePlayNum
        // would no longer be 0.
        f.Game.Host.Advance(10f);
        Assert.NotEqual(PlayGameController.GameStatus.Lose, f.Play.CurrentStatus);
        Assert.Equal(0, InGameData.gamePlayNum);
    }

    [Fact]
    public void A_new_game_clears_the_last_one_completely_with_a_new_deal_of_the_same_layout()
    {
        var f = Game(0, 1);
        f.TapTiles(0, 1);
        // Copied before InitTable, so the old tiles can still be examined once the game's own list
        // holds the new deal.
        var old = f.Play.AllCardTemplateHandler.ToList();
        f.Play.InitTable();
        Assert.All(old, c => Assert.True(c.Node.IsDestroyed));
        Assert.Empty(f.Play.HolderCard);
        // All 21 are free again, although two of them had gone to the holder in the last game.
        Assert.Equal(21, f.Play.ListCardCanClick.Count);
        Assert.Equal(0, f.Play.CurrentTime);
        Assert.True(f.Play.canClick);
        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal(0, f.Play.HolderAnimPos!.GetChild(i).ChildCount));
    }
}
