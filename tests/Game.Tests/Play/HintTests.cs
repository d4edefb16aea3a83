using Tilestack.Game.Board;

namespace Tilestack.Game.Tests.Play;

public class HintTests
{
    private static PlayFixture Game(params int[] types)
    {
        var f = new PlayFixture(PlayFixture.FlatLevel).Start();
        f.Hub.AddHint(2);
        f.Retype(types);
        return f;
    }

    // Tiles 0 to 6 are tapped first (as many as the row needs) and hold these types.
    public static TheoryData<int[], int, int, int[]> Choices => new()
    {
        // Types dealt in reading order; how many are tapped; the type the hint takes; the row left afterwards.
        { [0, 1, 1, 2, 1, 0, 0, 2, 2], 3, 1, [0] },
        { [0, 0, 1, 1, 2, 0, 1, 2, 2], 4, 0, [1, 1] },
        { [1, 0, 1, 0, 2, 1, 0, 2, 2], 4, 1, [0, 0] },
        // A dropped group's place goes to the next new group: type 2 comes before type 1 in the table.
        { [0, 1, 0, 0, 2, 1, 2, 1, 2], 7, 2, [1, 1] },
        { [0, 1, 0, 2, 1, 2, 1, 0, 2], 3, 0, [1] },
        { [2, 1, 2, 0, 0, 1, 1, 2, 0], 0, 2, [] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_hint_takes_the_largest_group_ties_to_the_earlier_one_and_from_an_empty_holder_the_first_free_tile(
        int[] types, int tapped, int takenType, int[] rowAfter)
    {
        var f = Game(types);
        var tiles = f.Tiles;
        f.TapTiles(Enumerable.Range(0, tapped).ToArray());
        var before = tiles.Where(t => t.Status == CardStatus.Disappear).ToList();

        f.Play.OnHightLightClick();
        Assert.False(f.Play.canClick);
        f.Game.Host.Advance(0.25f);
        Assert.True(f.Play.canClick);
        f.Game.Host.Advance(0.3f);

        var taken = tiles.Where(t => t.Status == CardStatus.Disappear).Except(before).ToList();
        Assert.Equal(3, taken.Count);
        Assert.All(taken, t => Assert.Equal(takenType, t.CurrentCard.CardIndex));
        Assert.Equal(rowAfter, f.HolderRow());
        Assert.Equal(1, f.Hub.GetHint());
        Assert.All(taken, t => Assert.Same(f.Play.AnimHolder, t.Node.Parent));
    }

    [Fact]
    public void From_an_empty_holder_free_tiles_come_first_then_covered_ones_in_placement_order()
    {
        // Column 4 of layer 1 covers columns 3 and 5; the free tiles are columns 4, 9, 11 and 13.
        var level = GameFixture.LevelFile([3, 5, 4, 9, 11, 13], [3, 3, 3, 3, 3, 3], [0, 0, 1, 0, 0, 0], types: 2);
        var f = new PlayFixture(level).Start();
        f.Hub.AddHint(1);
        var all = f.Play.AllCardTemplateHandler;
        var byCell = all.ToDictionary(c => (c.CurrentCard.CardLayer, GridFold.Column(c.CurrentCard.Position) + 1));
        void Set((int, int) key, int type) { byCell[key].CurrentCard.CardIndex = type; byCell[key].ResetImageCardIndex(); }
        // Free in order of the free list: layer 0 (9, 11, 13) then layer 1 (4).
        Set((0, 9), 0); Set((0, 11), 1); Set((0, 13), 1); Set((1, 4), 0); Set((0, 3), 1); Set((0, 5), 0);

        f.Play.OnHightLightClick();
        f.Game.Host.Advance(0.5f);
        Assert.Equal(CardStatus.Disappear, byCell[(0, 9)].Status);
        Assert.Equal(CardStatus.Disappear, byCell[(1, 4)].Status);
        Assert.Equal(CardStatus.Disappear, byCell[(0, 5)].Status);
        Assert.Equal(CardStatus.Normal, byCell[(0, 3)].Status);
    }

    [Fact]
    public void A_hint_that_takes_the_last_tiles_wins_a_second_later_and_no_stock_opens_the_shop()
    {
        var f = new PlayFixture(PlayFixture.Flat(3, types: 1)).Start();
        f.Play.OnHightLightClick();
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Pause, f.Play.CurrentStatus);
        f.Play.ContinueFromShop();

        f.Hub.AddHint(1);
        f.Play.OnHightLightClick();
        f.Game.Host.Advance(0.9f);
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Normal, f.Play.CurrentStatus);
        f.Game.Host.Advance(0.2f);
        Assert.Equal(Tilestack.Game.Play.PlayGameController.GameStatus.Win, f.Play.CurrentStatus);
    }
}
