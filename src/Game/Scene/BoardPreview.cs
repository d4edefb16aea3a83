using Tilestack.Game.Data;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Scene;

/// <summary>
/// Developer aid: opens the play screen with one classic or daily board built and the game running,
/// skipping the menus. Call it after the scene's first frame, when the play screen has read its grid marker.
/// </summary>
public static class BoardPreview
{
    public static void Open(GameSceneBuilder.Built scene, SceneManager.GameMode mode, int number)
    {
        var hub = scene.Hub;
        // The whole start-up, so the level records are loaded and a win here is stored as in a game
        // started from the menus; the menus it hides stay hidden and its loading bar is called off below.
        hub.StartUp();
        hub.m_GameMode = mode;
        if (mode == SceneManager.GameMode.Daily)
        {
            scene.Daily.CurrentDaily = number;
            var today = scene.Play.Services.Clock.Now;
            scene.Play.showDaily(new DateTime(today.Year, 1, 1).AddDays(number - 1));
        }
        else
        {
            // The stored record when there is one, so a win here counts as in a game started from the menus.
            hub.CurrentMapData = number >= 1 && number <= hub.AllMapData.Count ? hub.AllMapData[number - 1] : new MapData(number, false, 0, 0);
            hub.LastLevel = number;
        }
        scene.Play.InitTable();

        // Building the board cancelled the start-up's loading bar (every tween is); take its overlay away too.
        var loading = hub.LoadingController;
        if (loading != null)
        {
            loading.IsShowing = false;
            ScreenPanel.Hide(loading.Node);
        }
        scene.Play.ShowPlayGame();
        scene.Play.delayHideDailyNotif();
    }

    /// <summary>Opens the board in the scene's first frame, once the play screen has read its grid marker.</summary>
    public static void OpenOnFirstFrame(GameSceneBuilder.Built scene, SceneManager.GameMode mode, int number)
    {
        var opener = scene.Hub.Node.AddComponent<FirstFrameCall>();
        opener.Call = () => Open(scene, mode, number);
    }
}
