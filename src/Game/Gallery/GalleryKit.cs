using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>The game's UI kit in the gallery's colours, with the gallery's captioned cards.</summary>
internal sealed class GalleryKit
{
    private readonly UiKit _kit;

    public GalleryKit(GameScene scene, UiArt ui, IReadOnlyList<Sprite> tiles)
    {
        _kit = new UiKit(scene, ui);
        Tiles = tiles;
    }

    public GameScene Scene => _kit.Scene;
    public UiArt Ui => _kit.Ui;
    /// <summary>Tile faces of one theme, for sections that show tiles.</summary>
    public IReadOnlyList<Sprite> Tiles { get; }

    public SceneNode Node(string name, SceneNode parent, float x, float y, float width, float height) =>
        _kit.Node(name, parent, x, y, width, height);

    public Image Image(string name, SceneNode parent, float x, float y, float width, float height, Sprite? sprite, Rgba color, bool catchesTaps = false) =>
        _kit.Image(name, parent, x, y, width, height, sprite, color, catchesTaps);

    public Text Text(string name, SceneNode parent, float x, float y, float width, float height, string content, float size,
        Rgba color, TextAlign align = TextAlign.Center) =>
        _kit.Text(name, parent, x, y, width, height, content, size, color, align);

    /// <summary>A tinted rounded button with a centred label.</summary>
    public Button Button(string name, SceneNode parent, float x, float y, float width, float height, string label, Rgba color, float labelSize = 40f) =>
        _kit.Button(name, parent, x, y, width, height, label, color, labelSize: labelSize);

    /// <summary>A card with a soft shadow and a caption in its top-left corner; returns the card's node.</summary>
    public SceneNode Card(string name, SceneNode parent, float x, float y, float width, float height, string caption)
    {
        Image(name + "Shadow", parent, x, y - 10, width + 36, height + 36, Ui.ShadowPanel, Rgba.White.WithAlpha(0.55f));
        var card = Image(name, parent, x, y, width, height, Ui.Panel, GalleryPalette.Card).Node;
        Text("Caption", card, 0, height / 2f - 38, width - 56, 44, caption, 32, GalleryPalette.Muted, TextAlign.Left);
        return card;
    }
}
