/*
 * Checks when the rate dialog appears after a won game and what its answers store. Two stored
 * numbers steer it: LEVEL_RATING counts won games, and RATE_DATA, once 1, keeps the dialog away.
 * The tests seed these before the scene is built or let the wins count up, play through
 * ServicesFixture, answer by tap or by direct call, and read the store again.
 */
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Services;

public class RateDialogTests
{
    private const string StoreLink = "market://details?id=com.tilestack.game";

    /// <summary>A scene whose rate counter has seen two chances, so the next won game shows the dialog.</summary>
    private static ServicesFixture DueAfterOneWin() => new(beforeBuild: s =>
    {
        // Both numbers are set before the scene is built. With 2 stored, the next win makes the
        // count 3, which is when the dialog is due.
        s.Store.SetInt(SceneManager.RATE_DATA, 0);
        s.Store.SetInt(SceneManager.LEVEL_RATING, 2);
    });

    [Theory]
    // The button tapped; "RATE_DATA" and "LEVEL_RATING" stored after it; whether the store page was opened.
    [InlineData("RateNow", 1, 0, true)]
    [InlineData("Later", 0, 0, false)]
    [InlineData("Never", 1, 0, false)]
    public void Each_answer_is_stored_closes_the_dialog_and_only_rate_now_opens_the_store_page(string button, int rateData, int levelRating, bool opened)
    {
        using var f = DueAfterOneWin();
        f.Open(1).Win();
        var rate = f.Play.Rate!;
        Assert.True(rate.ActiveSelf);
        Assert.Equal(rate.Parent!.ChildCount - 1, rate.GetSiblingIndex());
        // Answered before it: showing the dialog restarted the counter.
        Assert.Equal(0, f.Services.Store.GetInt(SceneManager.LEVEL_RATING));
        // A 3 is planted as a marker, since the counter is already 0 and a reset could not be seen
        // otherwise: Later must bring it back to 0, while RateNow and Never must leave the 3.
        f.Services.Store.SetInt(SceneManager.LEVEL_RATING, 3);

        f.Host.Tap(rate.Find("Card/" + button)!);

        Assert.False(rate.ActiveSelf);
        Assert.False(f.Play.RateDialog!.IsShowing);
        Assert.Equal((rateData, button == "Never" || button == "RateNow" ? 3 : levelRating),
            (f.Services.Store.GetInt(SceneManager.RATE_DATA), f.Services.Store.GetInt(SceneManager.LEVEL_RATING)));
        Assert.Equal(opened ? [StoreLink] : [], f.Services.Links.Opened);
    }

    [Theory]
    // The answer given to the first dialog; the won games after which a dialog shows, in twelve.
    [InlineData("OnRateNow", new[] { 3 })]
    [InlineData("DontAskAgain", new[] { 3 })]
    [InlineData("OnRemindMeLater", new[] { 3, 6, 9, 12 })]
    public void The_dialog_comes_every_third_won_game_until_the_player_rates_or_declines(string answer, int[] shownAfter)
    {
        using var f = new ServicesFixture();
        f.Open(1);
        var shown = new List<int>();
        // With OnRemindMeLater the count goes 1, 2, 3, shows the dialog and starts again at 0,
        // which gives games 3, 6, 9 and 12. The other two answers store 1 in RATE_DATA at game 3,
        // so nothing shows after it.
        for (int game = 1; game <= 12; game++)
        {
            f.Win();
            if (f.Play.Rate!.ActiveSelf)
            {
                shown.Add(game);
                var dialog = f.Play.RateDialog!;
                if (answer == "OnRateNow") dialog.OnRateNow();
                else if (answer == "DontAskAgain") dialog.DontAskAgain();
                else dialog.OnRemindMeLater();
            }
            f.Play.WinDialog!.OnNextLevel();
            f.Host.Advance(1.1f);
        }
        Assert.Equal(shownAfter, shown);
    }

    [Fact]
    public void A_won_game_that_asks_the_store_for_its_review_counts_but_leaves_the_dialog_for_later()
    {
        using var f = DueAfterOneWin();
        f.Open(1);
        // The next finished game is the run's seventh: the store review's first game.
        Tilestack.Game.Play.InGameData.gamePlayNum = 6;
        f.Win();
        Assert.Contains("Xin 500 review", f.Services.Log.Lines);
        Assert.False(f.Play.Rate!.ActiveSelf);
        // The win raised the count from 2 to 3 although no dialog came, so the dialog stays due
        // and the next win shows it.
        Assert.Equal(3, f.Services.Store.GetInt(SceneManager.LEVEL_RATING));

        f.Play.WinDialog!.OnNextLevel();
        f.Host.Advance(1.1f);
        f.Win();
        Assert.True(f.Play.Rate.ActiveSelf);
    }

    [Fact]
    public void A_lost_game_neither_counts_nor_shows_and_a_new_game_closes_a_dialog_left_open()
    {
        using var f = new ServicesFixture(levelTime: 1, beforeBuild: s =>
        {
            s.Store.SetInt(SceneManager.RATE_DATA, 0);
            // The count already stands at 3, so a loss treated like a win would show the dialog or
            // change the number.
            s.Store.SetInt(SceneManager.LEVEL_RATING, 3);
        });
        f.Open(1);
        f.Host.Advance(1.5f);
        Assert.False(f.Play.Rate!.ActiveSelf);
        Assert.Equal(3, f.Services.Store.GetInt(SceneManager.LEVEL_RATING));

        // Shown by hand, as the lost game did not bring it up; OnRetryClick starts the new game
        // that must close it.
        f.Play.RateDialog!.Show();
        f.Play.LoseDialog!.OnRetryClick();
        Assert.False(f.Play.Rate.ActiveSelf);
    }
}
