/*
 * Presses Escape over each screen and dialog registered with the navigator and checks what is left
 * showing. Registrations builds a key for each of them, and the theory finds that key in Rows,
 * lets the row arrange a fresh ShellFixture, checks the gift chest and the topmost entry, then
 * presses the key and runs the row's own assertions. The facts after it cover sequences one press
 * can't show: quitting, settings or shop over a running game, and pausing twice. StartGame must be
 * given a fixture that is already at home, since it goes from there through the level page into a
 * game.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Platform.Input;

namespace Tilestack.Game.Tests.Shell;

/// <summary>
/// Escape and the gift chest over every screen and dialog the navigator knows. The cases come from
/// the registrations, so a screen or dialog registered without a row here fails the table.
/// </summary>
public class EscapeKeyTests
{
    /// <summary>How to bring a registration to the top, whether the chest then shows, and what one Escape leaves (given the hints held before it).</summary>
    internal sealed record Row(Action<ShellFixture> Arrange, bool ChestShows, Action<ShellFixture, int> AfterEscape, string? TopmostAs = null);

    /// <summary>
    /// Keyed by the same text Registrations builds: a screen id, or the id, a slash and the dialog
    /// name, so a rename in the navigator needs the same rename here. Arrange starts from the home
    /// screen, except in the Loading row, where nothing has been brought home yet. A row sets
    /// TopmostAs when the navigator is expected to report something other than the row's own key.
    /// </summary>
    internal static readonly Dictionary<string, Row> Rows = new()
    {
        ["Home"] = new(_ => { }, true, (f, _) =>
        {
            // A question first, never an instant quit.
            Assert.False(f.Services.App.QuitRequested);
            Assert.True(Dialog(f, NavScreen.Home, "Quit").IsOpen);
            Assert.True(f.Home.IsShowing);
        }),
        ["Home/Menu"] = new(f => f.Home.Menu(), false, (f, _) =>
        {
            // Closing the menu has two halves, hiding it and bringing the logo back. The quit
            // question must stay shut too, because the press belongs to the menu and may not also
            // reach home.
            Assert.False(f.Home.menu!.ActiveSelf);
            Assert.True(f.Home.logo!.ActiveSelf);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
        }),
        ["Home/Quit"] = new(f => f.Hub.OnEscapeKey(), false, (f, _) =>
        {
            // The question was opened by the escape handler itself, so the key press in the test
            // is the second one. It has to take the question back, not confirm it.
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
            Assert.False(f.Services.App.QuitRequested);
            Assert.True(f.Home.IsShowing);
        }),
        ["Home/SavingOff"] = new(f => Dialog(f, NavScreen.Home, "SavingOff").Node.SetActive(true), false, (f, _) =>
        {
            // The dialog is switched on through its registered node, which skips whatever normally
            // raises it. What counts is that the navigator sees it open and spends the press on
            // it, leaving the quit question shut.
            Assert.False(Dialog(f, NavScreen.Home, "SavingOff").IsOpen);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
            Assert.True(f.Home.IsShowing);
        }),
        ["Map"] = new(f => f.Home.OnPlayClick(), true, (f, _) => Assert.Equal((true, false, false, false), f.Showing)),
        ["Map/PopupBlock"] = new(f => { f.Home.OnPlayClick(); f.Map.OnShowBlock(); }, false, (f, _) =>
        {
            // Showing reads home, map, level, loading. Here just the second is true: the popup
            // took the press and the map did not go back to home, as it does in the Map row.
            Assert.False(f.Map.PopupBlock!.ActiveSelf);
            Assert.Equal((false, true, false, false), f.Showing);
        }),
        ["Level"] = new(f => { f.Home.HideHome(); f.Level.ShowLevel(); }, false, (f, _) => Assert.Equal((false, true, false, false), f.Showing)),
        ["Play"] = new(StartGame, false, (f, _) =>
        {
            // With no dialog open, Escape acts as the pause button: the dialog must show and the
            // status must change with it, while the game screen stays up.
            Assert.True(f.Scene.Play.Pause!.ActiveSelf);
            Assert.Equal(PlayGameController.GameStatus.Pause, f.Scene.Play.CurrentStatus);
            Assert.True(f.Scene.Play.IsShowing);
        }),
        ["Play/Pause"] = new(f => { StartGame(f); f.Scene.Play.OnPauseGameClick(); }, false, (f, _) =>
        {
            // Resume: the dialog closes and the clock runs again.
            Assert.False(f.Scene.Play.Pause!.ActiveSelf);
            Assert.Equal(PlayGameController.GameStatus.Normal, f.Scene.Play.CurrentStatus);
            Assert.True(f.Scene.Play.IsShowing);
        }),
        ["Play/Win"] = new(f => { StartGame(f); f.Scene.Play.WinGame(); }, false, LeftForHome),
        ["Play/Lose"] = new(f => { StartGame(f); f.Scene.Play.ShowLose(); }, false, LeftForHome),
        ["Play/AddChess"] = new(f => { StartGame(f); f.Scene.Play.ChessButtonClick(); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Play.AddChess!.ActiveSelf);
            Assert.True(f.Scene.Play.IsShowing);
            // Without this check a press that closed the offer and then fell through to the game
            // would go unnoticed, since the game answers Escape by opening its pause dialog.
            Assert.False(f.Scene.Play.Pause!.ActiveSelf);
        }),
        ["Play/PopUpGift"] = new(f => { StartGame(f); f.Scene.Play.PopUpGift!.SetActive(true); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Play.PopUpGift!.ActiveSelf);
            Assert.True(f.Scene.Play.IsShowing);
        }),
        ["Play/Rate"] = new(f => { StartGame(f); f.Scene.Play.RateDialog!.Show(); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Play.RateDialog!.IsShowing);
            Assert.True(f.Scene.Play.IsShowing);
            // Escape is "remind me later": the dialog stays offerable.
            Assert.Equal(0, f.Services.Store.GetInt("RATE_DATA"));
        }),
        ["Play/AdHint"] = new(f => { StartGame(f); f.Scene.Play.OnHintOfferClick(); }, false, OfferClosed),
        ["Play/AddUndo"] = new(f => { StartGame(f); f.Scene.Play.OnUndoOfferClick(); }, false, OfferClosed),
        ["Play/AddShuffle"] = new(f => { StartGame(f); f.Scene.Play.OnShuffleOfferClick(); }, false, OfferClosed),
        ["Theme/ThemeShop"] = new(f => { f.Home.OnThemeClick(); f.Hub.ThemeController!.OnThemeShopClick(); }, false, (f, _) =>
        {
            // Two layers are open, the theme screen and the shop inside it. One press may take off
            // just the inner one; the Theme row covers the press that leaves the screen itself.
            Assert.False(f.Hub.ThemeController!.ThemeShop!.IsShowing);
            Assert.True(f.Hub.ThemeController.IsShowing);
        }),
        ["Daily"] = new(f => f.Home.OnDailyClick(), false, (f, _) => Assert.Equal((true, false, false, false), f.Showing)),
        ["Daily/WinDaily"] = new(f => { f.Home.OnDailyClick(); f.Scene.Daily.WinDaily!.SetActive(true); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Daily.WinDaily!.ActiveSelf);
            Assert.True(f.Scene.Daily.IsShowing);
        }),
        ["Daily/PopUpCupInfo"] = new(f => { f.Home.OnDailyClick(); f.Scene.Daily.PopUpCupInfo!.SetActive(true); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Daily.PopUpCupInfo!.ActiveSelf);
            Assert.True(f.Scene.Daily.IsShowing);
        }),
        ["Daily/TextPopup"] = new(f => { f.Home.OnDailyClick(); f.Scene.Daily.OnChangeClick(false); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Daily.TextPopup!.ActiveSelf);
            Assert.True(f.Scene.Daily.IsShowing);
        }),
        ["Daily/Trophy"] = new(f => { f.Home.OnDailyClick(); f.Scene.Daily.onButtonTrophyClick(); }, false, (f, _) =>
        {
            Assert.False(f.Scene.Daily.TrophyController!.isShow);
            Assert.True(f.Scene.Daily.IsShowing);
        }),
        ["Setting"] = new(f => f.Home.OnSettingClick(), false, (f, _) =>
        {
            Assert.False(f.Hub.SettingController!.IsShowing);
            Assert.Equal((true, false, false, false), f.Showing);
        }),
        ["Theme"] = new(f => f.Home.OnThemeClick(), true, (f, _) =>
        {
            Assert.False(f.Hub.ThemeController!.IsShowing);
            Assert.Equal((true, false, false, false), f.Showing);
        }),
        ["Achievement"] = new(f => f.Home.OnTrophyClick(), false, (f, _) =>
        {
            Assert.False(f.Hub.AchievementController!.IsShowing);
            Assert.Equal((true, false, false, false), f.Showing);
        }),
        ["Statistics"] = new(f => { f.Home.Menu(); f.Home.OnStatisticsClick(); }, false, (f, _) =>
        {
            // Back home with the menu it was opened from, as the settings leave it.
            Assert.False(f.Home.Statistics!.IsShowing);
            Assert.Equal((true, false, false, false), f.Showing);
            Assert.True(f.Home.menu!.ActiveSelf);
        }),
        ["DailyGift"] = new(f => { f.Hub.DailyGiftController!.ShowDailyGift(); f.Home.HideHome(); }, false, (f, hintsBefore) =>
        {
            // Its one button: the day's hints are paid and home shows.
            Assert.False(f.Hub.DailyGiftController!.IsShowing);
            // The payment is measured as a difference, because the fixture may already hold hints.
            // If curHint were 3 and 5 were held before the press, GetHint would have to return 8.
            Assert.Equal(f.Hub.DailyGiftController.curHint, f.Hub.GetHint() - hintsBefore);
            Assert.Equal((true, false, false, false), f.Showing);
        }),
        ["Shop"] = new(f => f.Home.OnShopClick(), true, (f, _) =>
        {
            Assert.False(f.Hub.shopController!.IsShowing);
            Assert.Equal((true, false, false, false), f.Showing);
        }),
        // The chest is a button over the menus: Escape looks through it to the home screen.
        ["Gift"] = new(_ => { }, true, (f, _) => Assert.True(Dialog(f, NavScreen.Home, "Quit").IsOpen), TopmostAs: "Home"),
        // The chest's own question and reward panel stand over everything: Escape closes them first.
        ["Gift/PopUpConfirm"] = new(f => f.Hub.giftController!.OnGiftClick(), true, (f, _) =>
        {
            // The chest stays visible during its own dialogs, so ChestShows is true in this row.
            // The quit question is checked because home lies beneath and would answer a press the
            // chest's dialog failed to use up.
            Assert.False(f.Hub.giftController!.PopUpConfirm!.ActiveSelf);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
        }),
        ["Gift/PopUpGift"] = new(f => f.Hub.giftController!.PopUpGift!.SetActive(true), true, (f, _) =>
        {
            Assert.False(f.Hub.giftController!.PopUpGift!.ActiveSelf);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
        }),
        ["Home/VideoGift"] = new(f => Tilestack.Game.Rewards.ButtonManager.Instance.PopUpGift!.SetActive(true), false, (f, _) =>
        {
            Assert.False(Tilestack.Game.Rewards.ButtonManager.Instance.PopUpGift!.ActiveSelf);
            Assert.True(f.Home.IsShowing);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
        }),
        ["Achievement/PopUp"] = new(f => { f.Home.OnTrophyClick(); f.Hub.AchievementController!.showPopupGetAchi(); }, false, (f, _) =>
        {
            Assert.False(f.Hub.AchievementController!.PopUp!.ActiveSelf);
            Assert.True(f.Hub.AchievementController.IsShowing);
        }),
        ["Loading"] = new(_ => { }, false, (f, _) =>
        {
            Assert.True(f.Loading.IsShowing);
            // The press must have left the overlay alone. Going on to home afterwards shows that
            // it was dropped too: a press kept for later would open the quit question on arrival.
            f.AtHome();
            Assert.Equal((true, false, false, false), f.Showing);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
        }),
        ["Play/ReplayEnded"] = new(f =>
        {
            // A game left after a few frames, watched to its end from the menus.
            StartGame(f);
            // A few frames are played so that the recording has some length before the game is
            // left; Watch then needs LastReplay to be there.
            f.Host.Step(5);
            f.Scene.Play.OnBackClick();
            f.Scene.Play.Watch(f.Scene.Play.LastReplay!, Tilestack.Game.Replay.ReplayOrigin.Menus);
            // Runs two frames beyond the replay's last one, so that the end has been noticed
            // before Escape is pressed. The assertion after it guards the arrangement, since a
            // replay still running would test a different case.
            f.Host.Step(f.Scene.Play.LastReplay!.EndFrame + 2);
            Assert.True(f.Scene.Play.ReplayEnded);
        }, false, (f, _) =>
        {
            // Everything the replay put up has to go together: the replay state, the game screen
            // and the panel on the bar. It was watched from the menus, so home is where it
            // returns.
            Assert.False(f.Scene.Play.IsReplaying);
            Assert.False(f.Scene.Play.IsShowing);
            Assert.False(f.Scene.Play.ReplayBar!.Ended!.ActiveSelf);
            Assert.Equal((true, false, false, false), f.Showing);
        }),
        ["ReplayNotice"] = new(f => f.Scene.Play.RefuseReplay(Tilestack.Game.Replay.ReplayProblem.Damaged, "broken.replay"), false, (f, _) =>
        {
            Assert.False(f.Scene.Play.ReplayBar!.NoticeShows);
            Assert.True(f.Home.IsShowing);
            Assert.False(Dialog(f, NavScreen.Home, "Quit").IsOpen);
        }),
        ["ReviewSheet"] = new(f => { StartGame(f); f.Scene.Play.WinGame(); ReviewSheet(f).Show(); }, false, (f, _) =>
        {
            // The store's sheet goes first; the win dialog under it stays.
            Assert.False(ReviewSheet(f).IsShowing);
            Assert.True(f.Scene.Play.Win!.ActiveSelf);
        }),
    };

    // An offer closes on Escape and the game it paused runs again.
    private static void OfferClosed(ShellFixture f, int _)
    {
        // Shared by the three offer rows, so it checks all three panels instead of the one that
        // was opened. The Normal status is what shows that the game resumed and was not left
        // paused behind a closed panel.
        var play = f.Scene.Play;
        Assert.False(play.AdHint!.ActiveSelf || play.AddUndo!.ActiveSelf || play.AddShuffle!.ActiveSelf);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        Assert.True(play.IsShowing);
    }

    /// <summary>
    /// Searches the scene by component type on each call, so the result belongs to the fixture
    /// passed in. A scene without the sheet gives null, and the caller then fails on its first use
    /// of it.
    /// </summary>
    private static Tilestack.Game.Services.StoreReviewSheet ReviewSheet(ShellFixture f) =>
        f.Host.Scene.FindObjectOfType<Tilestack.Game.Services.StoreReviewSheet>()!;

    /// <summary>
    /// Reads the navigator of a new fixture without going home, so registrations must exist once
    /// the fixture is built. A screen gives its id and then one entry per dialog, as in "Home"
    /// followed by "Home/Quit". Passing text and not the Row lets a failing case be named by its
    /// registration.
    /// </summary>
    public static TheoryData<string> Registrations()
    {
        var data = new TheoryData<string>();
        foreach (var screen in new ShellFixture().Hub.Navigator.Screens)
        {
            data.Add(screen.Id.ToString());
            foreach (var dialog in screen.Dialogs) data.Add(screen.Id + "/" + dialog.Name);
        }
        return data;
    }

    /// <summary>
    /// Runs once per registration. The lookup comes first so that a newly registered dialog fails
    /// with its own name in the message and not with a missing key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Registrations))]
    public void Escape_acts_on_the_topmost_thing_and_the_gift_chest_follows_the_same_table(string registration)
    {
        Assert.True(Rows.TryGetValue(registration, out var row), $"No row for the registration {registration}.");
        var f = new ShellFixture();
        // A new fixture starts under the loading overlay, which is the very state the Loading row
        // wants; going home would pass it by.
        if (registration != "Loading") f.AtHome();
        row.Arrange(f);
        // One frame runs between arranging and checking, so anything that follows the screens
        // frame by frame has caught up.
        f.Host.Step();

        Assert.Equal(row.ChestShows, f.Hub.giftController!.IsShowing);
        string expected = row.TopmostAs ?? registration;
        var top = f.Hub.Navigator.Topmost();
        var dialog = top?.TopDialog();
        // Rebuilds the key from what the navigator reports: the screen id alone, or with the name
        // of its top dialog. If nothing is on top the value is null, which equals no expected key,
        // so the test fails here and not with a null reference.
        Assert.Equal(expected, dialog == null ? top?.Id.ToString() : top!.Id + "/" + dialog.Name);

        // Read after Arrange and just before the key, so a row that compares hints sees what
        // Escape paid and nothing the arrangement changed.
        int hints = f.Hub.GetHint();
        f.Host.Press(Key.Escape);
        row.AfterEscape(f, hints);
    }

    /// <summary>
    /// Enter is pressed before and after the question opens, which shows that it is the open dialog
    /// that gives the key its meaning.
    /// </summary>
    [Fact]
    public void Enter_on_the_quit_question_quits_and_the_quit_button_does_too()
    {
        var f = new ShellFixture().AtHome();
        f.Host.Press(Key.Enter);
        // Only the question answers Enter.
        Assert.False(f.Services.App.QuitRequested);
        f.Host.Press(Key.Escape);
        f.Host.Press(Key.Enter);
        Assert.True(f.Services.App.QuitRequested);

        // A second fixture is needed because QuitRequested is already true on the first, so the
        // button could not be shown to set it.
        var g = new ShellFixture().AtHome();
        g.Host.Press(Key.Escape);
        g.Tap(g.Home, "Quit/Card/Stay");
        Assert.False(Dialog(g, NavScreen.Home, "Quit").IsOpen);
        g.Host.Press(Key.Escape);
        g.Tap(g.Home, "Quit/Card/Quit");
        Assert.True(g.Services.App.QuitRequested);
    }

    /// <summary>
    /// The three parts share one game and run in order: each relies on the one before having left
    /// the game showing with status Normal.
    /// </summary>
    [Fact]
    public void Escape_reaches_only_what_shows_on_top_never_the_screen_hidden_under_it()
    {
        // A game with its settings open: Escape closes the settings and the game goes on, where the
        // back key's table would leave the game under them.
        var f = new ShellFixture().AtHome();
        StartGame(f);
        var play = f.Scene.Play;
        play.OnSettingClick();
        f.Host.Press(Key.Escape);
        Assert.False(f.Hub.SettingController!.IsShowing);
        Assert.True(play.IsShowing);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        Assert.False(f.Level.IsShowing);

        // The shop opened from a game returns into it.
        play.PauseAndHidePlayGame();
        f.Hub.shopController!.ShowShop();
        f.Host.Press(Key.Escape);
        Assert.False(f.Hub.shopController.IsShowing);
        // Being visible is not enough after the shop: the game was paused and hidden, so it must
        // take touches again as well as run.
        Assert.True(play.PlayGame!.BlocksRaycasts);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);

        // The loading overlay over a game being dealt: nothing happens.
        play.PlayAgain();
        f.Host.Press(Key.Escape);
        Assert.False(play.Pause!.ActiveSelf);
        // Waits for the overlay to finish, so that a pause which was merely delayed by the dealing
        // would be caught by the last check.
        f.Host.Advance(1.05f);
        Assert.True(play.IsShowing);
        Assert.False(play.Pause.ActiveSelf);
    }

    [Fact]
    public void Escape_twice_in_a_game_pauses_and_resumes_and_the_pause_dialog_home_button_still_leaves()
    {
        var f = new ShellFixture().AtHome();
        StartGame(f);
        var play = f.Scene.Play;
        f.Host.Press(Key.Escape);
        f.Host.Press(Key.Escape);
        Assert.Equal(PlayGameController.GameStatus.Normal, play.CurrentStatus);
        Assert.True(play.IsShowing);

        // The two presses before ended in a running game, so this third one opens the pause dialog
        // again and puts its Home button within reach.
        f.Host.Press(Key.Escape);
        f.Tap(play, "Pause/Card/Home");
        Assert.False(play.IsShowing);
        Assert.True(f.Home.IsShowing);
    }

    /// <summary>
    /// Takes a fixture from the home screen into a running game by the player's own route. Pool
    /// page 1 is the middle one when the level page opens, and its first button is the level
    /// tapped. The 1.05 seconds let the loading overlay finish; the closing assertion makes a
    /// failed start show up here and not in the caller.
    /// </summary>
    internal static void StartGame(ShellFixture f)
    {
        f.Home.HideHome();
        f.Level.ShowLevel();
        f.Host.Tap(f.Level.PoolListController[1][0].Node);
        f.Host.Advance(1.05f);
        Assert.True(f.Scene.Play.IsShowing);
    }

    /// <summary>
    /// Finds the navigator's own entry, so IsOpen is read the way the navigator reads it. Single
    /// throws when the name is missing or registered twice on that screen.
    /// </summary>
    internal static DialogEntry Dialog(ShellFixture f, NavScreen screen, string name) =>
        f.Hub.Navigator.Find(screen)!.Dialogs.Single(d => d.Name == name);

    /// <summary>
    /// Serves both the win and the lose row, so both dialogs are checked. The hint count is there
    /// to fit the AfterEscape signature and plays no part.
    /// </summary>
    private static void LeftForHome(ShellFixture f, int hintsBefore)
    {
        Assert.False(f.Scene.Play.IsShowing);
        Assert.False(f.Scene.Play.Win!.ActiveSelf);
        Assert.False(f.Scene.Play.Lose!.ActiveSelf);
        // A first win makes the daily login gift due, and it shows over the home screen.
        Assert.Equal((true, false, false, false), f.Showing);
        // One line covers both outcomes: if the status is still Win after leaving, the gift must
        // show; with any other status it must not.
        Assert.Equal(f.Scene.Play.CurrentStatus == PlayGameController.GameStatus.Win, f.Hub.DailyGiftController!.IsShowing);
    }
}
