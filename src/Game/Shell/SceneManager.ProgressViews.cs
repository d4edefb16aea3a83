using Tilestack.Game.Data;

namespace Tilestack.Game.Shell;

/// <summary>
/// The hub's views of the player state that several screens share: the coin labels and the sound buttons of
/// the map and level screens follow the wallet and the effects switch from the moment either changes.
/// </summary>
public sealed partial class SceneManager
{
    private bool _followingState;
    private int _shownCoin = int.MinValue;
    private string _coinText = "";

    /// <summary>Paints the shared views once and follows every later change; a second call does nothing.</summary>
    public void FollowPlayerState()
    {
        if (_followingState) return;
        _followingState = true;
        var state = State;
        state.Wallet.Changed += ShowCoins;
        state.Switches.Changed += ShowSwitch;
        // A scene without coin labels (one screen on its own) leaves the settings store unmade.
        if (HasCoinLabel) ShowCoins(DBController.Instance.COIN);
    }

    protected override void OnDestroy()
    {
        if (!_followingState) return;
        _followingState = false;
        var state = State;
        state.Wallet.Changed -= ShowCoins;
        state.Switches.Changed -= ShowSwitch;
    }

    private bool HasCoinLabel => txtCoinOnMain != null || txtCoinOnTheme != null || txtCoinOnMap != null || LevelController?.txtCoin != null;

    private void ShowCoins(int coin)
    {
        string text = CoinText(coin);
        if (txtCoinOnMain != null) txtCoinOnMain.Content = text;
        if (txtCoinOnTheme != null) txtCoinOnTheme.Content = text;
        if (txtCoinOnMap != null) txtCoinOnMap.Content = text;
        if (LevelController?.txtCoin != null) LevelController.txtCoin.Content = text;
    }

    private void ShowSwitch(Switch which)
    {
        if (which != Switch.Effects) return;
        HomeController.PaintSoundIcon(MapStageController?.SoundIcon);
        HomeController.PaintSoundIcon(LevelController?.SoundIcon);
    }

    // The balance changes rarely; its text is made again only when it does.
    private string CoinText(int coin)
    {
        if (coin != _shownCoin)
        {
            _shownCoin = coin;
            _coinText = MenuTexts.Number(coin);
        }
        return _coinText;
    }
}
