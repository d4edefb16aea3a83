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
    // to premultiply it; the same steps are taken here with the premultiplying done before the upload.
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
            Rectangle* recs = null;
            var atlas = Rl.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
            font.Recs = recs;
            if (atlas.Data != null && atlas.Format == PixelFormat.UncompressedGrayAlpha) Premultiply(atlas);
            font.Texture = Rl.LoadTextureFromImage(atlas);
            Rl.UnloadImage(atlas);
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

    // Space around each glyph in the atlas, as raylib's loader leaves, so filtering never picks up a neighbour.
    private const int GlyphPadding = 4;

    // Raylib makes white glyphs with straight alpha; every other texture here is premultiplied, so
    // the atlas is too, and all drawing shares one blend mode (no batch break between text and art).
    // White times alpha is alpha: the grey channel becomes the alpha channel.
    private static void Premultiply(Image atlas)
    {
        var pixels = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int i = 0; i + 1 < pixels.Length; i += 2) pixels[i] = pixels[i + 1];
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
