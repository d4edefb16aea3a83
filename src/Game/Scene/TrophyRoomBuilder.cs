/*
 * Builds the trophy room as a screen under the daily screen and connects it to a TrophyController,
 * which receives the cup sprites, the twelve month entries, the frame and the texts of the detail
 * card. Names, totals and details start empty and the cups start with the disabled picture. The
 * room is switched off before it is returned, so it has to be activated to be seen.
 */
using Tilestack.Game.Daily;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The trophy room over the daily screen: the twelve months in four rows of three, the frame and the detail card.</summary>
internal static class TrophyRoomBuilder
{
    public const float EntryWidth = 230f;
    public const float EntryHeight = 240f;
    public const float FirstRowY = 470f;
    public const float RowStep = 262f;
    public const float DetailY = -600f;

    public static TrophyController Build(UiKit kit, SceneNode daily, DailyController model)
    {
        var art = DailyArt.Shared;
        var parts = LaterPanels.Parts(kit);
        var room = kit.Screen("Trophy", daily);
        parts.Backdrop(room);
        parts.Title(room, LaterPanels.TitleY, "Trophy Room");
        var trophy = room.AddComponent<TrophyController>();
        trophy.Daily = model;
        trophy.group = room.GetComponent<OpacityGroup>();
        trophy.Bronze = art.CupBronze;
        trophy.Silver = art.CupSilver;
        trophy.Gold = art.CupGold;
        trophy.Disable = art.CupDisable;
        parts.RoundButton("Done", room, -440, MenuParts.TopBarY, 120, parts.Art.Back, Palette.Leave, trophy.onButtonDoneClick);

        for (int i = 0; i < 12; i++)
        {
            // Integer division picks the row before the step is applied: i = 7 is the middle
            // column of the third row, at x = 0 and y = 470 - 524 = -54.
            float x = (i % 3 - 1) * 260f, y = FirstRowY - i / 3 * RowStep;
            var entry = kit.Image("Month" + (i + 1), room, x, y, EntryWidth, EntryHeight, kit.Ui.Panel, Palette.Card, catchesTaps: true);
            var month = entry.Node.AddComponent<DailyMonth>();
            // The whole entry is pressable. The button is added to an existing image, so its
            // target graphic and its listener have to be set by hand.
            var button = entry.Node.AddComponent<Button>();
            button.TargetGraphic = entry;
            button.AddListener(month.onClick);
            month.backGround = button;
            month.currentMonth = kit.Text("Name", entry.Node, 0, 84, 220, 50, "", TypeScale.Small, Palette.Ink);
            month.cup = kit.Image("Cup", entry.Node, 0, 0, 118, 118, art.CupDisable, Rgba.White);
            month.cup.PreserveAspect = true;
            month.Total = kit.Text("Total", entry.Node, 0, -86, 220, 50, "", TypeScale.Small, Palette.Muted);
            // Months are added from first to last, so the list index is one less than the number
            // in the node's name.
            trophy.Months.Add(month);
        }
        // One frame serves all months. It is 20 larger than an entry both ways and starts on the
        // middle entry of the top row; to mark another month, it has to be moved.
        var frame = kit.Image("Border", room, 0, FirstRowY, 250, 260, art.Frame, Rgba.White);
        trophy.Border = frame.Node;

        // The last row of months ends at -316 - 120 = -436 and this card begins at -450, so a
        // larger RowStep or EntryHeight needs a lower DetailY.
        var card = kit.Card("Detail", room, 0, DetailY, 900, 300);
        trophy.Cup = kit.Image("Cup", card, -300, 0, 200, 200, art.CupDisable, Rgba.White);
        trophy.Cup.PreserveAspect = true;
        trophy.Month = kit.Text("Month", card, 90, 80, 600, 80, "", TypeScale.Heading, Palette.Ink);
        trophy.Info = kit.Text("Info", card, 90, -50, 600, 140, "", TypeScale.Body, Palette.Muted);
        room.SetActive(false);
        return trophy;
    }
}
