/*
 * Checks the review request on the headless host: ReviewRequest only starts a routine, and the
 * host's steps carry it on to the store request and, if that is granted, to the launch. The
 * counters of LocalStoreReview show how far it came.
 */
using Tilestack.Game.Services;
using Tilestack.Platform.Review;

namespace Tilestack.Game.Tests.Services;

public class InAppReviewTests
{
    [Fact]
    public void A_request_waits_a_frame_then_asks_the_store_and_launches_the_granted_flow()
    {
        var f = new GameFixture();
        var review = (LocalStoreReview)InAppReviewController.Instance.Review;

        InAppReviewController.Instance.ReviewRequest();
        Assert.Equal(0, review.RequestCount);
        Assert.DoesNotContain("Xin 500 review", f.Services.Log.Lines);

        f.Host.Step(3);
        Assert.Single(f.Services.Log.Lines, "Xin 500 review");
        Assert.Equal((1, 1), (review.RequestCount, review.LaunchCount));
    }

    [Fact]
    public void A_refused_request_ends_without_a_launch_and_each_request_runs_its_own_routine()
    {
        var f = new GameFixture();
        var review = (LocalStoreReview)InAppReviewController.Instance.Review;
        // The error code makes the store refuse, so both requests are counted but nothing is
        // launched.
        review.ErrorCode = 2;

        InAppReviewController.Instance.ReviewRequest();
        InAppReviewController.Instance.ReviewRequest();
        f.Host.Step(3);

        Assert.Equal((2, 0), (review.RequestCount, review.LaunchCount));
    }
}
