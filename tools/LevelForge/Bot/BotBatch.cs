using Tilestack.Game.Board.Bot;

namespace Tilestack.LevelForge.Bot;

/// <summary>The bot's games of one layout: its deals drawn in turn from one stream, then played.</summary>
internal static class BotBatch
{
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
}
