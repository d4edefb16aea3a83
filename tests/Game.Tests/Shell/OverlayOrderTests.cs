using System.Numerics;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Shell;

/// <summary>
/// What draws over what: the timed gift chest stays under every dialog's dimming and off every
/// button of the screen it stands on, and the daily login gift dims the home screen instead of
/// taking its place.
/// </summary>
public class OverlayOrderTests
{
    private static bool IsDim(in DrawCommand c) =>
        c.Kind == DrawKind.Sprite && c.Sprite == null && c.Color == Palette.Dim && c.Width >= GameHost.CanvasWidth && c.Height >= GameHost.CanvasHeight;

    private static bool InView(Vector3 at) => MathF.Abs(at.X) < GameHost.CanvasWidth / 2 && MathF.Abs(at.Y) < GameHost.CanvasHeight / 2;

    private static (Vector2 Min, Vector2 Max) Rect(SceneNode node)
    {
        var half = new Vector2(node.Size.X * MathF.Abs(node.LossyScale.X), node.Size.Y * MathF.Abs(node.LossyScale.Y)) / 2;
        var at = new Vector2(node.Position.X, node.Position.Y);
        return (at - half, at + half);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [MemberData(nameof(EscapeKeyTests.Registrations), MemberType = typeof(EscapeKeyTests))]
    public void The_gift_chest_never_draws_over_a_dimming_or_a_button_of_what_is_under_it(string registration)
    {
        var f = new ShellFixture();
        if (registration != "Loading") f.AtHome();
        EscapeKeyTests.Rows[registration].Arrange(f);
        f.Host.Advance(0.5f);
        var gift = f.Hub.giftController!;
        var chest = gift.GiftObj!;
        if (!chest.Node.ActiveInHierarchy || !InView(chest.Node.Position)) return;

        // Everything drawn before the chest is under it; a dimming there means a dialog is open under the chest.
        var items = f.Host.BuildDrawList().Items;
        int chestAt = -1;
        for (int i = 0; i < items.Length && chestAt < 0; i++)
            if (items[i].Kind == DrawKind.Sprite && items[i].Sprite == chest.Sprite && items[i].CenterX == chest.Node.Position.X && items[i].CenterY == chest.Node.Position.Y) chestAt = i;
        Assert.True(chestAt >= 0, "The chest shows but is not drawn.");
        for (int i = 0; i < chestAt; i++) Assert.False(IsDim(items[i]), $"The chest draws over a dimming ({registration}).");

        var buttons = new List<Button>();
        f.Host.Scene.Root.GetComponentsInChildren(buttons);
        var under = Rect(chest.Node);
        var covered = buttons.Where(b => b.Node.ActiveInHierarchy && !b.Node.IsDescendantOf(gift.Node) && InView(b.Node.Position) && Overlap(Rect(b.Node), under))
            .Select(b => b.Node.Parent!.Name + "/" + b.Node.Name).ToList();
        Assert.True(covered.Count == 0, $"The chest stands over {string.Join(", ", covered)} ({registration}).");
    }

    [Fact]
    public void The_login_gift_dims_the_home_screen_under_it_and_its_claim_button_has_room_around_it()
    {
        var f = new ShellFixture().AtHome();
        f.Hub.SetPlayed();
        f.Home.ShowHome();
        f.Host.Advance(1f);
        var dailyGift = f.Hub.DailyGiftController!;
        Assert.True(dailyGift.IsShowing);
        Assert.True(f.Home.IsShowing);
        Assert.Equal("DailyGift", f.Hub.Navigator.Topmost()!.Id.ToString());
        Assert.False(f.Hub.giftController!.IsShowing);

        // Home's buttons are drawn, then the gift's dimming over them, then the gift's card.
        var items = f.Host.BuildDrawList().Items.ToArray();
        var play = f.Home.Node.Find("Play")!.GetComponent<Image>()!;
        int playAt = Array.FindIndex(items, c => c.Kind == DrawKind.Sprite && c.Sprite == play.Sprite && c.CenterX == play.Node.Position.X && c.CenterY == play.Node.Position.Y);
        int dimAt = Array.FindLastIndex(items, c => IsDim(c));
        Assert.True(playAt >= 0 && dimAt > playAt, "Home's play button is not drawn under the gift's dimming.");

        // The claim button keeps a clear margin from the days above it and from the card's edge.
        var card = dailyGift.Node.Find("Card")!;
        var claim = Rect(card.Find("Ok")!);
        var cardRect = Rect(card);
        Assert.True(claim.Min.Y - cardRect.Min.Y >= 50, "The claim button sits on the card's edge.");
        for (int day = 1; day <= 6; day++)
        {
            var cell = Rect(card.Find("Day" + day)!);
            Assert.True(cell.Min.Y - claim.Max.Y >= 50 || claim.Min.Y - cell.Max.Y >= 50, $"Day {day} crowds the claim button.");
        }
    }
}
