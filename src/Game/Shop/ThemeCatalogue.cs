using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shop;

/// <summary>
/// The designer's catalogues: sixteen backgrounds and seven tile sets, the first of each free. They cost what
/// the themes screen asks for the same unlock, since a purchase on either opens it on both.
/// </summary>
public static class ThemeCatalogue
{
    public const int BackgroundPrice = 500;
    public const int TileSetPrice = 2000;
    public const int TileSetCount = 7;

    /// <summary>Size of a background's card and thumbnail picture.</summary>
    public const int ThumbWidth = 108;
    public const int ThumbHeight = 192;

    /// <summary>A fresh catalogue; each entry paints its play picture when first read.</summary>
    public static List<ThemeBgData> Backgrounds()
    {
        var list = new List<ThemeBgData>(ThemeBackdrops.Count);
        for (int id = 0; id < ThemeBackdrops.Count; id++)
        {
            var entry = new ThemeBgData
            {
                id = id,
                price = id == 0 ? 0 : BackgroundPrice,
                bgStatus = id == 0 ? BgStatus.SELECT : BgStatus.NOTBOUGHT,
                isUnlock = ThemeBackdrops.Build(id, ThumbWidth, ThumbHeight),
            };
            int paintId = id;
            entry.PaintLater(() => ThemeBackdrops.Build(paintId));
            list.Add(entry);
        }
        return list;
    }

    /// <summary>The tile-set catalogue; <paramref name="picture"/> gives a set's card picture by its id.</summary>
    public static List<ThemeTileData> Tiles(Func<int, Sprite?> picture)
    {
        var list = new List<ThemeTileData>(TileSetCount);
        for (int id = 0; id < TileSetCount; id++)
        {
            list.Add(new ThemeTileData
            {
                id = id,
                price = id == 0 ? 0 : TileSetPrice,
                bgStatus = id == 0 ? BgStatus.SELECT : BgStatus.NOTBOUGHT,
                isUnlock = picture(id),
            });
        }
        return list;
    }
}
