using Tilestack.Game.Data;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Scene;

/// <summary>
/// Developer aid: opens the play screen with one classic or daily board built, nothing else around
/// it. Call it after the scene's first frame, when the play screen has read its grid marker.
/// </summary>
public static class BoardPreview
{
    public static void Open(GameSceneBuilder.Built scene, SceneManager.GameMode mode, int number)
    {
        var hub = scene.Hub;
        hub.LoadMapData();
        hub.m_GameMode = mode;
        if (mode == SceneManager.GameMode.Daily) scene.Daily.CurrentDaily = number - 1;
        else hub.CurrentMapData = new MapData(number, false, 0, 0);
        scene.Play.ChooseTileTheme();
        scene.Play.GenerateMap();
    }

    /// <summary>Opens the board in the scene's first frame, once the play screen has read its grid marker.</summary>
    public static void OpenOnFirstFrame(GameSceneBuilder.Built scene, SceneManager.GameMode mode, int number)
    {
        var opener = scene.Hub.Node.AddComponent<FirstFrameCall>();
        opener.Call = () => Open(scene, mode, number);
    }
}
