namespace Tilestack.Platform.Review;

/// <summary>The answer to a review-flow request.</summary>
/// <param name="ErrorCode">0 when the store agreed to a review flow.</param>
/// <param name="Info">What the launch needs; null on an error.</param>
public sealed record ReviewFlowRequest(int ErrorCode, object? Info);
