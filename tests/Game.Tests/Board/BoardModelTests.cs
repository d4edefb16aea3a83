using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Board;

/// <summary>
/// The board model alone, on the shipped levels: the free list it keeps move by move must always be
/// the one a full reading of the board gives, and taking moves back must return every state exactly.
/// </summary>
public class BoardModelTests
{
    private static readonly Lazy<List<LevelData>> Shipped = new(() =>
    {
        var levels = new List<LevelData>();
        for (int n = 1; n <= 360; n++)
            levels.Add(LevelFileParser.Parse(File.ReadAllText(Path.Combine(Resources(), "Level", n + ".txt"))).Level!);
        return levels;
    });

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_free_list_kept_per_move_is_the_full_reading_after_every_move_undo_hint_and_shuffle(int seed, int offset)
    {
        var random = new Random(seed);
        var chosen = new List<int>();
        int steps = 0;
        // Every fourth shipped level, a different quarter per seed: all 360 over the four cases.
        for (int n = offset; n < 360; n += 4)
        {
            var model = Deal(Shipped.Value[n], random);
            Assert.Equal(model.FreeByFullScan(), model.FreeTiles);
            while (!model.Lost && !model.Won)
            {
                int roll = random.Next(100);
                if (roll < 15 && model.HolderTotal > 0) model.Undo();
                else if (roll < 22)
                {
                    Assert.True(model.ChooseHint(chosen));
                    Assert.Equal(3, chosen.Distinct().Count(t => model.TypeOf(t) == model.TypeOf(chosen[0])));
                    foreach (int t in chosen) model.TakeForHint(t, out _);
                }
                else if (roll < 25) model.Shuffle(random.Next);
                else model.Take(model.FreeTiles[random.Next(model.FreeCount)]);
                steps++;
                Assert.Equal(model.FreeByFullScan(), model.FreeTiles);
                Assert.Equal(Recount(model), Counts(model));
            }
        }
        Assert.True(steps > 1000, $"only {steps} steps");
    }

    /// <summary>Also the look-ahead form without the holder's order, played in step: it must see the same board, counts and end.</summary>
    [Fact]
    public void Taking_moves_back_returns_every_state_met_on_the_way_group_places_included()
    {
        var random = new Random(9);
        for (int n = 0; n < 360; n += 9)
        {
            var model = Deal(Shipped.Value[n], random);
            var ahead = new BoardModel(model.Graph, Enumerable.Range(0, model.Count).Select(model.TypeOf).ToList(), model.TypeCount, keepHolderOrder: false);
            var states = new List<string> { Snapshot(model) };
            var seen = new List<string> { Reading(ahead) };
            while (!model.Lost && !model.Won)
            {
                int tile = model.FreeTiles[random.Next(model.FreeCount)];
                Assert.Equal(model.Take(tile).ClearedType, ahead.Take(tile).ClearedType);
                Assert.Equal(Reading(model), Reading(ahead));
                states.Add(Snapshot(model));
                seen.Add(Reading(ahead));
            }
            for (int i = states.Count - 2; i >= 0; i--)
            {
                model.Retract();
                ahead.Retract();
                Assert.Equal(states[i], Snapshot(model));
                Assert.Equal(seen[i], Reading(ahead));
            }
        }
    }

    private static string Reading(BoardModel m) =>
        $"{Counts(m)}|free {string.Join(",", m.FreeTiles)}|lost {m.Lost} won {m.Won}|states {string.Join("", Enumerable.Range(0, m.Count).Select(t => (int)m.StateOf(t)))}";

    [Fact]
    public void Undo_returns_the_last_arrival_behind_the_tiles_of_its_layer_and_leaves_its_group_in_place()
    {
        // Four free tiles of layer 0 and one above the first: A, B, A, C, and D over tile 0.
        var model = new BoardModel(new CoverGraph([0, 0, 0, 0, 1], [22, 26, 30, 34, 23]), [0, 1, 0, 2, 3]);
        Assert.Equal(new[] { 1, 2, 3, 4 }, model.FreeTiles);
        model.Take(4);
        Assert.Equal(new[] { 0, 1, 2, 3 }, model.FreeTiles);
        Assert.Equal(1, model.Take(0).Slot);       // D, A
        Assert.Equal(2, model.Take(1).Slot);       // D, A, B
        Assert.Equal(2, model.Take(2).Slot);       // after the last A: D, A, A, B

        Assert.Equal(2, model.Undo());
        Assert.Equal(new[] { 4, 0, 1 }, model.Holder);
        Assert.Equal(1, model.Undo());
        // B's group stays, empty, in its place: a hint walking the groups still meets it second.
        Assert.Equal(new[] { (3, 1), (0, 1), (1, 0) }, model.Groups.InOrder().Select(g => (g.Type, g.Tiles.Count)));
        // Returned tiles go behind those still on their layer, as the screen appends them.
        Assert.Equal(new[] { 3, 2, 1 }, model.FreeTiles);
    }

    private static BoardModel Deal(LevelData level, Random random)
    {
        int count = level.X_Pos.Count;
        var cells = Enumerable.Range(0, count).Select(i => GridFold.ToCell(level.X_Pos[i], level.Y_Pos[i])).ToList();
        int typeCount = Math.Clamp(count / 6, 1, 15);
        var types = TileTypeDeal.TripleTypes(count, typeCount).SelectMany(t => new[] { t, t, t }).OrderBy(_ => random.Next()).ToList();
        return new BoardModel(new CoverGraph(level.Z_Pos, cells), types, typeCount);
    }

    private static string Counts(BoardModel m) => string.Join(";", Enumerable.Range(0, m.TypeCount)
        .Select(t => $"{m.FreeOfType(t)},{m.NearOfType(t)},{m.InHolder(t)}")) + $"|{m.Remaining}|{m.HolderTotal}";

    /// <summary>The per-type counts worked out afresh from where each tile is.</summary>
    private static string Recount(BoardModel m)
    {
        var board = m.BoardInOrder();
        int Above(int t) => board.Count(u => m.LayerOf(u) > m.LayerOf(t) && m.LayerOf(u) < m.Graph.LayerCount && CoverRule.Touches(m.CellOf(t), m.CellOf(u)));
        return string.Join(";", Enumerable.Range(0, m.TypeCount).Select(type =>
        {
            var of = board.Where(t => m.TypeOf(t) == type).Select(Above).ToList();
            return $"{of.Count(a => a == 0)},{of.Count(a => a <= 1)},{m.Holder.Count(t => m.TypeOf(t) == type)}";
        })) + $"|{board.Count}|{m.Holder.Count}";
    }

    // The pile's order is only the order moves left it in, so it counts as a set.
    private static string Snapshot(BoardModel m) =>
        $"{Counts(m)}|free {string.Join(",", m.FreeTiles)}|pile {string.Join(",", m.FreePile.ToArray().Order())}|holder {string.Join(",", m.Holder)}" +
        $"|groups {string.Join(" ", m.Groups.InOrder().Select(g => g.Type + ":" + string.Join(",", g.Tiles)))}|lost {m.Lost}" +
        $"|states {string.Join("", Enumerable.Range(0, m.Count).Select(t => (int)m.StateOf(t)))}";

    private static string Resources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilestack.slnx"))) return Path.Combine(dir.FullName, "content", "Resources");
        throw new DirectoryNotFoundException("Tilestack.slnx not found above " + AppContext.BaseDirectory);
    }
}
