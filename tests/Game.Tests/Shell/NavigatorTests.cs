/*
 * Tests the hub's navigator, where each screen is registered with its panel, its dialogs and the
 * menu it records when hidden. Several tests loop over these registrations instead of naming
 * screens, so a newly registered screen or dialog is covered without a change here. The others
 * check the results in play: leaving a game or home closes what was open, and the topmost screen
 * follows the drawing order.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Shell;

public class NavigatorTests
{
    [Fact]
    public void Hiding_any_screen_closes_every_dialog_that_belongs_to_it_and_only_those()
    {
        var f = new ShellFixture().AtHome();
        var nav = f.Hub.Navigator;
        foreach (var screen in nav.Screens.Where(s => s.Dialogs.Count > 0))
        {
            // Opens the dialogs of all screens before each hide, so that both a dialog left open
            // and one closed by the wrong screen are noticed.
            foreach (var any in nav.Screens.SelectMany(s => s.Dialogs)) any.Node.SetActive(true);
            screen.Hide();
            // A dialog marked StaysOnLeave must still be open, and any other must be closed.
            foreach (var dialog in screen.Dialogs)
                Assert.True(dialog.IsOpen == dialog.StaysOnLeave, $"{screen.Id}/{dialog.Name} open: {dialog.IsOpen}");
            foreach (var other in nav.Screens.Where(s => s != screen).SelectMany(s => s.Dialogs))
                Assert.True(other.IsOpen, $"{other.Name} of another screen was closed");
        }
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("pause dialog's home")]
    [InlineData("lose dialog's home")]
    [InlineData("retry")]
    public void Every_way_out_of_a_game_closes_its_dialogs_so_none_waits_over_the_menus_or_the_next_game(string route)
    {
        var f = new ShellFixture().AtHome();
        EscapeKeyTests.StartGame(f);
        var play = f.Scene.Play;
        var dialogs = f.Hub.Navigator.Find(NavScreen.Play)!.Dialogs;
        // Piles up several dialogs at once, more than normal play would show, so that each route
        // has to close them all.
        play.ShowLose();
        play.ChessButtonClick();
        play.PopUpGift!.SetActive(true);
        f.Host.Step();
        // While the reward popup is up the title logo makes way; it must come back with the menus.
        Assert.False(f.Hub.logo!.ActiveSelf);

        switch (route)
        {
            case "back key": f.Hub.OnButtonBackNativeClick(); break;
            case "pause dialog's home": play.Pause!.GetComponent<PauseGameController>()!.OnBackClick(); break;
            case "lose dialog's home": play.LoseDialog!.OnBackClick(); break;
            case "retry": play.PlayAgain(); break;
        }
        // The logo returns in a frame, not in the call that closes the popup.
        f.Host.Step();

        Assert.All(dialogs, d => Assert.False(d.IsOpen, d.Name));
        Assert.True(f.Hub.logo.ActiveSelf);
        if (route == "retry")
        {
            // Waits out the loading of the new game, since a dialog could also reappear when it
            // starts.
            f.Host.Advance(1.05f);
            Assert.True(play.IsShowing);
            Assert.All(dialogs, d => Assert.False(d.IsOpen, d.Name));
        }
    }

    [Fact]
    public void The_quit_question_closes_with_the_home_screen_and_keeps_the_chest_off_while_it_asks()
    {
        var f = new ShellFixture().AtHome();
        var quit = EscapeKeyTests.Dialog(f, NavScreen.Home, "Quit");
        // Escape on the home screen opens the quit question, which must also push the chest aside.
        f.Hub.OnEscapeKey();
        f.Host.Step();
        Assert.False(f.Hub.giftController!.IsShowing);

        f.Home.OnPlayClick();
        f.Host.Step();
        Assert.False(quit.IsOpen);
        Assert.True(f.Hub.giftController.IsShowing);
        // Coming back to home must not bring the old question up again.
        f.Map.OnBackClick();
        Assert.False(quit.IsOpen);
    }

    [Fact]
    public void The_panel_convention_and_the_menu_to_return_to_come_from_the_registrations()
    {
        var f = new ShellFixture().AtHome();
        foreach (var screen in f.Hub.Navigator.Screens.Where(s => s.HiddenAtStartUp))
        {
            // Shop serves as a marker. A screen that records nothing must leave it in place, and
            // one with a RecordsPrevious value must replace it. It is set again for each screen
            // because the one before may have changed it.
            f.Hub.PreviousScreen = SceneManager.ScreenEnum.Shop;
            screen.Hide();
            Assert.False(screen.IsShowing(), screen.Id.ToString());
            // A hidden panel is also moved to the shared Away position.
            Assert.Equal(ScreenPanel.Away, screen.Panel.LocalPosition);
            Assert.Equal(screen.RecordsPrevious ?? SceneManager.ScreenEnum.Shop, f.Hub.PreviousScreen);
        }
    }

    [Fact]
    public void The_topmost_screen_is_the_one_drawn_last_whatever_the_registration_order()
    {
        var f = new ShellFixture().AtHome();
        // The settings are built after the daily screen and the shop, so they draw over both.
        f.Home.OnDailyClick();
        f.Hub.shopController!.ShowShop();
        f.Hub.SettingController!.ShowSetting(false);
        Assert.Equal(NavScreen.Setting, f.Hub.Navigator.Topmost()!.Id);
        f.Hub.SettingController.HideSetting();
        Assert.Equal(NavScreen.Shop, f.Hub.Navigator.Topmost()!.Id);
        // The back key's table still puts the daily screen before the shop.
        f.Hub.OnButtonBackNativeClick();
        // The back key goes by its own fixed order, so it closes the daily screen although the
        // shop is drawn above it.
        Assert.False(f.Scene.Daily.IsShowing);
        Assert.True(f.Hub.shopController.IsShowing);
    }
}
