using System.Runtime.CompilerServices;

namespace Tilestack.Platform.Graphics.Raster;

/// <summary>
/// A picture being painted: shapes are laid on top of each other with smooth edges and
/// composited "over", then the result becomes a <see cref="Sprite"/> or a PNG.
/// </summary>
/// <remarks>
/// Pixels are kept as premultiplied floats so that repeated soft layers blend without banding
/// and without the dark fringes straight alpha gives; coordinates are pixels, x right, y down,
/// and pixel (i, j) covers the square from (i, j) to (i + 1, j + 1).
/// </remarks>
public sealed partial class PixelCanvas
{
    private readonly float[] _pixels;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size, got {width}x{height}.");
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Makes every pixel transparent.</summary>
    public void Clear() => Array.Clear(_pixels);

    /// <summary>Makes every pixel <paramref name="color"/>.</summary>
    public void Clear(Rgba color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = color.R * a;
            _pixels[i + 1] = color.G * a;
            _pixels[i + 2] = color.B * a;
            _pixels[i + 3] = a;
        }
    }

    /// <summary>Copies another canvas of the same size into this one.</summary>
    public void CopyFrom(PixelCanvas source)
    {
        if (source.Width != Width || source.Height != Height) throw new ArgumentException("Canvases differ in size.", nameof(source));
        Array.Copy(source._pixels, _pixels, _pixels.Length);
    }

    /// <summary>The straight-alpha colour of one pixel; transparent outside the canvas.</summary>
    public Rgba GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Rgba.Clear;
        var i = (y * Width + x) * 4;
        var a = _pixels[i + 3];
        return a <= 0f ? Rgba.Clear : new Rgba(_pixels[i] / a, _pixels[i + 1] / a, _pixels[i + 2] / a, a);
    }

    /// <summary>Composites a straight-alpha colour over one pixel with the given coverage.</summary>
    public void Blend(int x, int y, Rgba color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        BlendAt((y * Width + x) * 4, color, coverage);
    }

    private void BlendAt(int i, Rgba color, float coverage)
    {
        var a = color.A * coverage;
        if (a <= 0f) return;
        if (a > 1f) a = 1f;
        var keep = 1f - a;
        var p = _pixels;
        p[i] = color.R * a + p[i] * keep;
        p[i + 1] = color.G * a + p[i + 1] * keep;
        p[i + 2] = color.B * a + p[i + 2] * keep;
        p[i + 3] = a + p[i + 3] * keep;
    }

    /// <summary>Writes the canvas as straight-alpha RGBA bytes, rows top to bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyTo(Span<byte> rgba)
    {
        if (rgba.Length != _pixels.Length) throw new ArgumentException("Buffer does not match the canvas size.", nameof(rgba));
        var p = _pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            var a = p[i + 3];
            if (a <= 0f)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = 0;
                continue;
            }
            var scale = 255f / a;
            rgba[i] = ToByte(p[i] * scale);
            rgba[i + 1] = ToByte(p[i + 1] * scale);
            rgba[i + 2] = ToByte(p[i + 2] * scale);
            rgba[i + 3] = ToByte(a * 255f);
        }
    }

    /// <summary>
    /// A sprite painted on a canvas of its size the first time anything reads its pixels: for art a later
    /// screen shows, so a start that only opens the first screen does not paint it, nor keep its pixels.
    /// </summary>
    public static Sprite Later(string name, int width, int height, Action<PixelCanvas> paint, SliceBorder border = default) =>
        new(name, width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            paint(canvas);
            var bytes = new byte[canvas._pixels.Length];
            canvas.CopyTo(bytes);
            return bytes;
        }, border);

    /// <summary>
    /// A sprite painted on a canvas of its size at once, for art the first screens show: made this way, rather
    /// than painted and then copied, a copy kept from an earlier start is read instead of painted again.
    /// </summary>
    public static Sprite Now(string name, int width, int height, Action<PixelCanvas> paint, SliceBorder border = default)
    {
        var sprite = Later(name, width, height, paint, border);
        _ = sprite.Pixels;
        return sprite;
    }

    /// <summary>A sprite holding a copy of the current pixels.</summary>
    public Sprite ToSprite(string name, SliceBorder border = default)
    {
        var bytes = new byte[_pixels.Length];
        CopyTo(bytes);
        return new Sprite(name, Width, Height, bytes, border);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value + 0.5f), 0, 255);
}
