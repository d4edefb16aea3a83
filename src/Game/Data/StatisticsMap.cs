namespace Tilestack.Game.Data;

/// <summary>The won classic games of one map: how many, the fastest, and the seconds they took together.</summary>
public readonly record struct StatisticsMap(int Wins, int BestSeconds, int TotalSeconds)
{
    /// <summary>Whole seconds, rounded to the nearest; 0 before the first win.</summary>
    public int AverageSeconds => Wins == 0 ? 0 : (int)(((long)TotalSeconds + Wins / 2) / Wins);

    /// <summary>This record with one more win of <paramref name="seconds"/>; every sum stops at the integer limit.</summary>
    public StatisticsMap With(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int best = Wins == 0 ? seconds : Math.Min(BestSeconds, seconds);
        return new StatisticsMap(Statistics.Sum(Wins, 1), best, Statistics.Sum(TotalSeconds, seconds));
    }
}
