using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Play;

/// <summary>
/// The play screen against a board model of the test's own, fed the same moves: random taps, undos,
/// hints and shuffles over shipped levels, played through the real screen on the headless host. After
/// every move the screen's free tiles, shading, board lists, holder (arrival order, groups, the row's
/// slots) and the end of the game must be what the model says, and the model's free list what a fresh
/// reading of the board by the covering rule gives.
/// </summary>
public class BoardModelAgreementTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public BoardModelAgreementTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(11, new[] { 1, 7, 23, 58, 90, 131, 177, 212, 260, 301, 349, 360 })]
    [InlineData(12, new[] { 3, 44, 99, 150, 199, 240, 288, 333, 349, 355 })]
    public void The_screen_shows_what_the_model_decides_move_after_move(int seed, int[] levels)
    {
        var random = new RecordingRandom(new SeededRandom(seed));
        var kit = new SceneKit(new SceneOptions { Resources = TestServices.ShippedResources(), Seed = seed });
        // Each game draws from a source of its own seed; the model deals its shuffles from the same draws.
        kit.Scene.Play.DealRandomOver = own => random.Over(own);
        kit.OpenLevel(levels[0]);
        var host = kit.Host;
        var play = kit.Scene.Play;
        var hub = kit.Hub;
        hub.AddUndo(10000);
        hub.AddHint(10000);
        hub.AddShuffle(10000);
        var pick = new Random(seed);
        int moves = 0, games = 0, wins = 0;

        for (int round = 0; round < 4; round++)
        {
            foreach (int level in levels)
            {
                hub.CurrentMapData = hub.AllMapData[level - 1];
                play.InitTable();
                play.MaxTime = int.MaxValue;
                host.Step(2);
                moves += PlayOne(host, play, hub.AllLevelData[level - 1], random, pick);
                games++;
                if (play.CurrentStatus == PlayGameController.GameStatus.Win) wins++;
            }
        }
        _output.WriteLine($"{moves} moves in {games} games, {wins} won");
        Assert.True(moves > 1000, $"only {moves} moves were played");
    }

    private static int PlayOne(HeadlessHost host, PlayGameController play, LevelData level, RecordingRandom random, Random pick)
    {
        var views = play.AllCardTemplateHandler.ToList();
        var id = new Dictionary<CardTemplateController, int>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < views.Count; i++) id[views[i]] = i;
        var cells = new int[views.Count];
        for (int i = 0; i < cells.Length; i++) cells[i] = GridFold.ToCell(level.X_Pos[i], level.Y_Pos[i]);
        var model = new BoardModel(new CoverGraph(level.Z_Pos.Take(views.Count).ToList(), cells, play.TemplateGroup.Count),
            views.Select(v => v.CurrentCard.CardIndex).ToList(), play.ChooseTileType.Count);
        var row = new List<int>();
        var chosen = new List<int>();
        Agree(play, model, id, row);

        int moves = 0;
        for (; moves < 400 && !model.Lost && !model.Won; moves++)
        {
            int roll = pick.Next(100);
            if (roll < 12 && model.HolderTotal > 0)
            {
                play.OnUndoClick();
                int back = model.Undo();
                row.Remove(back);
            }
            else if (roll < 20)
            {
                play.OnHightLightClick();
                Assert.True(model.ChooseHint(chosen));
                foreach (int tile in chosen)
                {
                    model.TakeForHint(tile, out _);
                    row.Remove(tile);
                }
            }
            else if (roll < 23)
            {
                int mark = random.Draws.Count;
                play.OnShuffleClick();
                Settle(host, play);
                var draws = random.Draws.Skip(mark).SkipWhile(d => d.Max != model.Remaining).GetEnumerator();
                model.Shuffle(n =>
                {
                    Assert.True(draws.MoveNext());
                    Assert.Equal(n, draws.Current.Max);
                    return draws.Current.Value;
                });
            }
            else
            {
                // Mostly a tile the holder has partners for, so games last and triples form; else any free tile.
                var partners = model.FreeTiles.Where(t => model.InHolder(model.TypeOf(t)) > 0).ToList();
                int tile = partners.Count > 0 && pick.Next(10) < 7 ? partners[pick.Next(partners.Count)] : model.FreeTiles[pick.Next(model.FreeCount)];
                Tap(host, play, views[tile]);
                var move = model.Take(tile);
                row.Insert(Math.Min(move.Slot, row.Count), tile);
                if (move.Triple) row.RemoveAll(t => model.StateOf(t) == TileState.Gone);
            }
            Settle(host, play);
            Agree(play, model, id, row);
        }

        if (model.Lost) Assert.Equal(PlayGameController.GameStatus.Lose, play.CurrentStatus);
        if (model.Won)
        {
            host.Advance(1.1f);
            Assert.Equal(PlayGameController.GameStatus.Win, play.CurrentStatus);
        }
        return moves;
    }

    private static void Agree(PlayGameController play, BoardModel model, Dictionary<CardTemplateController, int> id, List<int> row)
    {
        var free = play.ListCardCanClick.Select(v => id[v]).ToList();
        Assert.Equal(model.FreeTiles, free);
        Assert.Equal(model.FreeByFullScan(), free);
        Assert.Equal(model.BoardInOrder(), play.CardPerLayer.SelectMany(l => l).Select(v => id[v]));
        foreach (var view in play.CardPerLayer.SelectMany(l => l))
        {
            Assert.Equal(model.IsFree(id[view]), view.CurrentCard.CanClick);
            Assert.Equal(view.CurrentCard.CanClick ? CardTemplateController.FreeShade : CardTemplateController.CoveredShade, view.Block!.Color);
            Assert.Equal(model.TypeOf(id[view]), view.CurrentCard.CardIndex);
        }
        Assert.Equal(model.Holder, play.HolderCard.Select(v => id[v]));
        Assert.Equal(model.Groups.InOrder().Select(g => (g.Type, string.Join(",", g.Tiles))),
            play.CardInHolder.InOrder().Select(g => (g.Type, string.Join(",", g.Tiles.Select(v => id[v])))));
        Assert.Equal(row, RowTiles(play).Select(v => id[v]));
    }

    /// <summary>The holder row's tiles slot by slot from the left.</summary>
    private static List<CardTemplateController> RowTiles(PlayGameController play)
    {
        var tiles = new List<CardTemplateController>();
        var slots = play.HolderAnimPos!;
        for (int i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            for (int k = 0; k < slot.ChildCount; k++)
            {
                var card = slot.GetChild(k).GetComponent<CardTemplateController>();
                if (card != null && card.Status == CardStatus.IsInHolder) tiles.Add(card);
            }
        }
        return tiles;
    }

    // Until the gate reopens, as a player waits before the next tap.
    private static void Settle(HeadlessHost host, PlayGameController play)
    {
        for (int frame = 0; frame < 240 && !play.canClick && play.CurrentStatus == PlayGameController.GameStatus.Normal; frame++) host.Step();
        host.Step();
    }

    /// <summary>Taps a point of the tile that no other tile hides, as a player would; the handler itself when none is clear.</summary>
    private static void Tap(HeadlessHost host, PlayGameController play, CardTemplateController view)
    {
        Assert.True(view.CurrentCard.CanClick);
        if (TileTap.ClearPoint(host, view) is { } point) host.TapAt(point);
        else play.OnSelectCardClick(view);
    }

    /// <summary>The seeded source with every draw kept, so the test's model can deal a shuffle from the same draws.</summary>
    private sealed class RecordingRandom(IRandomSource inner) : IRandomSource
    {
        public List<(int Max, int Value)> Draws { get; } = new();

        /// <summary>Keeps the draws of a game's own source from now on.</summary>
        public RecordingRandom Over(IRandomSource own)
        {
            inner = own;
            return this;
        }

        public int Range(int min, int maxExclusive)
        {
            int value = inner.Range(min, maxExclusive);
            Draws.Add((maxExclusive - min, value - min));
            return value;
        }
    }
}
