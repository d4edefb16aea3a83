namespace Tilestack.Game.Data;

/// <summary>The tile sets' records as stored under "THEME_TILE".</summary>
[Serializable]
public sealed class ThemeTileDB
{
    /// <summary>Number of tile sets on a first start.</summary>
    public const int DefaultCount = 7;

    public List<ThemeDataTileDB> data = new();

    /// <summary>Seven tile sets, the first selected.</summary>
    public static ThemeTileDB Default()
    {
        var db = new ThemeTileDB();
        for (int i = 0; i < DefaultCount; i++) db.data.Add(new ThemeDataTileDB { id = i, bgStatus = i == 0 ? BgStatus.SELECT : BgStatus.NOTBOUGHT });
        return db;
    }
}
