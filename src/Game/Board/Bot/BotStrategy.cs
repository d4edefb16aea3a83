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
/// line: a tile that would fill the holder is known to lose without being taken, a last move that
/// no triple follows is scored from the counts it would change, a position with no safe move is
/// known from the holder's types instead of a walk over the free tiles, a position is scored
/// from the holder's types alone, and a position where every free tile fills the holder reorders
/// its free list in one step. Skipping a line with look-ahead beneath it is not that simple: its
/// takes and returns leave the free list in an order that passing over its first tile does not
/// give, so a cut needs the line's shape, which is most of its cost. A strategy keeps scratch
/// counts between calls, so each thread needs its own.
/// </remarks>
public sealed class BotStrategy
{
    public const int DefaultDepth = 2;

    // With this many tiles waiting one wrong tile can end the game, so the bot looks one move further.
    private const int DangerAt = 5;
    private const double Lost = -1e9;
    private const double Won = 1e9;

    private readonly int _depth;
    // What a tile's taking would change of each type's free and near counts, for scoring it untaken.
    private int[] _freeDelta = [];
    private int[] _nearDelta = [];
    private int[] _touched = [];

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
        double heldBase = _depth == 1 ? HeldBase(game) : 0;
        foreach (int tile in free)
        {
            double score = ScoreAfter(game, tile, _depth, extended: false, heldBase);
            if (score > bestScore)
            {
                bestScore = score;
                best = tile;
            }
        }
        return best;
    }

    /// <summary>A tile that completes a triple, or starts one that free tiles can finish; -1 when there is none.</summary>
    /// <remarks>The fewest tiles still needed wins, then the most tiles uncovered, then the first in the free list.</remarks>
    private static int SafeMove(BotGame game)
    {
        int bestNeed = FewestNeeded(game, out int candidates);
        if (bestNeed < 0) return -1;
        var model = game.Model;
        var types = model.Types;
        var heldCounts = model.HeldCounts;
        var freeCounts = model.FreeCounts;
        int bestTile = -1, bestUncovers = -1;
        var free = game.FreePile;
        for (int i = 0; i < free.Length && candidates != 0; i++)
        {
            int tile = free[i];
            int type = types[tile];
            int held = heldCounts[type];
            if (3 - held != bestNeed || held + freeCounts[type] < 3) continue;
            candidates--;
            int uncovers = game.Uncovers(tile);
            if (uncovers > bestUncovers)
            {
                bestTile = tile;
                bestUncovers = uncovers;
            }
        }
        return bestTile;
    }

    /// <summary>
    /// The fewest tiles any safe move still needs: a type the holder waits for with enough free
    /// partners, or three free of a new type; -1 when no type can give a safe move. The free
    /// tiles that could make such a move are counted for the held types; -1 when not counted.
    /// </summary>
    private static int FewestNeeded(BotGame game, out int candidates)
    {
        int holder = game.HolderTotal, fewest = -1;
        candidates = 0;
        for (int i = 0; i < game.HeldTypeCount; i++)
        {
            int type = game.HeldTypeAt(i);
            int held = game.InHolder(type), need = 3 - held, free = game.FreeOfType(type);
            // The tiles before the last of the triple must fit without filling the holder.
            if (held + free < 3 || holder + need - 1 >= BotGame.HolderSlots) continue;
            if (fewest < 0 || need < fewest)
            {
                fewest = need;
                candidates = 0;
            }
            if (need == fewest) candidates += free;
        }
        if (fewest < 0 && game.TypesWithThreeFree > 0 && holder + 2 < BotGame.HolderSlots)
        {
            fewest = 3;
            candidates = -1;
        }
        return fewest;
    }

    private double ScoreAfter(BotGame game, int tile, int depth, bool extended, double heldBase)
    {
        if (game.HolderTotal >= BotGame.HolderSlots - 1 && game.InHolder(game.TypeOf(tile)) < 2)
        {
            // It fills the holder without a triple; only the free list's order has to look as if it was tried.
            game.PassOver(tile);
            return Lost;
        }
        if (depth == 1 && TryScoreUntaken(game, tile, extended, heldBase, out double untaken))
        {
            game.PassOver(tile);
            return untaken;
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

    /// <summary>
    /// The score of a last move worked out without taking it, when no triple follows it: the counts
    /// it would change are read off the tiles it covers, and only the held types they touch are
    /// scored afresh on top of <paramref name="heldBase"/>. False where the move must be played out.
    /// </summary>
    private bool TryScoreUntaken(BotGame game, int tile, bool extended, double heldBase, out double score)
    {
        score = 0;
        var model = game.Model;
        var types = model.Types;
        var heldCounts = model.HeldCounts;
        int type = types[tile], held = heldCounts[type];
        int holder = game.HolderTotal + 1;
        // A triple makes room for every type, so safe moves may follow anywhere; the last tile wins.
        if (held == 2 || game.Remaining == 1 || !extended && holder >= DangerAt) return false;

        if (_freeDelta.Length < game.TypeCount)
        {
            _freeDelta = new int[game.TypeCount];
            _nearDelta = new int[game.TypeCount];
            _touched = new int[game.TypeCount];
        }
        var states = model.States;
        var blockersOf = model.Blockers;
        var freeCounts = model.FreeCounts;
        var freeDelta = _freeDelta;
        var nearDelta = _nearDelta;
        var touched = _touched;
        int touchedCount = 0, freed = 0;
        foreach (int c in game.Covers(tile))
        {
            if (states[c] != TileState.OnBoard) continue;
            int blockers = blockersOf[c];
            if (blockers > 2) continue;
            int t = types[c];
            if (freeDelta[t] == 0 && nearDelta[t] == 0) touched[touchedCount++] = t;
            if (blockers == 1)
            {
                freeDelta[t]++;
                freed++;
            }
            else nearDelta[t]++;
        }
        bool safeFollows = false;
        for (int i = 0; i < touchedCount; i++)
        {
            int t = touched[i];
            // Before the move no type offered a safe move, so only a type with tiles freed by it can.
            int own = t == type ? 1 : 0;
            int h = heldCounts[t] + own;
            int free = freeCounts[t] + freeDelta[t] - own;
            if (freeDelta[t] > 0 && h + free >= 3 && holder + 2 - h < BotGame.HolderSlots) safeFollows = true;
        }
        if (!safeFollows)
        {
            // Only the touched types and the moved one score otherwise than in the base.
            score = -10.0 * holder + 0.5 * (game.FreeCount - 1 + freed) + 0.5 + heldBase;
            var nearCounts = model.NearCounts;
            bool typeTouched = false;
            for (int i = 0; i < touchedCount; i++)
            {
                int t = touched[i];
                if (t == type) typeTouched = true;
                else if (heldCounts[t] == 0) continue;
                score += HeldScoreChange(heldCounts[t], freeCounts[t], nearCounts[t], t == type ? 1 : 0, freeDelta[t], nearDelta[t]);
            }
            if (!typeTouched) score += HeldScoreChange(held, freeCounts[type], nearCounts[type], 1, 0, 0);
        }
        for (int i = 0; i < touchedCount; i++)
        {
            freeDelta[touched[i]] = 0;
            nearDelta[touched[i]] = 0;
        }
        return !safeFollows;
    }

    // A held type's share of the score, as Evaluate counts it, once a tile of it (own 1) or another
    // type moved and the counts changed by the deltas.
    private static double HeldScore(int heldBefore, int freeBefore, int nearBefore, int own, int freeDelta, int nearDelta)
    {
        int held = heldBefore + own;
        int need = 3 - held;
        int free = Math.Min(freeBefore + freeDelta - own, need);
        int near = Math.Min(nearBefore + nearDelta - own, need) - free;
        return 3.0 * free + 1.5 * near - (held == 1 ? 1.5 : 0);
    }

    // How a type's share moves from the base: a type held before the move had a share in it, one that wasn't had none.
    private static double HeldScoreChange(int heldBefore, int freeBefore, int nearBefore, int own, int freeDelta, int nearDelta) =>
        HeldScore(heldBefore, freeBefore, nearBefore, own, freeDelta, nearDelta)
        - (heldBefore > 0 ? HeldScore(heldBefore, freeBefore, nearBefore, 0, 0, 0) : 0);

    // What the held types add to a position's score before any move, shared by every last move tried from it.
    private static double HeldBase(BotGame game)
    {
        var model = game.Model;
        var heldCounts = model.HeldCounts;
        var freeCounts = model.FreeCounts;
        var nearCounts = model.NearCounts;
        double sum = 0;
        for (int i = 0; i < game.HeldTypeCount; i++)
        {
            int t = game.HeldTypeAt(i);
            sum += HeldScore(heldCounts[t], freeCounts[t], nearCounts[t], 0, 0, 0);
        }
        return sum;
    }

    private double BestNext(BotGame game, int depth, bool extended)
    {
        if (EveryMoveFills(game))
        {
            game.PassOverEach();
            return Lost;
        }
        Span<int> free = stackalloc int[game.FreeCount];
        game.CopyFree(free);
        double heldBase = depth == 1 ? HeldBase(game) : 0;
        double best = Lost;
        foreach (int tile in free)
        {
            best = Math.Max(best, ScoreAfter(game, tile, depth, extended, heldBase));
            if (best >= Won) break;
        }
        return best;
    }

    /// <summary>One slot is left and no held pair has a free partner, so every free tile fills the holder.</summary>
    private static bool EveryMoveFills(BotGame game)
    {
        if (game.HolderTotal < BotGame.HolderSlots - 1) return false;
        for (int i = 0; i < game.HeldTypeCount; i++)
        {
            int t = game.HeldTypeAt(i);
            if (game.InHolder(t) == 2 && game.FreeOfType(t) > 0) return false;
        }
        return true;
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
