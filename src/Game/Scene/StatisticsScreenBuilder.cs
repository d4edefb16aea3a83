/*
 * Lays out one scrolling list of cards and hands the parts that will change to a
 * StatisticsController. Build first works out the card heights, because the content node's height
 * has to be known before the cards can be placed from its top downwards. One small method fills
 * each card and stores the texts and bars it creates on the controller; they start as "0", empty
 * or an unfilled bar, so real figures have to be written through those references. At the end the
 * screen is registered with the hub's navigator and linked to the home controller if there is one.
 */
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Stats;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The statistics screen: cards of big numbers (games, streaks), a line per map with two small bars and its
/// times, the boosters used under their own icons, and the time played, in one list that scrolls.
/// </summary>
public static class StatisticsScreenBuilder
{
    public const float ListTop = 620f, ListBottom = Services.HouseAdLayout.BannerTop + 20f;
    /// <summary>
    /// Nodes are placed by their centre, so the list is described by its middle and its height,
    /// both derived from the two edges. Moving ListTop or ListBottom therefore keeps the two in
    /// step.
    /// </summary>
    public const float ListY = (ListTop + ListBottom) / 2f, ListHeight = ListTop - ListBottom, CardWidth = 960f, Gap = 30f;
    public const float MapRowPitch = 160f;
    private const float BigSize = 84f, CaptionSize = TypeScale.Small, BarText = TypeScale.Small, BarHeight = 54f;

    public static StatisticsController Build(UiKit kit, SceneManager hub)
    {
        var screen = LaterPanels.Screen(kit, "Statistics", "Statistics");
        var stats = screen.AddComponent<StatisticsController>();
        LaterPanels.LeaveButton(kit, screen, stats.OnBackClick);

        // The viewport ends above the banner's strip, so the last card can be read in full; it catches drags
        // and the wheel between the cards too.
        var viewport = kit.Image("List", screen, 0, ListY, 1000, ListHeight, null, Rgba.Clear, catchesTaps: true).Node;
        // A row for each map the designer named; the level count is only known once the catalogue is read.
        int maps = Config.instance?.MapName.Count is > 0 and var named
            ? named
            : MapProgress.MapCount(GameSceneBuilder.MaxLevel, Config.DefaultLevelPerMap);
        // The 110 is the space above the first row, and Maps subtracts the same 110 when it places
        // its rows. Change both together, or the rows slide out of the card.
        float mapsHeight = 110 + maps * MapRowPitch;
        // Heights are in the order of the NextCard calls below and are matched to them by index.
        // Five cards need six gaps, the extra one giving a margin at both ends: with 5 maps the
        // sum is 400 + 300 + 910 + 330 + 320 = 2260, plus 6 × 30 makes 2440.
        float[] heights = [400, 300, mapsHeight, 330, 320];
        float total = heights.Sum() + Gap * (heights.Length + 1);
        // The content is at least as tall as the viewport, so a short list still starts at the top
        // edge and leaves its spare room at the bottom.
        var content = kit.Node("Cards", viewport, 0, 0, 1000, Math.Max(ListHeight, total));
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Content = content;
        stats.Scroll = scroll;

        // The upper edge of the next card, measured from the content's centre. NextCard moves it
        // down on each call, so the order of the calls is the order on screen. With a content
        // height of 2440 it starts at 1190: the first card, 400 high, is centred at 990 and the
        // next one begins at 760.
        float top = content.Size.Y / 2f - Gap;
        SceneNode NextCard(string name, float height)
        {
            var card = kit.Card(name, content, 0, top - height / 2f, CardWidth, height);
            top -= height + Gap;
            return card;
        }

        Games(kit, NextCard("Games", heights[0]), stats);
        Streaks(kit, NextCard("Streaks", heights[1]), stats);
        Maps(kit, NextCard("Maps", heights[2]), stats, maps);
        Boosters(kit, NextCard("Boosters", heights[3]), stats);
        Time(kit, NextCard("Time", heights[4]), stats);

        // IsShowing is read when the navigator asks, not when the entry is made. Escape runs the
        // same handler as the on-screen leave button.
        hub.Navigator.Register(new ScreenEntry(NavScreen.Statistics, screen, () => stats.IsShowing, stats.HideStatistics)
        {
            Escape = stats.OnBackClick,
        });
        if (hub.HomeController != null) hub.HomeController.Statistics = stats;
        return stats;
    }

    private static void Games(UiKit kit, SceneNode card, StatisticsController stats)
    {
        Heading(kit, card, "Games");
        stats.Played = Big(kit, card, -310, 40, "Played", Palette.Ink);
        stats.Won = Big(kit, card, 0, 40, "Won", Palette.Go);
        stats.WinRate = Big(kit, card, 310, 40, "Win rate", Palette.Info);
        stats.ClassicLine = Line(kit, card, -110, "Classic");
        stats.DailyLine = Line(kit, card, -160, "Daily");
    }

    private static void Streaks(UiKit kit, SceneNode card, StatisticsController stats)
    {
        Heading(kit, card, "Streaks");
        stats.Streak = Big(kit, card, -310, -10, "Wins in a row", Palette.Booster);
        stats.BestStreak = Big(kit, card, 0, -10, "Best streak", Palette.Special);
        stats.DailyRun = Big(kit, card, 310, -10, "Daily streak", Palette.Info);
    }

    private static void Maps(UiKit kit, SceneNode card, StatisticsController stats, int maps)
    {
        Heading(kit, card, "Maps");
        // Centre of the top row: half the card, less the heading space, less half a row. For 5
        // maps the card is 910 high, so this is 455 - 110 - 80 = 265, and the fifth row, at -375,
        // ends exactly on the card's bottom edge at -455.
        float first = card.Size.Y / 2f - 110 - MapRowPitch / 2f;
        for (int map = 0; map < maps; map++)
        {
            var row = kit.Node("Map" + map, card, 0, first - map * MapRowPitch, CardWidth, MapRowPitch);
            var line = new StatisticsMapRow
            {
                Name = kit.Text("Name", row, -200, 40, 480, 56, "", TypeScale.Body, Palette.Ink, TextAlign.Left),
                Best = kit.Text("Best", row, 110, 38, 220, 44, "", TypeScale.Small, Palette.Muted, TextAlign.Right),
                Average = kit.Text("Average", row, 330, 38, 260, 44, "", TypeScale.Small, Palette.Muted, TextAlign.Right),
            };
            kit.Image("StarIcon", row, -420, -28, 52, 52, kit.Ui.Star, Rgba.White).PreserveAspect = true;
            (line.StarBar, line.Stars) = Bar(kit, row, "Stars", -195, 370, Palette.Gold);
            (line.DoneBar, line.Done) = Bar(kit, row, "Levels", 245, 390, Palette.Go);
            // The rule lies on the row's lower edge, between two maps, so the last row goes
            // without.
            if (map < maps - 1) kit.Image("Rule", row, 0, -MapRowPitch / 2f, CardWidth - 80, 3, null, Palette.CardEdge);
            // Rows are added in map order, so the index in MapRows is the map's index.
            stats.MapRows.Add(line);
        }
    }

    private static void Boosters(UiKit kit, SceneNode card, StatisticsController stats)
    {
        Heading(kit, card, "Boosters used");
        stats.UndoUsed = Booster(kit, card, -300, kit.Ui.Undo, "Undo");
        stats.HintUsed = Booster(kit, card, 0, kit.Ui.Hint, "Hint");
        stats.ShuffleUsed = Booster(kit, card, 300, kit.Ui.Shuffle, "Shuffle");
    }

    private static void Time(UiKit kit, SceneNode card, StatisticsController stats)
    {
        Heading(kit, card, "Time and deals");
        stats.TimePlayed = Big(kit, card, -240, -5, "Time played (h:mm)", Palette.Ink, captionWidth: 440);
        stats.DealsChecked = Big(kit, card, 240, -5, "Deals checked", Palette.Go, captionWidth: 440);
        // The count means nothing until the setting is known, so it says what it counts.
        kit.Text("DealsHint", card, 240, -125, 460, 50, "boards tried by Fair deals", CaptionSize, Palette.Muted);
    }

    private static void Heading(UiKit kit, SceneNode card, string title) =>
        kit.Text("Heading", card, 0, card.Size.Y / 2f - 50, CardWidth - 80, 60, title, TypeScale.Body, Palette.Muted, TextAlign.Left);

    // A big number over its caption.
    private static Text Big(UiKit kit, SceneNode card, float x, float y, string caption, Rgba colour, float captionWidth = 300)
    {
        var number = kit.Text("Number", card, x, y, 300, 100, "0", BigSize, colour);
        kit.Text("Caption", number.Node, 0, -74, captionWidth, 50, caption, CaptionSize, Palette.Muted);
        return number;
    }

    private static Text Line(UiKit kit, SceneNode card, float y, string label)
    {
        kit.Text(label + "Label", card, -300, y, 280, 50, label, TypeScale.Small, Palette.Ink, TextAlign.Left);
        return kit.Text(label + "Line", card, 130, y, 580, 50, "", TypeScale.Small, Palette.Muted, TextAlign.Right);
    }

    /// <summary>
    /// The fill lies on the track at full size and is shown through FillAmount, so progress is set
    /// as a fraction and not as a width. The count is a child of the track, not of the fill, and
    /// keeps its place whatever the fill amount.
    /// </summary>
    private static (Image Fill, Text Label) Bar(UiKit kit, SceneNode row, string name, float x, float width, Rgba colour)
    {
        var track = kit.Image(name + "Track", row, x, -30, width, BarHeight, kit.Ui.Button, Palette.CardEdge).Node;
        var fill = kit.Image(name + "Bar", track, 0, 0, width, BarHeight, kit.Ui.Button, colour);
        fill.FillAmount = 0f;
        var label = kit.Text(name + "Count", track, 0, 2, width - 20, BarHeight - 4, "", BarText, Palette.Ink);
        return (fill, label);
    }

    private static Text Booster(UiKit kit, SceneNode card, float x, Sprite icon, string name)
    {
        var circle = kit.Image(name + "Icon", card, x, 10, 120, 120, kit.Ui.Circle, Palette.Booster).Node;
        kit.Image("Icon", circle, 0, 0, 74, 74, icon, Palette.Light).PreserveAspect = true;
        var count = kit.Text(name + "Used", card, x, -88, 280, 60, "0", TypeScale.Body, Palette.Ink);
        kit.Text("Caption", count.Node, 0, -52, 280, 50, name, CaptionSize, Palette.Muted);
        return count;
    }
}
