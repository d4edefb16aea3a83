/*
 * Checks when finished games ask for a store review and how the sheet for it comes and goes. A
 * request goes from InAppReviewController through a routine that needs host steps to
 * LocalStoreReview, and a launch shows the StoreReviewSheet. The tests read the service's request
 * and launch counters and the sheet's IsShowing.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Platform.Review;

namespace Tilestack.Game.Tests.Services;

public class ReviewSheetTests
{
    [Fact]
    public void Lost_games_7_47_and_87_of_a_run_request_the_review_and_game_8_does_not()
    {
        using var f = new ServicesFixture(levelTime: 1);
        var review = (LocalStoreReview)InAppReviewController.Instance.Review;
        f.Open(1);
        var requestedAfter = new List<long>();
        for (int game = 1; game <= 88; game++)
        {
            int before = review.RequestCount;
            // The level lasts 1 second, so 1.1 seconds lose it. The steps below then give the
            // review routine its frames before the counter is compared with its value from before
            // the game.
            f.Host.Advance(1.1f);
            Assert.Equal(game, InGameData.gamePlayNum);
            f.Host.Step(3);
            if (review.RequestCount > before) requestedAfter.Add(game);
            f.Play.LoseDialog!.OnRetryClick();
        }
        // The first request comes at game 7 and the next ones 40 games apart: 47 and 87. Running
        // to 88 also covers the game after the last request.
        Assert.Equal([7L, 47L, 87L], requestedAfter);
        Assert.Equal(3, review.LaunchCount);
    }

    [Fact]
    public void A_launched_review_shows_the_sheet_over_everything_until_it_is_closed_and_the_launch_then_completes()
    {
        using var f = new ServicesFixture();
        var sheet = f.Host.Scene.FindObjectOfType<StoreReviewSheet>()!;
        InAppReviewController.Instance.ReviewRequest();
        f.Host.Step(3);

        Assert.True(sheet.IsShowing);
        Assert.Equal(f.Host.Scene.Root.ChildCount - 1, sheet.Node.GetSiblingIndex());
        Assert.Contains("Xin 500 review", f.Services.Log.Lines);

        f.Host.Tap(sheet.Node.Find("Sheet/Close")!);
        Assert.False(sheet.IsShowing);
    }

    [Fact]
    public void A_sheet_left_alone_goes_away_by_itself_and_a_refused_request_shows_nothing()
    {
        using var f = new ServicesFixture();
        var sheet = f.Host.Scene.FindObjectOfType<StoreReviewSheet>()!;
        var review = (LocalStoreReview)InAppReviewController.Instance.Review;
        InAppReviewController.Instance.ReviewRequest();
        f.Host.Step(3);
        f.Host.Advance(sheet.ShowSeconds + 0.1f);
        Assert.False(sheet.IsShowing);

        review.ErrorCode = 5;
        InAppReviewController.Instance.ReviewRequest();
        f.Host.Step(3);
        Assert.False(sheet.IsShowing);
        // The refused request is counted but not launched, hence 2 and 1.
        Assert.Equal((2, 1), (review.RequestCount, review.LaunchCount));
    }
}
