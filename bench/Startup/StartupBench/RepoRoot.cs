namespace Tilestack.Bench.Startup;

/// <summary>The checkout this tool was built in: the folder holding Tilestack.slnx.</summary>
internal static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tilestack.slnx"))) return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
