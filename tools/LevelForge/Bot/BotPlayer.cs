/*
 * Plays bot games by taking the strategy's chosen tile until the game is won, lost or has no free
 * tile left; anything but a cleared board counts as a loss.
 */
namespace Tilestack.LevelForge.Bot;

/// <summary>Plays deals of one layout to the end and counts the wins.</summary>
internal static class BotPlayer
{
    public static bool Play(BotLayout layout, int[] types, int typeCount, BotStrategy strategy)
    {
        var game = new BotGame(layout, types, typeCount);
        while (!game.Won && !game.Lost && game.FreeCount > 0) game.Take(strategy.Choose(game));
        return game.Won;
    }

    /// <summary>
    /// Each deal advances the caller's random stream, so the result depends on the state it arrives
    /// in. One strategy serves all deals.
    /// </summary>
    public static int Wins(BotLayout layout, int typeCount, int deals, ForgeRandom random, int depth = BotStrategy.DefaultDepth)
    {
        var strategy = new BotStrategy(depth);
        int wins = 0;
        for (int d = 0; d < deals; d++)
        {
            var types = BotDeal.Deal(layout.Count, typeCount, random);
            if (Play(layout, types, typeCount, strategy)) wins++;
        }
        return wins;
    }
}
