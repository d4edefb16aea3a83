using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// The rate dialog of the play screen: rate now (the game's store page), remind me later, or don't ask again.
/// The answer is stored at once; the dialog is shown by the play screen's rate counter.
/// </summary>
public sealed class RateGameController : Component
{
    /// <summary>The store page of the game, which the desktop hands to whatever handles such links.</summary>
    public const string StoreLinkPrefix = "market://details?id=";

    public bool IsShowing => Node.ActiveSelf;

    public void Show()
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    public void Hide() => Node.SetActive(false);

    public void OnRateNow()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        Services.Links.Open(StoreLinkPrefix + Services.App.Identifier);
        Services.Store.SetInt(SceneManager.RATE_DATA, 1);
        Hide();
    }

    public void OnRemindMeLater()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        Services.Store.SetInt(SceneManager.RATE_DATA, 0);
        Services.Store.SetInt(SceneManager.LEVEL_RATING, 0);
        Hide();
    }

    public void DontAskAgain()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        Services.Store.SetInt(SceneManager.RATE_DATA, 1);
        Hide();
    }
}
