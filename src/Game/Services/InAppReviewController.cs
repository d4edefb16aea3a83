using System.Collections;
using Tilestack.Platform.Review;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Services;

/// <summary>Asks the store to show its own review sheet inside the game.</summary>
public sealed class InAppReviewController : Singleton<InAppReviewController>
{
    private IStoreReview? _review;

    /// <summary>The store review; a <see cref="LocalStoreReview"/> unless the scene sets another.</summary>
    public IStoreReview Review
    {
        get => _review ??= new LocalStoreReview();
        set => _review = value;
    }

    /// <summary>Starts the review routine and returns at once; each call runs its own routine.</summary>
    public void ReviewRequest() => StartRoutine(RequestReview());

    private IEnumerator RequestReview()
    {
        yield return WaitFrame.Instance;
        Services.Log.Info("Xin 500 review");
        var request = Review.RequestReviewFlowAsync();
        yield return new WaitUntil(() => request.IsCompleted);
        // A failed request ends quietly; the next gate game asks again.
        if (!request.IsCompletedSuccessfully || request.Result.ErrorCode != 0) yield break;
        var launch = Review.LaunchReviewFlowAsync(request.Result.Info);
        yield return new WaitUntil(() => launch.IsCompleted);
    }
}
