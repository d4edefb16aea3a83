namespace Tilestack.Platform.Services.Common;

/// <summary>Finds the folder the game's text resources ship in.</summary>
public static class ResourceFolder
{
    /// <summary>Where the resources sit below the executable's folder or the repository's root.</summary>
    public static readonly string RelativePath = Path.Combine("content", "Resources");

    /// <summary>
    /// <c>content/Resources</c> next to the executable; else the first such folder found walking up from the
    /// executable's folder, so tests and tools built inside the repository find it. Never above the current
    /// directory: whoever chose where the game was started from would choose its levels. Null when there is none.
    /// </summary>
    public static string? Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    internal static string? Find(string baseDirectory, string currentDirectory)
    {
        string beside = Path.Combine(baseDirectory, RelativePath);
        if (Directory.Exists(beside))
            return Path.GetFullPath(beside);
        return WalkUp(baseDirectory);
    }

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativePath);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
