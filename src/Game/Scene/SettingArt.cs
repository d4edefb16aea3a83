using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene;

/// <summary>
/// Sprites of the settings screen. A switch is a pill cut in two: the lit half carries the colour and
/// a white mark (a tick on the on half, a cross on the off half), the other half sits pale with a grey
/// mark, so the state reads by shape as well as by colour.
/// </summary>
public sealed class SettingArt
{
    public const int HalfWidth = 150;
    public const int HalfHeight = 100;

    private static readonly Rgba OffLit = Rgba.FromHex(0x565C78);
    private static readonly Rgba Unlit = Rgba.FromHex(0xECE4D4);

    private static readonly Lazy<SettingArt> SharedArt = new(Build);

    private SettingArt()
    {
    }

    public Sprite On { get; private init; } = null!;
    public Sprite Off { get; private init; } = null!;
    public Sprite OnDisable { get; private init; } = null!;
    public Sprite OffDisable { get; private init; } = null!;

    /// <summary>One set drawn on first use and shared: the sprites are never changed after drawing.</summary>
    public static SettingArt Shared => SharedArt.Value;

    public static SettingArt Build() => new()
    {
        On = Half("setting-on", left: true, lit: true),
        Off = Half("setting-off", left: false, lit: true),
        OnDisable = Half("setting-on-disable", left: true, lit: false),
        OffDisable = Half("setting-off-disable", left: false, lit: false),
    };

    private static Sprite Half(string name, bool left, bool lit)
    {
        var canvas = new PixelCanvas(HalfWidth, HalfHeight);
        // The whole pill, shifted so that this half's straight edge lies on the canvas edge.
        float x = left ? 2f : 2f - HalfWidth;
        var pill = new RoundedRect(x, 2f, 2 * HalfWidth - 4f, HalfHeight - 4f, HalfHeight / 2f - 2f)
            .Intersect(new RoundedRect(0f, 0f, HalfWidth, HalfHeight, 0f));
        var colour = left ? Palette.Go : OffLit;
        if (lit)
        {
            canvas.Fill(pill, LinearGradient.Vertical(2f, HalfHeight - 2f, Rgba.Lerp(colour, Rgba.White, 0.18f), colour));
            canvas.InnerShadow(pill, 0f, -4f, 3f, Rgba.Black.WithAlpha(0.22f));
        }
        else
        {
            canvas.Fill(pill, Unlit);
            canvas.InnerShadow(pill, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.14f));
        }
        // The mark sits a little towards the rounded end, where the half looks centred.
        float cx = HalfWidth / 2f + (left ? 6f : -6f);
        var mark = left ? Tick(cx, HalfHeight / 2f) : Cross(cx, HalfHeight / 2f);
        if (lit) canvas.DropShadow(mark, 0f, 2f, 2f, Rgba.Black.WithAlpha(0.25f));
        canvas.Fill(mark, lit ? Rgba.White : Palette.Muted.WithAlpha(0.7f));
        return canvas.ToSprite(name);
    }

    private static Shape Tick(float cx, float cy) => Shape.UnionOf(
        new Capsule(cx - 20f, cy + 2f, cx - 6f, cy + 16f, 6f),
        new Capsule(cx - 6f, cy + 16f, cx + 22f, cy - 16f, 6f));

    private static Shape Cross(float cx, float cy) => Shape.UnionOf(
        new Capsule(cx - 15f, cy - 15f, cx + 15f, cy + 15f, 6f),
        new Capsule(cx - 15f, cy + 15f, cx + 15f, cy - 15f, 6f));
}
