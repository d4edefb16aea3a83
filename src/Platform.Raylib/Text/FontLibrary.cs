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

    private Font Load(int size)
    {
        Font font;
        fixed (byte* data = _ttf)
        fixed (int* cps = Codepoints)
        fixed (byte* ext = ".ttf\0"u8)
        {
            font = Rl.LoadFontFromMemory((sbyte*)ext, data, _ttf!.Length, size, cps, Codepoints.Length);
        }
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            if (!_warnedDefault) _log.Warning($"Font {FilePath} could not be rasterised at {size} px; using the built-in font.");
            _warnedDefault = true;
            return Rl.GetFontDefault();
        }
        Premultiply(ref font);
        return font;
    }

    // Raylib makes white glyphs with straight alpha; every other texture here is premultiplied, so
    // the atlas is too, and all drawing shares one blend mode (no batch break between text and art).
    private static void Premultiply(ref Font font)
    {
        var image = Rl.LoadImageFromTexture(font.Texture);
        if (image.Data == null) return;
        Rl.ImageAlphaPremultiply(ref image);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        if (texture.Id == 0) return;
        Rl.UnloadTexture(font.Texture);
        font.Texture = texture;
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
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
