using Tilestack.Game.Data;
using Tilestack.Game.Replay;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;

namespace Tilestack.Game.Play;

/// <summary>
/// A replay plays back through this very screen: the same deal from the recorded seed, each recorded input fed
/// at its frame, the recorded frame times handed to the host, and no taps of the player's on the board. It ends
/// where the game ended and shows the replay's end panel in place of any reward.
/// </summary>
public sealed partial class PlayGameController
{
    /// <summary>The replay bar and its panels; set by the scene.</summary>
    public ReplayBarController? ReplayBar;

    private Playback? _playback;
    private bool _replayStartPending;
    // True while a recorded input is being applied: the only way a replay's board takes a move.
    private bool _feeding;

    /// <summary>A replay is being watched on this screen.</summary>
    public bool IsReplaying => _playback != null;

    /// <summary>The watched replay reached the end of its game.</summary>
    public bool ReplayEnded => _playback?.Ended == true;

    /// <summary>Watching at double speed.</summary>
    public bool ReplayFast => _playback?.Fast == true;

    // Input of the player's own while a replay runs; the handlers of the board and the boosters ignore it.
    private bool IgnoresPlayer => _playback != null && !_feeding;

    /// <summary>Starts watching <paramref name="replay"/>; what stops it, shown to the player, when it can't be watched.</summary>
    public ReplayProblem Watch(GameReplay replay, ReplayOrigin origin)
    {
        var hub = Hub;
        var problem = hub == null ? ReplayProblem.Damaged : CheckReplay(replay);
        if (problem != ReplayProblem.None)
        {
            RefuseReplay(problem, replay.LayoutFile);
            return problem;
        }
        var kept = _playback?.Kept ?? new KeptState(hub!.m_GameMode, hub.CurrentMapData, hub.dailyController?.CurrentDaily ?? -1, currentDay);
        if (_playback == null) FinishRecording(ReplayOutcome.Unfinished);
        _playback = new Playback(this, replay, origin, kept);
        // A watched game is not played: none of it may reach the player's statistics.
        Stats.Counting = false;
        if (Scene.Host != null) Scene.Host.Pacer = _playback;

        hub!.m_GameMode = replay.Kind == ReplayKind.Daily ? SceneManager.GameMode.Daily : SceneManager.GameMode.Arcade;
        if (replay.Kind == ReplayKind.Daily)
        {
            if (hub.dailyController != null) hub.dailyController.CurrentDaily = replay.Level;
            currentDay = replay.Date.ToDateTime(TimeOnly.MinValue);
        }
        else
        {
            hub.CurrentMapData = replay.Level <= hub.AllMapData.Count ? hub.AllMapData[replay.Level - 1] : new MapData(replay.Level, false, 0, 0);
        }
        Win?.SetActive(false);
        Lose?.SetActive(false);
        Pause?.SetActive(false);
        _replayStartPending = true;
        ReplayBar?.ShowBar();
        return ReplayProblem.None;
    }

    /// <summary>Why a replay can't be watched here, judged before anything of the game on screen changes.</summary>
    private ReplayProblem CheckReplay(GameReplay replay)
    {
        if (replay.GameVersion != Services.App.Version) return ReplayProblem.OtherVersion;
        var hub = Hub!;
        if (hub.AllLevelData.Count == 0) hub.LoadMapData();
        if (replay.Level < 1 || replay.LayoutHash == 0 || LayoutHash.Of(ReadLayoutText(replay.LayoutFile)) != replay.LayoutHash)
            return ReplayProblem.ChangedLevel;
        return ReplayProblem.None;
    }

    /// <summary>Tells the player, on screen and in one log line, why a replay is not played.</summary>
    public void RefuseReplay(ReplayProblem problem, string file)
    {
        Services.Log.Warning($"Replay not played: {ReplayTexts.Problem(problem)} ({file})");
        ReplayBar?.ShowProblem(problem);
    }

    /// <summary>Double speed on or off.</summary>
    public void ToggleReplaySpeed()
    {
        if (_playback == null) return;
        _playback.Fast = !_playback.Fast;
        ReplayBar?.ShowSpeed(_playback.Fast);
    }

    /// <summary>The same replay again from its start.</summary>
    public void WatchReplayAgain()
    {
        if (_playback is not { } p) return;
        Watch(p.Replay, p.Origin);
    }

    /// <summary>Stops watching and goes back to where the replay was opened from.</summary>
    public void StopReplay()
    {
        if (_playback is not { } p) return;
        _playback = null;
        _replayStartPending = false;
        if (Scene.Host?.Pacer == p) Scene.Host.Pacer = null;
        ReplayBar?.HideAll();
        // The board stays as the replay left it, but nothing of it runs on.
        _moves.Forget();
        StopRoutine(_checkHolder);
        _checkHolder = null;
        KillAllTimed();
        _framesCounted = false;
        CurrentStatus = p.Origin == ReplayOrigin.WinDialog ? GameStatus.Win : GameStatus.Lose;

        var hub = Hub;
        if (hub != null)
        {
            hub.m_GameMode = p.Kept.Mode;
            hub.CurrentMapData = p.Kept.Record;
            if (hub.dailyController != null) hub.dailyController.CurrentDaily = p.Kept.Daily;
        }
        currentDay = p.Kept.Day;
        switch (p.Origin)
        {
            case ReplayOrigin.WinDialog:
                Win?.SetActive(true);
                break;
            case ReplayOrigin.LoseDialog:
                Lose?.SetActive(true);
                break;
            default:
                HidePlayGame();
                hub?.HomeController?.ShowHome();
                break;
        }
        Stats.Counting = true;
    }

    private void StartPendingReplay()
    {
        var p = _playback!;
        _replayStartPending = false;
        InitTable();
        if (_layout == null || _layoutFile != p.Replay.LayoutFile)
        {
            // The deal would lay another board than the recorded one: nothing of it is shown.
            StopReplay();
            RefuseReplay(ReplayProblem.ChangedLevel, p.Replay.LayoutFile);
            return;
        }
        if (p.Origin == ReplayOrigin.Menus) HideMenus();
        ShowPlayGame();
        if (Hub?.m_GameMode == SceneManager.GameMode.Daily) showDaily(currentDay);
        ReplayBar?.ShowBar();
        ReplayBar?.ShowSpeed(p.Fast);
    }

    /// <summary>A replay opened over the menus takes their place, as a game does; closing it leads home.</summary>
    private void HideMenus()
    {
        foreach (var screen in Navigator.Of(Hub).Screens)
        {
            if (screen.Id is NavScreen.Play or NavScreen.ReplayNotice || !screen.HiddenAtStartUp || !screen.IsShowing()) continue;
            screen.Hide();
        }
    }

    /// <summary>The recorded inputs of this frame: before the screen's own update as taps and keys come, or the late ones after it.</summary>
    private void FeedReplay(bool late)
    {
        if (_playback is not { Ended: false } p || !_framesCounted) return;
        var inputs = p.Replay.Inputs;
        int frame = late ? _gameFrame - 1 : _gameFrame;
        _feeding = true;
        try
        {
            while (p.Next < inputs.Count && (inputs[p.Next].Frame < frame || (inputs[p.Next].Frame == frame && inputs[p.Next].Late == late)))
            {
                Apply(inputs[p.Next++]);
            }
        }
        finally
        {
            _feeding = false;
        }
    }

    private void Apply(ReplayInput input)
    {
        switch (input.Kind)
        {
            case ReplayInputKind.Tile:
                if (input.Tile < _boardViews.Count) OnSelectCardClick(_boardViews[input.Tile]);
                break;
            case ReplayInputKind.Undo: OnUndoClick(); break;
            case ReplayInputKind.Hint: OnHightLightClick(); break;
            case ReplayInputKind.Shuffle: OnShuffleClick(); break;
            case ReplayInputKind.Pause:
                _moves.CompleteAll();
                if (CurrentStatus == GameStatus.Normal) CurrentStatus = GameStatus.Pause;
                break;
            case ReplayInputKind.Resume: UnPause(); break;
        }
    }

    /// <summary>Runs at the end of the screen's update: a left game's replay stops at its last frame; one that runs past its game is stopped.</summary>
    private void CheckReplayEnd()
    {
        if (_playback is not { Ended: false } p || _replayStartPending || !_framesCounted) return;
        var replay = p.Replay;
        if (replay.Outcome == ReplayOutcome.Unfinished && _gameFrame >= replay.EndFrame)
        {
            if (CurrentStatus == GameStatus.Normal) CurrentStatus = GameStatus.Pause;
            _framesCounted = false;
            // Frozen where the game was left: its clock's second under way would run on.
            _second.Stop();
            EndReplay();
        }
        else if (_gameFrame > replay.EndFrame + 600)
        {
            _framesCounted = false;
            EndReplay();
        }
    }

    /// <summary>A watched game reached its end, by its own rules or at its last frame.</summary>
    private void EndReplay()
    {
        if (_playback is not { Ended: false } p) return;
        p.Ended = true;
        if (Scene.Host?.Pacer == p) Scene.Host.Pacer = null;
        var replay = p.Replay;
        var outcome = CurrentStatus switch
        {
            GameStatus.Win => ReplayOutcome.Won,
            GameStatus.Lose => ReplayOutcome.Lost,
            _ => ReplayOutcome.Unfinished,
        };
        int left = MaxTime - CurrentTime;
        if (outcome != replay.Outcome || left != replay.TimeLeft || _gameFrame != replay.EndFrame)
        {
            Services.Log.Warning($"Replay of {replay.LayoutFile} ended differently from its game: {outcome} with {left} s left at frame {_gameFrame}, " +
                $"where it was {replay.Outcome} with {replay.TimeLeft} s left at frame {replay.EndFrame}.");
        }
        ReplayBar?.ShowEnded();
    }

    private sealed record KeptState(SceneManager.GameMode Mode, MapData? Record, int Daily, DateTime Day);

    private sealed class Playback(PlayGameController play, GameReplay replay, ReplayOrigin origin, KeptState kept) : IFramePacer
    {
        public GameReplay Replay { get; } = replay;
        public ReplayOrigin Origin { get; } = origin;
        public KeptState Kept { get; } = kept;
        public int Next { get; set; }
        public bool Fast { get; set; }
        public bool Ended { get; set; }

        public int FramesPerTick => Fast && !Ended ? 2 : 1;

        public float FrameTime(float displayFrameTime)
        {
            var times = Replay.FrameTimes;
            if (play._replayStartPending) return Replay.StartsInFrame && times.Count > 0 ? times[0] : displayFrameTime;
            int frame = play._gameFrame;
            return play._framesCounted && frame < times.Count ? times[frame] : displayFrameTime;
        }
    }

    /// <summary>A watched game that wins or loses ends the replay instead: no progress, no rewards, no dialog.</summary>
    private bool EndsWatchedGame(GameStatus end)
    {
        if (_playback == null) return false;
        CurrentStatus = end;
        _second.Stop();
        _framesCounted = false;
        if (end == GameStatus.Win)
        {
            _moves.CompleteAll();
            KillAllTimed();
        }
        EndReplay();
        return true;
    }
}
