using Tilestack.Game.Services;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>The rate dialog's controller, on the <see cref="Rate"/> object.</summary>
    public RateGameController? RateDialog;

    /// <summary>
    /// A won classic game is one chance for the rate dialog: it is counted, and when enough have passed since the
    /// dialog was last shown or postponed it shows over the win dialog (so every third won game while the player
    /// neither rated nor declined). A game that asked the store for its review sheet only counts.
    /// </summary>
    private void OfferRate()
    {
        OnShowRate(false);
        // The store's own review sheet is on its way after this game; one request for a rating at a time.
        if (!_reviewAskedThisGame) OnShowRate(true);
    }

    private bool _reviewAskedThisGame;
}
