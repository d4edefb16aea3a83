using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene;

/// <summary>Sprites of the later screens: the gift chest and the tick of a claimed day.</summary>
public sealed class LaterArt
{
    private const int Size = 128;
    private const float Mid = Size / 2f;

    private LaterArt()
    {
    }

    /// <summary>A wrapped gift box in its own colours; dimming its image shows it cooling down.</summary>
    public Sprite Chest { get; private init; } = null!;

    /// <summary>A white tick in a green disc.</summary>
    public Sprite Tick { get; private init; } = null!;

    private static readonly Lazy<LaterArt> SharedArt = new(Build);

    /// <summary>Drawn once and shared: the sprites never change after drawing.</summary>
    public static LaterArt Shared => SharedArt.Value;

    private static LaterArt Build() => new()
    {
        Chest = PaintChest(),
        Tick = PaintTick(),
    };

    private static Sprite PaintChest()
    {
        return PixelCanvas.Now("later-chest", Size, Size, canvas =>
        {
            var body = new RoundedRect(18, 56, 92, 60, 10);
            var lid = new RoundedRect(12, 40, 104, 24, 8);
            var red = Rgba.FromHex(0xE8546B);
            var redDeep = Rgba.FromHex(0xB8324B);
            var ribbon = Rgba.FromHex(0xFFD34D);
            canvas.DropShadow(Shape.UnionOf(body, lid), 0f, 4f, 3f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(body, LinearGradient.Vertical(56, 116, red, redDeep));
            canvas.Fill(lid, LinearGradient.Vertical(40, 64, Rgba.FromHex(0xFF7A8C), red));
            canvas.Fill(new RoundedRect(56, 40, 16, 76, 2), ribbon);
            canvas.Fill(new Circle(50, 32, 13), ribbon);
            canvas.Fill(new Circle(78, 32, 13), ribbon);
            canvas.Fill(new Circle(Mid, 36, 8), Rgba.FromHex(0xF0B020));
            canvas.InnerHighlight(lid, 0f, 3f, 1.5f, Rgba.White.WithAlpha(0.45f));
        });
    }

    private static Sprite PaintTick()
    {
        return PixelCanvas.Later("later-tick", Size, Size, canvas =>
        {
            var disc = new Circle(Mid, Mid, 56f);
            canvas.DropShadow(disc, 0f, 3f, 2.5f, Rgba.Black.WithAlpha(0.3f));
            canvas.Fill(disc, Palette.Go);
            var mark = Shape.UnionOf(new Capsule(38, 66, 56, 84, 7), new Capsule(56, 84, 92, 46, 7));
            canvas.Fill(mark, Rgba.White);
        });
    }
}
