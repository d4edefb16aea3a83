namespace Tilestack.Platform.Services.Desktop;

/// <summary>Points SQLite's raw calls at the native library the game ships, once a process.</summary>
internal static class SqliteLibrary
{
    private static readonly Lazy<bool> Loaded = new(() =>
    {
        SQLitePCL.Batteries_V2.Init();
        return true;
    });

    /// <exception cref="DllNotFoundException">The native library is missing.</exception>
    public static void Load() => _ = Loaded.Value;
}
