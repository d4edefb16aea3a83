using System.Diagnostics;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Board.Bot;

/// <summary>
/// A deal the bot can win: deals from fresh seeds, lets the bot play each to its end, and keeps the
/// first it wins. Past the time budget or the deal cap the last deal stands, so a player never
/// waits long for a board; a level the bot rarely wins is then played as dealt.
/// </summary>
public static class FairDeal
{
    /// <summary>Long enough for a dozen bot games on the largest board, short enough to go unnoticed as a board opens.</summary>
    public static readonly TimeSpan DefaultBudget = TimeSpan.FromMilliseconds(20);

    /// <summary>More deals than the budget allows on any shipped board; it bounds the checks where time does not.</summary>
    public const int DefaultMaxDeals = 64;

    /// <summary>
    /// A classic level dealt as the play screen deals it, from the random source its seed gives
    /// (<see cref="ClassicDeal"/>); see the other overload for the rest.
    /// </summary>
    public static FairDealChoice Choose(LevelData level, int levelNumber, int spriteCount, Func<int, IRandomSource> randomFor,
        Func<int> nextSeed, TimeSpan budget, int maxDeals = DefaultMaxDeals, BotStrategy? strategy = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Choose(seed => ClassicDeal.Deal(level, levelNumber, spriteCount, randomFor(seed)).Board, nextSeed, budget, maxDeals, strategy);
    }

    /// <param name="dealFor">The board the player would get from a seed, types at their cells, built as the play screen builds it.</param>
    /// <param name="nextSeed">A fresh seed for each deal tried.</param>
    /// <param name="budget">Wall time for the checks; <see cref="Timeout.InfiniteTimeSpan"/> leaves only the cap.</param>
    /// <param name="maxDeals">Deals tried at most; at least one is always dealt.</param>
    public static FairDealChoice Choose(Func<int, BoardModel> dealFor, Func<int> nextSeed,
        TimeSpan budget, int maxDeals = DefaultMaxDeals, BotStrategy? strategy = null)
    {
        strategy ??= new BotStrategy();
        var clock = Stopwatch.StartNew();
        for (int checkedDeals = 1; ; checkedDeals++)
        {
            int seed = nextSeed();
            if (Winnable(dealFor(seed), strategy)) return new FairDealChoice(seed, checkedDeals, true);
            bool outOfTime = budget != Timeout.InfiniteTimeSpan && clock.Elapsed >= budget;
            if (checkedDeals >= maxDeals || outOfTime) return new FairDealChoice(seed, checkedDeals, false);
        }
    }

    /// <summary>Whether the bot clears this board as dealt, every tile on it; the time limit is left out.</summary>
    public static bool Winnable(BoardModel board, BotStrategy? strategy = null)
    {
        var types = new int[board.Count];
        for (int i = 0; i < types.Length; i++) types[i] = board.TypeOf(i);
        return BotPlayer.Play(BotLayout.Of(board.Graph), types, board.TypeCount, strategy ?? new BotStrategy());
    }
}
