using Tilestack.Game.Data;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>The hub's navigation: the back button, the shop, the way back to the last menu, the play screen's backdrop and the ad hooks.</summary>
public sealed partial class SceneManager
{
    private Navigator? _navigator;

    /// <summary>Every screen and dialog of the scene, registered by the code that builds them.</summary>
    public Navigator Navigator => _navigator ??= new Navigator(this);

    /// <summary>
    /// The device's back button: the first screen of its table that shows decides (home quits, the
    /// map selection goes home, a game is left, ...). Settings, achievements and the daily login
    /// gift have no row.
    /// </summary>
    public void OnButtonBackNativeClick() => Navigator.Back();

    /// <summary>Escape, the desktop's back key: closes the topmost dialog, pauses a game, backs out of a screen, asks before quitting.</summary>
    public void OnEscapeKey() => Navigator.Escape();

    /// <summary>Opens the shop from any menu; leaving it returns to the map selection, hidden last here.</summary>
    public void OnShopClick()
    {
        MenuSound.Play(SoundIngame.Click);
        HomeController?.HideHome();
        LevelController?.HideLevel();
        MapStageController?.HideMap();
        shopController?.ShowShop();
    }

    /// <summary>
    /// Shows the main menu hidden last: the home screen, the level selection, or else the map
    /// selection. The secondary screens leave through this.
    /// </summary>
    public void ShowPreviousScreen()
    {
        switch (PreviousScreen)
        {
            case ScreenEnum.Home: HomeController?.ShowHome(); break;
            case ScreenEnum.Level: LevelController?.ShowLevel(); break;
            default: MapStageController?.ShowMap(); break;
        }
    }

    /// <summary>Puts the selected background behind the board; the catalogue's first when none matches.</summary>
    public void SetMainBg()
    {
        Services.Log.Info("Its called");
        ThemeDataBgDB? selected = null;
        foreach (var record in DBController.Instance.THEME_BG.data)
        {
            if (record.bgStatus == BgStatus.SELECT) { selected = record; break; }
        }
        ThemeBgData? entry = null;
        if (selected != null)
        {
            foreach (var candidate in bgListObject)
            {
                if (candidate.id == selected.id) { entry = candidate; break; }
            }
        }
        entry ??= bgListObject.Count > 0 ? bgListObject[0] : null;
        // Without a catalogue the play screen keeps the backdrop it was built with.
        if (entry?.gameplayBG != null && PlayGameController?.BG != null) PlayGameController.BG.Sprite = entry.gameplayBG;
    }

    /// <summary>
    /// Paints the board's backdrop and the selected set's faces on a worker once a board is a click away (the
    /// level list or the daily calendar shows), and has their textures made in the idle frames after: painted
    /// and uploaded in the frame a board opened in, they were most of it. Not earlier, so the home screen
    /// doesn't hold them.
    /// </summary>
    public void PaintBoardArtAhead()
    {
        if (PlayGameController is not { } play) return;
        var wanted = new List<Sprite>();
        if (play.BG?.Sprite is { } backdrop) wanted.Add(backdrop);
        wanted.AddRange(play.SelectedFaces());
        // Once painted, their textures are made too, one an idle frame, so the board's first frame finds them.
        (_boardArt ??= Node.AddComponent<TexturePreload>()).Set(wanted);
        var unpainted = wanted.Where(sprite => !sprite.IsPainted).ToList();
        // After the list's own opening frames, which the painting would slow, and on one worker, one picture
        // after another; a board opened sooner paints what is still missing itself, as it always could.
        if (unpainted.Count == 0) return;
        _ = Task.Run(async () =>
        {
            await Task.Delay(PaintAheadDelayMs).ConfigureAwait(false);
            foreach (var sprite in unpainted) _ = sprite.Pixels;
        });
    }

    private TexturePreload? _boardArt;

    private const int PaintAheadDelayMs = 250;

    // Ad hooks. The screens call them at fixed moments; banners, interstitials and rewarded videos
    // are asked of the ad facade by the screens that show them, so these stay empty.
    public void ShowBanner(bool isNormal)
    {
    }

    public void LoadNewIntertitialBanner()
    {
    }

    public void ShowIntertitialBanner()
    {
    }

    public void ShowVideoAds()
    {
    }
}
