/*
 * Ties the shared card logic to one stored tile-set entry, so buying or selecting changes that
 * entry, then tells the themes screen.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>A tile set's card in the theme shop; the selected set is the one the next board draws.</summary>
public sealed class ThemeTile : ThemeCard
{
    public ThemeDataTileDB? dB;

    public void InitThemeTile(ThemeTileData data, ThemeDataTileDB db)
    {
        // Must precede Init, which reads Status to pick the buttons; with dB still null, a bought
        // set would show as locked.
        dB = db;
        Init(data.id, data.price, data.isUnlock);
    }

    protected override BgStatus Status
    {
        get => dB?.bgStatus ?? BgStatus.NOTBOUGHT;
        set { if (dB != null) dB.bgStatus = value; }
    }

    protected override IEnumerable<(int Id, Func<BgStatus> Get, Action<BgStatus> Set)> Entries =>
        DBController.Instance.THEME_TILE.data.Select(e => (e.id, (Func<BgStatus>)(() => e.bgStatus), (Action<BgStatus>)(s => e.bgStatus = s))).ToList();

    protected override void StoreList()
    {
        var db = DBController.Instance;
        // Not a no-op: entries are changed in place, and assigning the list back runs the
        // property's setter.
        db.THEME_TILE = db.THEME_TILE;
    }

    protected override void Bought(SceneManager hub) => ThemeSync.TileBoughtInShop(hub, id);

    protected override void Selected(SceneManager hub) => ThemeSync.TileSelectedInShop(hub, id);
}
