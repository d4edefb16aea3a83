using Tilestack.Game.Board.Bot;

namespace Tilestack.LevelForge.Bot;

/// <summary>
/// The bot's look-ahead as it was first written: every free tile tried with a full scan for safe
/// moves after each simulated one. The shipped levels were picked with its choices, so the fast
/// strategy must choose exactly as it does; slow, but kept as the yardstick the tests compare
/// choices with and the benchmarks compare speed with.
/// </summary>
internal sealed class ReferenceStrategy
{
    public const int DefaultDepth = 2;

    // With this many tiles waiting one wrong tile can end the game, so the bot looks one move further.
    private const int DangerAt = 5;
    private const double Lost = -1e9;
    private const double Won = 1e9;

    private readonly int _depth;
    private readonly List<(int Tile, bool Triple)> _trail = new();

    public ReferenceStrategy(int depth = DefaultDepth) => _depth = Math.Max(1, depth);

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

    private double ScoreAfter(BotGame game, int tile, int depth, bool extended)
    {
        int mark = _trail.Count;
        _trail.Add((tile, game.Take(tile)));
        double score;
        if (game.Lost) score = Lost;
        else
        {
            PlaySafeMoves(game);
            if (game.Won) score = Won;
            else if (depth > 1) score = BestNext(game, depth - 1, extended);
            else if (!extended && game.HolderTotal >= DangerAt) score = BestNext(game, 1, extended: true);
            else score = Evaluate(game, _trail.Count - mark);
        }
        Rewind(game, mark);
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

    private void PlaySafeMoves(BotGame game)
    {
        for (int tile = SafeMove(game); tile >= 0 && !game.Won; tile = SafeMove(game))
        {
            _trail.Add((tile, game.Take(tile)));
        }
    }

    private void Rewind(BotGame game, int mark)
    {
        for (int i = _trail.Count - 1; i >= mark; i--) game.Undo(_trail[i].Tile, _trail[i].Triple);
        _trail.RemoveRange(mark, _trail.Count - mark);
    }

    private static double Evaluate(BotGame game, int tilesPlayed)
    {
        double score = -10.0 * game.HolderTotal + 0.5 * game.FreeCount + 0.5 * tilesPlayed;
        for (int type = 0; type < game.TypeCount; type++)
        {
            int held = game.InHolder(type);
            if (held == 0) continue;
            int need = 3 - held;
            // A held type with partners free, or one tile away from free, is on its way out of the holder.
            int free = Math.Min(game.FreeOfType(type), need);
            int near = Math.Min(game.NearOfType(type), need) - free;
            score += 3.0 * free + 1.5 * near - (held == 1 ? 1.5 : 0);
        }
        return score;
    }
}
