using Tilestack.Game.Board.Bot;

namespace Tilestack.LevelForge.Bot;

/// <summary>
/// The bot's games of many layouts. Each layout draws its deals in turn from its own stream before
/// any is played, so a game is the same whichever thread plays it and whenever; the games of all
/// layouts are then spread over every core, one work item per deal, because one hard level takes
/// longer than many easy ones and would leave the other cores idle at the end.
/// </summary>
internal static class BotBatch
{
    /// <summary>Wins on one layout, played on this thread.</summary>
    public static int Wins(BotLayout layout, int typeCount, int deals, ForgeRandom random, int depth = BotStrategy.DefaultDepth)
    {
        var strategy = new BotStrategy(depth);
        int wins = 0;
        for (int d = 0; d < deals; d++)
        {
            var types = BotDeal.Deal(layout.Count, typeCount, random);
            if (BotPlayer.Play(layout, types, typeCount, strategy)) wins++;
        }
        return wins;
    }

    /// <summary>Wins on each layout, in the order given, from <paramref name="deals"/> deals each.</summary>
    public static int[] Wins(IReadOnlyList<BotWork> work, int deals, int depth, bool parallel = true)
    {
        var dealt = new List<BotDealt>(work.Count);
        foreach (var w in work)
        {
            var types = new int[deals][];
            for (int d = 0; d < deals; d++) types[d] = BotDeal.Deal(w.Layout.Count, w.TypeCount, w.Random);
            dealt.Add(new BotDealt(w.Layout, w.TypeCount, types));
        }
        return Wins(dealt, depth, parallel);
    }

    /// <summary>Wins on each layout's own deals, in the order given.</summary>
    public static int[] Wins(IReadOnlyList<BotDealt> levels, int depth, bool parallel = true)
    {
        // Work item i is deal i - first[l] of level l.
        var first = new int[levels.Count + 1];
        for (int l = 0; l < levels.Count; l++) first[l + 1] = first[l] + levels[l].Deals.Count;
        var won = new bool[first[^1]];
        var levelOf = new int[won.Length];
        for (int l = 0; l < levels.Count; l++) Array.Fill(levelOf, l, first[l], first[l + 1] - first[l]);

        void PlayItem(int item, BotStrategy strategy)
        {
            var level = levels[levelOf[item]];
            won[item] = BotPlayer.Play(level.Layout, level.Deals[item - first[levelOf[item]]], level.TypeCount, strategy);
        }
        if (parallel)
        {
            Parallel.For(0, won.Length, () => new BotStrategy(depth), (item, _, strategy) =>
            {
                PlayItem(item, strategy);
                return strategy;
            }, _ => { });
        }
        else
        {
            var strategy = new BotStrategy(depth);
            for (int item = 0; item < won.Length; item++) PlayItem(item, strategy);
        }

        var wins = new int[levels.Count];
        for (int item = 0; item < won.Length; item++) if (won[item]) wins[levelOf[item]]++;
        return wins;
    }
}
