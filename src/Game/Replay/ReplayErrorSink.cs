using Tilestack.Platform.Scene;

namespace Tilestack.Game.Replay;

/// <summary>What <see cref="ReplayErrorLog"/> asks of a scene: write the recording of the game under way, once per game.</summary>
public sealed class ReplayErrorSink
{
    private readonly Func<string?> _flush;

    public ReplayErrorSink(Func<string?> flush) => _flush = flush;

    public static void Install(GameScene scene, ReplayErrorSink sink) => SceneLocal<ReplayErrorSink>.Set(scene, sink);

    /// <summary>The file the recording so far went to, or null when no game is recorded or it was named already.</summary>
    public string? FlushForError() => _flush();

    public static string Line(string path) => $"The replay of this game is {path}";
}
