using Raylib_cs;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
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
    private ulong? _fingerprint;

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
    // and the glyphs packed closer than raylib's packer does (see GlyphAtlasLayout). A start after the
    // first reads each size's atlas back instead of rasterising it again: four sizes were some 10 ms of the
    // first frame.
    private Font Load(int size)
    {
        var atlas = KeptAtlas(size);
        var font = atlas?.ToFont(size) ?? default;
        if (atlas == null || font.Texture.Id == 0)
        {
            if (font.Glyphs != null) Rl.UnloadFont(font);
            if (!_warnedDefault) _log.Warning($"Font {FilePath} could not be rasterised at {size} px; using the built-in font.");
            _warnedDefault = true;
            return Rl.GetFontDefault();
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private GlyphAtlas? KeptAtlas(int size)
    {
        var ttf = _ttf!;
        if (MadeAssets.Current is not { } kept) return GlyphAtlas.Rasterise(ttf, size, Codepoints);
        // The face's own bytes are in the name: another font file under the same path is another atlas.
        _fingerprint ??= MadeAssets.Fingerprint(ttf);
        return kept.Kept($"font-{_fingerprint:x16}-{size}.glyphs", -1, bytes => GlyphAtlas.FromBytes(bytes, Codepoints.Length),
            () => GlyphAtlas.Rasterise(ttf, size, Codepoints), atlas => atlas!.ToBytes());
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
