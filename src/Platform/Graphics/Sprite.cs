using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Graphics;

/// <summary>
/// A picture made by the game's own code: straight-alpha RGBA bytes, rows top to bottom.
/// A non-zero <see cref="Border"/> marks the edges that keep their size when the sprite is drawn
/// larger than its pixels (nine-slice), so rounded panels never stretch their corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, SliceBorder border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        Border = border;
    }

    /// <summary>
    /// A sprite whose pixels are painted the first time anything reads them, so art that may never be
    /// shown costs nothing until it is. <paramref name="paint"/> runs once, on whichever thread reads
    /// first; it must return <paramref name="width"/> x <paramref name="height"/> RGBA bytes.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, SliceBorder border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a size.");
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
        Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The pixels, until <see cref="ReleasePixels"/> hands them back once the picture lives on the graphics card.</summary>
    public byte[] Pixels => _pixels ?? PaintNow();

    /// <summary>False once the pixels have been released.</summary>
    public bool HasPixels => _pixels != null || _paint != null;

    /// <summary>False for a sprite painted on first use that nothing has read yet.</summary>
    public bool IsPainted => _paint == null;

    /// <summary>Set for a sprite whose pixels are read again after it is drawn, so the backend keeps them.</summary>
    public bool KeepsPixels { get; init; }
    public SliceBorder Border { get; }
    public bool IsSliced => Border.Left + Border.Right + Border.Top + Border.Bottom > 0;

    private volatile byte[]? _pixels;
    private volatile Func<byte[]>? _paint;

    /// <summary>Lets the pixel array go (unless <see cref="KeepsPixels"/>); the backend calls it once its copy is uploaded.</summary>
    public void ReleasePixels()
    {
        if (KeepsPixels) return;
        _pixels = null;
        _paint = null;
    }

    private byte[] PaintNow()
    {
        if (_paint is { } paint)
        {
            // Two threads may want the same face at once (a painter ahead of the frame and the frame itself):
            // one paints, the other waits for its pixels.
            lock (paint)
            {
                if (_paint != null)
                {
                    // A picture kept from an earlier start is read back instead of painted again.
                    var pixels = MadeAssets.Pixels(Name, Width, Height, paint);
                    if (pixels.Length != Width * Height * 4) throw new InvalidOperationException($"Sprite {Name}: its painter gave {pixels.Length} bytes for {Width}x{Height}.");
                    _pixels = pixels;
                    _paint = null;
                }
            }
        }
        return _pixels ?? throw new InvalidOperationException($"Sprite {Name}: its pixels were released after upload.");
    }

    /// <summary>Slot for the backend's uploaded texture; the engine layer never reads it.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}

/// <summary>Nine-slice edges in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorder All(int px) => new(px, px, px, px);
}
