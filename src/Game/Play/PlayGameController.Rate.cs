using Tilestack.Game.Services;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>The rate dialog's controller, on the <see cref="Rate"/> object.</summary>
    public RateGameController? RateDialog;

    /// <summary>
    /// A won classic game is one chance for the rate dialog: it is counted, and when enough have passed since the
    /// dialog was last shown or postponed it shows over the win dialog (so every third won game while the player
    /// neither rated nor declined).
    /// </summary>
    private void OfferRate()
    {
        OnShowRate(false);
        OnShowRate(true);
    }
}
