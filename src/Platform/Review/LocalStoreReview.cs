using Tilestack.Platform.LocalServices;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Review;

/// <summary>
/// The store review of this machine. A request answers after the <see cref="ServiceLatency"/> with a granted flow,
/// or with <see cref="ErrorCode"/> when that is set, or fails with <see cref="Failure"/>; each granted flow launches
/// once. A launch shows the <see cref="Sheet"/> (the game's "rate it in your store" sheet) and completes when the
/// player closes it; with no sheet it writes one log line and completes. The game learns nothing of either.
/// </summary>
public sealed class LocalStoreReview : IStoreReview
{
    private readonly ILog? _log;
    private readonly ServiceLatency _latency;
    private int _requestCount;
    private int _launchCount;

    public LocalStoreReview(ILog? log = null, ServiceLatency? latency = null)
    {
        _log = log;
        _latency = latency ?? ServiceLatency.None;
    }

    /// <summary>The answer to the next requests; 0 grants a flow.</summary>
    public int ErrorCode { get; set; }

    /// <summary>When set, the next requests fail with this error instead of answering.</summary>
    public Exception? Failure { get; set; }

    /// <summary>Shown at each launch; null to only log.</summary>
    public IReviewSheet? Sheet { get; set; }

    public int RequestCount => Volatile.Read(ref _requestCount);
    public int LaunchCount => Volatile.Read(ref _launchCount);

    public Task<ReviewFlowRequest> RequestReviewFlowAsync()
    {
        Interlocked.Increment(ref _requestCount);
        int error = ErrorCode;
        var failure = Failure;
        return _latency.Answer(() =>
        {
            if (failure != null) throw failure;
            return error == 0 ? new ReviewFlowRequest(0, new GrantedFlow()) : new ReviewFlowRequest(error, null);
        });
    }

    public Task LaunchReviewFlowAsync(object? info)
    {
        if (info is not GrantedFlow flow || Interlocked.Exchange(ref flow.Launched, 1) == 1)
        {
            _log?.Warning("Store review: a launch without a granted review flow was ignored.");
            return Task.CompletedTask;
        }
        Interlocked.Increment(ref _launchCount);
        if (Sheet != null) return Sheet.ShowAsync();
        _log?.Info("Store review: no store on this machine; the review sheet is not shown.");
        return _latency.Answer(() => { });
    }

    /// <summary>The review information of one granted request.</summary>
    private sealed class GrantedFlow
    {
        public int Launched;
    }
}
