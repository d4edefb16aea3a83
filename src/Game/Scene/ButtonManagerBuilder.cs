using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The video gift button on the home screen: right of the logo, across from the timed chest, in the
/// corner under the menu button that nothing else uses. Every session starts on the home screen, so
/// a player meets it at once, and it never stands over another screen's buttons.
/// </summary>
internal static class ButtonManagerBuilder
{
    public const float X = 430f;
    public const float Y = 560f;

    public static ButtonManager Build(UiKit kit, SceneNode home)
    {
        var holder = kit.Node("VideoGift", home, 0, 0, 1080, 1920);
        // Under the home screen's fold-out menu and its quit question, which must cover it.
        int play = -1;
        for (int i = 0; i < home.Children.Count; i++) if (home.Children[i].Name == "Play") play = i;
        if (play >= 0) holder.SetSiblingIndex(play + 1);
        var manager = holder.AddComponent<ButtonManager>();
        var button = kit.Image("Gift", holder, X, Y, 150, 150, LaterArt.Shared.Chest, GiftController.ReadyColor, catchesTaps: true);
        button.PreserveAspect = true;
        button.Node.AddComponent<Button>().AddListener(manager.OnGiftClick);
        // A play mark on the chest: this one opens by a video, with no question first.
        var mark = kit.Image("Video", button.Node, 50, 50, 64, 64, kit.Ui.Circle, Palette.Special);
        kit.Image("Play", mark.Node, 3, 0, 34, 34, MenuArt.Shared.Play, Palette.Light).PreserveAspect = true;
        manager.GiftObj = button;
        var countdown = kit.Text("TextTime", holder, X, Y - 100, 220, 56, GiftCountdownText.Reset, TypeScale.Small, Palette.Light);
        countdown.Shadow = Palette.Shadow;
        countdown.Node.SetActive(false);
        manager.TimeCountDown = countdown;
        manager.TextTime = countdown.Node;

        var panel = GiftButtonBuilder.RewardPanel(kit, holder, "PopUpGift", manager.onButtonPopUpGiftClick);
        manager.PopUpGift = panel.Node;
        manager.txtCoin = panel.Coins;
        (manager.hint, manager.undo, manager.shuffle) = (panel.Hint, panel.Undo, panel.Shuffle);
        return manager;
    }
}
