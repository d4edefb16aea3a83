using System.Numerics;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>Small builders the gallery's sections share: nodes, images, texts, buttons, cards.</summary>
internal sealed class GalleryKit
{
    public GalleryKit(GameScene scene, UiArt ui, IReadOnlyList<Sprite> tiles)
    {
        Scene = scene;
        Ui = ui;
        Tiles = tiles;
    }

    public GameScene Scene { get; }
    public UiArt Ui { get; }
    /// <summary>Tile faces of one theme, for sections that show tiles.</summary>
    public IReadOnlyList<Sprite> Tiles { get; }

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

    /// <summary>A tinted rounded button with a centred label.</summary>
    public Button Button(string name, SceneNode parent, float x, float y, float width, float height, string label, Rgba color, float labelSize = 40f)
    {
        var image = Image(name, parent, x, y, width, height, Ui.Button, color, catchesTaps: true);
        var button = image.Node.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Text("Label", image.Node, 0, 4, width - 24, height - 16, label, labelSize, Rgba.White);
        text.Shadow = Rgba.Black.WithAlpha(0.25f);
        return button;
    }

    /// <summary>A card with a soft shadow and a caption in its top-left corner; returns the card's node.</summary>
    public SceneNode Card(string name, SceneNode parent, float x, float y, float width, float height, string caption)
    {
        Image(name + "Shadow", parent, x, y - 10, width + 36, height + 36, Ui.ShadowPanel, Rgba.White.WithAlpha(0.55f));
        var card = Image(name, parent, x, y, width, height, Ui.Panel, GalleryPalette.Card).Node;
        Text("Caption", card, 0, height / 2f - 38, width - 56, 44, caption, 32, GalleryPalette.Muted, TextAlign.Left);
        return card;
    }
}
