using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Headless;

public sealed class ClockAndRandomTests
{
    [Fact]
    public void TheFixedClockMovesOnlyWhenTold()
    {
        var start = new DateTime(2025, 2, 28, 23, 59, 0, DateTimeKind.Local);
        var clock = new FixedClock(start);

        Assert.Equal(start, clock.Now);
        clock.Advance(TimeSpan.FromMinutes(2));
        // 23:59 on 28 February plus two minutes crosses both a day and a month, as 2025 is no leap
        // year.
        Assert.Equal(new DateTime(2025, 3, 1, 0, 1, 0), clock.Now);
        clock.Now = start;
        Assert.Equal(start.Ticks, ((ILocalClock)clock).Ticks);
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);

        int[] first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        int[] second = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray();
        int[] other = Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    public void DrawsStayInTheRangeAndReachBothEnds(int min, int maxExclusive)
    {
        // The widest case has ten values, so 2000 draws leave ample room to hit both ends, and the
        // fixed seed makes the outcome the same on each run.
        var random = new SeededRandom(1);

        int[] draws = Enumerable.Range(0, 2000).Select(_ => random.Range(min, maxExclusive)).ToArray();

        Assert.All(draws, d => Assert.InRange(d, min, maxExclusive - 1));
        Assert.Contains(min, draws);
        Assert.Contains(maxExclusive - 1, draws);
    }

    /// <summary>
    /// A maximum at or below min must return min, not throw. In the last case maxExclusive - min
    /// wraps to 1 in int arithmetic, so a size check on that difference would miss the empty range.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void AnEmptyRangeGivesMin(int min, int maxExclusive)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, maxExclusive));
    }
}
