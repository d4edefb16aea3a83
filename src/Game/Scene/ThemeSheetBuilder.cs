using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Scene.Art;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// Developer aid: every tile theme in a row of its own, all types side by side, with the last
/// two tiles of each row shaded as covered, to compare the themes at a glance.
/// </summary>
public static class ThemeSheetBuilder
{
    private const float Tile = 56f;
    private const float RowPitch = 262f;

    public static void Build(GameScene scene, TileArt art, Sprite background)
    {
        var root = scene.CreateNode("ThemeSheet");
        root.Size = new Vector2(1080, 1920);
        var bg = root.AddComponent<Image>();
        bg.Sprite = background;
        bg.RaycastTarget = false;

        var lists = art.Lists;
        float top = RowPitch * (lists.Count - 1) / 2f;
        for (int t = 0; t < lists.Count; t++)
        {
            float y = top - t * RowPitch;
            var label = scene.CreateNode("Name" + t, root);
            label.LocalPosition = new Vector3(0, y + 86, 0);
            label.Size = new Vector2(1000, 50);
            var text = label.AddComponent<Text>();
            text.Content = $"SpriteCard{(t == 0 ? "" : t.ToString(System.Globalization.CultureInfo.InvariantCulture))} · {TileArt.ListNames[t]}";
            text.FontSize = 38;
            text.Color = Rgba.FromHex(0xF4F1EA);
            Row(scene, root, lists[t], y);
        }
    }

    private static void Row(GameScene scene, SceneNode root, IReadOnlyList<Sprite> sprites, float y)
    {
        // Two lines of tiles so eighteen types fit the width at a readable size.
        int perLine = (sprites.Count + 1) / 2;
        for (int i = 0; i < sprites.Count; i++)
        {
            int line = i / perLine, col = i % perLine;
            var node = scene.CreateNode("Tile" + i, root);
            float x = (col - (perLine - 1) / 2f) * (Tile * 1.9f);
            node.LocalPosition = new Vector3(x, y - line * Tile * 1.9f, 0);
            node.Size = new Vector2(Tile * 1.8f, Tile * 1.8f);
            node.AddComponent<Image>().Sprite = sprites[i];
            if (i < sprites.Count - 2) continue;
            var shade = scene.CreateNode("Block", node);
            shade.Size = node.Size;
            var block = shade.AddComponent<Image>();
            block.Sprite = sprites[0];
            block.Color = CardTemplateController.CoveredShade;
        }
    }
}
