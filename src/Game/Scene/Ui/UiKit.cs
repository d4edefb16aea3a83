using System.Numerics;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene.Ui;

/// <summary>Small builders every screen shares: nodes, images, texts, buttons, screen panels.</summary>
public sealed class UiKit
{
    public UiKit(GameScene scene, UiArt ui)
    {
        Scene = scene;
        Ui = ui;
    }

    public GameScene Scene { get; }
    public UiArt Ui { get; }

    public SceneNode Node(string name, SceneNode parent, float x, float y, float width, float height)
    {
        var node = Scene.CreateNode(name, parent);
        node.LocalPosition = new Vector3(x, y, 0);
        node.Size = new Vector2(width, height);
        return node;
    }

    public Image Image(string name, SceneNode parent, float x, float y, float width, float height, Sprite? sprite, Rgba color, bool catchesTaps = false)
    {
        var image = Node(name, parent, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesTaps;
        return image;
    }

    public Text Text(string name, SceneNode parent, float x, float y, float width, float height, string content, float size,
        Rgba color, TextAlign align = TextAlign.Center)
    {
        var text = Node(name, parent, x, y, width, height).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Align = align;
        return text;
    }

    /// <summary>A tinted rounded button with a centred label (empty label: none).</summary>
    public Button Button(string name, SceneNode parent, float x, float y, float width, float height, string label, Rgba color,
        Action? onClick = null, float labelSize = TypeScale.Button)
    {
        var image = Image(name, parent, x, y, width, height, Ui.Button, color, catchesTaps: true);
        var button = image.Node.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.AddListener(onClick);
        if (label.Length > 0)
        {
            var text = Text("Label", image.Node, 0, 4, width - 24, height - 16, label, labelSize, Palette.Light);
            text.Shadow = Rgba.Black.WithAlpha(0.25f);
        }
        return button;
    }

    /// <summary>
    /// The off look of a round switch, made the first child of its icon and hidden: a dark shade over
    /// the whole button and a white-edged slash, so an off switch reads as off from across the room
    /// and not just by a thin mark on a bright disc.
    /// </summary>
    public SceneNode OffLook(SceneNode icon, float buttonDiameter, Sprite slash)
    {
        var off = Node("Off", icon, 0, 0, icon.Size.X, icon.Size.Y);
        Image("Shade", off, 0, 0, buttonDiameter, buttonDiameter, Ui.Circle, Palette.OffShade);
        Image("Slash", off, 0, 0, icon.Size.X * 1.25f, icon.Size.Y * 1.25f, slash, Rgba.White);
        off.SetActive(false);
        return off;
    }

    /// <summary>A round button showing one white icon.</summary>
    public Button IconButton(string name, SceneNode parent, float x, float y, float diameter, Sprite icon, Rgba color, Action? onClick = null)
    {
        var image = Image(name, parent, x, y, diameter, diameter, Ui.Circle, color, catchesTaps: true);
        var button = image.Node.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.AddListener(onClick);
        Image("Icon", image.Node, 0, 0, diameter * 0.62f, diameter * 0.62f, icon, Palette.Light).PreserveAspect = true;
        return button;
    }

    /// <summary>
    /// A full-canvas screen panel with its opacity group, hidden: screens start hidden and are shown
    /// by their controllers.
    /// </summary>
    public SceneNode Screen(string name, SceneNode parent)
    {
        var node = Node(name, parent, 0, 0, 1080, 1920);
        node.AddComponent<OpacityGroup>();
        ScreenPanel.Hide(node);
        return node;
    }

    /// <summary>A card with a soft shadow under it; returns the card's node.</summary>
    public SceneNode Card(string name, SceneNode parent, float x, float y, float width, float height)
    {
        Image(name + "Shadow", parent, x, y - 10, width + 36, height + 36, Ui.ShadowPanel, Rgba.White.WithAlpha(0.55f));
        return Image(name, parent, x, y, width, height, Ui.Panel, Palette.Card).Node;
    }
}
