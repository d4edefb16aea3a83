/*
 * Assembles the daily screen and returns its controller with the images, texts and nodes it works
 * on already assigned. Build creates the controller first, because the buttons and day cells made
 * afterwards need its methods or a reference to it; the helpers then fill its fields row by row.
 * Texts that depend on the month start empty, and the cup notice and win popup start hidden. Later
 * siblings draw over earlier ones, so the popups and the trophy room must be built after the rows
 * they cover.
 */
using System.Numerics;
using Tilestack.Game.Daily;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The daily screen: the month's name between its arrows, the grid of days under the weekday
/// initials, the month's and the year's counters with the cup slider, and the play button; over
/// it the refusal popup, the cup notice, the first-win popup and the trophy room.
/// </summary>
internal static class DailyScreenBuilder
{
    /// <summary>
    /// Positions count from the centre of a 1080 by 1920 canvas with y upwards, so the rows run
    /// from 560 down to -640.
    /// </summary>
    public const float MonthY = 560f;
    public const float WeekdayY = 462f;
    public const float GridTop = 380f;
    public const float StepX = 140f;
    /// <summary>
    /// Row r is centred at 380 - r * 126. A sixth row would sit at -250, still above the counter
    /// labels at -346, so check that gap before enlarging the step.
    /// </summary>
    public const float StepY = 126f;
    public const float CountersY = -390f;
    public const float SliderY = -482f;
    public const float PlayY = -640f;

    public static DailyController Build(UiKit kit)
    {
        var art = DailyArt.Shared;
        var parts = LaterPanels.Parts(kit);
        var screen = LaterPanels.Screen(kit, "Daily", "Daily Challenge");
        var daily = screen.AddComponent<DailyController>();
        daily.Play = art.Play;
        daily.Replay = art.Replay;
        daily.resolve = art.Resolve;
        daily.unresolve = art.Unresolve;

        LaterPanels.LeaveButton(kit, screen, daily.onButtonBackClick);
        parts.RoundButton("Close", screen, 440, MenuParts.TopBarY, 120, parts.Art.Close, Palette.Leave, daily.onButtonCloseClick);
        parts.RoundButton("Trophy", screen, 300, MenuParts.TopBarY, 120, parts.Art.Trophy, Palette.Gold, daily.onButtonTrophyClick);

        BuildMonthRow(kit, screen, daily, art);
        BuildGrid(kit, screen, daily, art);
        BuildCounters(kit, screen, daily);
        BuildPlayRow(kit, screen, daily, art);

        daily.TextPopup = parts.NoticeCard("TextPopup", screen, parts.Art.Calendar, "Not this way",
            "Earlier months close at your first month;\nlater ones open as they come.", "OK", daily.OnCloseWarning);
        daily.PopUpCupInfo = BuildCupNotice(kit, screen, daily, art);
        daily.WinDaily = BuildWinPopup(kit, screen, daily, art);
        daily.TrophyController = TrophyRoomBuilder.Build(kit, screen, daily);
        return daily;
    }

    private static void BuildMonthRow(UiKit kit, SceneNode screen, DailyController daily, DailyArt art)
    {
        // Both arrows share one handler; the flag tells it the direction, true for left and false
        // for right.
        daily.Left = ArrowButton(kit, screen, "Left", -390, art.ArrowLeft, () => daily.OnChangeClick(true));
        daily.Right = ArrowButton(kit, screen, "Right", 390, art.ArrowRight, () => daily.OnChangeClick(false));
        daily.TextMonth = kit.Text("TextMonth", screen, 0, MonthY, 600, 100, "", TypeScale.Heading, Palette.Light);
        daily.TextMonth.Shadow = Rgba.Black.WithAlpha(0.35f);
        // ColumnX places the day cells too, so each initial stays above its column when StepX
        // changes.
        for (int i = 0; i < MonthGrid.Columns; i++)
        {
            var initial = kit.Text("Weekday" + i, screen, ColumnX(i), WeekdayY, 120, 60, MonthGrid.WeekdayInitials[i], TypeScale.Small, Palette.Light);
            initial.Color = Palette.Light.WithAlpha(0.8f);
        }
    }

    /// <summary>An arrow that is its own tinted image, so greying it shows the way is closed.</summary>
    private static Image ArrowButton(UiKit kit, SceneNode screen, string name, float x, Sprite sprite, Action onClick)
    {
        var image = kit.Image(name, screen, x, MonthY, 110, 110, sprite, Rgba.White, catchesTaps: true);
        var button = image.Node.AddComponent<Button>();
        button.AddListener(onClick);
        return image;
    }

    private static void BuildGrid(UiKit kit, SceneNode screen, DailyController daily, DailyArt art)
    {
        // Covers the whole canvas around the same centre, so the cells inside it can use screen
        // coordinates.
        var holder = kit.Node("AllDayHolder", screen, 0, 0, 1080, 1920);
        daily.AllDayHolder = holder;
        // Cells fill row by row from the top left. With seven columns, cell 9 is row 1, column 2,
        // at x -140 and y 380 - 126 = 254.
        for (int cell = 0; cell < MonthGrid.Cells; cell++)
        {
            int row = cell / MonthGrid.Columns, column = cell % MonthGrid.Columns;
            var node = kit.Node("Day" + cell, holder, ColumnX(column), GridTop - row * StepY, DailyArt.CellWidth, DailyArt.CellHeight);
            var day = node.AddComponent<DayController>();
            day.Daily = daily;
            day.Normal = art.Normal;
            day.Current = art.Current;
            day.Number = art.Digits;
            day.Complete = art.Complete;
            var main = kit.Image("Main", node, 0, 0, DailyArt.CellWidth, DailyArt.CellHeight, art.Normal, Rgba.White, catchesTaps: true);
            var button = main.Node.AddComponent<Button>();
            button.TargetGraphic = main;
            button.AddListener(day.OnThisButtonClick);
            day.Main = main;
            // Two digits are enough for days up to 31. Both images start without a sprite and on
            // the same spot, so a two-digit day needs them filled and moved apart.
            for (int d = 0; d < 2; d++) day.DayText.Add(kit.Image("Digit" + d, main.Node, 0, 0, 40, 64, null, Rgba.White));
            // A sibling over the cell, not its child: a tap on it must not reach the cell's button.
            day.Block = kit.Image("Block", node, 0, 0, DailyArt.CellWidth, DailyArt.CellHeight, art.Block, Rgba.Clear);
        }
    }

    private static void BuildCounters(UiKit kit, SceneNode screen, DailyController daily)
    {
        // Each counter is a label 44 above CountersY and a value 12 below it, so changing
        // CountersY moves both pairs but leaves the slider where SliderY puts it.
        kit.Text("ThisMonthLabel", screen, -250, CountersY + 44, 420, 50, "This month", TypeScale.Small, Palette.Light);
        daily.ThisMonth = kit.Text("ThisMonth", screen, -250, CountersY - 12, 420, 70, "", TypeScale.Body, Palette.Gold);
        kit.Text("AllTimeLabel", screen, 250, CountersY + 44, 420, 50, "This year", TypeScale.Small, Palette.Light);
        daily.AllTime = kit.Text("AllTime", screen, 250, CountersY - 12, 420, 70, "", TypeScale.Body, Palette.Gold);

        var track = kit.Image("CupSlider", screen, -40, SliderY, 700, 36, kit.Ui.Panel, Rgba.Black.WithAlpha(0.3f));
        var fill = kit.Image("Fill", track.Node, 0, 0, 700, 36, kit.Ui.Panel, Palette.Gold);
        // The fill is as large as its track and shows progress by how much of it is drawn from
        // side to side.
        fill.FillMethod = FillMethod.Horizontal;
        var slider = track.Node.AddComponent<Slider>();
        // Display only: a player's touch must not change the progress shown.
        slider.Interactable = false;
        slider.Fill = fill;
        daily.CupSlider = slider;
        kit.Image("Cup", screen, 370, SliderY, 80, 80, DailyArt.Shared.CupGold, Rgba.White).PreserveAspect = true;
        daily.MaxDateInMonth = kit.Text("MaxDateInMonth", screen, 450, SliderY, 90, 60, "", TypeScale.Small, Palette.Light);
    }

    private static void BuildPlayRow(UiKit kit, SceneNode screen, DailyController daily, DailyArt art)
    {
        // An image despite its name: the mark beside the play button, which starts as unresolved.
        daily.resolveText = kit.Image("resolveText", screen, -300, PlayY, 80, 80, art.Unresolve, Rgba.White);
        daily.resolveText.PreserveAspect = true;
        // The label is empty because the button shows an icon instead, the child image kept in
        // ButtonPlayText.
        var play = kit.Button("ButtonPlay", screen, 60, PlayY, 440, 150, "", Palette.Go, daily.onButtonPlayClick);
        daily.ButtonPlay = play;
        daily.ButtonPlayText = kit.Image("ButtonPlayText", play.Node, 0, 2, 96, 96, art.Play, Rgba.White);
        daily.ButtonPlayText.PreserveAspect = true;
    }

    private static SceneNode BuildCupNotice(UiKit kit, SceneNode screen, DailyController daily, DailyArt art)
    {
        // The dim is itself the popup's root: it keeps taps off the screen beneath, and switching
        // it off hides the card inside it as well.
        var root = kit.Image("PopUpCupInfo", screen, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true).Node;
        var card = kit.Card("Card", root, 0, 60, 820, 700);
        kit.Text("Heading", card, 0, 270, 740, 80, "New cup!", TypeScale.Heading, Palette.Ink);
        daily.CupPopUp = kit.Image("CupPopUp", card, 0, 120, 190, 190, art.CupDisable, Rgba.White);
        daily.CupPopUp.PreserveAspect = true;
        daily.Month = kit.Text("Month", card, 0, -20, 740, 80, "", TypeScale.Heading, Palette.Ink);
        daily.Info = kit.Text("Info", card, 0, -130, 740, 130, "", TypeScale.Body, Palette.Muted);
        kit.Button("Ok", card, 0, -265, 360, 130, "OK", Palette.Go, daily.onButtonCloseCupPopUpInfo);
        root.SetActive(false);
        return root;
    }

    // One node holds the popup with its dim and its card's shadow, so switching it hides them all.
    private static SceneNode BuildWinPopup(UiKit kit, SceneNode screen, DailyController daily, DailyArt art)
    {
        var won = kit.Node("WinDaily", screen, 0, 0, 1080, 1920);
        kit.Image("Dim", won, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true);
        var card = kit.Card("Card", won, 0, 0, 820, 560);
        kit.Image("Mark", card, 0, 150, 120, 120, art.Complete, Rgba.White).PreserveAspect = true;
        // The wording is fixed, so unlike the cup notice no inner image or text is kept on the
        // controller; it gets just the root to show and hide.
        kit.Text("Text", card, 0, 10, 720, 120, "Day solved!", TypeScale.Heading, Palette.Ink);
        kit.Button("Ok", card, 0, -160, 360, 130, "OK", Palette.Go, daily.OnHideWinDaily);
        won.SetActive(false);
        return won;
    }

    /// <summary>
    /// Centres the columns on x 0: with seven, the middle index is 3, so column 0 lands at -420 and
    /// column 6 at 420. Dividing by 2f keeps an even count centred too, where whole-number division
    /// would shift it by half a step.
    /// </summary>
    public static float ColumnX(int column) => (column - (MonthGrid.Columns - 1) / 2f) * StepX;
}
