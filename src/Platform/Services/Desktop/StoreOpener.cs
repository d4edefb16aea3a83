using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>Opens the player's saved data, and falls back to a store in memory when it cannot.</summary>
public static class StoreOpener
{
    /// <summary>
    /// The <see cref="SqliteStore"/> in <paramref name="folder"/> (created when missing). When the folder can't be
    /// created or written, or the file is not a sound store of this game, writes exactly one line to
    /// <paramref name="log"/> and returns an empty <see cref="MemoryStore"/>. The existing file is never changed,
    /// moved or deleted, so the player's data is still there for a later, fixed run. Never throws.
    /// </summary>
    public static IKeyValueStore Open(string folder, ILog log)
    {
        string path = SafeStorePath(folder);
        string reason;
        try
        {
            if (DataFolder.TryCreate(folder, out string? folderReason))
                return SqliteStore.Open(path, log);
            reason = folderReason;
        }
        catch (Exception e)
        {
            reason = Reason(e);
        }
        // The log line must stay one line whatever the system put in its message.
        reason = reason.ReplaceLineEndings(" ").Trim().TrimEnd('.');
        log.Error($"Saved data could not be opened at {path} ({reason}); " +
                  "playing on a fresh store in memory, nothing will be saved this session.");
        return new MemoryStore();
    }

    private static string SafeStorePath(string folder)
    {
        try
        {
            return Path.GetFullPath(Path.Combine(folder, SqliteStore.FileName));
        }
        catch (Exception)
        {
            return $"{folder}/{SqliteStore.FileName}";
        }
    }

    private static string Reason(Exception e) => e switch
    {
        Microsoft.Data.Sqlite.SqliteException sqlite => SqliteStore.Describe(sqlite),
        _ when e.InnerException is DllNotFoundException => "SQLite could not be loaded: " + e.InnerException.Message,
        _ => e.Message,
    };
}
