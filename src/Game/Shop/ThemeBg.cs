/*
 * Supplies the inherited card with a background's catalogue data and its stored status, which sits
 * in the entry passed to InitThemeBg; until that call, Status reads NOTBOUGHT and drops writes.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>A background's card in the theme shop.</summary>
public sealed class ThemeBg : ThemeCard
{
    public ThemeDataBgDB? dB;

    public void InitThemeBg(ThemeBgData data, ThemeDataBgDB db)
    {
        dB = db;
        Init(data.id, data.price, data.isUnlock);
    }

    protected override BgStatus Status
    {
        get => dB?.bgStatus ?? BgStatus.NOTBOUGHT;
        set { if (dB != null) dB.bgStatus = value; }
    }

    /// <summary>
    /// The list is a snapshot, but each Get and Set works on the live stored entry, so a status
    /// read later is current.
    /// </summary>
    protected override IEnumerable<(int Id, Func<BgStatus> Get, Action<BgStatus> Set)> Entries =>
        DBController.Instance.THEME_BG.data.Select(e => (e.id, (Func<BgStatus>)(() => e.bgStatus), (Action<BgStatus>)(s => e.bgStatus = s))).ToList();

    protected override void StoreList()
    {
        var db = DBController.Instance;
        // Entries are changed in place, so assigning the list to its own property is what passes
        // those changes to the setter.
        db.THEME_BG = db.THEME_BG;
    }

    protected override void Bought(SceneManager hub) => ThemeSync.BgBoughtInShop(hub, id);

    protected override void Selected(SceneManager hub) => ThemeSync.BgSelectedInShop(hub, id);

    protected override void LogBought() => Services.Log.Info($"{id} {Status}");

    protected override void LogUnselected(int entryId, BgStatus status) => Services.Log.Info($"Theme: {entryId}, {status}");

    /// <summary>After a selection the play screen shows the new background at once.</summary>
    protected override void AfterSelect() => SceneManager.instance?.SetMainBg();
}
