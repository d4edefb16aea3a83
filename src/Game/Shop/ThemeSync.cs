using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Shop;

/// <summary>
/// Keeps the two theme facilities agreeing. The themes screen keeps its unlocks and choices in plain keys,
/// the theme shop in the purchase records the board and the backdrop are drawn from; a choice or an unlock
/// on either is carried to the other, so what the player chose is what the board shows.
/// </summary>
public static class ThemeSync
{
    /// <summary>The themes screen chose tile set <paramref name="id"/>; only an unlocked set reaches the board.</summary>
    public static void TileChosenOnScreen(SceneManager hub, int id)
    {
        if (!hub.TileList.Contains(id)) return;
        var db = DBController.Instance;
        if (Select(db.THEME_TILE.data, id, e => e.id, e => e.bgStatus, (e, s) => e.bgStatus = s)) db.THEME_TILE = db.THEME_TILE;
    }

    /// <summary>The themes screen chose background <paramref name="id"/>; only an unlocked one reaches the play screen.</summary>
    public static void BgChosenOnScreen(SceneManager hub, int id)
    {
        if (!hub.BgList.Contains(id)) return;
        var db = DBController.Instance;
        if (Select(db.THEME_BG.data, id, e => e.id, e => e.bgStatus, (e, s) => e.bgStatus = s)) db.THEME_BG = db.THEME_BG;
    }

    /// <summary>The theme shop sold tile set <paramref name="id"/>: the themes screen opens it too.</summary>
    public static void TileBoughtInShop(SceneManager hub, int id)
    {
        if (hub.TileList.Contains(id)) return;
        hub.State.Themes.Unlock(StoredKeys.TilesUnlock, id);
        hub.TileList.Add(id);
    }

    /// <summary>The theme shop sold background <paramref name="id"/>: the themes screen opens it too.</summary>
    public static void BgBoughtInShop(SceneManager hub, int id)
    {
        if (hub.BgList.Contains(id)) return;
        hub.State.Themes.Unlock(StoredKeys.BackgroundUnlock, id);
        hub.BgList.Add(id);
    }

    /// <summary>The theme shop selected tile set <paramref name="id"/>: the themes screen frames it.</summary>
    public static void TileSelectedInShop(SceneManager hub, int id)
    {
        TileBoughtInShop(hub, id);
        if (hub.GetCurrentTile() != id) hub.SetCurrentTile(id);
    }

    /// <summary>The theme shop selected background <paramref name="id"/>: the themes screen frames it.</summary>
    public static void BgSelectedInShop(SceneManager hub, int id)
    {
        BgBoughtInShop(hub, id);
        if (hub.GetCurrentBg() != id) hub.SetCurrentBg(id);
    }

    /// <summary>
    /// Brings data stored before the two facilities agreed into line: whatever either one has unlocked is open
    /// on both, so no player pays twice for a set or a background. The selections stay as they are.
    /// </summary>
    public static void Reconcile(SceneManager hub)
    {
        var db = DBController.Instance;
        if (Merge(db.THEME_TILE.data, e => e.id, e => e.bgStatus, (e, s) => e.bgStatus = s, hub.TileList, id => TileBoughtInShop(hub, id)))
            db.THEME_TILE = db.THEME_TILE;
        if (Merge(db.THEME_BG.data, e => e.id, e => e.bgStatus, (e, s) => e.bgStatus = s, hub.BgList, id => BgBoughtInShop(hub, id)))
            db.THEME_BG = db.THEME_BG;
    }

    private static bool Merge<T>(List<T> list, Func<T, int> idOf, Func<T, BgStatus> status, Action<T, BgStatus> setStatus,
        List<int> unlocked, Action<int> unlock)
    {
        bool changed = false;
        foreach (var entry in list)
        {
            int id = idOf(entry);
            if (status(entry) == BgStatus.NOTBOUGHT)
            {
                if (!unlocked.Contains(id)) continue;
                setStatus(entry, BgStatus.ISBOUGHT);
                changed = true;
            }
            else if (!unlocked.Contains(id))
            {
                unlock(id);
            }
        }
        return changed;
    }

    /// <summary>
    /// Makes the entry with <paramref name="id"/> the one selected entry (bought if it was not); false when the
    /// list lacks it or it was already the only selected one, so nothing needs storing.
    /// </summary>
    public static bool Select<T>(List<T> list, int id, Func<T, int> idOf, Func<T, BgStatus> status, Action<T, BgStatus> setStatus)
    {
        var target = list.Find(e => idOf(e) == id);
        if (target == null) return false;
        bool changed = false;
        foreach (var entry in list)
        {
            if (ReferenceEquals(entry, target) || status(entry) != BgStatus.SELECT) continue;
            setStatus(entry, BgStatus.ISBOUGHT);
            changed = true;
        }
        if (status(target) != BgStatus.SELECT)
        {
            setStatus(target, BgStatus.SELECT);
            changed = true;
        }
        return changed;
    }
}
