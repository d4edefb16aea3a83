/*
 * Records short games in a ReplayScene and follows their files through writing, trimming, reading
 * back and watching. Leaving, winning, losing, closing the window or logging an error all put the
 * current game into a file, and LastReplayFile and LastReplay then point to the latest finished
 * one. The refusal test damages such a file and opens it in a second scene. Watching has to reach
 * the recorded end state without touching the store, so those tests compare state and stored bytes
 * before and after. The helpers at the end build the broken files.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Replay;

namespace Tilestack.Game.Tests.Replay;

/// <summary>The replay files in the data folder: what is kept, what is refused, and the log line after an error.</summary>
public class ReplayFileTests
{
    /// <summary>
    /// The text of each row selects how the test spoils the file, so a new row needs a matching
    /// branch there unless the intact bytes will do.
    /// </summary>
    public static TheoryData<string, ReplayProblem> BadFiles => new()
    {
        { "another version", ReplayProblem.OtherVersion },
        { "a changed level", ReplayProblem.ChangedLevel },
        { "a flipped byte", ReplayProblem.Damaged },
        { "cut short", ReplayProblem.Damaged },
        { "not a replay", ReplayProblem.Damaged },
        { "a frame count no game has", ReplayProblem.Damaged },
        { "far too large", ReplayProblem.Damaged },
        { "no file", ReplayProblem.Missing },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_replay_that_cannot_be_played_says_why_once_and_plays_nothing(string what, ReplayProblem expected)
    {
        using var recorder = new ReplayScene();
        recorder.Deal();
        // Leaving ends the game, and only then is the path of its replay read.
        recorder.Leave();
        string recorded = recorder.Play.LastReplayFile!;
        byte[] bytes = File.ReadAllBytes(recorded);
        string path = Path.Combine(recorder.Folder.FullName, "bad.replay");
        // Cases without a branch keep the intact bytes. Their fault comes from elsewhere: the
        // missing write, the size added below or the other level in the watching scene.
        byte[] bad = what switch
        {
            "another version" => ReplayFormat.Write(Copy(recorder.Play.LastReplay!, "0.0.1-old")),
            "a flipped byte" => Flip(bytes, bytes.Length / 2),
            "cut short" => bytes[..^12],
            "not a replay" => "level 1, seed 4"u8.ToArray(),
            "a frame count no game has" => Crafted(recorder.Play.LastReplay!, frames: int.MaxValue),
            _ => bytes,
        };
        if (what != "no file") File.WriteAllBytes(path, bad);
        if (what == "far too large")
        {
            using var big = new FileStream(path, FileMode.Open, FileAccess.Write);
            // Grows the file to one byte over the limit. Its beginning is still the valid replay.
            big.SetLength(ReplayFormat.MaxFileBytes + 1L);
        }

        // A level whose file has changed since is judged by the scene that would play it.
        using var watcher = new ReplayScene(what == "a changed level" ? LevelFiles.Flat(9, types: 3, time: 600) : null);
        // Cleared once the scene is up, so the single matching line counted below must come from
        // this attempt.
        watcher.Log.Clear();
        Assert.Equal(expected, ReplayOpener.Watch(watcher.Play, path));
        // A few frames on, the notice must still show, its log line must not repeat and no replay
        // may have started.
        watcher.Kit.Step(3);

        var bar = watcher.Play.ReplayBar!;
        Assert.True(bar.NoticeShows);
        Assert.Equal(ReplayTexts.Problem(expected), bar.NoticeText!.Content);
        Assert.Single(watcher.Log.Lines, l => l.Contains(ReplayTexts.Problem(expected), StringComparison.Ordinal));
        Assert.False(watcher.Play.IsReplaying);
        Assert.False(bar.Bar!.ActiveSelf);
    }

    [Fact]
    public void The_messages_name_the_two_common_faults_plainly()
    {
        Assert.Equal("This replay was recorded by another version of Tilestack.", ReplayTexts.Problem(ReplayProblem.OtherVersion));
        Assert.Equal("This replay file is damaged.", ReplayTexts.Problem(ReplayProblem.Damaged));
    }

    [Fact]
    public void A_game_still_on_the_board_when_the_window_closes_keeps_its_replay()
    {
        using var s = new ReplayScene();
        s.Deal();
        // The only input of this game, which the file must contain exactly once.
        s.Kit.Host.Tap(s.Play.ListCardCanClick[0].Node);
        s.Kit.Advance(1f);
        // Listed while the game is still running, so Except leaves just the file that quitting
        // writes.
        var before = s.Files();

        s.Kit.Host.NotifyQuit();
        string file = Assert.Single(s.Files().Except(before));
        // Read is given the running version, since a replay from another version is refused.
        var replay = ReplayFormat.Read(File.ReadAllBytes(Path.Combine(s.Replays, file)), s.Kit.Scene.Play.Services.App.Version, out var problem);
        Assert.Equal(ReplayProblem.None, problem);
        Assert.Equal(ReplayOutcome.Unfinished, replay!.Outcome);
        Assert.Single(replay.Inputs);

        // A second notice, or one after the game has ended, writes nothing more.
        s.Kit.Host.NotifyQuit();
        Assert.Equal(before.Count + 1, s.Files().Count);
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_games_and_each_level_s_best_until_beaten()
    {
        using var s = new ReplayScene();
        var written = new List<string>();
        // A file the player keeps here under a name of their own is never the shelf's to let go.
        s.Deal();
        s.Leave();
        // Any name of the player's own will do; it only has to differ from the names the shelf
        // gives.
        string kept = Path.Combine(s.Replays, "my-fastest-game.replay");
        File.Move(s.Play.LastReplayFile!, kept);
        // Makes this the oldest file by far, so trimming by age would remove it first if it took
        // every name into account.
        File.SetLastWriteTimeUtc(kept, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // Two games more than the shelf keeps, so exactly the first two must disappear, which is
        // what Skip(2) expects.
        for (int game = 0; game < ReplayShelf.Kept + 2; game++)
        {
            s.Deal();
            s.Leave();
            written.Add(Path.GetFileName(s.Play.LastReplayFile!));
        }
        Assert.Equal(written.Skip(2).Append("my-fastest-game.replay").Order(), s.Files().Order());

        string best = Path.Combine(s.Replays, "level-001-best.replay");
        s.Deal();
        s.Win(seconds: 5);
        byte[] first = File.ReadAllBytes(best);
        // With no earlier best to beat, the first win becomes the best as a byte-for-byte copy of
        // its own replay.
        Assert.Equal(File.ReadAllBytes(s.Play.LastReplayFile!), first);

        s.Deal();
        // Slower than the 5-second win, so the best file must keep its bytes.
        s.Win(seconds: 12);
        Assert.Equal(first, File.ReadAllBytes(best));

        s.Deal();
        // Won without waiting, this game beats 5 seconds and replaces the best.
        s.Win();
        Assert.NotEqual(first, File.ReadAllBytes(best));
        Assert.Equal(File.ReadAllBytes(s.Play.LastReplayFile!), File.ReadAllBytes(best));
        // Neither the best file nor the player's own file uses up one of the kept places.
        Assert.Equal(ReplayShelf.Kept, s.Files().Count(f => !f.EndsWith("-best.replay", StringComparison.Ordinal) && f != "my-fastest-game.replay"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watching_from_the_win_or_lose_dialog_changes_nothing_stored_and_comes_back_to_it(bool won)
    {
        // The losing case uses a level of 4 seconds, so the 4.5 seconds advanced below run its
        // clock out.
        using var s = new ReplayScene(won ? null : LevelFiles.Flat(6, types: 2, time: 4));
        s.Deal();
        if (won) s.Win(seconds: 3);
        else
        {
            s.Kit.Host.Tap(s.Play.ListCardCanClick[0].Node);
            s.Kit.Advance(4.5f);
            Assert.Equal(PlayGameController.GameStatus.Lose, s.Play.CurrentStatus);
        }
        var kit = s.Kit;
        var dialog = won ? s.Play.Win! : s.Play.Lose!;
        // The recorded length bounds the loops below, so a replay that never ends fails the test
        // instead of hanging it.
        int frames = s.Play.LastReplay!.EndFrame;
        // Taken at the end of the real game; both viewings must arrive at this same state.
        var state = EndState.Of(s.Play);
        // Emptied just before watching, so any write made from here on shows up in the final
        // check.
        s.Writes.GetStringBuilder().Clear();
        byte[] before = StoreBytes(s);

        kit.Tap(dialog.Find("Card/WatchReplay")!);
        for (int i = 0; i < frames + 5 && !s.Play.ReplayEnded; i++) kit.Step();
        Assert.True(s.Play.ReplayEnded);
        Assert.Equal(state, EndState.Of(s.Play));
        Assert.False(dialog.ActiveSelf);

        // Again, at double speed from its key, then closed.
        kit.Tap(s.Play.ReplayBar!.Ended!.Find("Card/WatchAgain")!);
        // Space switches to double speed, so the recorded number of frames is ample for the second
        // viewing.
        kit.Press(Platform.Input.Key.Space);
        Assert.True(s.Play.ReplayFast);
        for (int i = 0; i < frames && !s.Play.ReplayEnded; i++) kit.Step();
        Assert.Equal(state, EndState.Of(s.Play));
        kit.Tap(s.Play.ReplayBar.Ended.Find("Card/Close")!);

        Assert.True(dialog.ActiveSelf);
        Assert.False(s.Play.IsReplaying);
        Assert.Equal("", s.Writes.ToString());
        // Comparing the files themselves also catches a change that the list of writes would miss.
        Assert.Equal(before, StoreBytes(s));
    }

    [Fact]
    public void Taps_on_the_board_and_the_game_s_keys_do_nothing_while_a_replay_plays()
    {
        using var s = new ReplayScene();
        s.Deal();
        s.Leave();
        // Started from the menus rather than a dialog, which decides where Escape leads at the
        // end.
        Assert.Equal(ReplayProblem.None, s.Play.Watch(s.Play.LastReplay!, ReplayOrigin.Menus));
        s.Kit.Step(2);
        // The stock before the H key; a hint used during the replay would lower it.
        int hints = s.Kit.Hub.GetHint();
        var tile = s.Play.ListCardCanClick[^1];
        s.Kit.Host.Tap(tile.Node);
        // Calls the handler directly as well, so the refusal can't rest only on the tap being
        // stopped earlier.
        s.Play.OnSelectCardClick(tile);
        s.Kit.Press(Platform.Input.Key.H);
        s.Kit.Press(Platform.Input.Key.P);
        Assert.Equal(hints, s.Kit.Hub.GetHint());
        Assert.True(s.Play.Board!.StateOf(tile.BoardTile) == Tilestack.Game.Board.TileState.OnBoard);
        Assert.False(s.Play.Pause!.ActiveSelf);

        // Escape stops it and leads home.
        s.Kit.Press(Platform.Input.Key.Escape);
        Assert.False(s.Play.IsReplaying);
        Assert.False(s.Play.IsShowing);
        Assert.True(s.Kit.Hub.HomeController!.IsShowing);
    }

    [Fact]
    public void An_error_during_a_game_names_its_replay_file_once()
    {
        using var s = new ReplayScene();
        s.Deal();
        s.Kit.Host.Tap(s.Play.ListCardCanClick[0].Node);
        s.Kit.Advance(0.5f);
        s.Log.Clear();

        s.Play.Services.Log.Error("Something went wrong");
        // The second error of the same game must be logged without naming the file again.
        s.Play.Services.Log.Error("Something else went wrong");
        var lines = s.Log.Lines;
        var naming = lines.Where(l => l.StartsWith("The replay of this game is ", StringComparison.Ordinal)).ToList();
        Assert.Single(naming);
        Assert.Equal("Something went wrong", lines[0]);
        string path = naming[0]["The replay of this game is ".Length..];
        Assert.Equal(naming[0], lines[1]);
        // The file is complete enough to read while the game still runs, and it already holds the
        // tap made before the error.
        var flushed = ReplayFormat.Read(File.ReadAllBytes(path), s.Play.Services.App.Version, out var problem);
        Assert.Equal(ReplayProblem.None, problem);
        Assert.Contains(flushed!.Inputs, i => i.Kind == ReplayInputKind.Tile);

        // The game's end brings that same file up to date; an error after the game names nothing.
        s.Win();
        // The path is the one named in the log, so that line still leads to the finished replay
        // after the win.
        Assert.Equal(path, s.Play.LastReplayFile);
        Assert.Equal(ReplayOutcome.Won, ReplayFormat.Read(File.ReadAllBytes(path), s.Play.Services.App.Version, out _)!.Outcome);
        s.Log.Clear();
        s.Play.Services.Log.Error("After the game");
        Assert.Equal(["After the game"], s.Log.Lines);
    }

    /// <summary>
    /// Joins the database and any side files that share its name, since a change may sit in one of
    /// those first. The files are sorted because GetFiles promises no order, and two snapshots must
    /// line up.
    /// </summary>
    private static byte[] StoreBytes(ReplayScene s)
    {
        var bytes = new List<byte>();
        foreach (string file in Directory.GetFiles(s.Folder.FullName, "store.db*").Order()) bytes.AddRange(File.ReadAllBytes(file));
        return bytes.ToArray();
    }

    /// <summary>
    /// Works on a clone, so the caller's array stays intact. XOR with a value other than zero
    /// changes the byte whatever it was.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// A well-formed file, hash and all, whose single run of frame times asks for <paramref name="frames"/> frames:
    /// what a hand-made file can claim, and what reading it must not try to hold.
    /// </summary>
    private static byte[] Crafted(GameReplay r, int frames)
    {
        using var plain = new MemoryStream();
        // Closing the writer flushes it, while leaveOpen keeps the memory stream usable for the
        // compression below.
        using (var b = new BinaryWriter(plain, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            b.Write7BitEncodedInt(1);
            // The claimed length costs only a few bytes here, however many frames a reader would
            // have to unfold from it.
            b.Write7BitEncodedInt(frames);
            b.Write(1f / 60f);
            b.Write7BitEncodedInt(0);
        }
        using var packed = new MemoryStream();
        // The stream must be disposed before packed is read, because the last compressed data is
        // written only then.
        using (var deflate = new System.IO.Compression.DeflateStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(plain.ToArray());
        // A copy, so setting EndFrame does not alter the recorder's replay. EndFrame repeats the
        // claimed count, so the two agree and only the size of the number is out of bounds.
        var claim = Copy(r, r.GameVersion);
        claim.EndFrame = frames;
        return ReplayFormat.Assemble(claim, packed.ToArray());
    }

    /// <summary>
    /// Takes everything but the version from r. A property added to GameReplay must be listed here
    /// too, or copies lose it.
    /// </summary>
    private static GameReplay Copy(GameReplay r, string version) => new()
    {
        GameVersion = version, Kind = r.Kind, Level = r.Level, Date = r.Date, LayoutFile = r.LayoutFile, LayoutHash = r.LayoutHash,
        Seed = r.Seed, StartsInFrame = r.StartsInFrame, FrameTimes = r.FrameTimes, Inputs = r.Inputs, Outcome = r.Outcome,
        EndFrame = r.EndFrame, TimeLeft = r.TimeLeft,
    };
}
