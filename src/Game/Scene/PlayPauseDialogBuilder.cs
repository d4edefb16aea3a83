/*
 * Lays out the pause dialog on a hidden layer from PlayDialogsBuilder and returns its controller,
 * which the caller uses to reach the layer's node. The controller is added first, because every
 * button and switch calls one of its methods. Switch makes the four round toggles and gives back
 * the icon nodes that the controller keeps.
 */
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The pause dialog: resume, retry, home and themes, four switches, and the keys that play the game.</summary>
public static class PlayPauseDialogBuilder
{
    /// <summary>
    /// Only shown as text here; this class binds no keys, so a changed key must be changed in this
    /// line too.
    /// </summary>
    public const string KeysText = "Keys:  U undo   H hint   S shuffle\nP pause   Esc resume";

    public static PauseGameController Build(UiKit kit, SceneNode screen)
    {
        var art = PlayArt.Shared;
        var layer = PlayDialogsBuilder.Layer(kit, screen, "Pause");
        var card = kit.Card("Card", layer, 0, 40, 860, 1180);
        var c = layer.AddComponent<PauseGameController>();
        PlayDialogsBuilder.Title(kit, card, 490, "Paused", Palette.Info);

        kit.Button("Resume", card, 0, 330, 560, 130, "Resume", Palette.Go, c.OnResumeClick);
        kit.Button("Retry", card, -150, 180, 260, 110, "Retry", Palette.Info, c.OnRetryClick);
        kit.Button("Home", card, 150, 180, 260, 110, "Home", Palette.Leave, c.OnBackClick);
        kit.Button("Themes", card, 0, 50, 560, 110, "Themes", Palette.Special, c.OnShopCLick);

        // The switches stand 180 apart and their labels are 170 wide, which leaves a gap of 10
        // between neighbours.
        c.SoundIcon = Switch(kit, card, "Sound", -270, art.Speaker, c.OnSoundClick);
        c.MusicIcon = Switch(kit, card, "Music", -90, art.Note, c.OnMusicCLick);
        c.VibrateIcon = Switch(kit, card, "Vibrate", 90, art.Vibrate, c.OnVibrateClick);
        // Unlike the other three, this field takes the off mark itself, not the icon that carries
        // it, so the mark must stay the icon's first child.
        c.TipIcon = Switch(kit, card, "Tips", 270, kit.Ui.Hint, c.OnClickTipChecker).GetChild(0);

        kit.Text("Keys", card, 0, -440, 820, 110, KeysText, TypeScale.Small, Palette.Muted);
        return c;
    }

    /// <summary>A round switch whose icon's first child is the off mark.</summary>
    private static SceneNode Switch(UiKit kit, SceneNode card, string name, float x, Sprite icon, Action onClick)
    {
        var button = kit.IconButton(name, card, x, -170, 140, icon, Palette.Booster, onClick);
        var glyph = button.Node.Find("Icon")!;
        kit.OffLook(glyph, 140, MenuArt.Shared.OffSlash);
        kit.Text("Label", card, x, -280, 170, 50, name, TypeScale.Small, Palette.Ink);
        return glyph;
    }
}
