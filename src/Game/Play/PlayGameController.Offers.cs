using Tilestack.Game.Data;
using Tilestack.Game.Replay;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>Builds a fresh offer card for a booster inside its popup; set by the scene.</summary>
    public Func<SceneNode, Booster, PriceButton>? OfferTemplate;

    // The game was running when an offer opened: closing the offer resumes it.
    private bool _pausedForOffer;

    /// <summary>The small plus beside a booster: one more for coins or a video, without leaving the game.</summary>
    public void OnOfferClick(Booster booster)
    {
        if (IgnoresPlayer) return;
        PlaySound(SoundIngame.Click);
        var popup = OfferPopup(booster);
        if (popup == null || OfferTemplate == null || popup.ActiveSelf) return;
        // The offer judges the balance when it is made, so each opening makes it anew.
        for (int i = popup.ChildCount - 1; i >= 0; i--) popup.GetChild(i).Destroy();
        var button = OfferTemplate(popup, booster);
        button.Prepare();
        if (CurrentStatus == GameStatus.Normal)
        {
            RecordInput(ReplayInputKind.Pause);
            _moves.CompleteAll();
            CurrentStatus = GameStatus.Pause;
            _pausedForOffer = true;
        }
        popup.SetActive(true);
    }

    public void OnHintOfferClick() => OnOfferClick(Booster.Hint);
    public void OnUndoOfferClick() => OnOfferClick(Booster.Undo);
    public void OnShuffleOfferClick() => OnOfferClick(Booster.Shuffle);

    /// <summary>An offer popup was switched off (bought, closed or left with the screen).</summary>
    public void OnOfferClosed()
    {
        if (!_pausedForOffer) return;
        if (AdHint?.ActiveSelf == true || AddUndo?.ActiveSelf == true || AddShuffle?.ActiveSelf == true) return;
        _pausedForOffer = false;
        // A game being left stays paused; only the screen on show resumes.
        if (IsShowing && CurrentStatus == GameStatus.Pause && Pause?.ActiveSelf != true) UnPause();
    }

    public SceneNode? OfferPopup(Booster booster) => booster switch
    {
        Booster.Hint => AdHint,
        Booster.Undo => AddUndo,
        _ => AddShuffle,
    };
}
