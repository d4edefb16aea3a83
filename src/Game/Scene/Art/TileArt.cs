using Tilestack.Platform.Graphics;
using Tilestack.Platform.Graphics.Raster;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// The tile face sprites of every theme. Lists are named as the play screen
/// knows them; <see cref="ForThemeId"/> maps a tile theme's id to its list.
/// </summary>
public sealed class TileArt
{
    private TileArt(IReadOnlyList<IReadOnlyList<Sprite>> lists)
    {
        SpriteCard = lists[0];
        SpriteCard1 = lists[1];
        SpriteCard2 = lists[2];
        SpriteCard3 = lists[3];
        SpriteCard4 = lists[4];
        SpriteCard5 = lists[5];
        SpriteCard6 = lists[6];
    }

    /// <summary>Themes in list order: <c>SpriteCard</c>, <c>SpriteCard1</c> … <c>SpriteCard6</c>.</summary>
    internal static readonly IReadOnlyList<TileTheme> ListThemes =
        [TileThemes.Slate, TileThemes.Candy, TileThemes.Neon, TileThemes.Wood, TileThemes.Ocean, TileThemes.Ivory, TileThemes.Paper];

    public IReadOnlyList<Sprite> SpriteCard { get; }
    public IReadOnlyList<Sprite> SpriteCard1 { get; }
    public IReadOnlyList<Sprite> SpriteCard2 { get; }
    public IReadOnlyList<Sprite> SpriteCard3 { get; }
    public IReadOnlyList<Sprite> SpriteCard4 { get; }
    public IReadOnlyList<Sprite> SpriteCard5 { get; }
    public IReadOnlyList<Sprite> SpriteCard6 { get; }

    /// <summary>All seven lists in order <c>SpriteCard</c>, <c>SpriteCard1</c> … <c>SpriteCard6</c>.</summary>
    public IReadOnlyList<IReadOnlyList<Sprite>> Lists => [SpriteCard, SpriteCard1, SpriteCard2, SpriteCard3, SpriteCard4, SpriteCard5, SpriteCard6];

    /// <summary>Short display names of the lists, in the same order as <see cref="Lists"/>.</summary>
    public static IReadOnlyList<string> ListNames { get; } = ListThemes.Select(t => t.Name).ToArray();

    /// <summary>Side of every tile sprite in pixels.</summary>
    public static int TileSize => TileBody.Size;

    /// <summary>
    /// Every theme's faces, each painted the first time it is drawn or read: a player sees one tile set
    /// at a time, so the others cost nothing until the themes screen, the shop or a switch shows them.
    /// </summary>
    public static TileArt Build()
    {
        var lists = new IReadOnlyList<Sprite>[ListThemes.Count];
        for (var i = 0; i < lists.Length; i++) lists[i] = BuildTheme(ListThemes[i]);
        return new TileArt(lists);
    }

    /// <summary>Paints list <paramref name="listIndex"/> now (only <paramref name="types"/> of it when given), side by side, so a screen about to show it finds it ready.</summary>
    public void Paint(int listIndex, IEnumerable<int>? types = null)
    {
        var list = Lists[listIndex];
        var faces = types == null ? list : types.Where(t => t >= 0 && t < list.Count).Select(t => list[t]);
        Parallel.ForEach(faces, face => _ = face.Pixels);
    }

    /// <summary>Which list index a tile theme id selects: 0 → 5, 1…4 → same, 5 → 0, anything else → 6.</summary>
    public static int ListIndexForThemeId(int themeId) => Board.TileThemeTable.SpriteListFor(themeId);

    /// <summary>The face sprites a tile theme id selects.</summary>
    public IReadOnlyList<Sprite> ForThemeId(int themeId) => Lists[ListIndexForThemeId(themeId)];

    /// <summary>The short name of the theme a tile theme id selects.</summary>
    public static string ThemeNameForId(int themeId) => ListNames[ListIndexForThemeId(themeId)];

    internal static IReadOnlyList<Sprite> BuildTheme(TileTheme theme)
    {
        // The body under every face is painted once, by the first face that needs it.
        var body = new Lazy<PixelCanvas>(() => RenderBody(theme));
        var sprites = new Sprite[TileSymbols.All.Count];
        for (var i = 0; i < sprites.Length; i++)
        {
            int type = i;
            var name = $"{theme.Name.ToLowerInvariant()}-{i:00}-{TileSymbols.All[i].Name}";
            sprites[i] = new Sprite(name, TileBody.Size, TileBody.Size, () => PaintFace(theme, body.Value, type));
        }
        return sprites;
    }

    private static byte[] PaintFace(TileTheme theme, PixelCanvas body, int type)
    {
        var symbol = TileSymbols.All[type];
        var work = new PixelCanvas(TileBody.Size, TileBody.Size);
        work.CopyFrom(body);
        var field = new DistanceField();
        field.Resample(FigureOf(type), SymbolPainter.Reach);
        var detail = symbol.Detail?.Invoke(TileBody.SymbolX, TileBody.SymbolY, TileBody.SymbolHalfSize);
        SymbolPainter.Paint(work, field, detail, theme.SymbolColor(symbol), theme.Style);
        var pixels = new byte[TileBody.Size * TileBody.Size * 4];
        work.CopyTo(pixels);
        return pixels;
    }

    /// <summary>Type <paramref name="type"/>'s figure where the tile sprites draw it.</summary>
    internal static Shape FigureOf(int type) =>
        TileSymbols.All[type].Build(TileBody.SymbolX, TileBody.SymbolY, TileBody.SymbolHalfSize);

    /// <summary>The theme's bare body, without a figure; tests compare faces against it.</summary>
    internal static PixelCanvas RenderBody(TileTheme theme)
    {
        var canvas = new PixelCanvas(TileBody.Size, TileBody.Size);
        TileBody.Paint(canvas, theme);
        return canvas;
    }
}
