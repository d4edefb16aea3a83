using System.Numerics;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Shell;

public class StartUpTests
{
    [Fact]
    public void A_first_start_stores_the_keys_fills_the_bar_in_one_second_then_shows_only_the_home_screen()
    {
        var f = new ShellFixture();
        var store = f.Services.Store;
        foreach (var key in new[] { "USER_DATA", "RATE_DATA", "LEVEL_RATING", "TILES_UNLOCK", "BACKGROUND_UNLOCK", "TIMEGIFT" })
            Assert.True(store.HasKey(key), key);
        Assert.StartsWith("+1-0-0+0-0-0", store.GetString("USER_DATA"));
        Assert.Equal(360, f.Hub.AllMapData.Count);
        Assert.Contains("PreLastLevel: 0", f.Services.Log.Lines);
        Assert.Contains("Its called", f.Services.Log.Lines);

        // Frame 1 ran the start-up: the overlay covers everything at 0%.
        Assert.Equal((false, false, false, true), f.Showing);
        Assert.Equal("0%", f.Loading.Percent!.Content);
        Assert.Equal(0f, f.Loading.SliderBar!.FillAmount);

        var seen = new List<float>();
        for (int frame = 0; frame < 59; frame++)
        {
            f.Host.Step();
            seen.Add(f.Loading.SliderBar.FillAmount);
        }
        Assert.True(f.Loading.IsShowing);
        Assert.Equal(seen.OrderBy(v => v), seen);
        // The default out-quad easing: three quarters full at half time, not yet full in the last frame before the end.
        Assert.Equal(0.75f, seen[29], 3);
        Assert.InRange(seen[^1], 0.99f, 0.9999f);

        // One second of frames after the one that started it, the bar is full and home shows.
        f.Host.Step();
        Assert.Equal("100%", f.Loading.Percent.Content);
        Assert.Equal(1f, f.Loading.SliderBar.FillAmount);
        Assert.Equal((true, false, false, false), f.Showing);
        Assert.Equal(ScreenPanel.Away, f.Loading.Node.LocalPosition);
        Assert.Equal(ScreenPanel.Away, f.Map.Node.LocalPosition);
        Assert.Equal(ScreenPanel.Away, f.Level.Node.LocalPosition);
        Assert.Same(f.Home.Node.Find("Play")!.GetComponent<Platform.UI.Image>(), f.Host.HitAt(f.Home.Node.Find("Play")!));
        // Of all the panels of the scene only the home screen shows, with the timed gift chest that the
        // hub puts up for it from the next frame on.
        f.Host.Step();
        var visible = f.Host.Scene.Root.Children
            .Where(n => n.GetComponent<Platform.UI.OpacityGroup>() is { Alpha: > 0f })
            .Select(n => n.Name);
        Assert.Equal(new[] { "Home", "GiftButton" }, visible);
    }

    [Fact]
    public void The_overlay_blocks_taps_while_it_shows_and_the_start_up_leaves_the_map_as_the_menu_hidden_last()
    {
        var f = new ShellFixture();
        Assert.Equal(SceneManager.ScreenEnum.Map, f.Hub.PreviousScreen);
        var playButton = new Vector2(0, -150);
        f.Host.Advance(0.5f);
        var hit = HitTester.Pick(f.Host.Scene.Root, playButton);
        Assert.Same(f.Loading.Node, hit!.Node.Parent);

        // Once home shows, the same point is its play button, and a tap there leads to the maps.
        f.Host.Advance(0.55f);
        Assert.Equal("Play", HitTester.Pick(f.Host.Scene.Root, playButton)!.Node.Name);
        f.Host.TapAt(playButton);
        Assert.Equal((false, true, false, false), f.Showing);
    }

    [Fact]
    public void A_returning_player_keeps_the_stored_progress()
    {
        var f = new ShellFixture(stored: s => s.Store.SetString("USER_DATA", "+1-3-75+1-2-40+1-0-0"));
        Assert.Equal("+1-3-75+1-2-40+1-0-0", f.Services.Store.GetString("USER_DATA")[..20]);
        Assert.Equal(5, f.Hub.TotalStar());
        // The highest open level is the last stored record, so it counts as its own number.
        Assert.Equal(3, f.Hub.PreLastLevel);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(40, 0)]
    public void The_play_backdrop_is_the_selected_background_or_else_the_catalogues_first(int selected, int shown)
    {
        string records = "{\"data\":[{\"id\":0,\"bgStatus\":1},{\"id\":" + selected + ",\"bgStatus\":2}]}";
        var f = new ShellFixture(stored: s => s.Store.SetString("THEME_BG", records));
        var entry = f.Hub.bgListObject[shown];
        Assert.Equal(shown, entry.id);
        Assert.Same(entry.gameplayBG, f.Scene.Play.BG!.Sprite);
    }

    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.625f, "62%")]
    [InlineData(0.875f, "88%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void The_percentage_rounds_halves_to_the_even_neighbour(float progress, string shown) =>
        Assert.Equal(shown, MenuTexts.Percent(progress));
}
