using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>Opens the player's saved data, and falls back to a store in memory when it cannot.</summary>
public static class StoreOpener
{
    /// <summary>
    /// The <see cref="SqliteStore"/> in <paramref name="folder"/> (created when missing). When the folder can't be
    /// created or written, or the file is not a sound store of this game, writes exactly one line to
    /// <paramref name="log"/> and returns an empty <see cref="MemoryStore"/>. The existing file is never changed,
    /// moved or deleted here, so the player's data is still there for a later, fixed run; only a file that is no
    /// database at all is moved aside afterwards, by <see cref="MoveAsideIfNotADatabase"/>. Never throws.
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

    /// <summary>The first bytes of every SQLite database file.</summary>
    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    /// <summary>
    /// Moves <c>store.db</c> in <paramref name="folder"/> aside when it is not a SQLite database at all (no SQLite
    /// header), to <c>store.db.not-a-database-DATE</c>, never over an earlier one, so the next start makes a fresh
    /// store. Such a file can't hold anything of the game's, but it is kept in case it is something of the player's.
    /// A database, even a damaged or foreign one, stays where it is. Returns the new path, or null when nothing moved.
    /// Never throws; a move that fails is logged.
    /// </summary>
    public static string? MoveAsideIfNotADatabase(string folder, ILog log, DateTime now)
    {
        string path = SafeStorePath(folder);
        try
        {
            if (!File.Exists(path) || IsDatabaseOrEmpty(path))
                return null;
            string stem = $"{path}.not-a-database-{now:yyyy-MM-dd}";
            for (int n = 1; ; n++)
            {
                string aside = n == 1 ? stem : $"{stem}-{n}";
                if (File.Exists(aside) || Directory.Exists(aside))
                    continue;
                // Without overwrite: a name taken between the check and the move fails instead of replacing a file.
                File.Move(path, aside, overwrite: false);
                log.Warning($"The store file {path} is not a database; moved aside to {aside}, so the next start saves again.");
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The store file {path} is not a database and could not be moved aside ({e.Message.TrimEnd('.')}); " +
                      "saving stays off until it is moved or removed.");
            return null;
        }
    }

    private static bool IsDatabaseOrEmpty(string path)
    {
        Span<byte> head = stackalloc byte[16];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // SQLite takes a file of no bytes for a fresh database.
        if (file.Length == 0)
            return true;
        int read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return read == head.Length && head.SequenceEqual(SqliteHeader);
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
        DllNotFoundException missing => "SQLite could not be loaded: " + missing.Message,
        _ when e.InnerException is DllNotFoundException => "SQLite could not be loaded: " + e.InnerException.Message,
        _ => e.Message,
    };
}
