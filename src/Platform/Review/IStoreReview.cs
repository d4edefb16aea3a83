namespace Tilestack.Platform.Review;

/// <summary>
/// The store's in-app review: ask for a review flow, then launch it. The game never learns whether
/// the store showed its sheet or whether the player rated.
/// </summary>
public interface IStoreReview
{
    Task<ReviewFlowRequest> RequestReviewFlowAsync();

    /// <summary>Launches the flow granted by a request; its outcome is not examined.</summary>
    Task LaunchReviewFlowAsync(object? info);
}
