using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Replay;

/// <summary>Opens a replay file once the game has started up and the home screen shows, as <c>--replay</c> asks.</summary>
public sealed class ReplayOpener : Component
{
    public string? File;

    /// <summary>Opens <paramref name="file"/> over the menus when start-up is done.</summary>
    public static ReplayOpener Open(SceneManager hub, string file)
    {
        var opener = hub.Node.AddComponent<ReplayOpener>();
        opener.File = file;
        return opener;
    }

    protected override void Update(float deltaTime)
    {
        var hub = SceneManager.instance;
        if (File == null || hub?.HomeController is not { IsShowing: true } || hub.LoadingController is { IsShowing: true }) return;
        var play = hub.PlayGameController;
        if (play == null) return;
        string file = File;
        File = null;
        Enabled = false;
        Watch(play, file);
    }

    /// <summary>Reads a replay file and plays it over the menus, or says why not.</summary>
    public static ReplayProblem Watch(PlayGameController play, string file)
    {
        byte[] bytes;
        try
        {
            // Anything far larger than a replay is refused before it is read into memory.
            var info = new System.IO.FileInfo(file);
            if (info.Exists && info.Length > ReplayFormat.MaxFileBytes)
            {
                play.RefuseReplay(ReplayProblem.Damaged, file);
                return ReplayProblem.Damaged;
            }
            bytes = System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            play.RefuseReplay(ReplayProblem.Missing, file);
            return ReplayProblem.Missing;
        }
        var replay = ReplayFormat.Read(bytes, play.Services.App.Version, out var problem);
        if (replay == null)
        {
            play.RefuseReplay(problem, file);
            return problem;
        }
        return play.Watch(replay, ReplayOrigin.Menus);
    }
}
