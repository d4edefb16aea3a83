namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// Where the game keeps what it can make again, following the XDG base directories: nothing of the player's is
/// there, so it is shared by every data folder and may be deleted at any time.
/// </summary>
public static class CacheFolder
{
    /// <summary><c>$XDG_CACHE_HOME/tilestack</c>, else <c>~/.cache/tilestack</c>; null when neither is known. Creates nothing.</summary>
    public static string? Resolve() => Resolve(Environment.GetEnvironmentVariable);

    /// <summary><see cref="Resolve()"/> with the environment given, for tests.</summary>
    public static string? Resolve(Func<string, string?> environment)
    {
        // As for the data home, a relative $XDG_CACHE_HOME is invalid and must be ignored.
        string? cacheHome = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(cacheHome) && Path.IsPathRooted(cacheHome))
            return Path.Combine(Path.GetFullPath(cacheHome), DataFolder.AppFolderName);
        string? home = environment("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
            return Path.Combine(Path.GetFullPath(home), ".cache", DataFolder.AppFolderName);
        return null;
    }
}
