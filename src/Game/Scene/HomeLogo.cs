using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The title logo: three of the game's own tiles stacked as on a board, and the name under them.</summary>
public static class HomeLogo
{
    /// <summary>The tile types the logo shows, left, right and top.</summary>
    public static readonly IReadOnlyList<int> TileTypes = [0, 4, 8];

    public static SceneNode Build(UiKit kit, SceneNode parent, float x, float y, IReadOnlyList<Sprite> tiles)
    {
        var logo = kit.Node("Logo", parent, x, y, 700, 520);
        Sprite? Tile(int i) => tiles.Count == 0 ? null : tiles[i % tiles.Count];
        const float size = 200;
        // Two tiles below, one on top across their shared edge, as the board stacks its layers.
        kit.Image("TileLeft", logo, -100, 110, size, size, Tile(TileTypes[0]), Rgba.White);
        kit.Image("TileRight", logo, 100, 110, size, size, Tile(TileTypes[1]), Rgba.White);
        kit.Image("TileTop", logo, 0, 170, size, size, Tile(TileTypes[2]), Rgba.White);
        var name = kit.Text("Name", logo, 0, -70, 700, 150, "Tilestack", 132, Palette.Light);
        name.Shadow = Rgba.Black.WithAlpha(0.4f);
        var line = kit.Text("Tagline", logo, 0, -165, 700, 60, "Three alike clear the stack", TypeScale.Small, Palette.Light.WithAlpha(0.85f));
        line.Shadow = Rgba.Black.WithAlpha(0.3f);
        return logo;
    }
}
