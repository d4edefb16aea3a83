using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;
using Tilestack.Platform.Graphics.Raster.Paints;
using Tilestack.Platform.Graphics.Raster.Shapes;

namespace Tilestack.Game.Scene;

/// <summary>
/// Sprites of the settings screen. A switch is one track with a knob, drawn as two halves that the
/// controller swaps together: on, the whole track is green with the knob at the right end and a
/// tick beside it; off, it is dark slate with the knob at the left end and a cross beside it. The
/// knob's side and the mark tell the state apart without the colours.
/// </summary>
public sealed class SettingArt
{
    public const int HalfWidth = 100;
    public const int HalfHeight = 72;

    private static readonly Rgba OffTrack = Rgba.FromHex(0x4E546E);

    private static readonly Lazy<SettingArt> SharedArt = new(Build);

    private SettingArt()
    {
    }

    /// <summary>The left half of a switch that is on: green, with the tick.</summary>
    public Sprite On { get; private init; } = null!;
    /// <summary>The right half of a switch that is off: slate, with the cross.</summary>
    public Sprite Off { get; private init; } = null!;
    /// <summary>The left half of a switch that is off: slate, with the knob.</summary>
    public Sprite OnDisable { get; private init; } = null!;
    /// <summary>The right half of a switch that is on: green, with the knob.</summary>
    public Sprite OffDisable { get; private init; } = null!;

    /// <summary>One set drawn on first use and shared: the sprites are never changed after drawing.</summary>
    public static SettingArt Shared => SharedArt.Value;

    public static SettingArt Build() => new()
    {
        On = Half("setting-on", left: true, on: true),
        Off = Half("setting-off", left: false, on: false),
        OnDisable = Half("setting-on-disable", left: true, on: false),
        OffDisable = Half("setting-off-disable", left: false, on: true),
    };

    private static Sprite Half(string name, bool left, bool on)
    {
        return PixelCanvas.Later(name, HalfWidth, HalfHeight, canvas =>
        {
            // The whole track, shifted so that this half's straight edge lies on the canvas edge.
            float x = left ? 2f : 2f - HalfWidth;
            var track = new RoundedRect(x, 2f, 2 * HalfWidth - 4f, HalfHeight - 4f, HalfHeight / 2f - 2f)
                .Intersect(new RoundedRect(0f, 0f, HalfWidth, HalfHeight, 0f));
            var colour = on ? Palette.Go : OffTrack;
            canvas.Fill(track, LinearGradient.Vertical(2f, HalfHeight - 2f, Rgba.Lerp(colour, Rgba.Black, 0.12f), colour));
            canvas.InnerShadow(track, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.25f));

            float cy = HalfHeight / 2f;
            // The knob rides at the end the switch points to: right when on, left when off.
            bool knob = on != left;
            if (knob)
            {
                float r = HalfHeight / 2f - 7f;
                float cx = left ? HalfHeight / 2f : HalfWidth - HalfHeight / 2f;
                var disc = new Circle(cx, cy, r);
                canvas.DropShadow(disc, 0f, 3f, 3f, Rgba.Black.WithAlpha(0.3f));
                canvas.Fill(disc, LinearGradient.Vertical(cy - r, cy + r, Rgba.White, Rgba.FromHex(0xE6E2DA)));
            }
            else
            {
                // The mark sits in the free end, towards the middle of the track.
                float cx = left ? HalfWidth - 34f : 34f;
                var mark = on ? Tick(cx, cy) : Cross(cx, cy);
                canvas.Fill(mark, Rgba.White.WithAlpha(on ? 1f : 0.85f));
            }
        });
    }

    private static Shape Tick(float cx, float cy) => Shape.UnionOf(
        new Capsule(cx - 15f, cy + 1f, cx - 5f, cy + 11f, 5f),
        new Capsule(cx - 5f, cy + 11f, cx + 15f, cy - 11f, 5f));

    private static Shape Cross(float cx, float cy) => Shape.UnionOf(
        new Capsule(cx - 10f, cy - 10f, cx + 10f, cy + 10f, 5f),
        new Capsule(cx - 10f, cy + 10f, cx + 10f, cy - 10f, 5f));
}
