namespace Tilestack.Game.Board;

/// <summary>Which of the seven sprite lists a tile theme id shows.</summary>
public static class TileThemeTable
{
    /// <summary>Index of the list: 0 for SpriteCard, 1 for SpriteCard1, … 6 for SpriteCard6.</summary>
    public static int SpriteListFor(int themeId) => themeId switch
    {
        0 => 5,
        1 => 1,
        2 => 2,
        3 => 3,
        4 => 4,
        5 => 0,
        _ => 6,
    };
}
