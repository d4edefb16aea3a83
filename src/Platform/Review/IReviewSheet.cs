namespace Tilestack.Platform.Review;

/// <summary>What the player sees when the local store launches its review flow.</summary>
public interface IReviewSheet
{
    /// <summary>Shows the sheet; the task completes when the player has closed it. Called on the main thread.</summary>
    Task ShowAsync();
}
