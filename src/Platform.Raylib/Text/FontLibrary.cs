using System.Runtime.InteropServices;
using Raylib_cs;
using Tilestack.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// One TrueType face rasterised at the pixel sizes the frame asks for (see <see cref="FontSizeLadder"/>),
/// each atlas made once, stored with premultiplied alpha to match the sprites, and kept until exit.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    // Latin-1 and the typography a game's texts use (dashes, quotes, bullet, ellipsis, minus).
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<int, Font> _fonts = new();
    private readonly byte[]? _ttf;
    private readonly ILog _log;
    private bool _warnedDefault;

    private FontLibrary(byte[]? ttf, string? path, FontMetrics metrics, ILog log)
    {
        _ttf = ttf;
        FilePath = path;
        Metrics = metrics;
        _log = log;
    }

    /// <summary>The font file in use, or null when raylib's built-in font stands in.</summary>
    public string? FilePath { get; }

    public FontMetrics Metrics { get; }

    /// <summary>Number of atlases made so far.</summary>
    public int AtlasCount => _fonts.Count;

    /// <summary>
    /// Reads the first of <paramref name="candidates"/> that is a usable font file. When none is,
    /// says so in one log line and falls back to raylib's small built-in font.
    /// </summary>
    public static FontLibrary Open(ILog log, IEnumerable<string> candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            try
            {
                var bytes = File.ReadAllBytes(path);
                if (FontMetrics.TryRead(bytes, out var metrics)) return new FontLibrary(bytes, path, metrics, log);
                log.Warning($"Font file {path} is not a TrueType font; trying the next one.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Font file {path} could not be read ({e.Message}); trying the next one.");
            }
        }
        log.Warning("No font file found; texts use the built-in bitmap font.");
        return new FontLibrary(null, null, FontMetrics.Fallback, log);
    }

    /// <summary>The font to draw text of about <paramref name="pixelSize"/> pixels with; it is loaded on first use.</summary>
    public Font Get(float pixelSize)
    {
        if (_ttf == null) return Rl.GetFontDefault();
        int size = FontSizeLadder.Pick(pixelSize);
        if (_fonts.TryGetValue(size, out var font)) return font;
        font = Load(size);
        _fonts[size] = font;
        return font;
    }

    // Raylib's own font loader makes the atlas on the CPU, uploads it, and would have to read it back
    // to premultiply it; the same steps are taken here with the premultiplying done before the upload,
    // and the glyphs packed closer than raylib's packer does (see GlyphAtlasLayout).
    private Font Load(int size)
    {
        var font = new Font { BaseSize = size, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = _ttf)
        fixed (int* cps = Codepoints)
        {
            font.Glyphs = Rl.LoadFontData(data, _ttf!.Length, size, cps, Codepoints.Length, FontType.Default);
        }
        if (font.Glyphs != null)
        {
            font.Recs = (Rectangle*)Rl.MemAlloc((uint)(font.GlyphCount * sizeof(Rectangle)));
            var atlas = BuildAtlas(font.Glyphs, font.GlyphCount, font.Recs);
            try
            {
                font.Texture = Rl.LoadTextureFromImage(atlas);
            }
            finally
            {
                NativeMemory.Free(atlas.Data);
            }
            // Each glyph's own bitmap is only for drawing text into images on the CPU, which the game never does.
            for (int i = 0; i < font.GlyphCount; i++)
            {
                Rl.UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image = default;
            }
        }
        if (font.Glyphs == null || font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            if (font.Glyphs != null) Rl.UnloadFont(font);
            if (!_warnedDefault) _log.Warning($"Font {FilePath} could not be rasterised at {size} px; using the built-in font.");
            _warnedDefault = true;
            return Rl.GetFontDefault();
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Clear space around each glyph in the atlas, drawn as part of its quad. Bilinear filtering reads at most one
    // texel past a quad, so two keep a neighbour out even for text drawn a few per cent off its atlas's size
    // (raylib's loader leaves four, which only made the atlases larger).
    private const int GlyphPadding = 2;

    // Grey and alpha, premultiplied as every other texture here, so all drawing shares one blend mode
    // (no batch break between text and art): white times coverage is coverage, in both channels.
    private static Image BuildAtlas(GlyphInfo* glyphs, int count, Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var (width, height, at) = GlyphAtlasLayout.Pack(sizes, GlyphPadding);
        byte* pixels = (byte*)NativeMemory.AllocZeroed((nuint)(width * height * 2));
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            recs[i] = new Rectangle(at[i].X, at[i].Y, image.Width, image.Height);
            if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale) continue;
            var coverage = (byte*)image.Data;
            for (int y = 0; y < image.Height; y++)
            {
                byte* row = pixels + ((at[i].Y + y) * width + at[i].X) * 2;
                for (int x = 0; x < image.Width; x++) row[2 * x] = row[2 * x + 1] = coverage[y * image.Width + x];
            }
        }
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            if (font.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(font);
        }
        _fonts.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2212]);
        return list.ToArray();
    }
}
