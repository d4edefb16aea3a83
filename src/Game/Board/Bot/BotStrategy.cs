namespace Tilestack.Game.Board.Bot;

/// <summary>
/// How the bot picks its next tile. Finishing a triple from free tiles is always safe, so it
/// does that whenever the holder has room. Otherwise it tries every free tile, lets the safe
/// triples that follow play out, and scores what is left: a fuller holder is bad, free tiles and
/// holder types with partners in sight are good. Near a full holder it looks one move further.
/// The bot sees every face, as a player half sees the covered ones.
/// </summary>
/// <remarks>
/// The levels were tuned with these choices, ties included, and a tie goes to the tile first in
/// the free list, whose order the look-ahead itself shuffles as it takes and returns tiles. So the
/// look-ahead visits every line it always did, in the same order; what is saved is the work per
/// line: a tile that would fill the holder is known to lose without being taken, a position with
/// no safe move is known from a few counts instead of a walk over the free tiles, and a position is
/// scored from the holder's types alone.
/// </remarks>
public sealed class BotStrategy
{
    public const int DefaultDepth = 2;

    // With this many tiles waiting one wrong tile can end the game, so the bot looks one move further.
    private const int DangerAt = 5;
    private const double Lost = -1e9;
    private const double Won = 1e9;

    private readonly int _depth;

    public BotStrategy(int depth = DefaultDepth) => _depth = Math.Max(1, depth);

    public int Depth => _depth;

    public int Choose(BotGame game)
    {
        int safe = SafeMove(game);
        if (safe >= 0) return safe;

        // Looking ahead reorders the free list, so walk a copy of it.
        Span<int> free = stackalloc int[game.FreeCount];
        game.CopyFree(free);
        int best = free[0];
        double bestScore = double.NegativeInfinity;
        foreach (int tile in free)
        {
            double score = ScoreAfter(game, tile, _depth, extended: false);
            if (score > bestScore)
            {
                bestScore = score;
                best = tile;
            }
        }
        return best;
    }

    /// <summary>A tile that completes a triple, or starts one that free tiles can finish; -1 when there is none.</summary>
    private static int SafeMove(BotGame game)
    {
        if (!MaySafelyMove(game)) return -1;
        int bestTile = -1, bestNeed = int.MaxValue, bestUncovers = -1;
        for (int i = 0; i < game.FreeCount; i++)
        {
            int tile = game.FreeAt(i);
            int type = game.TypeOf(tile);
            int need = 3 - game.InHolder(type);
            if (game.InHolder(type) + game.FreeOfType(type) < 3) continue;
            // The tiles before the last of the triple must fit without filling the holder.
            if (game.HolderTotal + need - 1 >= BotGame.HolderSlots) continue;
            int uncovers = game.Uncovers(tile);
            if (need < bestNeed || need == bestNeed && uncovers > bestUncovers)
            {
                bestTile = tile;
                bestNeed = need;
                bestUncovers = uncovers;
            }
        }
        return bestTile;
    }

    /// <summary>
    /// Whether any type could give a safe move: one the holder waits for with enough free partners,
    /// or three free of a type the holder has room to start. False means <see cref="SafeMove"/> finds none.
    /// </summary>
    private static bool MaySafelyMove(BotGame game)
    {
        int holder = game.HolderTotal;
        if (game.TypesWithThreeFree > 0 && holder + 2 < BotGame.HolderSlots) return true;
        for (int i = 0; i < game.HeldTypeCount; i++)
        {
            int type = game.HeldTypeAt(i);
            int held = game.InHolder(type);
            if (held + game.FreeOfType(type) >= 3 && holder + 2 - held < BotGame.HolderSlots) return true;
        }
        return false;
    }

    private double ScoreAfter(BotGame game, int tile, int depth, bool extended)
    {
        if (game.HolderTotal >= BotGame.HolderSlots - 1 && game.InHolder(game.TypeOf(tile)) < 2)
        {
            // It fills the holder without a triple; only the free list's order has to look as if it was tried.
            game.PassOver(tile);
            return Lost;
        }
        game.Take(tile);
        int taken = 1;
        double score;
        if (game.Lost) score = Lost;
        else
        {
            taken += PlaySafeMoves(game);
            if (game.Won) score = Won;
            else if (depth > 1) score = BestNext(game, depth - 1, extended);
            else if (!extended && game.HolderTotal >= DangerAt) score = BestNext(game, 1, extended: true);
            else score = Evaluate(game, taken);
        }
        for (; taken > 0; taken--) game.Undo();
        return score;
    }

    private double BestNext(BotGame game, int depth, bool extended)
    {
        Span<int> free = stackalloc int[game.FreeCount];
        game.CopyFree(free);
        double best = Lost;
        foreach (int tile in free)
        {
            best = Math.Max(best, ScoreAfter(game, tile, depth, extended));
            if (best >= Won) break;
        }
        return best;
    }

    private static int PlaySafeMoves(BotGame game)
    {
        int taken = 0;
        for (int tile = SafeMove(game); tile >= 0 && !game.Won; tile = SafeMove(game))
        {
            game.Take(tile);
            taken++;
        }
        return taken;
    }

    // Every term is a multiple of a half, so the sum is exact in any order of the held types.
    private static double Evaluate(BotGame game, int tilesPlayed)
    {
        double score = -10.0 * game.HolderTotal + 0.5 * game.FreeCount + 0.5 * tilesPlayed;
        for (int i = 0; i < game.HeldTypeCount; i++)
        {
            int type = game.HeldTypeAt(i);
            int held = game.InHolder(type);
            int need = 3 - held;
            // A held type with partners free, or one tile away from free, is on its way out of the holder.
            int free = Math.Min(game.FreeOfType(type), need);
            int near = Math.Min(game.NearOfType(type), need) - free;
            score += 3.0 * free + 1.5 * near - (held == 1 ? 1.5 : 0);
        }
        return score;
    }
}
