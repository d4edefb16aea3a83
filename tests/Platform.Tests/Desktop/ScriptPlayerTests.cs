/*
 * Checks when the steps of a script run and which steps the launch options add. Play stands in for
 * the desktop loop: it advances a clock, calls BeforeTick and AfterDraw on a ScriptPlayer, and
 * notes the frame in which each call reached the Recorder. The last tests need no player and look
 * only at the step list from LaunchPlan.Steps.
 */
using System.Numerics;
using Tilestack.App.Options;
using Tilestack.App.Scripting;
using Tilestack.Platform.Input;

namespace Tilestack.Platform.Tests.Desktop;

public class ScriptPlayerTests
{
    /// <summary>
    /// Turns each call into a line of text, so that order and content can be compared as plain
    /// strings. For points only X is kept, so a test has to tell its points apart by X.
    /// </summary>
    private sealed class Recorder : IScriptTarget
    {
        public readonly List<string> Log = new();
        public bool FailShots;
        public void Enqueue(InputEvent e) => Log.Add($"{e.Kind} {e.Point.X}");
        public void PressKey(Key key) => Log.Add($"key {key}");
        public void Hover(Vector2? point) => Log.Add(point is { } p ? $"hover {p.X}" : "hover off");
        /// <summary>
        /// The attempt is logged even when it is made to fail, so the log shows attempts and the
        /// return value alone carries the failure.
        /// </summary>
        public bool Screenshot(string path) { Log.Add($"shot {path}"); return !FailShots; }
        public void Quit() => Log.Add("quit");
    }

    // Runs frames of 1/60 s as the desktop loop does; returns the frame number each entry of the log came in.
    private static List<(int Frame, string What)> Play(ScriptPlayer player, Recorder target, int frames)
    {
        var seen = new List<(int, string)>();
        double time = 0;
        for (int f = 1; f <= frames; f++)
        {
            // Entries from this index on were added during this frame.
            int before = target.Log.Count;
            time += 1.0 / 60;
            // AfterDraw is given no time of its own, so it has to follow the BeforeTick of the
            // same frame.
            player.BeforeTick(target, time);
            player.AfterDraw(target);
            for (int i = before; i < target.Log.Count; i++) seen.Add((f, target.Log[i]));
        }
        return seen;
    }

    [Fact]
    public void AStepRunsInTheFirstFrameThatReachesItsTime()
    {
        var steps = ScriptParser.Parse("0.5 tap 7 7\n1.0 screenshot a.png\n1.0 quit\n0 key enter", []);
        var target = new Recorder();
        var seen = Play(new ScriptPlayer(steps), target, 90);
        Assert.Equal((1, "key Enter"), seen[0]);
        Assert.Equal((30, "PointerDown 7"), seen[1]);
        Assert.Equal((30, "PointerUp 7"), seen[2]);
        // 60 frames of 1/60 s add up to a hair under 1.0 in floating point; it still counts as due.
        Assert.Equal((60, "shot a.png"), seen[3]);
        Assert.Equal((60, "quit"), seen[4]);
        // 90 frames run well past the last step, so exactly five entries also means that no step
        // ran twice.
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void PicturesComeBeforeQuittingInTheSameFrameWhateverTheWrittenOrder()
    {
        var player = new ScriptPlayer(ScriptParser.Parse("1 quit\n1 screenshot b.png", []));
        var target = new Recorder();
        // Both steps fall due in frame 60; the extra frame would show a repeated picture or quit.
        Play(player, target, 61);
        Assert.Equal(["shot b.png", "quit"], target.Log);
        Assert.True(player.IsDone);
    }

    [Fact]
    public void CountsScreenshotsThatFailed()
    {
        var player = new ScriptPlayer(ScriptParser.Parse("0.1 screenshot a.png\n0.2 screenshot b.png", []));
        // 20 frames reach about 0.33 s, past both screenshots. The second is still tried after the
        // first has failed.
        Play(player, new Recorder { FailShots = true }, 20);
        Assert.Equal(2, player.FailedScreenshots);
    }

    [Theory]
    // --after, --quit-after → screenshot time, quit time
    [InlineData(1.5f, null, 1.5, 1.5)]
    [InlineData(2f, 5f, 2.0, 5.0)]
    [InlineData(3f, 1f, 3.0, 3.0)]   // quitting before the picture would lose it
    public void AScreenshotEndsTheRunUnlessQuitAfterSaysLater(float after, float? quitAfter, double shotAt, double quitAt)
    {
        var options = new LaunchOptions { Screenshot = "s.png", ScreenshotAfter = after, QuitAfter = quitAfter };
        // The quit time is the later of the two: 2 and 5 give 5, while 3 and 1 give 3. Without a
        // quit time the screenshot's own time is used.
        var steps = LaunchPlan.Steps(options, []);
        Assert.Equal(shotAt, steps.Single(s => s.Action == ScriptAction.Screenshot).Time, 5);
        Assert.Equal(quitAt, steps.Single(s => s.Action == ScriptAction.Quit).Time, 5);
    }

    [Fact]
    public void QuitAfterAloneEndsTheRunAndNothingMeansRunUntilClosed()
    {
        // Single throws on a second step, so this also proves that no screenshot was planned.
        Assert.Equal(4.0, LaunchPlan.Steps(new LaunchOptions { QuitAfter = 4f }, []).Single().Time);
        Assert.Empty(LaunchPlan.Steps(new LaunchOptions(), []));
    }
}
