/*
 * Covers the win dialog: its time format, the strip that counts won games in fives, the chests and
 * the two ways out. The strip tests call InitStar directly, while the exit tests win a real game
 * with ClearBoard and advance the host before they touch the dialog. Leaving for another level
 * goes through the loading bar, so those tests check the state once right after the click and
 * again when the bar has run out.
 */
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Play;

namespace Tilestack.Game.Tests.Shell;

public class WinDialogTests
{
    /// <summary>
    /// The cap applies to the minutes and leaves the seconds alone: 6005 s is 100 min 5 s and shows
    /// as 99 : 05, while 5939 s is 98 min 59 s and fits.
    /// </summary>
    [Theory]
    [InlineData(0, "00 : 00")]
    [InlineData(75, "01 : 15")]
    [InlineData(5939, "98 : 59")]
    [InlineData(6005, "99 : 05")]
    public void Times_show_as_minutes_and_seconds_with_minutes_capped_at_99(int seconds, string shown) =>
        Assert.Equal(shown, WinTimeFormat.Format(seconds));

    /// <summary>
    /// Seven wins fall in the block 6 to 10 at its second place, so two steps are filled. Ten wins
    /// still belong to that block instead of starting 11 to 15, which fills five steps and opens
    /// the box.
    /// </summary>
    [Theory]
    // Games won; the strip's numbers; the number with the border; filled steps; the five-game box open.
    [InlineData(7, new[] { 6, 7, 8, 9, 10 }, 7, 2, false)]
    [InlineData(10, new[] { 6, 7, 8, 9, 10 }, 10, 5, true)]
    [InlineData(1, new[] { 1, 2, 3, 4, 5 }, 1, 1, false)]
    public void The_strip_counts_won_games_in_fives(int won, int[] numbers, int bordered, int filled, bool boxOpen)
    {
        Assert.Equal(numbers, WinStrip.ComboOfN(won, 5));

        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        // Must be stored before InitStar, which draws the strip from this number.
        f.Db.GAME_PLAY_NUM = won;
        var win = f.Play.WinDialog!;
        win.InitStar(2, 75, 6005);

        Assert.Equal(numbers.Select(n => n.ToString()), win.CurrentLevel.Select(t => t.Content));
        // The border has to sit on the label whose place in the block matches the bordered number,
        // for example index 1 for 7 in 6 to 10.
        Assert.Equal(win.CurrentLevel[Array.IndexOf(numbers, bordered)].Node.Position, win.Border!.Position);
        Assert.Equal(filled, win.IconHint.Count(i => i.Sprite == win.Active));
        Assert.Equal(boxOpen, win.ClaimChest[1]!.ActiveSelf);
        Assert.Equal(!boxOpen, win.ClaimChest[0]!.ActiveSelf);
        Assert.Equal(new[] { true, true, false }, win.StarList.Select(s => s.ActiveSelf));
        Assert.Equal("01 : 15", win.ScoreText!.Content);
        Assert.Equal("99 : 05", win.Time!.Content);
    }

    [Fact]
    public void In_a_daily_game_the_strip_is_hidden()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        f.Hub.m_GameMode = SceneManager.GameMode.Daily;
        f.Play.WinDialog!.InitStar(3, 10, 10);
        Assert.False(f.Play.WinDialog.HintObj!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_win_dialog_by_the_back_button_also_restores_the_chests()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1), levels: 2).Start();
        f.Db.GAME_PLAY_NUM = 4;
        f.ClearBoard();
        f.Game.Host.Advance(1.1f);
        var win = f.Play.WinDialog!;
        win.GainStarChess();
        Assert.True(win.ClaimChest[1]!.ActiveSelf);

        f.Play.OnBackClick();
        Assert.False(f.Play.Win!.ActiveSelf);
        // The chests come in closed and open pairs, 0 with 1 and 2 with 3. Leaving must put both
        // pairs back to closed, or the next win would start with an opened chest.
        Assert.Equal(new[] { true, false, true, false }, win.ClaimChest.Select(c => c!.ActiveSelf));
    }

    [Fact]
    public void Next_level_opens_the_following_level_through_the_loading_bar_and_restores_the_chests()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1), levels: 3).Start(2);
        f.ClearBoard();
        f.Game.Host.Advance(1.1f);
        f.Play.WinDialog!.GainStarChess();
        f.Play.WinDialog.OnNextLevel();

        // These checks run before any frame passes: the next level is already selected and the
        // chests are reset while the loading bar still covers the screen.
        Assert.False(f.Play.Win!.ActiveSelf);
        Assert.Equal(3, f.Hub.CurrentMapData!.Level);
        Assert.Equal(3, f.Hub.LastLevel);
        Assert.Equal(3, f.Play.CurrentLevel);
        Assert.True(f.Hub.LoadingController!.IsShowing);
        Assert.True(f.Play.WinDialog.ClaimChest[2]!.ActiveSelf);
        Assert.False(f.Play.WinDialog.ClaimChest[3]!.ActiveSelf);
        f.Game.Host.Advance(1.1f);
        Assert.True(f.Play.IsShowing);
        Assert.Equal("STAGE 1 - 3", f.Play._levelText!.Content);
        // Three clickable tiles mean that a full new board was dealt, since the previous one had
        // been cleared.
        Assert.Equal(3, f.Play.ListCardCanClick.Count);
    }

    [Fact]
    public void Next_level_after_the_last_level_goes_home()
    {
        // The fixture needs 360 levels so that level 360 exists and has no successor. The current
        // map must then stay at 360 and the play status at Win, because no new game starts.
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1), levels: 360).Start(360);
        f.ClearBoard();
        f.Game.Host.Advance(1.1f);
        Assert.Equal(360, f.Hub.AllMapData.Count);
        f.Play.WinDialog!.OnNextLevel();
        Assert.True(f.Hub.LoadingController!.IsShowing, "loading");
        f.Game.Host.Advance(1.1f);
        // Home, or the daily login gift that a first win puts in its place.
        Assert.False(f.Hub.LoadingController.IsShowing);
        Assert.False(f.Play.IsShowing);
        Assert.Equal(360, f.Hub.CurrentMapData!.Level);
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Win, f.Play.CurrentStatus);
    }
}
