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
        var state = State;
        state.Stamps.CreateRatingKeys();
        TileList = state.Themes.ReadUnlockList(StoredKeys.TilesUnlock);
        BgList = state.Themes.ReadUnlockList(StoredKeys.BackgroundUnlock);
        state.Stamps.CreateGiftStamp();
    }

    /// <summary>Id of the tile set in use, from "TILES".</summary>
    public int GetCurrentTile() => State.Themes.CurrentTile;

    public void SetCurrentTile(int cur) => State.Themes.CurrentTile = cur;

    /// <summary>Id of the background in use, from "BACKGROUND".</summary>
    public int GetCurrentBg() => State.Themes.CurrentBg;

    public void SetCurrentBg(int cur) => State.Themes.CurrentBg = cur;

    /// <summary>Completes a pending tile-set unlock: stores <see cref="TileUnlock"/>, mirrors it and tells the themes screen.</summary>
    public void UnlockTileDB()
    {
        if (StatusAds != AdsType.UnlockTile) return;
        Unlock(StoredKeys.TilesUnlock, TileUnlock, TileList);
        ThemeController?.UnlockTileSuccess(TileUnlock);
    }

    /// <summary>Completes a pending background unlock: stores <see cref="BgUnlock"/>, mirrors it and tells the themes screen.</summary>
    public void UnlockBGDB()
    {
        if (StatusAds != AdsType.UnlockBG) return;
        Unlock(StoredKeys.BackgroundUnlock, BgUnlock, BgList);
        ThemeController?.UnlockBgSuccess(BgUnlock);
    }

    private void Unlock(StoredKey key, int id, List<int> mirror)
    {
        State.Themes.Unlock(key, id);
        mirror.Add(id);
    }
}
