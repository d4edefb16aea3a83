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
        var dealt = new int[work.Count][][];
        for (int w = 0; w < work.Count; w++)
        {
            dealt[w] = new int[deals][];
            for (int d = 0; d < deals; d++) dealt[w][d] = BotDeal.Deal(work[w].Layout.Count, work[w].TypeCount, work[w].Random);
        }

        var won = new bool[work.Count * deals];
        void PlayItem(int item, BotStrategy strategy)
        {
            var w = work[item / deals];
            won[item] = BotPlayer.Play(w.Layout, dealt[item / deals][item % deals], w.TypeCount, strategy);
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

        var wins = new int[work.Count];
        for (int item = 0; item < won.Length; item++) if (won[item]) wins[item / deals]++;
        return wins;
    }
}
