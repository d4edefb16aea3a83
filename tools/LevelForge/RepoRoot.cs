namespace Tilestack.LevelForge;

/// <summary>Finds the repository by its solution file, so the tool runs from any folder inside it.</summary>
internal static class RepoRoot
{
    public const string SolutionFile = "Tilestack.slnx";

    public static string? Find(string? given)
    {
        if (given != null) return File.Exists(Path.Combine(given, SolutionFile)) ? Path.GetFullPath(given) : null;
        return WalkUp(Directory.GetCurrentDirectory()) ?? WalkUp(AppContext.BaseDirectory);
    }

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        }
        return null;
    }
}
