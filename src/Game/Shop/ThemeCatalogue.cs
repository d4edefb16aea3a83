using Tilestack.Game.Data;

namespace Tilestack.Game.Shop;

/// <summary>The designer's background catalogue: ids 0 to 15, background 0 free, the others for coins.</summary>
public static class ThemeCatalogue
{
    public const int BackgroundPrice = 500;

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
            };
            int paintId = id;
            entry.PaintLater(() => ThemeBackdrops.Build(paintId));
            list.Add(entry);
        }
        return list;
    }
}
