/*
 * Builds the quit question on its own layer of the screen and returns the QuitDialogController
 * that answers its two buttons.
 */
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>The question Escape asks on the home screen before the game closes.</summary>
public static class QuitDialogBuilder
{
    /// <summary>
    /// Build only prints this at the foot of the card; changing the words changes no key.
    /// </summary>
    public const string KeysText = "Esc stay     Enter quit";

    /// <summary>Built over everything else of <paramref name="screen"/>, switched off.</summary>
    public static QuitDialogController Build(MenuParts parts, SceneNode screen)
    {
        var kit = parts.Kit;
        var layer = PlayDialogsBuilder.Layer(kit, screen, "Quit");
        // Added before the buttons, since they bind to its OnQuitClick and OnStayClick.
        var quit = layer.AddComponent<QuitDialogController>();
        var card = kit.Card("Card", layer, 0, 40, 820, 600);
        kit.Image("Icon", card, 0, 175, 130, 130, parts.Art.Back, Palette.Leave).PreserveAspect = true;
        // The parts are placed from the card's centre downwards: icon at 175, title at 55, line at
        // -35, buttons at -160 and keys at -258.
        PlayDialogsBuilder.Title(kit, card, 55, "Quit the game?", Palette.Ink);
        kit.Text("Line", card, 0, -35, 720, 60, "Your progress is saved.", TypeScale.Body, Palette.Muted);
        kit.Button("Quit", card, -190, -160, 320, 120, "Quit", Palette.Leave, quit.OnQuitClick);
        kit.Button("Stay", card, 190, -160, 320, 120, "Stay", Palette.Go, quit.OnStayClick);
        kit.Text("Keys", card, 0, -258, 720, 50, KeysText, TypeScale.Small, Palette.Muted);
        return quit;
    }
}
