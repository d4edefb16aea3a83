using System.Globalization;
using Tilestack.Game.Data;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    public const string TILES_UNLOCK = "TILES_UNLOCK";
    public const string BACKGROUND_UNLOCK = "BACKGROUND_UNLOCK";
    public const string TILES = "TILES";
    public const string BACKGROUND = "BACKGROUND";

    /// <summary>Unlocked tile-set ids, mirror of "TILES_UNLOCK".</summary>
    public List<int> TileList = new();

    /// <summary>Unlocked background ids, mirror of "BACKGROUND_UNLOCK".</summary>
    public List<int> BgList = new();

    /// <summary>The tile set the themes screen is about to unlock.</summary>
    public int TileUnlock;

    /// <summary>The background the themes screen is about to unlock.</summary>
    public int BgUnlock;

    /// <summary>
    /// What the hub's creation does for stored data: the rating keys, the theme unlock lists and the timed-gift
    /// stamp, each created when absent; existing values are read, never overwritten.
    /// </summary>
    public void PrepareStoredKeys()
    {
        var store = Services.Store;
        if (!store.HasKey(RATE_DATA))
        {
            store.SetInt(RATE_DATA, 0);
            store.SetInt(LEVEL_RATING, 0);
        }
        TileList = ReadUnlockList(TILES_UNLOCK);
        BgList = ReadUnlockList(BACKGROUND_UNLOCK);
        if (!store.HasKey(TIMEGIFT)) store.SetString(TIMEGIFT, Services.Clock.Ticks.ToString(CultureInfo.InvariantCulture));
        else GetLastTimeReceiveGift();
    }

    /// <summary>Id of the tile set in use, from "TILES".</summary>
    public int GetCurrentTile() => Services.Store.GetInt(TILES);

    public void SetCurrentTile(int cur) => Services.Store.SetInt(TILES, cur);

    /// <summary>Id of the background in use, from "BACKGROUND".</summary>
    public int GetCurrentBg() => Services.Store.GetInt(BACKGROUND);

    public void SetCurrentBg(int cur) => Services.Store.SetInt(BACKGROUND, cur);

    /// <summary>Completes a pending tile-set unlock: stores <see cref="TileUnlock"/>, mirrors it and tells the themes screen.</summary>
    public void UnlockTileDB()
    {
        if (StatusAds != AdsType.UnlockTile) return;
        Unlock(TILES_UNLOCK, TileUnlock, TileList);
        ThemeController?.UnlockTileSuccess(TileUnlock);
    }

    /// <summary>Completes a pending background unlock: stores <see cref="BgUnlock"/>, mirrors it and tells the themes screen.</summary>
    public void UnlockBGDB()
    {
        if (StatusAds != AdsType.UnlockBG) return;
        Unlock(BACKGROUND_UNLOCK, BgUnlock, BgList);
        ThemeController?.UnlockBgSuccess(BgUnlock);
    }

    private void Unlock(string key, int id, List<int> mirror)
    {
        Services.Store.SetString(key, UnlockList.Append(Services.Store.GetString(key), id));
        mirror.Add(id);
    }

    /// <summary>
    /// An unlock list, created as "0;" when absent. Each list stands alone, so a lost background list does not
    /// take the free background with it; the first tile set and background are always open.
    /// </summary>
    private List<int> ReadUnlockList(string key)
    {
        var store = Services.Store;
        if (!store.HasKey(key))
        {
            store.SetString(key, UnlockList.Fresh);
            return [0];
        }
        var ids = UnlockList.Parse(store.GetString(key),
            piece => Services.Log.Warning($"Stored \"{key}\" holds \"{piece}\", which is not a theme number; it is skipped."));
        if (!ids.Contains(0))
        {
            Services.Log.Warning($"Stored \"{key}\" did not hold the free theme 0; it is open all the same.");
            ids.Insert(0, 0);
        }
        return ids;
    }
}
