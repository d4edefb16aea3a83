/*
 * Checks how the lines of a script become timed steps. ScriptParser.Parse returns the steps in
 * time order and adds a message to the caller's list for each line it can't use, so one mistake
 * doesn't lose the rest of the script. Tests that pass an empty list literal ignore those messages
 * and rely on the steps alone. A drag is the one action here that expands into several steps.
 */
using System.Numerics;
using Tilestack.App.Scripting;
using Tilestack.Platform.Input;

namespace Tilestack.Platform.Tests.Desktop;

public class ScriptParserTests
{
    [Fact]
    public void ReadsEachKindOfStep()
    {
        // The parser appends to this list, so it must be empty beforehand for the check below to
        // mean that no line was refused.
        var problems = new List<string>();
        // The raw string drops the common indentation. The lines also cover a comment on its own,
        // a comment after a step, mixed case in action and key names, and a path with a space in
        // it.
        var steps = ScriptParser.Parse("""
            # a route
            1.0 tap 0 -300
            1.5 hover 10.5 20   # rests the pointer
            1.6 hover off
            2.5 key escape
            2.6 KEY F11
            3.0 screenshot out/my shots/a.png
            4.0 quit
            """, problems);
        Assert.Empty(problems);
        Assert.Equal(
            [ScriptAction.Tap, ScriptAction.Hover, ScriptAction.Hover, ScriptAction.Key, ScriptAction.Key, ScriptAction.Screenshot, ScriptAction.Quit],
            steps.Select(s => s.Action));
        Assert.Equal(new Vector2(0, -300), steps[0].Point);
        Assert.Equal(new Vector2(10.5f, 20), steps[1].Point);
        // Turning hover off is a step without a point, so HasPoint must be read before Point is
        // relied on.
        Assert.False(steps[2].HasPoint);
        Assert.Equal(Key.Escape, steps[3].Key);
        Assert.Equal(Key.F11, steps[4].Key);
        Assert.Equal("out/my shots/a.png", steps[5].Path);
        Assert.Equal(4.0, steps[6].Time);
    }

    [Theory]
    [InlineData("u", Key.U)]
    [InlineData("H", Key.H)]
    [InlineData("s", Key.S)]
    [InlineData("p", Key.P)]
    public void TheLetterKeysOfPlayAreKeys(string name, Key key) =>
        Assert.Equal(key, Assert.Single(ScriptParser.Parse($"1 key {name}", [])).Key);

    [Theory]
    [InlineData("1 wheel 0 -40 -3", -3f)]
    [InlineData("1 WHEEL 0 -40 1.5", 1.5f)]
    public void AWheelTurnsOverItsPointByItsNotches(string line, float notches)
    {
        var step = Assert.Single(ScriptParser.Parse(line, []));
        Assert.Equal((ScriptAction.Wheel, new Vector2(0, -40), notches), (step.Action, step.Point, step.Amount));
    }

    [Theory]
    [InlineData("end", Key.End)]
    [InlineData("PageDown", Key.PageDown)]
    [InlineData("up", Key.Up)]
    public void TheListKeysAreKeys(string name, Key key) =>
        Assert.Equal(key, Assert.Single(ScriptParser.Parse($"1 key {name}", [])).Key);

    [Fact]
    public void ADragBecomesAPressMovesAndARelease()
    {
        var steps = ScriptParser.Parse("2 drag 100 0 -100 0 0.5", []);
        Assert.Equal(ScriptAction.PointerDown, steps[0].Action);
        Assert.Equal(ScriptAction.PointerUp, steps[^1].Action);
        // The last number of the drag is its duration: it starts at 2 and lasts 0.5, so the
        // release falls at 2.5.
        Assert.Equal(2.5, steps[^1].Time, 5);
        Assert.Equal(new Vector2(-100, 0), steps[^1].Point);
        var moves = steps.Where(s => s.Action == ScriptAction.PointerMove).ToList();
        Assert.True(moves.Count >= 6);
        // Pairs each move with the next one. X must fall strictly on the way from 100 to -100
        // while time rises strictly, so no two moves share a place or a moment.
        Assert.All(moves.Zip(moves.Skip(1)), p => Assert.True(p.Second.Point.X < p.First.Point.X && p.Second.Time > p.First.Time));
    }

    [Theory]
    [InlineData("soon tap 0 0", "a time in seconds")]
    [InlineData("-1 tap 0 0", "a time in seconds")]
    [InlineData("1.0", "no action")]
    [InlineData("1.0 jump", "unknown action 'jump'")]
    [InlineData("1.0 tap 0", "tap needs X Y")]
    [InlineData("1.0 tap 0 0 0", "tap needs X Y")]
    [InlineData("1.0 drag 0 0 1", "drag needs")]
    [InlineData("1.0 drag 0 0 1 1 0", "above 0")]
    [InlineData("1.0 key tab", "key needs one of")]
    [InlineData("1.0 screenshot", "needs a file")]
    [InlineData("1.0 quit now", "quit takes nothing")]
    public void SkipsABadLineWithItsNumberAndKeepsTheRest(string bad, string reason)
    {
        var problems = new List<string>();
        // The bad line sits between two good ones, which fixes its number at 2 and shows that
        // parsing carries on after it.
        var steps = ScriptParser.Parse("0.5 tap 1 1\n" + bad + "\n2 quit", problems);
        var problem = Assert.Single(problems);
        Assert.Contains("line 2", problem);
        Assert.Contains(reason, problem);
        Assert.Equal([ScriptAction.Tap, ScriptAction.Quit], steps.Select(s => s.Action));
    }

    [Fact]
    public void SortsByTimeKeepingTheWrittenOrderOfTies()
    {
        // The two taps share time 1 and differ only in their points, so an unstable sort could
        // swap them. The \r\n endings also show that a carriage return doesn't end up in the last
        // word of a line.
        var steps = ScriptParser.Parse("3 quit\r\n1 tap 1 1\r\n1 tap 2 2\r\n0.5 key enter", []);
        Assert.Equal([0.5, 1, 1, 3], steps.Select(s => s.Time));
        Assert.Equal(1, steps[1].Point.X);
        Assert.Equal(2, steps[2].Point.X);
    }
}
