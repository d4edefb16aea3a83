using SQLitePCL;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// The player's saved data: one SQLite file of typed keys. Every set is its own transaction and is on disk when it
/// returns; reads come from an in-memory copy loaded at open, so they cost a dictionary look-up.
/// </summary>
/// <remarks>
/// <para>
/// When the file can't be written (another program holds its lock, or a write fails), a set waits at most
/// <see cref="BusyTimeout"/> and then keeps the change in a queue instead of freezing the frame. A value counts as
/// saved only once it is committed: <see cref="UnsavedCount"/> says how many changed keys are not yet. The queue is
/// written in one transaction at the next set, every <see cref="RetryInterval"/> on a timer, and at close.
/// </para>
/// <para>
/// The file runs in WAL mode with <c>synchronous = FULL</c>. Each set is a commit; in WAL mode a commit appends a
/// few pages to the write-ahead log and syncs that one file, where the rollback journal writes and syncs the journal,
/// then the database, then removes the journal. The game writes every value the moment it changes, so writes are
/// frequent and small, which is the case WAL is made for; with FULL the log is synced on every commit, so a commit
/// survives a killed process or a power cut. Closing the store checkpoints the log back into <c>store.db</c>.
/// The store is meant for one process at a time: a second process would not see this one's writes in its copy.
/// </para>
/// </remarks>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "store.db";

    /// <summary>Marks the file as ours (<c>PRAGMA application_id</c>, "TLST"), so a foreign database is never written.</summary>
    internal const int ApplicationId = 0x544C5354;

    /// <summary>How long a write waits for another program's lock before the value is kept to be saved later.</summary>
    internal static readonly TimeSpan BusyTimeout = TimeSpan.FromMilliseconds(5);

    /// <summary>How often values that could not be saved are tried again, off the frame thread.</summary>
    internal static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(500);

    /// <summary>How long closing waits for the lock to save what is still kept; the frame loop is over by then.</summary>
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly MemoryStore _cache;
    private readonly ILog? _log;
    private readonly Lock _gate = new();
    // Changes not yet on disk, oldest first; null marks a deleted key. They are written together in one transaction,
    // so the file goes from one state the game left to a later one, never to a mix.
    private readonly OrderedDictionary<string, StoredValue?> _pending = new(StringComparer.Ordinal);
    private readonly Timer _retry;
    private readonly int _busyMilliseconds;
    private int _waitSet = -1;
    private bool _retrying;
    private bool _failing;
    private bool _disposed;

    private SqliteStore(string path, sqlite3 db, MemoryStore cache, ILog? log, TimeSpan busyTimeout)
    {
        FilePath = path;
        _cache = cache;
        _log = log;
        _db = db;
        // The wrapper's own busy loop waits whole seconds; raw statements answer "busy" after SQLite's short wait.
        _busyMilliseconds = (int)busyTimeout.TotalMilliseconds;
        _upsert = Statement(_db,
            "INSERT INTO entries (key, kind, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _delete = Statement(_db, "DELETE FROM entries WHERE key = ?1");
        _retry = new Timer(_ => RetryFromTimer());
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>The journal mode SQLite runs the file in ("wal", unless the file system cannot share memory).</summary>
    public string JournalMode { get; private set; } = "";

    /// <summary>
    /// Opens or creates the store file. Refuses, without writing to it, a file that is not a SQLite database,
    /// fails its integrity check, cannot be written, or is another program's database.
    /// </summary>
    /// <param name="path">The database file; its folder must exist.</param>
    /// <param name="log">Where failed writes are reported; a failed write keeps the value in memory.</param>
    /// <exception cref="StoreOpenException">The file could not be opened as the game's store.</exception>
    public static SqliteStore Open(string path, ILog? log = null) => Open(path, log, BusyTimeout);

    /// <param name="lockTimeoutSeconds">How long a write waits for another connection's lock before it fails.</param>
    internal static SqliteStore Open(string path, ILog? log, int lockTimeoutSeconds) =>
        Open(path, log, TimeSpan.FromSeconds(lockTimeoutSeconds));

    /// <param name="busyTimeout">How long a write waits for another connection's lock before its value is kept.</param>
    internal static SqliteStore Open(string path, ILog? log, TimeSpan busyTimeout)
    {
        string fullPath = Path.GetFullPath(path);
        // SQLite's own calls, without an ADO.NET layer over them: that layer would load a few megabytes of
        // assemblies (data, component model, regular expressions) for a file opened once and one SELECT.
        SqliteLibrary.Load();
        int rc = raw.sqlite3_open_v2(fullPath, out sqlite3 db, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
        try
        {
            if (rc != raw.SQLITE_OK) throw Failure(db);
            // Opening happens before the first frame, so it may wait for a lock longer than a save may.
            raw.sqlite3_busy_timeout(db, (int)OpenTimeout.TotalMilliseconds);
            var cache = Prepare(db, out string journalMode);
            return new SqliteStore(fullPath, db, cache, log, busyTimeout) { JournalMode = journalMode };
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>How long opening waits for another connection's lock.</summary>
    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(5);

    /// <summary>How many changed keys are kept in memory because the file could not be written yet.</summary>
    public int UnsavedCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    public bool HasKey(string key) => _cache.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _cache.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Put(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value) => Put(key, StoredValue.OfText(value ?? ""));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_cache.HasKey(key) || _pending.ContainsKey(key))
            {
                _cache.DeleteKey(key);
                _pending[key] = null;
            }
            SaveFromFrame();
        }
    }

    /// <summary>
    /// Writes the values kept because the file was locked or failed, in one transaction. Also runs by itself every
    /// <see cref="RetryInterval"/> while any are kept. True when nothing is left unsaved.
    /// </summary>
    public bool TrySaveUnsaved()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return SavePending(_busyMilliseconds);
        }
    }

    /// <summary>Saves what is still kept, then closes the file; SQLite folds the write-ahead log back into it.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            _retry.Dispose();
            if (_pending.Count > 0)
            {
                // The last chance for kept values: the game is closing, so waiting here freezes nothing.
                if (!SavePending((int)CloseTimeout.TotalMilliseconds))
                    _log?.Error($"{_pending.Count} changed values could not be saved to {FilePath} before closing " +
                                $"({raw.sqlite3_errmsg(_db).utf8_to_string()}); they are lost.");
            }
            _upsert.Dispose();
            _delete.Dispose();
            _db.Dispose();
        }
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // An unchanged value is on disk already or waits in the queue; a set is still a chance to retry the queue.
            if (!(_cache.TryGet(key, out var current) && current.SameAs(value)))
            {
                // The value is kept in memory even when the write fails, so this session plays on consistently.
                _cache.Put(key, value);
                _pending[key] = value;
            }
            SaveFromFrame();
        }
    }

    /// <summary>
    /// A set or delete on the frame thread. Once a write has found the file locked, the next ones only look whether
    /// it is free, without waiting: a win sets several keys in one frame, and each wait would add up.
    /// </summary>
    private void SaveFromFrame() => SavePending(_failing ? 0 : _busyMilliseconds);

    /// <summary>Writes the queue; on a free file every change is committed and synced before this returns.</summary>
    /// <param name="waitMilliseconds">How long SQLite waits for another connection's lock before answering busy.</param>
    private bool SavePending(int waitMilliseconds)
    {
        if (_pending.Count == 0)
            return true;
        if (_waitSet != waitMilliseconds)
        {
            raw.sqlite3_busy_timeout(_db, waitMilliseconds);
            _waitSet = waitMilliseconds;
        }
        bool batch = _pending.Count > 1;
        string failedKey = _pending.GetAt(0).Key;
        int rc = batch ? raw.sqlite3_exec(_db, "BEGIN IMMEDIATE") : raw.SQLITE_OK;
        if (rc == raw.SQLITE_OK)
        {
            foreach (var (key, value) in _pending)
            {
                failedKey = key;
                rc = Step(key, value);
                if (rc != raw.SQLITE_DONE)
                    break;
            }
            if (rc == raw.SQLITE_DONE && batch)
                rc = raw.sqlite3_exec(_db, "COMMIT");
            else if (rc == raw.SQLITE_DONE)
                rc = raw.SQLITE_OK;
        }
        if (rc == raw.SQLITE_OK)
        {
            _pending.Clear();
            StopRetrying();
            if (_failing)
            {
                _failing = false;
                _log?.Info($"Saving works again at {FilePath}.");
            }
            return true;
        }

        string reason = raw.sqlite3_errmsg(_db).utf8_to_string();
        if (batch && raw.sqlite3_get_autocommit(_db) == 0)
            raw.sqlite3_exec(_db, "ROLLBACK");
        if (!_failing)
        {
            _failing = true;
            _log?.Error($"Could not save '{failedKey}' to {FilePath} ({reason}); " +
                        "the value is kept and saved once the file can be written. " +
                        "Further failures are not logged until a save works.");
        }
        StartRetrying();
        return false;
    }

    /// <summary>One autocommitted statement: in WAL mode with FULL sync it is on disk when it is done.</summary>
    private int Step(string key, StoredValue? value)
    {
        var statement = value is null ? _delete : _upsert;
        raw.sqlite3_reset(statement);
        raw.sqlite3_bind_text(statement, 1, key);
        if (value is { } v)
        {
            raw.sqlite3_bind_int(statement, 2, (int)v.Kind);
            switch (v.Kind)
            {
                case StoredKind.Int:
                    raw.sqlite3_bind_int64(statement, 3, v.Int);
                    break;
                // A float widens to a REAL exactly. SQLite has no NaN, so NaN is written as NULL and read back as NaN.
                case StoredKind.Float when float.IsNaN(v.Float):
                    raw.sqlite3_bind_null(statement, 3);
                    break;
                case StoredKind.Float:
                    raw.sqlite3_bind_double(statement, 3, v.Float);
                    break;
                default:
                    raw.sqlite3_bind_text(statement, 3, v.Text!);
                    break;
            }
        }
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc;
    }

    private void StartRetrying()
    {
        if (_retrying)
            return;
        _retrying = true;
        _retry.Change(RetryInterval, RetryInterval);
    }

    private void StopRetrying()
    {
        if (!_retrying)
            return;
        _retrying = false;
        _retry.Change(Timeout.Infinite, Timeout.Infinite);
    }

    private void RetryFromTimer()
    {
        lock (_gate)
        {
            if (!_disposed)
                SavePending(_busyMilliseconds);
        }
    }

    // SQLite's own words ("file is not a database"), fit for the log line the opener writes.
    private static StoreOpenException Failure(sqlite3 db) =>
        new(db.IsInvalid ? "SQLite could not open the file" : raw.sqlite3_errmsg(db).utf8_to_string());

    private static MemoryStore Prepare(sqlite3 db, out string journalMode)
    {
        // Look before writing anything: these reads fail on a file that is not a database.
        if (raw.sqlite3_db_readonly(db, "main") == 1)
            throw new StoreOpenException("the file can only be read, not written");
        long applicationId = ScalarInteger(db, "PRAGMA application_id");
        long objects = ScalarInteger(db, "SELECT count(*) FROM sqlite_schema");
        bool fresh = applicationId == 0 && objects == 0;
        if (!fresh && applicationId != ApplicationId)
            throw new StoreOpenException("the file is another program's database");
        string check = ScalarText(db, "PRAGMA quick_check");
        if (check != "ok")
            throw new StoreOpenException($"the file is damaged: {check.Split('\n')[0].Trim()}");

        journalMode = ScalarText(db, "PRAGMA journal_mode = WAL");
        Execute(db, "PRAGMA synchronous = FULL");
        if (fresh)
        {
            Execute(db, "BEGIN");
            try
            {
                Execute(db, "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
                Execute(db, $"PRAGMA application_id = {ApplicationId}");
                Execute(db, "COMMIT");
            }
            catch
            {
                if (raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
                throw;
            }
        }
        return Load(db);
    }

    private static MemoryStore Load(sqlite3 db)
    {
        var cache = new MemoryStore();
        using var rows = Statement(db, "SELECT key, kind, value FROM entries");
        while (Step(db, rows))
        {
            string key = raw.sqlite3_column_text(rows, 0).utf8_to_string();
            if (Read(rows, (StoredKind)raw.sqlite3_column_int(rows, 1)) is { } value) cache.Put(key, value);
        }
        return cache;
    }

    /// <summary>
    /// One row's value. A value that does not fit its kind column, or a kind this store does not know, is taken as the
    /// value it is (a text stays text), so the game sees it as a value of another kind and keeps it aside rather than
    /// reading an empty or zero value and writing over the original.
    /// </summary>
    private static StoredValue? Read(sqlite3_stmt row, StoredKind kind)
    {
        object? stored = raw.sqlite3_column_type(row, 2) switch
        {
            raw.SQLITE_NULL => null,
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(row, 2),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(row, 2),
            raw.SQLITE_TEXT => raw.sqlite3_column_text(row, 2).utf8_to_string(),
            _ => raw.sqlite3_column_blob(row, 2).ToArray(),
        };
        return (kind, stored) switch
        {
            (StoredKind.Int, null) => StoredValue.OfInt(0),
            (StoredKind.Int, long number) => StoredValue.OfInt((int)number),
            (StoredKind.Float, null) => StoredValue.OfFloat(float.NaN),
            (StoredKind.Float, double real) => StoredValue.OfFloat((float)real),
            (StoredKind.Float, long number) => StoredValue.OfFloat(number),
            (StoredKind.Text, null) => StoredValue.OfText(""),
            (StoredKind.Text, _) => StoredValue.OfText(raw.sqlite3_column_text(row, 2).utf8_to_string()),
            (_, long number) when number is >= int.MinValue and <= int.MaxValue => StoredValue.OfInt((int)number),
            (_, double real) => StoredValue.OfFloat((float)real),
            (_, string text) => StoredValue.OfText(text),
            // A blob, or a number past the integer range, under a number kind: SQLite's own conversion, as before.
            (StoredKind.Int, _) => StoredValue.OfInt((int)raw.sqlite3_column_int64(row, 2)),
            (StoredKind.Float, _) => StoredValue.OfFloat((float)raw.sqlite3_column_double(row, 2)),
            _ => null,
        };
    }

    private static sqlite3_stmt Statement(sqlite3 db, string sql)
    {
        if (raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement) != raw.SQLITE_OK)
        {
            statement.Dispose();
            throw Failure(db);
        }
        return statement;
    }

    // The first column of the first row; a statement that gives no row gives zero or an empty text.
    private static long ScalarInteger(sqlite3 db, string sql)
    {
        using var statement = Statement(db, sql);
        return Step(db, statement) ? raw.sqlite3_column_int64(statement, 0) : 0;
    }

    private static string ScalarText(sqlite3 db, string sql)
    {
        using var statement = Statement(db, sql);
        return Step(db, statement) ? raw.sqlite3_column_text(statement, 0).utf8_to_string() ?? "" : "";
    }

    private static void Execute(sqlite3 db, string sql)
    {
        using var statement = Statement(db, sql);
        while (Step(db, statement))
        {
        }
    }

    // True for a row, false when done; SQLite's error otherwise.
    private static bool Step(sqlite3 db, sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        if (rc == raw.SQLITE_ROW) return true;
        if (rc == raw.SQLITE_DONE) return false;
        throw Failure(db);
    }
}
