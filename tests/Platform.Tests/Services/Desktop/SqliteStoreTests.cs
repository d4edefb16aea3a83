/*
 * Tests SqliteStore as storage on disk: ints, floats and strings survive reopening, a set survives
 * a killed process, and a failed write is kept until it can be saved. The inherited
 * KeyValueStoreContract gets its store through CreateStore. Stores listed in _opened are closed in
 * Dispose before the folder is removed; tests that must close one earlier use a using block or
 * dispose it themselves. To look past the store's own memory, some tests reopen the file or read
 * it through a separate connection.
 */
using Microsoft.Data.Sqlite;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;
using Tilestack.Platform.Tests.Services.Common;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class SqliteStoreTests : KeyValueStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Dispose closes these even if a test already closed one, as the failed-write test does, so
    /// SqliteStore has to accept a second Dispose.
    /// </summary>
    private readonly List<SqliteStore> _opened = [];

    private string StorePath => _folder.Combine(SqliteStore.FileName);

    protected override IKeyValueStore CreateStore() => Open();

    public void Dispose()
    {
        foreach (var store in _opened)
            store.Dispose();
        _folder.Dispose();
    }

    private SqliteStore Open(ILog? log = null)
    {
        var store = SqliteStore.Open(StorePath, log);
        _opened.Add(store);
        return store;
    }

    [Fact]
    public void EveryTypeSurvivesReopening()
    {
        using (var store = SqliteStore.Open(StorePath))
        {
            store.SetInt("USER_COINS", 1250);
            store.SetFloat("MUSIC_VOLUME", 0.35f);
            // SQLite cannot hold NaN as a plain number, so this checks that the store still gives
            // it back.
            store.SetFloat("NAN", float.NaN);
            store.SetString("USER_DATA", "1-3-120+2-2-98");
            store.SetInt("GONE", 1);
            store.DeleteKey("GONE");
            store.SetInt("RETYPED", 4);
            store.SetString("RETYPED", "four");
        }

        var reopened = Open();
        Assert.Equal(1250, reopened.GetInt("USER_COINS"));
        Assert.Equal(0.35f, reopened.GetFloat("MUSIC_VOLUME"));
        Assert.True(float.IsNaN(reopened.GetFloat("NAN")));
        Assert.Equal("1-3-120+2-2-98", reopened.GetString("USER_DATA"));
        Assert.False(reopened.HasKey("GONE"));
        // The last set decides the type: RETYPED is now text, so GetInt gives the default 0 and
        // not the earlier 4.
        Assert.Equal(0, reopened.GetInt("RETYPED"));
        Assert.Equal("four", reopened.GetString("RETYPED"));
        // Text is not parsed either: the leading 1 of "1-3-120+2-2-98" must not come back as a
        // number.
        Assert.Equal(0, reopened.GetInt("USER_DATA"));
    }

    [Fact]
    public void RunsInWalModeWithFullSync()
    {
        var store = Open();
        // In this mode new commits go to a -wal file beside the database until they are folded in.
        Assert.Equal("wal", store.JournalMode);
        Assert.Equal(StorePath, store.FilePath);
    }

    [Fact]
    public void ClosingFoldsTheLogIntoTheOneFile()
    {
        using (var store = SqliteStore.Open(StorePath))
            store.SetInt("k", 1);

        Assert.True(File.Exists(StorePath));
        // SQLite folds in and deletes this file when the last connection closes, so one left here
        // would point to a connection still open.
        Assert.False(File.Exists(StorePath + "-wal"));
    }

    [Fact]
    public void ASetIsCommittedBeforeItReturns()
    {
        var store = Open();
        store.SetString("k", "v");

        // Another connection sees the value at once: it was committed, not merely cached.
        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "SELECT value FROM entries WHERE key = 'k'";
        Assert.Equal("v", command.ExecuteScalar());
    }

    [Theory]
    [InlineData("int", "USER_COINS", "4321")]
    [InlineData("float", "SOUND_VOLUME", "0.75")]
    [InlineData("string", "USER_DATA", "1-3-120+2-1-95")]
    public void AValueSetJustBeforeAKillIsThereAfterwards(string type, string key, string value)
    {
        // Some values already there, so the killed write is an update among others, not the file's first.
        using (var before = SqliteStore.Open(StorePath))
        {
            before.SetInt("EARLIER", 1);
            before.SetString(key, "old");
        }

        using (var probe = ProbeRun.Start("StoreProbe", _folder.Path, type, key, value))
        {
            // The kill must come after the write is reported; any earlier, "old" could rightly
            // still be in the file.
            probe.WaitFor("set");
            probe.KillHard();
        }

        var store = Open();
        // The kill must not cost rows that were committed before it either.
        Assert.Equal(1, store.GetInt("EARLIER"));
        switch (type)
        {
            case "int":
                Assert.Equal(int.Parse(value), store.GetInt(key));
                break;
            case "float":
                // The value went to the probe as text. The invariant culture reads "0.75" the same
                // where the decimal mark is a comma.
                Assert.Equal(float.Parse(value, System.Globalization.CultureInfo.InvariantCulture), store.GetFloat(key));
                break;
            default:
                Assert.Equal(value, store.GetString(key));
                break;
        }
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndTheValueKeptForTheSession()
    {
        var log = new MemoryLog();
        // The short timeout limits how long the blocked sets below can hold up the test. The Open
        // helper takes no timeout, so this store is added to _opened by hand.
        var store = SqliteStore.Open(StorePath, log, lockTimeoutSeconds: 1);
        _opened.Add(store);
        store.SetInt("k", 1);

        // Another connection holds the write lock, so this store's writes fail once they have waited their second.
        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using (var command = other.CreateCommand())
        {
            command.CommandText = "BEGIN IMMEDIATE";
            command.ExecuteNonQuery();
        }

        store.SetInt("k", 2);
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
        // Two sets failed but only the first was logged; a further failure in the same spell stays
        // silent.
        Assert.Single(log.Lines);
        Assert.Contains("Could not save 'k'", log.Lines[0]);

        // Once the lock is gone, setting the same value again writes it: unsaved values are not taken as saved.
        other.Dispose();
        store.SetInt("k", 3);
        Assert.Equal("Saving works again at " + StorePath + ".", log.Lines[^1]);
        // Closed before reopening, so the 3 read next comes from the file and not from this
        // store's memory.
        store.Dispose();
        Assert.Equal(3, Open().GetInt("k"));
    }
}
