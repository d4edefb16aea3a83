using Tilestack.Platform.Services;

namespace Tilestack.Platform.Review;

/// <summary>
/// The store review of this machine: there is no store, so it only counts and logs what is asked.
/// A test sets <see cref="ErrorCode"/> to refuse requests.
/// </summary>
public sealed class LocalStoreReview : IStoreReview
{
    private readonly ILog? _log;

    public LocalStoreReview(ILog? log = null) => _log = log;

    /// <summary>The answer to the next requests; 0 grants a flow.</summary>
    public int ErrorCode { get; set; }

    public int RequestCount { get; private set; }
    public int LaunchCount { get; private set; }

    public Task<ReviewFlowRequest> RequestReviewFlowAsync()
    {
        RequestCount++;
        _log?.Info($"Store review (local, no store): review flow requested, answer {ErrorCode}");
        return Task.FromResult(ErrorCode == 0 ? new ReviewFlowRequest(0, new object()) : new ReviewFlowRequest(ErrorCode, null));
    }

    public Task LaunchReviewFlowAsync(object? info)
    {
        LaunchCount++;
        _log?.Info("Store review (local, no store): review flow launched");
        return Task.CompletedTask;
    }
}
