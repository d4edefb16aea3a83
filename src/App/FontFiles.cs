namespace Tilestack.App;

/// <summary>
/// Where the game's font may be: shipped beside the program, or the system's DejaVu. Never above the current
/// directory, where any folder the game is started from could plant a font file for it to parse.
/// </summary>
internal static class FontFiles
{
    public const string Shipped = "Quicksand-Bold.ttf";

    public static IEnumerable<string> Candidates()
    {
        string relative = Path.Combine("content", "Fonts", Shipped);
        yield return Path.Combine(AppContext.BaseDirectory, relative);
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    }
}
