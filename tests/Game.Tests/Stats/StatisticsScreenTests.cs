/*
 * Drives the statistics screen from the home menu and checks its navigation, live numbers,
 * scrolling and text size. Shown() opens it by taps on a fresh shell, so a test starts with the
 * screen on top and home hidden. The tests then change the scene's Statistics or send input to the
 * host, and read the screen's texts and scroll position.
 */
using System.Numerics;
using Tilestack.Game.Data;
using Tilestack.Game.Stats;
using Tilestack.Game.Tests.Shell;
using Tilestack.Platform.Input;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Stats;

public class StatisticsScreenTests
{
    private static (ShellFixture F, StatisticsController Screen) Shown()
    {
        var f = new ShellFixture().AtHome();
        f.Tap(f.Home, "MenuButton");
        f.Tap(f.Home, "Menu/Card/Statistics");
        f.Host.Step();
        return (f, f.Home.Statistics!);
    }

    [Fact]
    public void The_home_menu_opens_it_over_everything_and_its_back_button_returns_home()
    {
        var (f, screen) = Shown();
        Assert.True(screen.IsShowing);
        Assert.False(f.Home.IsShowing);
        Assert.Equal(Tilestack.Game.Shell.NavScreen.Statistics, f.Hub.Navigator.Topmost()!.Id);

        f.Tap(screen, "Back");
        Assert.False(screen.IsShowing);
        Assert.True(f.Home.IsShowing);
    }

    [Fact]
    public void Its_numbers_follow_the_statistics_while_it_shows()
    {
        var (f, screen) = Shown();
        var stats = PlayerState.Of(f.Host.Scene).Statistics;
        Assert.Equal("0", screen.DealsChecked!.Content);
        stats.AddDealsChecked(1234);
        stats.BoosterUsed(Booster.Shuffle);
        // A daily win belongs to no map, hence -1. It moves the daily line to 100% while the
        // classic line stays at zero games, where the rate is a dash.
        stats.GameWon(daily: true, map: -1, seconds: 75, f.Services.Clock.Now);
        Assert.Equal(("1,234", "1", "1", "1"), (screen.DealsChecked.Content, screen.ShuffleUsed!.Content, screen.DailyRun!.Content, screen.Won!.Content));
        Assert.Equal("0 played  ·  0 won  ·  \u2013", screen.ClassicLine!.Content);
        Assert.Equal("1 played  ·  1 won  ·  100%", screen.DailyLine!.Content);
        // The total shows hours and minutes: 75 seconds is one whole minute, and the other 15
        // seconds are dropped.
        Assert.Equal("0:01", screen.TimePlayed!.Content);

        // Once it is gone it no longer follows them.
        f.Tap(screen, "Back");
        stats.AddDealsChecked(1);
        Assert.Equal("1,234", screen.DealsChecked.Content);
    }

    [Fact]
    public void The_wheel_and_the_list_keys_scroll_down_to_the_last_card()
    {
        var (f, screen) = Shown();
        var scroll = screen.Scroll!;
        Assert.True(scroll.Range > 0);
        // Position 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        f.Host.Press(Key.End);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        f.Host.Press(Key.Home);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        var p = new Vector2(scroll.Node.Position.X, scroll.Node.Position.Y);
        // Thirty downward notches are queued and handled in one step; the position must stop at
        // exactly 0 however far they would go.
        for (int i = 0; i < 30; i++) f.Host.Enqueue(new InputEvent(InputEventKind.Wheel, p, default, -1));
        f.Host.Step();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        float last = screen.DealsChecked!.Node.Position.Y;
        // A node's position is its centre, so the visible area reaches half its height to either
        // side.
        Assert.InRange(last, scroll.Node.Position.Y - scroll.Node.Size.Y / 2, scroll.Node.Position.Y + scroll.Node.Size.Y / 2);
    }

    [Fact]
    public void Every_text_is_at_least_twelve_pixels_tall_in_the_default_window()
    {
        var (f, screen) = Shown();
        var texts = new List<Text>();
        screen.Node.GetComponentsInChildren(texts);
        texts.Add(HostKit.Find(f.Home, "Menu/Card/Statistics/Label").GetComponent<Text>()!);
        // The canvas is 1080 units wide and the default window 540 pixels.
        const float px = 540f / 1080f;
        // At half a pixel per canvas unit, twelve pixels needs a font size of at least 24.
        Assert.All(texts, t => Assert.True(t.FontSize * px >= 12f, $"{t.Node.Name} is {t.FontSize * px} px"));
    }
}
