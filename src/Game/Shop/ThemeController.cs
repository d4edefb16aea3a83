using Tilestack.Game.Data;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shop;

/// <summary>
/// The themes screen: seven tile sets and the backgrounds, locked ones marked, the current choice framed;
/// unlocks for coins and single boosters for coins. Its choices are kept by the progress store ("TILES" and
/// "BACKGROUND") and carried to the theme shop's records, which the board is drawn from.
/// </summary>
public sealed class ThemeController : Component
{
    public const int TileUnlockPrice = 2000;
    public const int BgUnlockPrice = 500;
    public const int BoosterPrice = 1000;

    public OpacityGroup? MainCanvas;
    public bool IsShowing;

    /// <summary>Three sample tiles of each tile set, by tile-set index 0 to 6; set by the scene.</summary>
    public List<Image> Tile1 = new(), Tile2 = new(), Tile3 = new(), Tile4 = new(), Tile5 = new(), Tile6 = new(), Tile7 = new();

    /// <summary>The background thumbnails and their pictures, index-aligned; set by the scene.</summary>
    public List<Image> Bg = new();
    public List<Sprite> ListBg = new();

    public Text? coinText;

    /// <summary>Lock overlays, by tile-set index and by background index; set by the scene.</summary>
    public List<SceneNode> LockTile = new();
    public List<SceneNode> LockBg = new();

    /// <summary>The frames of the current choice.</summary>
    public SceneNode? CurTile, CurBg;

    /// <summary>The theme shop, opened from this screen; set by the scene.</summary>
    public ThemeControllerNew? ThemeShop;

    public int currentTile;
    public int currentBg;

    private List<Image> Row(int index) => index switch
    {
        0 => Tile1,
        1 => Tile2,
        2 => Tile3,
        3 => Tile4,
        4 => Tile5,
        5 => Tile6,
        _ => Tile7,
    };

    public void ShowTheme()
    {
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Theme, Node);
        if (SceneManager.instance is { } hub) ThemeSync.Reconcile(hub);
        if (coinText != null) coinText.Content = MenuTexts.Number(DBController.Instance.COIN);
        InitUi();
    }

    public void HideTheme()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Theme, Node);
    }

    /// <summary>Back: into the game paused for this screen, else to the last menu.</summary>
    public void OnBackClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        HideTheme();
        ShopReturnRoute.Leave(SceneManager.instance);
    }

    /// <summary>The arrows beside the tile sets: the choice steps through all seven, locked ones included.</summary>
    public void OnChangeTile(bool isLeft)
    {
        Click();
        var hub = SceneManager.instance;
        if (hub == null) return;
        currentTile = Wrap(currentTile + (isLeft ? -1 : 1), 7);
        hub.SetCurrentTile(currentTile);
        ThemeSync.TileChosenOnScreen(hub, currentTile);
        InitUi();
    }

    /// <summary>The arrows beside the backgrounds.</summary>
    public void OnChangeBg(bool isLeft)
    {
        Click();
        var hub = SceneManager.instance;
        if (hub == null || ListBg.Count == 0) return;
        currentBg = Wrap(currentBg + (isLeft ? -1 : 1), ListBg.Count);
        hub.SetCurrentBg(currentBg);
        ThemeSync.BgChosenOnScreen(hub, currentBg);
        InitUi();
        hub.SetMainBg();
    }

    /// <summary>A tile set's row: an open set is chosen; a locked one is bought when the balance allows.</summary>
    public void OnTileClick(int index)
    {
        Click();
        var hub = SceneManager.instance;
        if (hub == null) return;
        if (hub.TileList.Contains(index))
        {
            hub.SetCurrentTile(index);
            ThemeSync.TileChosenOnScreen(hub, index);
            SetData();
            return;
        }
        hub.StatusAds = SceneManager.AdsType.UnlockTile;
        hub.TileUnlock = index;
        var db = DBController.Instance;
        if (db.COIN < TileUnlockPrice) return;
        db.COIN -= TileUnlockPrice;
        hub.UnlockTileDB();
    }

    /// <summary>A tile set was bought: it is open and chosen.</summary>
    public void UnlockTileSuccess(int id)
    {
        SetLockShown(LockTile, id, false);
        var hub = SceneManager.instance;
        if (hub != null)
        {
            hub.SetCurrentTile(id);
            ThemeSync.TileChosenOnScreen(hub, id);
        }
        SetData();
    }

    /// <summary>A background thumbnail: an open one is chosen; a locked one is bought when the balance allows.</summary>
    public void OnBgClickBuy(int index)
    {
        Click();
        var hub = SceneManager.instance;
        if (hub == null) return;
        if (hub.BgList.Contains(index))
        {
            hub.SetCurrentBg(index);
            ThemeSync.BgChosenOnScreen(hub, index);
            SetData();
            hub.SetMainBg();
            return;
        }
        var db = DBController.Instance;
        if (db.COIN < BgUnlockPrice) return;
        hub.BgUnlock = index;
        hub.StatusAds = SceneManager.AdsType.UnlockBG;
        db.COIN -= BgUnlockPrice;
        hub.UnlockBGDB();
    }

    public void OnBgClickSelect()
    {
    }

    /// <summary>A background was bought: it is open and chosen.</summary>
    public void UnlockBgSuccess(int id)
    {
        SetLockShown(LockBg, id, false);
        var hub = SceneManager.instance;
        if (hub != null)
        {
            hub.SetCurrentBg(id);
            ThemeSync.BgChosenOnScreen(hub, id);
        }
        SetData();
        hub?.SetMainBg();
    }

    public void BuyHint() => BuyBooster(Booster.Hint, "Hint:{0}");
    public void BuyShuffle() => BuyBooster(Booster.Shuffle, "Shufle:{0}");
    public void BuyUndo() => BuyBooster(Booster.Undo, "Undo:{0}");

    /// <summary>Opens the theme shop over this screen.</summary>
    public void OnThemeShopClick()
    {
        Click();
        ThemeShop?.ShowThemeShop();
    }

    /// <summary>The theme shop closed: what it sold or selected shows here too.</summary>
    public void OnThemeShopClosed()
    {
        if (IsShowing) InitUi();
    }

    private void BuyBooster(Booster booster, string format)
    {
        Click();
        var hub = SceneManager.instance;
        if (hub == null) return;
        var db = DBController.Instance;
        if (db.COIN >= BoosterPrice)
        {
            switch (booster)
            {
                case Booster.Hint: hub.AddHint(1); break;
                case Booster.Shuffle: hub.AddShuffle(1); break;
                default: hub.AddUndo(1); break;
            }
            db.COIN -= BoosterPrice;
        }
        Services.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, hub.State.Boosters.Count(booster)));
    }

    private void InitUi()
    {
        var hub = SceneManager.instance;
        var play = hub?.PlayGameController;
        for (int row = 0; row < 7; row++)
        {
            var images = Row(row);
            var sprites = play?.SpritesForTileSet(row);
            for (int i = 0; i < images.Count && i < 3; i++)
            {
                if (sprites != null && i < sprites.Count) images[i].Sprite = sprites[i];
            }
        }
        for (int i = 0; i < LockTile.Count; i++) SetLockShown(LockTile, i, hub == null || !hub.TileList.Contains(i));
        for (int i = 0; i < LockBg.Count; i++) SetLockShown(LockBg, i, hub == null || !hub.BgList.Contains(i));
        for (int k = 0; k < Bg.Count && k < ListBg.Count; k++) Bg[k].Sprite = ListBg[k];
        SetData();
    }

    private void SetData()
    {
        var hub = SceneManager.instance;
        if (hub == null) return;
        currentTile = hub.GetCurrentTile();
        currentBg = hub.GetCurrentBg();
        if (CurBg != null && currentBg >= 0 && currentBg < Bg.Count) CurBg.Position = Bg[currentBg].Node.Position;
        var row = Row(currentTile is >= 0 and <= 5 ? currentTile : 6);
        if (CurTile != null && row.Count > 1) CurTile.Position = row[1].Node.Position;
    }

    private static int Wrap(int value, int count) => value < 0 ? count - 1 : value >= count ? 0 : value;

    private static void Click() => SoundManager.instance?.SoundOn(SoundIngame.Click);

    private static void SetLockShown(List<SceneNode> locks, int index, bool shown)
    {
        if (index >= 0 && index < locks.Count) locks[index].SetActive(shown);
    }
}
