using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>Lays out the play screen: the board with its layer containers, the grid marker and the tile template; the bars around it come from <see cref="PlayHudBuilder"/>.</summary>
public static class PlayScreenBuilder
{
    /// <summary>Half a tile: tiles one cell apart overlap by half.</summary>
    public const float CellSize = 72f;
    public const float TileSize = CellSize * 2f;

    public static PlayGameController Build(UiKit kit, SceneNode parent, IReadOnlyList<IReadOnlyList<Sprite>> tileThemes, Sprite? background = null)
    {
        var scene = parent.Scene;
        var screen = scene.CreateNode("PlayGame", parent);
        screen.Size = new Vector2(1080, 1920);
        screen.AddComponent<OpacityGroup>();

        var bg = scene.CreateNode("BG", screen);
        bg.Size = screen.Size;
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = background;
        bgImage.Color = background == null ? Rgba.FromHex(0x2E4763) : Rgba.White;
        bgImage.RaycastTarget = false;

        var table = scene.CreateNode("TableCard", screen);
        table.LocalPosition = BoardOffset.For(3);

        // Column 1 of row 1 sits so that the visible columns and rows are centred on the board.
        var first = scene.CreateNode("FirstIndex", table);
        first.LocalPosition = new Vector3(-CellSize * (BoardLimits.Columns - 1) / 2f, CellSize * (BoardLimits.Rows - 1) / 2f, 0);

        var layers = new List<SceneNode>();
        for (int i = 0; i < BoardLimits.Layers; i++) layers.Add(scene.CreateNode("Layer" + i, table));

        var controller = screen.AddComponent<PlayGameController>();
        controller.TableCard = table;
        controller.FirstIndex = first;
        controller.TemplateGroup = layers;
        controller.WidthPerCard = CellSize;
        controller.HeightPerCard = CellSize;
        controller.TemplateCard = new CardTemplate(BuildCard);
        controller.BG = bgImage;
        SetSpriteLists(controller, tileThemes);
        PlayHudBuilder.Build(kit, screen, controller);
        return controller;
    }

    private static void SetSpriteLists(PlayGameController c, IReadOnlyList<IReadOnlyList<Sprite>> themes)
    {
        List<Sprite> At(int i) => i < themes.Count ? new List<Sprite>(themes[i]) : new List<Sprite>();
        c.SpriteCard = At(0);
        c.SpriteCard1 = At(1);
        c.SpriteCard2 = At(2);
        c.SpriteCard3 = At(3);
        c.SpriteCard4 = At(4);
        c.SpriteCard5 = At(5);
        c.SpriteCard6 = At(6);
    }

    /// <summary>
    /// One tile: the face that takes taps, and over it the overlay that shades and blocks a covered
    /// tile. They are siblings under the tile's node, so a pointer on a covered tile's overlay never
    /// finds the face's button above it and shows no hover.
    /// </summary>
    private static CardTemplateController BuildCard(SceneNode parent, CardTemplate template)
    {
        var scene = parent.Scene;
        var node = scene.CreateNode("Card", parent);
        node.Size = new Vector2(TileSize, TileSize);
        var faceNode = scene.CreateNode("Face", node);
        faceNode.Size = node.Size;
        var face = faceNode.AddComponent<Image>();
        var button = faceNode.AddComponent<Button>();

        var blockNode = scene.CreateNode("Block", node);
        blockNode.Size = new Vector2(TileSize, TileSize);
        var block = blockNode.AddComponent<Image>();
        block.Sprite = template.BlockSprite;
        block.Color = CardTemplateController.FreeShade;
        block.RaycastTarget = false;
        blockNode.AddComponent<TapRelay>();

        var view = node.AddComponent<CardTemplateController>();
        view.CardIndex = face;
        view.Block = block;
        // The face and the overlay call the play screen that owns the tile when the tap lands.
        button.AddListener(() => view.MainController?.OnSelectCardClick(view));
        blockNode.GetComponent<TapRelay>()!.AddListener(() => view.MainController?.OnBlockClick(view));
        return view;
    }
}
