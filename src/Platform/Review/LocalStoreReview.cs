namespace Tilestack.Platform.Review;

/// <summary>
/// The store review of this machine: there is no store, so it only counts what is asked (the game
/// writes its own log line for each request). A test sets <see cref="ErrorCode"/> to refuse requests.
/// </summary>
public sealed class LocalStoreReview : IStoreReview
{
    /// <summary>The answer to the next requests; 0 grants a flow.</summary>
    public int ErrorCode { get; set; }

    public int RequestCount { get; private set; }
    public int LaunchCount { get; private set; }

    public Task<ReviewFlowRequest> RequestReviewFlowAsync()
    {
        RequestCount++;
        return Task.FromResult(ErrorCode == 0 ? new ReviewFlowRequest(0, new object()) : new ReviewFlowRequest(ErrorCode, null));
    }

    public Task LaunchReviewFlowAsync(object? info)
    {
        LaunchCount++;
        return Task.CompletedTask;
    }
}
