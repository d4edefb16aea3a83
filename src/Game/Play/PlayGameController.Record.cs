using Tilestack.Game.Data;
using Tilestack.Game.Replay;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Play;

/// <summary>
/// Every game is recorded as it is played: its seed, then each input at the frame of the game it came in, with
/// the frame times, which the clock sums. The file is written when the game ends, is left, or logs an error.
/// </summary>
public sealed partial class PlayGameController
{
    private GameReplay? _recording;
    private string? _recordingFile;
    private bool _errorNamed;

    // Frames of the current game: every frame the screen runs from the deal until the game ends.
    private int _gameFrame;
    private bool _framesCounted;
    private long _dealHostFrame;
    private bool _firstFrameSeen;
    private long _lastCountedHostFrame = -1;

    /// <summary>The last game recorded here, finished or left; what the win and lose dialogs offer to watch.</summary>
    public GameReplay? LastReplay { get; private set; }

    /// <summary>Where the last game's file went, or null when nothing is kept on disk.</summary>
    public string? LastReplayFile { get; private set; }

    /// <summary>Frames the game on the board has run.</summary>
    public int GameFrame => _gameFrame;

    private ReplayShelf? Shelf => ReplayShelf.In(ServiceOptions.Current.DataFolder, Services.Log);

    /// <summary>A new game is dealt: its frames count from here, and unless it is a replay, its recording starts.</summary>
    private void BeginRecording()
    {
        _gameFrame = 0;
        _framesCounted = _layout != null;
        _dealHostFrame = Clock.Frame;
        _firstFrameSeen = false;
        _lastCountedHostFrame = -1;
        _recording = null;
        _recordingFile = null;
        _errorNamed = false;
        if (_playback != null || _layout == null) return;
        var hub = Hub;
        bool daily = hub?.m_GameMode == SceneManager.GameMode.Daily;
        string file = _layoutFile ?? "";
        _recording = new GameReplay
        {
            GameVersion = Services.App.Version,
            Kind = daily ? ReplayKind.Daily : ReplayKind.Classic,
            Level = daily ? hub?.dailyController?.CurrentDaily ?? 0 : CurrentLevel,
            Date = daily ? DateOnly.FromDateTime(currentDay) : DateOnly.MinValue,
            LayoutFile = file,
            LayoutHash = LayoutHash.Of(ReadLayoutText(file)),
            Seed = DealSeed,
            // Room for the whole time limit at sixty frames a second, so a running game's frames allocate nothing.
            FrameTimes = new List<float>(60 * (Math.Clamp(MaxTime, 0, 3600) + 30)),
        };
    }

    private string? ReadLayoutText(string file)
    {
        if (file.Length == 0) return null;
        try
        {
            return Services.Resources.LoadText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Counts the frame that just ran, with its length; called last in the screen's update.</summary>
    private void CountGameFrame(float deltaTime)
    {
        if (!_framesCounted) return;
        if (!_firstFrameSeen)
        {
            _firstFrameSeen = true;
            if (_recording != null) _recording.StartsInFrame = Clock.Frame == _dealHostFrame;
        }
        _recording?.FrameTimes.Add(deltaTime);
        _gameFrame++;
        _lastCountedHostFrame = Clock.Frame;
    }

    private void RecordInput(ReplayInputKind kind, int tile = 0)
    {
        if (_recording == null || !_framesCounted) return;
        // Once this frame's update is counted, the input belongs after it in that frame.
        bool late = _gameFrame > 0 && _lastCountedHostFrame == Clock.Frame;
        _recording.Inputs.Add(new ReplayInput(late ? _gameFrame - 1 : _gameFrame, kind, tile, late));
    }

    /// <summary>The game ended or was left: its file is written, and a level's new best time keeps a file of its own.</summary>
    private void FinishRecording(ReplayOutcome outcome, bool newBest = false)
    {
        _framesCounted = false;
        var replay = _recording;
        if (replay == null) return;
        _recording = null;
        replay.Outcome = outcome;
        replay.EndFrame = _gameFrame;
        replay.TimeLeft = MaxTime - CurrentTime;
        LastReplay = replay;
        LastReplayFile = null;
        var shelf = Shelf;
        if (shelf == null) return;
        byte[] bytes = ReplayFormat.Write(replay);
        // A file written for an error is brought up to the game's end rather than left beside a second one.
        LastReplayFile = _recordingFile != null && shelf.Replace(bytes, _recordingFile)
            ? _recordingFile
            : shelf.Save(bytes, ReplayShelf.NameFor(replay, Services.Clock.Now));
        if (newBest && replay.Kind == ReplayKind.Classic) shelf.SaveBest(bytes, ReplayShelf.BestNameFor(replay));
    }

    // A game still on the board when the window closes keeps its replay, so a bug report can carry it too.
    protected override void OnApplicationQuit()
    {
        if (_recording != null && CurrentStatus is not (GameStatus.Win or GameStatus.Lose)) FinishRecording(ReplayOutcome.Unfinished);
    }

    /// <summary>After an error line: the recording so far goes to its file, named in the log once per game.</summary>
    private string? FlushForError()
    {
        var replay = _recording;
        if (replay == null || _errorNamed) return null;
        var shelf = Shelf;
        if (shelf == null) return null;
        _errorNamed = true;
        var snapshot = new GameReplay
        {
            GameVersion = replay.GameVersion, Kind = replay.Kind, Level = replay.Level, Date = replay.Date,
            LayoutFile = replay.LayoutFile, LayoutHash = replay.LayoutHash, Seed = replay.Seed, StartsInFrame = replay.StartsInFrame,
            FrameTimes = new List<float>(replay.FrameTimes), Inputs = new List<ReplayInput>(replay.Inputs),
            Outcome = ReplayOutcome.Unfinished, EndFrame = replay.FrameTimes.Count, TimeLeft = MaxTime - CurrentTime,
        };
        _recordingFile = shelf.Save(ReplayFormat.Write(snapshot), ReplayShelf.NameFor(snapshot, Services.Clock.Now));
        return _recordingFile;
    }

    /// <summary>Whether a classic win at <paramref name="time"/> seconds beats the level's stored best.</summary>
    private static bool BeatsBest(MapData? record, int time) => record == null || record.Score == 0 || time < record.Score;

    /// <summary>Every way a game stops for a while: the pause dialog, the settings, the shop, the themes, an offer.</summary>
    private void RecordPause()
    {
        if (CurrentStatus is not (GameStatus.Win or GameStatus.Lose)) RecordInput(ReplayInputKind.Pause);
    }
}
