/*
 * Builds the achievements screen as a tree of nodes and wires it to the AchievementController it
 * returns. Build places the fixed parts and hands the controller its scroll view, popup and
 * button; the goals' rows are not made here. Instead the controller receives Row as a delegate,
 * and each call to it makes one more card under the parent it is given.
 */
using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The achievements screen: the done counter under the title, the goals in a list that scrolls up
/// and down, the collect-all button under it and the reward popup over it.
/// </summary>
internal static class AchievementScreenBuilder
{
    /// <summary>
    /// Positions are centres with y upwards: the list spans 530 down to -610, and the collect-all
    /// button's top edge is at -695. A pitch of 200 over a height of 180 leaves 20 between rows; a
    /// pitch below 180 would make them overlap.
    /// </summary>
    public const float ListY = -40f, ListHeight = 1140f, RowWidth = 960f, RowHeight = 180f, RowPitch = 200f;

    public static AchievementController Build(UiKit kit)
    {
        var screen = LaterPanels.Screen(kit, "Achievement", "Achievements");
        var achievements = screen.AddComponent<AchievementController>();
        LaterPanels.LeaveButton(kit, screen, achievements.OnBackClick);
        achievements.TotalDone = kit.Text("TotalDone", screen, 0, LaterPanels.TitleY - 110, 600, 70, "", TypeScale.Body, Palette.Gold);

        // The viewport catches drags and the wheel between the rows too.
        var viewport = kit.Image("List", screen, 0, ListY, 1000, ListHeight, null, Rgba.Clear, catchesTaps: true).Node;
        var content = kit.Node("Rows", viewport, 0, 0, 1000, ListHeight);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Content = content;
        achievements.Scroll = scroll;
        achievements.ParentObj = content;
        achievements.RowPitch = RowPitch;
        // The lambda keeps the kit, so the controller can ask for rows without knowing how they
        // are drawn.
        achievements.Template = parent => Row(kit, parent);

        achievements.GetAll = kit.Button("GetAll", screen, 0, -760, 460, 130, "Collect all", Palette.Go, achievements.OnGetAllClick).Node;
        achievements.GetAll.SetActive(false);
        achievements.PopUp = PlayGiftPopupBuilder.BuildPopup(kit, screen, "PopUp", achievements.onButtonOkClick, null).Node;
        return achievements;
    }

    private static AchievementTemplateController Row(UiKit kit, SceneNode parent)
    {
        var card = kit.Image("Row", parent, 0, 0, RowWidth, RowHeight, kit.Ui.Panel, Palette.Card).Node;
        var row = card.AddComponent<AchievementTemplateController>();
        row.Title = kit.Text("Title", card, -170, 50, 560, 56, "", TypeScale.Body, Palette.Ink, TextAlign.Left);
        row.Des = kit.Text("Des", card, -170, -2, 560, 44, "", TypeScale.Small, Palette.Muted, TextAlign.Left);
        kit.Image("Track", card, -170, -56, 560, 36, kit.Ui.Button, Palette.CardEdge);
        // Has the track's exact centre and size, so the track shows wherever the bar is not
        // filled; move or resize both together.
        row.Get = kit.Image("Bar", card, -170, -56, 560, 36, kit.Ui.Button, Palette.Gold);
        row.Percent = kit.Text("Percent", card, -170, -54, 540, 50, "", TypeScale.Small, Palette.Ink);
        var claim = kit.Button("Claim", card, 340, 0, 220, 110, "Claim", Palette.Go, row.OnThisGiftClick);
        row.GetObj = claim.Node;
        // The marks: a "new" tag while the reward waits, a tick once it is collected.
        row.New = kit.Image("New", card, 430, 70, 110, 48, kit.Ui.Button, Palette.Leave);
        kit.Text("Label", row.New.Node, 0, 2, 100, 40, "NEW", 26f, Palette.Light);
        // The tag's lower left corner overlaps the top of the claim button (x 375 to 450, y 46 to
        // 55). Letting taps through keeps that strip of the button working.
        var fade = row.New.Node.AddComponent<OpacityGroup>();
        fade.BlocksRaycasts = false;
        // Shares the claim button's centre, so the two are meant to take turns in one place.
        row.Gift = kit.Image("Gift", card, 340, 0, 110, 110, LaterArt.Shared.Tick, Rgba.White);
        row.Gift.PreserveAspect = true;
        return row;
    }
}
