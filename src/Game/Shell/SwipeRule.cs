namespace Tilestack.Game.Shell;

/// <summary>Whether a drag of the level pages, ended at a content offset, turns the page.</summary>
public static class SwipeRule
{
    /// <summary>How far past the middle the pages must be dragged before a page turns.</summary>
    public const float Threshold = 50f;

    /// <returns>+1 for the next page, -1 for the previous one, 0 to stay.</returns>
    public static int Turn(float contentX, int currentPage, int maxPage)
    {
        if (contentX < -Threshold && currentPage < maxPage) return 1;
        if (contentX > Threshold && currentPage >= 2) return -1;
        return 0;
    }
}
