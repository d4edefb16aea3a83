namespace Tilestack.Game.Services;

/// <summary>
/// Where the house banner and medium rectangle sit on the 1080 x 1920 canvas. Screens keep their
/// buttons above <see cref="BannerTop"/>, and the dialogs that show the rectangle keep their cards
/// above <see cref="MRecTop"/>, so neither ad ever covers something to tap.
/// </summary>
public static class HouseAdLayout
{
    public const float BannerHeight = 100f;
    public const float BannerY = -960f + BannerHeight / 2f;
    public const float BannerTop = -960f + BannerHeight;

    public const float MRecWidth = 660f;
    public const float MRecHeight = 230f;
    public const float MRecGap = 14f;
    public const float MRecY = BannerTop + MRecGap + MRecHeight / 2f;
    public const float MRecTop = MRecY + MRecHeight / 2f;
    public const float MRecTopY = 960f - 200f - MRecHeight / 2f;
}
