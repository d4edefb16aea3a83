using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Replay;

/// <summary>
/// The log in front of the game's: after an error line written while a game is being recorded, the recording
/// so far is written to its file and one more line names that file, once per game, so a bug report that
/// carries the log can carry the game that led to it.
/// </summary>
public sealed class ReplayErrorLog : ILog, ILogSwitch
{
    private readonly ILog _inner;
    [ThreadStatic] private static bool _naming;

    public ReplayErrorLog(ILog inner) => _inner = inner;

    public bool OutputOn
    {
        get => _inner is ILogSwitch s && s.OutputOn;
        set
        {
            if (_inner is ILogSwitch s) s.OutputOn = value;
        }
    }

    public void Write(LogLevel level, string message)
    {
        _inner.Write(level, message);
        if (level != LogLevel.Error || _naming) return;
        // Only the game's own thread records; a line from elsewhere has no scene and no game.
        if (SceneLocal<ReplayErrorSink>.Value is not { } sink) return;
        _naming = true;
        try
        {
            if (sink.FlushForError() is { } path) _inner.Write(LogLevel.Error, ReplayErrorSink.Line(path));
        }
        finally
        {
            _naming = false;
        }
    }
}
