using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>
/// The themes screen: tile sets and backgrounds, locked ones marked, the current choice framed.
/// Its choices are kept by the progress store ("TILES" and "BACKGROUND").
/// </summary>
public sealed class ThemeController : Component
{
    public bool IsShowing;

    /// <summary>Lock overlays, by tile-set index and by background index; set by the scene.</summary>
    public List<SceneNode> LockTile = new();
    public List<SceneNode> LockBg = new();

    public int currentTile;
    public int currentBg;

    public void ShowTheme()
    {
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Theme, Node);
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

    /// <summary>A tile set was bought: it is open and chosen.</summary>
    public void UnlockTileSuccess(int id)
    {
        SetLockShown(LockTile, id, false);
        SceneManager.instance?.SetCurrentTile(id);
        SetData();
    }

    /// <summary>A background was bought: it is open and chosen.</summary>
    public void UnlockBgSuccess(int id)
    {
        SetLockShown(LockBg, id, false);
        SceneManager.instance?.SetCurrentBg(id);
        SetData();
        SceneManager.instance?.SetMainBg();
    }

    private void InitUi()
    {
        var hub = SceneManager.instance;
        for (int i = 0; i < LockTile.Count; i++) SetLockShown(LockTile, i, hub == null || !hub.TileList.Contains(i));
        for (int i = 0; i < LockBg.Count; i++) SetLockShown(LockBg, i, hub == null || !hub.BgList.Contains(i));
        SetData();
    }

    private void SetData()
    {
        var hub = SceneManager.instance;
        if (hub == null) return;
        currentTile = hub.GetCurrentTile();
        currentBg = hub.GetCurrentBg();
    }

    private static void SetLockShown(List<SceneNode> locks, int index, bool shown)
    {
        if (index >= 0 && index < locks.Count) locks[index].SetActive(shown);
    }
}
