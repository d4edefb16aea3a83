/*
 * Checks the achievement screen as a player meets it: the text and marks of the rows, collecting
 * one reward or all of them, the order of the rows and the scrolling. Each test starts from Shown,
 * which builds a fixture, puts stored statuses and cleared levels in place, waits for the goals
 * and opens the screen. A row's status is 0 while its goal is open, 1 when its reward waits and 2
 * once collected. The store keeps the statuses in goal order, joined by dashes.
 */
using Tilestack.Game.Rewards;

namespace Tilestack.Game.Tests.Rewards;

public class AchievementScreenTests
{
    /// <summary>
    /// Three firsts and four goals for each of six maps: 3 + 6 * 4 = 27. The "/27" in the expected
    /// totals has to change with it.
    /// </summary>
    private const int Rows = 27;

    private static (GameFixture F, AchievementController Achi) Shown(int preLastLevel = 0, string? stored = null, int seed = 1)
    {
        var f = new GameFixture(seed: seed);
        if (stored != null) f.Services.Store.SetString(AchievementController.USER_ACHI, stored);
        f.Scene.Hub.PreLastLevel = preLastLevel;
        var achi = f.Scene.Hub.AchievementController!;
        // The goals come into being half a second after the start, so the stored text and the
        // level are set before this and the screen is opened after it.
        f.Host.Advance(0.55f);
        achi.ShowAchi();
        return (f, achi);
    }

    /// <summary>
    /// The index is that of the goal, which stays the same when a collected row moves down the
    /// screen; DisplayOrder gives the order shown.
    /// </summary>
    private static AchievementTemplateController Row(AchievementController a, int i) => a.TemplateList[i];

    [Fact]
    public void A_fresh_player_sees_one_open_row_per_goal_with_its_progress_and_no_marks()
    {
        var (_, achi) = Shown();

        Assert.Equal(Rows, achi.TemplateList.Count);
        Assert.Equal(Enumerable.Range(0, Rows), achi.TemplateList.Select(r => r.index));
        Assert.Equal(("First Game", "Clear first game", "0/1"), (Row(achi, 0).Title!.Content, Row(achi, 0).Des!.Content, Row(achi, 0).Percent!.Content));
        Assert.Equal(("Beginner", "Clear 40 levels in map", "0/40"), (Row(achi, 5).Title!.Content, Row(achi, 5).Des!.Content, Row(achi, 5).Percent!.Content));
        foreach (var row in achi.TemplateList)
        {
            Assert.Equal(0, row.sta);
            Assert.Equal(0f, row.Get!.FillAmount);
            Assert.True(row.GetObj!.ActiveSelf);
            // An alpha of 0 hides a mark: New shows on a waiting row, Gift on a collected one.
            Assert.Equal((0f, 0f), (row.New!.Color.A, row.Gift!.Color.A));
        }
        Assert.False(achi.GetAll!.ActiveSelf);
        Assert.Equal("0/27", achi.TotalDone!.Content);
    }

    [Theory]
    // Levels cleared in order; the rows that wait, and open rows with the text they show.
    [InlineData(25, new[] { 3, 4 }, new[] { 5, 7 }, new[] { "25/40", "0/10" })]
    [InlineData(70, new[] { 3, 4, 5, 6, 7 }, new[] { 8, 11 }, new[] { "10/20", "0/10" })]
    public void Progress_reaches_the_map_goals_it_covers_and_shows_the_rest_as_counts(int cleared, int[] waiting, int[] open, string[] texts)
    {
        // A map has 60 levels and goals at 10, 20, 40 and 60. With 25 cleared, rows 3 and 4 wait,
        // row 5 shows 25/40 and row 7, the second map's first, 0/10. With 70, the first map's rows
        // 3 to 6 and the second map's row 7 wait, and row 8 shows the 10 levels past the first map
        // as 10/20.
        var (_, achi) = Shown(cleared);

        foreach (int i in waiting)
        {
            var row = Row(achi, i);
            Assert.Equal((1, AchievementTemplateController.Reached, 1f, 1f, 0f), (row.sta, row.Percent!.Content, row.Get!.FillAmount, row.New!.Color.A, row.Gift!.Color.A));
            Assert.True(row.GetObj!.ActiveSelf);
        }
        for (int k = 0; k < open.Length; k++) Assert.Equal((0, texts[k]), (Row(achi, open[k]).sta, Row(achi, open[k]).Percent!.Content));
        Assert.True(achi.GetAll!.ActiveSelf);
        Assert.Equal($"{waiting.Length}/27", achi.TotalDone!.Content);
    }

    [Fact]
    public void Collecting_one_pays_a_booster_and_15_coins_stores_status_2_announces_it_and_moves_the_row_down()
    {
        // Ten levels reach just the first map's first goal, so row 3 is the only one waiting.
        var (f, achi) = Shown(10);
        var heard = new List<(int, int, string)>();
        // A single claim announces the booster's index (0 hint, 1 undo, otherwise shuffle), the
        // coins and a message.
        AchievementTemplateController.setGift += (i, c, m) => heard.Add((i, c, m));
        var before = RewardKit.Wallet(f);

        var row = Row(achi, 3);
        row.OnThisGiftClick();
        // The first click has set the status to 2, so this one must neither pay nor announce
        // again.
        row.OnThisGiftClick();

        var after = RewardKit.Wallet(f);
        Assert.Equal(before.Coins + 15, after.Coins);
        // The kind of booster is left open: one more in total here, and below the announced index
        // must name the kind that grew.
        Assert.Equal(1, RewardKit.Boosters(f) - (before.Hint + before.Undo + before.Shuffle));
        var (index, coin, message) = Assert.Single(heard);
        Assert.Equal((15, ""), (coin, message));
        Assert.Equal(1, index switch { 0 => after.Hint - before.Hint, 1 => after.Undo - before.Undo, _ => after.Shuffle - before.Shuffle });
        // Seven characters hold the first four statuses, with row 3 as the last of them.
        Assert.Equal("0-0-0-2", f.Services.Store.GetString(AchievementController.USER_ACHI)[..7]);
        Assert.Equal((2, 1f, 0f), (row.sta, row.Gift!.Color.A, row.New!.Color.A));
        Assert.False(row.GetObj!.ActiveSelf);
        Assert.True(achi.PopUp!.ActiveSelf);
        Assert.False(achi.GetAll!.ActiveSelf);
        Assert.Equal("1/27", achi.TotalDone!.Content);

        // Below every other row once the player has seen the popup, and still there on the next visit.
        achi.onButtonOkClick();
        Assert.Same(row, achi.DisplayOrder().Last());
        // Y grows upwards, so the lowest row has the smallest value.
        Assert.True(row.Node.LocalPosition.Y < achi.TemplateList.Where(r => r != row).Min(r => r.Node.LocalPosition.Y));
        // A new fixture given the saved text, so the row's place must follow from its stored
        // status and not from the click.
        var (g, again) = Shown(10, f.Services.Store.GetString(AchievementController.USER_ACHI));
        Assert.Same(again.TemplateList[3], again.DisplayOrder().Last());
    }

    [Fact]
    public void Collect_all_pays_every_waiting_row_and_announces_the_totals_once()
    {
        // Forty levels reach the goals at 10, 20 and 40, rows 3 to 5: three boosters and 3 * 15 =
        // 45 coins. Row 6 needs 60 and stays open.
        var (f, achi) = Shown(40);
        var totals = new List<(int Coin, int Hint, int Shuffle, int Undo)>();
        // Collecting all has an event of its own, with the order coins, hints, shuffles, undos;
        // the wallet below puts undo before shuffle.
        AchievementController.setGift += (c, h, s, u) => totals.Add((c, h, s, u));
        var before = RewardKit.Wallet(f);

        achi.OnGetAllClick();
        achi.OnGetAllClick();

        var after = RewardKit.Wallet(f);
        var t = Assert.Single(totals);
        Assert.Equal(45, t.Coin);
        Assert.Equal(3, t.Hint + t.Shuffle + t.Undo);
        Assert.Equal((before.Coins + 45, before.Hint + t.Hint, before.Undo + t.Undo, before.Shuffle + t.Shuffle), after);
        Assert.Equal([2, 2, 2], achi.UserAchi.Skip(3).Take(3));
        // Thirteen characters hold seven statuses; the closing 0 shows that row 6 was left alone.
        Assert.Equal("0-0-0-2-2-2-0", f.Services.Store.GetString(AchievementController.USER_ACHI)[..13]);
        Assert.False(achi.GetAll!.ActiveSelf);
        Assert.True(achi.PopUp!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]   // open
    [InlineData(5, 40)]  // open map goal with some progress
    [InlineData(3, 10)]  // collected already: stored as 2 below
    public void A_claim_on_a_row_that_is_not_waiting_does_nothing(int rowIndex, int cleared)
    {
        // Row 3 is stored as collected while its 10 levels are cleared, so progress must not turn
        // a 2 back into a waiting 1.
        var (f, achi) = Shown(cleared >= 40 ? 0 : cleared, stored: rowIndex == 3 ? "0-0-0-2" : null);
        int heard = 0;
        AchievementTemplateController.setGift += (_, _, _) => heard++;
        var before = RewardKit.Wallet(f);
        string stored = f.Services.Store.GetString(AchievementController.USER_ACHI);

        Row(achi, rowIndex).OnThisGiftClick();

        Assert.Equal(before, RewardKit.Wallet(f));
        Assert.Equal(0, heard);
        Assert.Equal(stored, f.Services.Store.GetString(AchievementController.USER_ACHI));
        Assert.False(achi.PopUp!.ActiveSelf);
    }

    [Fact]
    public void The_firsts_the_play_screen_records_wait_on_their_rows()
    {
        var (f, achi) = Shown();
        achi.UserAchi[1] = 1;
        achi.SaveAchi();
        // The row was first shown as open; showing the screen again brings it in line with the
        // changed status.
        achi.ShowAchi();
        Assert.Equal((1, AchievementTemplateController.Reached), (Row(achi, 1).sta, Row(achi, 1).Percent!.Content));
        Assert.True(f.Scene.Hub.AchievementController!.CheckGetAllBtn());
    }

    [Fact]
    public void The_list_scrolls_to_its_end_by_keys_and_the_wheel_and_back_to_the_top()
    {
        var (f, achi) = Shown();
        var scroll = achi.Scroll!;
        // A position of 1 is the top and 0 the end. The range must be above zero, or there would
        // be nothing to scroll and the key checks would mean little.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.True(scroll.Range > 0);

        f.Host.Press(Tilestack.Platform.Input.Key.End);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        f.Host.Press(Tilestack.Platform.Input.Key.Home);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        f.Host.Press(Tilestack.Platform.Input.Key.PageDown);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.01f, 0.99f);

        var p = new System.Numerics.Vector2(scroll.Node.Position.X, scroll.Node.Position.Y);
        // Forty notches down, queued over the middle of the list and taken in one step, are enough
        // to reach the end from where PageDown stopped.
        for (int i = 0; i < 40; i++) f.Host.Enqueue(new Tilestack.Platform.Input.InputEvent(Tilestack.Platform.Input.InputEventKind.Wheel, p, default, -1));
        f.Host.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        // The last row is in view: its centre inside the viewport.
        var last = achi.DisplayOrder().Last().Node.Position.Y;
        // Position is the centre of the node, so half its height either way gives the edges of the
        // viewport.
        Assert.InRange(last, scroll.Node.Position.Y - scroll.Node.Size.Y / 2, scroll.Node.Position.Y + scroll.Node.Size.Y / 2);
    }
}
