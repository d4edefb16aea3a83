/*
 * Builds boards from small level texts on the headless host and checks how a layout turns into
 * tiles: names, positions, types, shading and which tiles take a tap. Most tests call Open, which
 * loads the files, enters the level and hands back the fixture; At then finds a tile by column,
 * row and layer. Later tests drive the play controller directly, taking tiles off and putting them
 * back, then stepping frames to see the win arrive. The daily, broken and missing layouts cover
 * what happens when the level data does not fit.
 */
using Tilestack.Game.Board;
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Game.Scene;
using Tilestack.Platform.Input;
using System.Numerics;

namespace Tilestack.Game.Tests.Play;

public class BoardBuildTests
{
    // Layer 0: columns 2, 4, 6, 8 of row 2; layer 1: columns 3 and 7 above them, each covering two.
    private static readonly string SmallLevel = GameFixture.LevelFile(
        new[] { 2, 4, 6, 8, 3, 7 }, new[] { 2, 2, 2, 2, 2, 2 }, new[] { 0, 0, 0, 0, 1, 1 }, time: 90, types: 2);

    /// <summary>
    /// Stores the same layout under each number from 1 up to the one opened, in the folder the mode
    /// reads, so the numbering has no gap below the level. With number 2 in Arcade the files are
    /// Level/1 and Level/2.
    /// </summary>
    private static GameFixture Open(string level, int number = 1, SceneManager.GameMode mode = SceneManager.GameMode.Arcade, int seed = 1)
    {
        var files = new Dictionary<string, string>();
        for (int n = 1; n <= number; n++) files[(mode == SceneManager.GameMode.Daily ? "Daily/" : "Level/") + n] = level;
        var f = new GameFixture(files, seed);
        BoardPreview.Open(f.Scene, mode, number);
        return f;
    }

    /// <summary>
    /// Tiles store a folded cell, so column and row go through GridFold first. Single throws unless
    /// exactly one tile matches, which makes a missing or doubled tile fail right here.
    /// </summary>
    private static CardTemplateController At(PlayGameController play, int x, int y, int layer) =>
        play.AllCardTemplateHandler.Single(c => c.CurrentCard.Position == GridFold.ToCell(x, y) && c.CurrentCard.CardLayer == layer);

    [Fact]
    public void A_level_becomes_named_placed_tiles_with_the_covered_ones_shaded_and_blocking_taps()
    {
        var f = Open(SmallLevel);
        var play = f.Scene.Play;

        Assert.Equal(6, play.AllCardTemplateHandler.Count);
        Assert.Empty(play.AllCardTemplate);
        Assert.Equal(90, play.MaxTime);
        // Each name is the row followed by the column less one: column 4 of row 2 is 23. The names
        // are compared in the order of the layout.
        Assert.Equal(new[] { "21", "23", "25", "27" }, play.TemplateGroup[0].Children.Select(n => n.Name));
        Assert.Equal(new[] { "22", "26" }, play.TemplateGroup[1].Children.Select(n => n.Name));
        // Only the two upper tiles are free, since each of the four below is half covered by one
        // of them.
        Assert.Equal(new[] { At(play, 3, 2, 1), At(play, 7, 2, 1) }, play.ListCardCanClick);
        Assert.Equal(new Vector3(0, 185, 0), play.TableCard!.LocalPosition);

        var covered = At(play, 4, 2, 0);
        Assert.False(covered.CurrentCard.CanClick);
        Assert.Equal(CardTemplateController.CoveredShade, covered.Block!.Color);
        // Its right half shows beside the tile above it; a tap there lands on the overlay.
        Assert.Same(covered.Block, HitTester.Pick(f.Host.Scene.Root, new Vector2(covered.Node.Position.X + 50, covered.Node.Position.Y)));
        Assert.Same(play.MainSpriteCard[0], covered.Block.Sprite);

        var free = At(play, 3, 2, 1);
        // A free tile keeps its overlay but at zero alpha, and the tap then reaches the card
        // picture instead of the overlay.
        Assert.Equal(0f, free.Block!.Color.A);
        Assert.Same(free.CardIndex, f.Host.HitAt(free.Node));
    }

    [Fact]
    public void Tiles_sit_on_the_grid_relative_to_the_marker_one_cell_apart_overlapping_by_half()
    {
        var f = Open(SmallLevel);
        var play = f.Scene.Play;
        var a = At(play, 2, 2, 0).Node;
        var b = At(play, 3, 2, 1).Node;
        // The marker stands for column 1, row 1, so column 2 lies one 72 unit cell to the right.
        // Rows count downwards while Y grows upwards, hence the minus for row 2.
        Assert.Equal(play.FirstIndex!.LocalPosition.X + 72, a.LocalPosition.X);
        Assert.Equal(play.FirstIndex.LocalPosition.Y - 72, a.LocalPosition.Y);
        Assert.Equal(72f, b.Position.X - a.Position.X);
        Assert.True(a.Size.X > b.Position.X - a.Position.X, "tiles one cell apart must overlap on screen");
    }

    [Fact]
    public void Every_type_comes_in_triples_and_level_1_keeps_its_type_count()
    {
        var f = Open(SmallLevel);
        var play = f.Scene.Play;
        Assert.Equal(2, play.ChooseTileType.Count);
        // Six tiles over two types can only pass as whole triples, because a type with a leftover
        // tile could never be cleared.
        Assert.All(play.AllCardTemplateHandler.GroupBy(c => c.CurrentCard.CardIndex), g => Assert.Equal(0, g.Count() % 3));
        Assert.All(play.AllCardTemplateHandler, c => Assert.Same(play.ChooseTileType[c.CurrentCard.CardIndex], c.CardIndex!.Sprite));
    }

    [Fact]
    public void The_same_seed_deals_the_same_board_and_another_seed_may_not()
    {
        // Sorting by cell makes the string depend on what was dealt where and not on list order;
        // the cells of this layout are all different.
        string Deal(int seed) => string.Join(",", Open(SmallLevel, seed: seed).Scene.Play.AllCardTemplateHandler
            .OrderBy(c => c.CurrentCard.Position).Select(c => c.CardIndex!.Sprite!.Name));
        Assert.Equal(Deal(3), Deal(3));
        // Two seeds may deal alike by chance, so one differing board among seeds 4 to 13 is
        // enough.
        Assert.Contains(Enumerable.Range(4, 10).Select(Deal), d => d != Deal(3));
    }

    [Fact]
    public void Taking_a_top_tile_frees_the_tiles_below_at_once_and_putting_it_back_covers_them_again()
    {
        var f = Open(SmallLevel);
        var play = f.Scene.Play;
        var top = At(play, 3, 2, 1);
        var below = At(play, 2, 2, 0);

        // The tile is removed first and the covering is worked out afterwards, so the check has to
        // follow the removal.
        play.DisappearCard(top);
        play.CheckBlockPerCard();
        Assert.True(below.CurrentCard.CanClick);
        Assert.Equal(0f, below.Block!.Color.A);
        Assert.Same(below.CardIndex, f.Host.HitAt(below.Node));
        Assert.DoesNotContain(top, play.ListCardCanClick);
        Assert.DoesNotContain(GridFold.ToCell(3, 2), play.CardPerLayerIndex[1]);

        play.DisappearCard(top); // already off the board: nothing changes
        // The other upper tile, at column 7, is the one left; a second removal must not take it
        // too.
        Assert.Single(play.CardPerLayer[1]);

        // No separate check is called here: putting the tile back has to shade and block the ones
        // below by itself.
        play.PutCardBackOnBoard(top);
        Assert.False(below.CurrentCard.CanClick);
        Assert.Equal(CardTemplateController.CoveredShade, below.Block.Color);
        // The returned tile goes to the end of its layer's list, not to its former place.
        Assert.Same(top, play.CardPerLayer[1].Last());
        Assert.Contains(top, play.ListCardCanClick);
    }

    [Fact]
    public void An_emptied_board_wins_one_second_later_and_only_once()
    {
        var f = Open(SmallLevel);
        var play = f.Scene.Play;
        // Upper layers go first, so each tile is uncovered when taken. ToList fixes the sequence
        // before the loop starts changing the board.
        foreach (var card in play.AllCardTemplateHandler.OrderByDescending(c => c.CurrentCard.CardLayer).ToList())
        {
            play.DisappearCard(card);
            play.CheckBlockPerCard();
        }
        play.CheckBlockPerCard(); // emptied twice: two calls scheduled, the second finds the game won

        // The win is due on the 60th frame, one second at 60 frames a second, so 59 frames must
        // still show a running game.
        f.Host.Step(59);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        f.Host.Step();
        Assert.Equal(PlayGameController.GameStatus.Win, play.CurrentStatus);
    }

    [Fact]
    public void A_classic_level_other_than_1_is_cut_to_one_type_per_six_tiles()
    {
        var f = Open(SmallLevel, number: 2);
        // The file asks for two types, but six tiles divided by six leave one. Level 1 is exempt
        // and keeps both.
        Assert.Single(f.Scene.Play.ChooseTileType);
    }

    [Fact]
    public void A_daily_game_uses_every_type_of_the_theme_and_falls_back_to_a_random_layout()
    {
        var files = new Dictionary<string, string> { ["Daily/1"] = SmallLevel, ["Daily/2"] = SmallLevel };
        var f = new GameFixture(files);
        f.Scene.Hub.LoadMapData();
        f.Scene.Hub.m_GameMode = SceneManager.GameMode.Daily;
        f.Scene.Daily.CurrentDaily = 200; // no such layout
        // The theme is chosen before the map is generated, as the tiles take their pictures from
        // the chosen types.
        f.Scene.Play.ChooseTileTheme();
        f.Scene.Play.GenerateMap();

        // Two daily layouts are loaded, so the fallback index can only be 0 or 1.
        Assert.InRange(f.Scene.Play.indexDaily, 0, 1);
        // The layout's own count of two types is ignored in daily mode.
        Assert.Equal(15, f.Scene.Play.ChooseTileType.Count);
        Assert.Equal(6, f.Scene.Play.AllCardTemplateHandler.Count);
    }

    [Fact]
    public void A_broken_layout_keeps_what_it_could_place_and_says_why_once()
    {
        // Seven positions but only six tiles are made, and one layer has no container.
        var level = GameFixture.LevelFile(new[] { 2, 4, 6, 8, 3, 7, 9 }, new[] { 2, 2, 2, 2, 2, 2, 2 }, new[] { 0, 0, 0, 0, 1, 1, 0 });
        var f = Open(level);
        // Tiles are made in triples, so seven positions round down to six tiles and the last
        // position stays empty.
        Assert.Equal(6, f.Scene.Play.AllCardTemplateHandler.Count);
        Assert.Single(f.Services.Log.Lines, l => l.Contains("stopped placing tiles at position 7 of 7"));
        // The early stop must not skip the covering check, or the placed tiles could not be
        // played.
        Assert.NotEmpty(f.Scene.Play.ListCardCanClick);
    }

    [Fact]
    public void Changing_the_tile_set_repaints_every_tile_type_by_type()
    {
        var f = Open(SmallLevel);
        var play = f.Scene.Play;
        Assert.StartsWith("t5s", play.AllCardTemplateHandler[0].CardIndex!.Sprite!.Name); // id 0 shows list 5

        var db = DBController.Instance.THEME_TILE;
        // Entry 0 gives up its selected state before entry 2 takes it, so that one theme is
        // selected when the tiles reload.
        db.data[0].bgStatus = BgStatus.ISBOUGHT;
        db.data[2].bgStatus = BgStatus.SELECT;
        DBController.Instance.THEME_TILE = db;
        play.ReloadTileTheme();

        // Only the picture changes: a tile of type 1 now shows t2s1 and keeps its type, so the
        // groups on the board stay as dealt.
        Assert.All(play.AllCardTemplateHandler, c => Assert.Equal($"t2s{c.CurrentCard.CardIndex}", c.CardIndex!.Sprite!.Name));
        Assert.Equal(6, play.levelCardList.Count);
    }

    [Fact]
    public void A_level_without_a_layout_builds_nothing_says_so_and_is_never_won()
    {
        var f = Open(SmallLevel, number: 1);
        // The board opened a line earlier is emptied by hand, so any tile found at the end would
        // come from the failed build.
        f.Scene.Play.AllCardTemplateHandler.Clear();
        f.Scene.Play.CardPerLayer.Clear();
        f.Scene.Hub.CurrentMapData = new MapData(40, false, 0, 0);
        f.Scene.Play.GenerateMap();
        // Two seconds is twice the win delay, enough to show that a board which never had tiles
        // does not count as cleared.
        f.Host.Step(120);

        Assert.Single(f.Services.Log.Lines, l => l.Contains("Level 40 has no layout"));
        Assert.Empty(f.Scene.Play.AllCardTemplateHandler);
        Assert.Equal(PlayGameController.GameStatus.Normal, f.Scene.Play.CurrentStatus);
    }
}
