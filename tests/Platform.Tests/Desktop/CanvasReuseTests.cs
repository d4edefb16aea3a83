using Tilestack.Platform.Raylib.Drawing;

namespace Tilestack.Platform.Tests.Desktop;

public class CanvasReuseTests
{
    // Pictures modelled as the commands drawn into them, in order; a frame is a list of command values.
    private sealed class Model
    {
        public readonly CanvasReuse Reuse = new();
        public List<int> Base = new(), Top = new();
        private int[] _last = [];

        /// <summary>Runs one frame and returns what the window ends up showing.</summary>
        public (ReusePlan Plan, List<int> Shown) Frame(int[] frame)
        {
            int same = 0;
            while (same < frame.Length && same < _last.Length && frame[same] == _last[same]) same++;
            _last = frame;
            var plan = Reuse.Next(same);
            if (plan.DrawsBase)
            {
                if (plan.BaseClear) Base = new();
                Assert.Equal(plan.BaseFrom, Base.Count);
                Base.AddRange(frame[plan.BaseFrom..plan.BaseTo]);
            }
            if (plan.DrawsTop)
            {
                if (plan.TopFromBase) Top = new(Base);
                if (plan.TopClear) Top = new();
                Assert.Equal(plan.TopFrom, Top.Count);
                Top.AddRange(frame[plan.TopFrom..plan.TopTo]);
            }
            var shown = plan.Shown switch
            {
                KeptPicture.Base => new List<int>(Base),
                KeptPicture.Top => new List<int>(Top),
                _ => new List<int>(),
            };
            Assert.Equal(plan.WindowFrom, shown.Count);
            shown.AddRange(frame[plan.WindowFrom..]);
            return (plan, shown);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void WhateverChangesTheWindowShowsExactlyTheFrame(int seed)
    {
        var random = new Random(seed);
        var model = new Model();
        var frame = Enumerable.Range(0, 40).ToArray();
        int next = 1000;
        for (int f = 0; f < 2000; f++)
        {
            frame = (int[])frame.Clone();
            switch (random.Next(10))
            {
                case 0: frame[random.Next(frame.Length)] = next++; break;                     // one thing moves
                case 1: for (int i = 30; i < frame.Length; i++) frame[i] = next++; break;     // the top layer animates
                case 2 when random.Next(20) == 0: frame = frame.Select(_ => next++).ToArray(); break; // another screen
                case 3: frame = frame.Concat([next++]).ToArray(); break;
                case 4 when frame.Length > 5: frame = frame[..^random.Next(1, 5)]; break;
            }
            var (_, shown) = model.Frame(frame);
            Assert.Equal(frame, shown);
        }
    }

    [Fact]
    public void AFrameAtRestIsOneCopyWithNothingDrawn()
    {
        var model = new Model();
        var frame = Enumerable.Range(0, 50).ToArray();
        for (int f = 0; f < CanvasReuse.SettleFrames + 5; f++) model.Frame(frame);
        var (plan, _) = model.Frame(frame);
        Assert.False(plan.DrawsBase);
        Assert.False(plan.DrawsTop);
        Assert.NotEqual(KeptPicture.None, plan.Shown);
        Assert.Equal(frame.Length, plan.WindowFrom);
    }

    [Fact]
    public void AScreenAtRestKeepsOnePictureDrawnOnce()
    {
        var model = new Model();
        var frame = Enumerable.Range(0, 40).ToArray();
        int drawn = 0;
        for (int f = 0; f < 3 * CanvasReuse.SettleFrames; f++)
        {
            var (plan, shown) = model.Frame(frame);
            Assert.Equal(frame, shown);
            drawn += (plan.BaseTo - plan.BaseFrom) + (plan.TopTo - plan.TopFrom) + (frame.Length - plan.WindowFrom);
        }
        // The first frame goes to the window, the second into the top, which then serves alone.
        Assert.Equal(2 * frame.Length, drawn);
        Assert.False(model.Reuse.BaseValid);
        Assert.Equal(KeptPicture.Top, model.Frame(frame).Plan.Shown);

        // Once something below the top's end changes, what stayed put goes into a base.
        var changed = (int[])frame.Clone();
        changed[35] = 1000;
        var (plan2, seen) = model.Frame(changed);
        Assert.Equal(changed, seen);
        Assert.True(model.Reuse.BaseValid);
        Assert.Equal(35, model.Reuse.Base);
        Assert.Equal(35, plan2.BaseTo);
    }

    [Fact]
    public void AClockTickingOverASettledBoardRedrawsOnlyWhatLiesAboveTheBoard()
    {
        // Commands 0-39 are the board, 40 the clock, 41-44 the buttons over it; the clock ticks each second.
        var model = new Model();
        var frame = Enumerable.Range(0, 45).ToArray();
        var drawn = new List<int>();
        for (int f = 0; f < 400; f++)
        {
            if (f % 60 == 0)
            {
                frame = (int[])frame.Clone();
                frame[40] = 1000 + f;
            }
            var (plan, _) = model.Frame(frame);
            int count = (plan.BaseTo - plan.BaseFrom) + (plan.TopTo - plan.TopFrom) + (frame.Length - plan.WindowFrom);
            if (f >= 2 * CanvasReuse.SettleFrames) drawn.Add(count);
        }
        // Once the board has settled no frame draws more than the clock and what lies above it.
        Assert.All(drawn, count => Assert.True(count <= 5, $"{count} commands drawn"));
        Assert.True(model.Reuse.BaseValid);
        Assert.Equal(40, model.Reuse.Base);
    }

    [Fact]
    public void FramesLeftUndrawnBecauseNothingChangedSettleTheBoardAsDrawnOnesWould()
    {
        // The clock scene again, as the desktop loop runs it: a frame equal to the last is not drawn, only counted.
        var model = new Model();
        var frame = Enumerable.Range(0, 45).ToArray();
        int[] last = [];
        var drawn = new List<int>();
        for (int f = 0; f < 400; f++)
        {
            if (f % 60 == 0)
            {
                frame = (int[])frame.Clone();
                frame[40] = 1000 + f;
            }
            if (frame.SequenceEqual(last))
            {
                model.Reuse.Unchanged(frame.Length);
                continue;
            }
            last = frame;
            var (plan, shown) = model.Frame(frame);
            Assert.Equal(frame, shown);
            int count = (plan.BaseTo - plan.BaseFrom) + (plan.TopTo - plan.TopFrom) + (frame.Length - plan.WindowFrom);
            if (f >= 2 * CanvasReuse.SettleFrames) drawn.Add(count);
        }
        Assert.NotEmpty(drawn);
        Assert.All(drawn, count => Assert.True(count <= 5, $"{count} commands drawn"));
        // One picture holds the board: the base, or a top that every tick has left good.
        Assert.True(model.Reuse.BaseValid && model.Reuse.Base == 40 || model.Reuse.TopValid && model.Reuse.Top == 40);
    }

    [Fact]
    public void AFrameSharingNothingIsDrawnStraightToTheWindowAndDropsThePictures()
    {
        var model = new Model();
        model.Frame([1, 2, 3]);
        model.Frame([1, 2, 3]);
        var (plan, shown) = model.Frame([4, 5, 6]);
        Assert.Equal(KeptPicture.None, plan.Shown);
        Assert.Equal(0, plan.WindowFrom);
        Assert.Equal([4, 5, 6], shown);
        Assert.False(model.Reuse.TopValid);
        Assert.False(model.Reuse.BaseValid);
    }
}
