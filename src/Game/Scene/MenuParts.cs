using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// Pieces the menus share so they look like one game: the backdrop, the top bar with its back
/// button and counters, round buttons with captions, notice marks and a dimmed notice card.
/// </summary>
public sealed class MenuParts
{
    /// <summary>Height of the top bar's row, from the canvas centre.</summary>
    public const float TopBarY = 850f;

    /// <summary>Teal for the themes button, between the palette's blue and green.</summary>
    public static readonly Rgba Teal = Rgba.FromHex(0x22A6B3);

    public MenuParts(UiKit kit, MenuArt art)
    {
        Kit = kit;
        Art = art;
    }

    public UiKit Kit { get; }
    public MenuArt Art { get; }

    /// <summary>The full-canvas backdrop; it catches taps so nothing below a screen can be pressed through it.</summary>
    public Image Backdrop(SceneNode screen) => Kit.Image("Backdrop", screen, 0, 0, 1080, 1920, Art.Backdrop, Rgba.White, catchesTaps: true);

    /// <summary>A dark rounded pill with an icon on the left and a counter; returns the counter's text.</summary>
    public Text Pill(string name, SceneNode parent, float x, float y, float width, Sprite icon)
    {
        var pill = Kit.Image(name, parent, x, y, width, 92, Kit.Ui.Panel, Rgba.Black.WithAlpha(0.28f)).Node;
        Kit.Image("Icon", pill, -width / 2f + 50, 2, 76, 76, icon, Rgba.White).PreserveAspect = true;
        var text = Kit.Text("Count", pill, 34, 2, width - 110, 80, "0", TypeScale.Body, Palette.Light);
        text.Shadow = Rgba.Black.WithAlpha(0.3f);
        text.CacheParsedContent = true;
        return text;
    }

    /// <summary>A round icon button with a caption under it.</summary>
    public Button RoundButton(string name, SceneNode parent, float x, float y, float diameter, Sprite icon, Rgba colour, Action onClick, string caption = "")
    {
        var button = Kit.IconButton(name, parent, x, y, diameter, icon, colour, onClick);
        if (caption.Length > 0)
        {
            var text = Kit.Text("Caption", button.Node, 0, -diameter / 2f - 34, diameter + 90, 56, caption, TypeScale.Small, Palette.Light);
            text.Shadow = Rgba.Black.WithAlpha(0.35f);
        }
        return button;
    }

    /// <summary>The icon of an icon button: the sound buttons grey it out when effects are off.</summary>
    public static Image IconOf(Button button) => button.Node.Find("Icon")!.GetComponent<Image>()!;

    /// <summary>A notice mark at the upper right of a round button; hidden until its screen decides.</summary>
    public SceneNode Notice(Button button)
    {
        float r = button.Node.Size.X / 2f;
        var mark = Kit.Image("Notice", button.Node, r * 0.72f, r * 0.72f, 54, 54, Art.Notice, Rgba.White).Node;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The screen title under the top bar.</summary>
    public Text Title(SceneNode parent, float y, string content)
    {
        var text = Kit.Text("Title", parent, 0, y, 900, 110, content, TypeScale.Title, Palette.Light);
        text.Shadow = Rgba.Black.WithAlpha(0.35f);
        return text;
    }

    /// <summary>
    /// A notice over a dimmed screen: a card with a title, a line and one button. The dim layer
    /// catches every tap, so only the card's button answers.
    /// </summary>
    public SceneNode NoticeCard(string name, SceneNode parent, Sprite icon, string title, string line, string button, Action onClose)
    {
        var root = Kit.Image(name, parent, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true).Node;
        var card = Kit.Card("Card", root, 0, 40, 820, 640);
        Kit.Image("Icon", card, 0, 190, 150, 150, icon, Palette.Locked).PreserveAspect = true;
        Kit.Text("Heading", card, 0, 70, 740, 90, title, TypeScale.Heading, Palette.Ink);
        Kit.Text("Line", card, 0, -40, 720, 120, line, TypeScale.Body, Palette.Muted);
        Kit.Button("Ok", card, 0, -210, 420, 140, button, Palette.Go, onClose);
        root.SetActive(false);
        return root;
    }
}
