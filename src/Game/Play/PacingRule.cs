namespace Tilestack.Game.Play;

/// <summary>What follows the g-th finished game of a run: the store review, an interstitial, or nothing.</summary>
public static class PacingRule
{
    public enum After
    {
        Nothing = 0,
        Review = 1,
        Interstitial = 2,
    }

    /// <param name="games">Games finished this run, the one just ended included.</param>
    /// <param name="reviewAt">The game that first asks for a review.</param>
    /// <param name="reviewEvery">Games between review requests; 0 or less asks only at <paramref name="reviewAt"/>.</param>
    /// <param name="interEvery">Games between interstitials; 0 or less shows none.</param>
    public static After For(long games, long reviewAt, long reviewEvery, int interEvery)
    {
        // The remainder keeps the dividend's sign, so games before the first review can qualify too.
        bool review = reviewEvery > 0 ? (games - reviewAt) % reviewEvery == 0 : games == reviewAt;
        if (review) return After.Review;
        if (interEvery > 0 && games % interEvery == 0) return After.Interstitial;
        return After.Nothing;
    }
}
