namespace Tilestack.Game.Board.Bot;

/// <summary>Plays one deal of a layout to its end.</summary>
public static class BotPlayer
{
    /// <summary>Whether the bot clears the deal; <paramref name="moves"/>, when given, receives every tile it took.</summary>
    public static bool Play(BotLayout layout, IReadOnlyList<int> types, int typeCount, BotStrategy strategy, List<int>? moves = null)
    {
        var game = new BotGame(layout, types, typeCount);
        while (!game.Won && !game.Lost && game.FreeCount > 0)
        {
            int tile = strategy.Choose(game);
            moves?.Add(tile);
            game.Take(tile);
        }
        return game.Won;
    }
}
