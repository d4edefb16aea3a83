/*
 * Drives the store's two-step review flow with no real store or waiting: a request yields an error
 * code and an Info object, and a launch spends that Info. A fake clock controls the latency, and a
 * hand-made sheet decides when a launch ends. The tests also cover the paths without a sheet, with
 * a refusal and with an injected failure.
 */
using Microsoft.Extensions.Time.Testing;
using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Review;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Review;

public sealed class LocalStoreReviewTests
{
    /// <summary>
    /// Counts how often it is shown and returns a task that stays open until the test completes
    /// `Closed`, which plays the user closing the sheet.
    /// </summary>
    private sealed class Sheet : IReviewSheet
    {
        public int Shown;
        public readonly TaskCompletionSource Closed = new();

        public Task ShowAsync()
        {
            Shown++;
            return Closed.Task;
        }
    }

    [Fact]
    public async Task A_granted_flow_answers_after_the_latency_and_its_launch_lasts_until_the_sheet_is_closed()
    {
        var clock = new FakeTimeProvider();
        var sheet = new Sheet();
        var review = new LocalStoreReview(new MemoryLog(), new ServiceLatency(TimeSpan.FromMilliseconds(400), clock)) { Sheet = sheet };

        var request = review.RequestReviewFlowAsync();
        Assert.False(request.IsCompleted);
        clock.Advance(TimeSpan.FromMilliseconds(400));
        // The fake clock has already passed the 400 ms, so the 5 seconds are real time and only
        // turn a hang into a failure.
        var granted = await request.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(0, granted.ErrorCode);

        var launch = review.LaunchReviewFlowAsync(granted.Info);
        Assert.Equal(1, sheet.Shown);
        Assert.False(launch.IsCompleted);
        sheet.Closed.SetResult();
        Assert.True(launch.IsCompleted);

        // A flow launches once; a second launch of it shows nothing.
        _ = review.LaunchReviewFlowAsync(granted.Info);
        // This object came from no request, so it must be ignored like the spent one: both counts
        // stay at 1.
        _ = review.LaunchReviewFlowAsync(new object());
        Assert.Equal((1, 1), (sheet.Shown, review.LaunchCount));
    }

    [Fact]
    public async Task A_refusal_carries_its_error_code_and_an_injected_failure_fails_the_request()
    {
        var review = new LocalStoreReview { ErrorCode = 3 };
        var refused = await review.RequestReviewFlowAsync();
        Assert.Equal((3, null), (refused.ErrorCode, refused.Info));

        review.Failure = new IOException("store unreachable");
        var failed = review.RequestReviewFlowAsync();
        Assert.True(failed.IsFaulted);
        // Refused and failed requests both count: one of each makes 2.
        Assert.Equal(2, review.RequestCount);
    }

    [Fact]
    public async Task Without_a_sheet_a_launch_writes_one_log_line()
    {
        var log = new MemoryLog();
        var review = new LocalStoreReview(log);
        var launch = review.LaunchReviewFlowAsync((await review.RequestReviewFlowAsync()).Info);

        Assert.True(launch.IsCompletedSuccessfully);
        Assert.Equal(["Store review: no store on this machine; the review sheet is not shown."], log.Lines);
    }
}
