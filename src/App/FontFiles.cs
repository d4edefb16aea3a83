namespace Tilestack.App;

/// <summary>Where the game's font may be: shipped beside the program, in the repository, or the system's DejaVu.</summary>
internal static class FontFiles
{
    public const string Shipped = "Quicksand-Bold.ttf";

    public static IEnumerable<string> Candidates()
    {
        string relative = Path.Combine("content", "Fonts", Shipped);
        yield return Path.Combine(AppContext.BaseDirectory, relative);
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            yield return Path.Combine(dir.FullName, relative);
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    }
}
