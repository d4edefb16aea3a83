using Microsoft.Data.Sqlite;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// The player's saved data: one SQLite file of typed keys. Every set is its own transaction and is on disk when it
/// returns; reads come from an in-memory copy loaded at open, so they cost a dictionary look-up.
/// </summary>
/// <remarks>
/// The file runs in WAL mode with <c>synchronous = FULL</c>. Each set is a commit; in WAL mode a commit appends a
/// few pages to the write-ahead log and syncs that one file, where the rollback journal writes and syncs the journal,
/// then the database, then removes the journal. The game writes every value the moment it changes, so writes are
/// frequent and small, which is the case WAL is made for; with FULL the log is synced on every commit, so a commit
/// survives a killed process or a power cut. Closing the store checkpoints the log back into <c>store.db</c>.
/// The store is meant for one process at a time: a second process would not see this one's writes in its copy.
/// </remarks>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "store.db";

    /// <summary>Marks the file as ours (<c>PRAGMA application_id</c>, "TLST"), so a foreign database is never written.</summary>
    internal const int ApplicationId = 0x544C5354;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly MemoryStore _cache;
    private readonly ILog? _log;
    private readonly Lock _gate = new();
    private bool _anyWriteFailed;
    private bool _failing;
    private bool _disposed;

    private SqliteStore(string path, SqliteConnection connection, MemoryStore cache, ILog? log)
    {
        FilePath = path;
        _connection = connection;
        _cache = cache;
        _log = log;
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsert.Parameters.Add("$value", SqliteType.Blob);
        _upsert.Prepare();
        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM entries WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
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
    public static SqliteStore Open(string path, ILog? log = null) => Open(path, log, lockTimeoutSeconds: 5);

    /// <param name="lockTimeoutSeconds">How long a write waits for another connection's lock before it fails.</param>
    internal static SqliteStore Open(string path, ILog? log, int lockTimeoutSeconds)
    {
        string fullPath = Path.GetFullPath(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file (and checkpoints the log).
            Pooling = false,
            DefaultTimeout = lockTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            var cache = Prepare(connection, out string journalMode);
            return new SqliteStore(fullPath, connection, cache, log) { JournalMode = journalMode };
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new StoreOpenException(Describe(e), e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
            if (!_cache.HasKey(key) && !_anyWriteFailed)
                return;
            _delete.Parameters[0].Value = key;
            Write(_delete, key);
            _cache.DeleteKey(key);
        }
    }

    /// <summary>Closes the file; SQLite folds the write-ahead log back into it.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            _upsert.Dispose();
            _delete.Dispose();
            _connection.Dispose();
        }
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // An unchanged value is already on disk, unless some write failed this session.
            if (!_anyWriteFailed && _cache.TryGet(key, out var current) && current.SameAs(value))
                return;
            _upsert.Parameters[0].Value = key;
            _upsert.Parameters[1].Value = (int)value.Kind;
            _upsert.Parameters[2].Value = value.Kind switch
            {
                StoredKind.Int => value.Int,
                // A float widens to a REAL exactly. SQLite has no NaN, so NaN is written as NULL and read back as NaN.
                StoredKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
                _ => value.Text!,
            };
            Write(_upsert, key);
            // The value is kept in memory even when the write failed, so this session plays on consistently.
            _cache.Put(key, value);
        }
    }

    private void Write(SqliteCommand command, string key)
    {
        try
        {
            // Autocommit: the statement is one transaction, synced to disk before ExecuteNonQuery returns.
            command.ExecuteNonQuery();
            if (_failing)
            {
                _failing = false;
                _log?.Info($"Saving works again at {FilePath}.");
            }
        }
        catch (SqliteException e)
        {
            _anyWriteFailed = true;
            if (!_failing)
            {
                _failing = true;
                _log?.Error($"Could not save '{key}' to {FilePath} ({Describe(e)}); " +
                            "the value is kept for this session. Further failures are not logged until a save works.");
            }
        }
    }

    private static MemoryStore Prepare(SqliteConnection connection, out string journalMode)
    {
        // Look before writing anything: these reads fail on a file that is not a database.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new StoreOpenException("the file can only be read, not written");
        long applicationId = Scalar<long>(connection, "PRAGMA application_id");
        long objects = Scalar<long>(connection, "SELECT count(*) FROM sqlite_schema");
        bool fresh = applicationId == 0 && objects == 0;
        if (!fresh && applicationId != ApplicationId)
            throw new StoreOpenException("the file is another program's database");
        string check = Scalar<string>(connection, "PRAGMA quick_check");
        if (check != "ok")
            throw new StoreOpenException($"the file is damaged: {check.Split('\n')[0].Trim()}");

        journalMode = Scalar<string>(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
        if (fresh)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            Execute(connection, $"PRAGMA application_id = {ApplicationId}");
            transaction.Commit();
        }
        return Load(connection);
    }

    private static MemoryStore Load(SqliteConnection connection)
    {
        var cache = new MemoryStore();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (Read(reader, (StoredKind)reader.GetInt32(1)) is { } value) cache.Put(key, value);
        }
        return cache;
    }

    /// <summary>
    /// One row's value. A value that does not fit its kind column, or a kind this store does not know, is taken as the
    /// value it is (a text stays text), so the game sees it as a value of another kind and keeps it aside rather than
    /// reading an empty or zero value and writing over the original.
    /// </summary>
    private static StoredValue? Read(SqliteDataReader reader, StoredKind kind)
    {
        object? raw = reader.IsDBNull(2) ? null : reader.GetValue(2);
        return (kind, raw) switch
        {
            (StoredKind.Int, null) => StoredValue.OfInt(0),
            (StoredKind.Int, long number) => StoredValue.OfInt((int)number),
            (StoredKind.Float, null) => StoredValue.OfFloat(float.NaN),
            (StoredKind.Float, double real) => StoredValue.OfFloat((float)real),
            (StoredKind.Float, long number) => StoredValue.OfFloat(number),
            (StoredKind.Text, null) => StoredValue.OfText(""),
            (StoredKind.Text, _) => StoredValue.OfText(reader.GetString(2)),
            (_, long number) when number is >= int.MinValue and <= int.MaxValue => StoredValue.OfInt((int)number),
            (_, double real) => StoredValue.OfFloat((float)real),
            (_, string text) => StoredValue.OfText(text),
            // A blob, or a number past the integer range, under a number kind: SQLite's own conversion, as before.
            (StoredKind.Int, _) => StoredValue.OfInt((int)reader.GetInt64(2)),
            (StoredKind.Float, _) => StoredValue.OfFloat((float)reader.GetDouble(2)),
            _ => null,
        };
    }

    private static T Scalar<T>(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        object? result = command.ExecuteScalar();
        return (T)Convert.ChangeType(result ?? "", typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>SQLite's own words ("file is not a database") without the wrapper's "SQLite Error 26: '…'.".</summary>
    internal static string Describe(SqliteException e)
    {
        string message = e.Message;
        int open = message.IndexOf('\'');
        int close = message.LastIndexOf('\'');
        return message.StartsWith("SQLite Error", StringComparison.Ordinal) && open >= 0 && close > open
            ? message[(open + 1)..close]
            : message;
    }
}
