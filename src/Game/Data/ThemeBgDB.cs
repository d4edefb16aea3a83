namespace Tilestack.Game.Data;

/// <summary>The backgrounds' records as stored under "THEME_BG".</summary>
[Serializable]
public sealed class ThemeBgDB
{
    /// <summary>Number of backgrounds on a first start.</summary>
    public const int DefaultCount = 16;

    public List<ThemeDataBgDB> data = new();

    /// <summary>Sixteen backgrounds, the first selected.</summary>
    public static ThemeBgDB Default()
    {
        var db = new ThemeBgDB();
        for (int i = 0; i < DefaultCount; i++) db.data.Add(new ThemeDataBgDB { id = i, bgStatus = i == 0 ? BgStatus.SELECT : BgStatus.NOTBOUGHT });
        return db;
    }
}
