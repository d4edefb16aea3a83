/*
 * Shows the map selection and owns its list of map entries. The entries are made once, BuildDelay
 * seconds after Start, and each later ShowMap repaints them in place, so gates and star counts
 * follow the progress made meanwhile. An entry's position in AllTemplate is its map index, and
 * both loops rely on that. Taps on entries come back here, to show the locked notice or to hide
 * the screen.
 */
using System.Numerics;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>The map selection: one entry per map, each opened by a star gate.</summary>
public sealed class MapStageController : Component
{
    /// <summary>Seconds after the screen's first frame at which the entries are made.</summary>
    public const float BuildDelay = 0.1f;

    public OpacityGroup? Main;
    /// <summary>Builds one map entry under the given parent.</summary>
    public Func<SceneNode, MapTemplateController>? Template;
    public SceneNode? MapBox;
    public List<MapTemplateController> AllTemplate = new();
    /// <summary>The star total.</summary>
    public Text? Lobster;
    public bool IsShowing;
    /// <summary>Notice shown when a locked map is tapped.</summary>
    public SceneNode? PopupBlock;
    public SceneNode? NotiDaily;
    public SceneNode? NotiTrophy;
    public Image? SoundIcon;

    private static SceneManager? Hub => SceneManager.instance;

    protected override void Start() => Invoke(BuildEntries, BuildDelay);

    /// <summary>
    /// May run before the entries exist: the loop then does nothing, and BuildEntries paints each
    /// entry itself when it makes it.
    /// </summary>
    public void ShowMap()
    {
        Hub?.AchievementController?.CheckUserData();
        HomeController.PaintSoundIcon(SoundIcon);
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Map, Node);
        for (int i = 0; i < AllTemplate.Count; i++) AllTemplate[i].InitTemplate(i);
        if (Lobster != null && Hub != null) Lobster.Content = MenuTexts.Number(Hub.GetAllLobster());
        OnHideBlock();
        HomeController.RefreshNotices(NotiDaily, NotiTrophy);
    }

    /// <summary>
    /// Leaves through the navigator, which also closes the screen's registered dialogs and records
    /// the menu to return to; deactivating the node directly would skip both.
    /// </summary>
    public void HideMap()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Map, Node);
    }

    public void OnBackClick()
    {
        HideMap();
        Hub?.HomeController?.ShowHome();
        MenuSound.Play(SoundIngame.Back);
    }

    public void OnShowBlock() => PopupBlock?.SetActive(true);

    public void OnHideBlock() => PopupBlock?.SetActive(false);

    public void OnSoundClick()
    {
        MenuSound.Play(SoundIngame.PlayGameBtn);
        HomeController.FlipEffects();
        // Painted after the flip, so that the icon shows the new state.
        HomeController.PaintSoundIcon(SoundIcon);
    }

    private void BuildEntries()
    {
        // Without a template or a parent the list stays empty, and the screen still shows and
        // hides.
        if (Template == null || MapBox == null) return;
        var names = Config.instance?.MapName ?? [];
        for (int i = 0; i < names.Count; i++)
        {
            var entry = Template(MapBox);
            // The entry's taps need this link: without it a locked map shows no notice, and an
            // open one leaves this screen up under the level selection.
            entry.MapController = this;
            entry.Node.LocalScale = Vector3.One;
            entry.Node.SetActive(true);
            entry.InitTemplate(i);
            AllTemplate.Add(entry);
        }
    }
}
