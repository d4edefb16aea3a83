using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>
/// The theme shop: a card per background and per tile set, built from the catalogue and the stored lists
/// (paired by position), bought for their price and then selected. It opens over the themes screen.
/// </summary>
public sealed class ThemeControllerNew : Singleton<ThemeControllerNew>
{
    public ThemeBgDB? _themeBgDB;
    public ThemeTileDB? _themeTileDB;
    public ThemeModel themeBgData = new();
    public ThemeModelTile themeTileData = new();

    /// <summary>The two card lists' content nodes; set by the scene.</summary>
    public SceneNode? themeBgContainer, themeTileContainer;

    /// <summary>Card templates: each builds a fresh card under the given parent for the card's position.</summary>
    public Func<SceneNode, int, ThemeBg>? themeBgPrefab;
    public Func<SceneNode, int, ThemeTile>? themeTilePrefab;

    /// <summary>Never set: the cards are built once, when the shop starts.</summary>
    public bool initialized;

    public readonly List<ThemeBg> BgCards = new();
    public readonly List<ThemeTile> TileCards = new();

    /// <summary>The shop's panel over the themes screen; set by the scene.</summary>
    public SceneNode? Panel;

    /// <summary>Told when the shop closes, so the screen under it shows what changed.</summary>
    public Action? Closed;

    protected override void Start()
    {
        if (SceneManager.instance is { } hub) ThemeSync.Reconcile(hub);
        TakeLists();
        if (initialized) return;
        BuildCards();
    }

    public bool IsShowing => Panel?.ActiveSelf ?? false;

    public void ShowThemeShop() => Panel?.SetActive(true);

    public void HideThemeShop()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        Panel?.SetActive(false);
        Closed?.Invoke();
    }

    private void TakeLists()
    {
        var db = DBController.Instance;
        _themeBgDB = db.THEME_BG;
        _themeTileDB = db.THEME_TILE;
    }

    private void BuildCards()
    {
        if (_themeBgDB == null || _themeTileDB == null) return;
        if (themeBgContainer != null && themeBgPrefab != null)
        {
            int count = Math.Min(_themeBgDB.data.Count, themeBgData.data.Count);
            WarnShort("backgrounds", _themeBgDB.data.Count, themeBgData.data.Count);
            for (int i = 0; i < count; i++)
            {
                var card = themeBgPrefab(themeBgContainer, i);
                card.InitThemeBg(themeBgData.data[i], _themeBgDB.data[i]);
                card.buyCompleteCallBack += TakeLists;
                BgCards.Add(card);
            }
        }
        if (themeTileContainer != null && themeTilePrefab != null)
        {
            int count = Math.Min(_themeTileDB.data.Count, themeTileData.data.Count);
            WarnShort("tile sets", _themeTileDB.data.Count, themeTileData.data.Count);
            for (int i = 0; i < count; i++)
            {
                var card = themeTilePrefab(themeTileContainer, i);
                card.InitThemeTile(themeTileData.data[i], _themeTileDB.data[i]);
                card.buyCompleteCallBack += TakeLists;
                TileCards.Add(card);
            }
        }
    }

    // A stored list longer than the catalogue would pair entries with nothing: those get no card.
    private void WarnShort(string what, int stored, int catalogue)
    {
        if (stored > catalogue) Services.Log.Warning($"The theme shop has {catalogue} {what} in its catalogue but {stored} stored; the last {stored - catalogue} get no card.");
    }
}
