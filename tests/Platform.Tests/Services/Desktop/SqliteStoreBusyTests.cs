/*
 * Exercises SqliteStore while something else holds the write lock: a set must return quickly, read
 * back its new value and reach the disk later. The tests lock the file from a second connection or
 * a Python process, change values, call Unlock and then look at what was saved, mostly through
 * OnDisk, which reads the file past the store's memory. Kept changes can be written by
 * TrySaveUnsaved, by the store's own retry or on closing, and each way has a test.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Desktop;

/// <summary>Another program holds the store's write lock: play goes on, and what was set is saved once it lets go.</summary>
public sealed class SqliteStoreBusyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// At most one of the two holders is set at a time. They are fields so that Dispose can release
    /// the lock even after a failed assertion.
    /// </summary>
    private SqliteConnection? _locker;
    private Process? _lockingProcess;

    private string StorePath => _folder.Combine(SqliteStore.FileName);

    public void Dispose()
    {
        // The holder has to end before the folder goes, so that it no longer has the store file
        // open.
        Unlock();
        _folder.Dispose();
    }

    /// <summary>Another connection takes the write lock and keeps it, as a second program would.</summary>
    private void LockTheStore()
    {
        // Without pooling, Dispose really closes the connection and so drops the lock.
        _locker = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        _locker.Open();
        using var command = _locker.CreateCommand();
        // Takes the write lock without writing anything. The transaction is never committed, so it
        // lasts until the connection closes; in WAL mode others can still read, which OnDisk
        // needs.
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
    }

    /// <summary>Another program takes the write lock: SQLite's own Python module, which the CI has anyway.</summary>
    private void LockTheStoreFromAnotherProcess()
    {
        _lockingProcess = Process.Start(new ProcessStartInfo("python3")
        {
            ArgumentList =
            {
                "-c",
                "import sqlite3, sys, time\n" +
                "c = sqlite3.connect(sys.argv[1], isolation_level=None)\n" +
                "c.execute('BEGIN IMMEDIATE')\n" +
                "print('held', flush=True)\n" +
                "time.sleep(60)\n",
                StorePath,
            },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Blocks until the child has the lock. If Python fails first, its output ends, ReadLine
        // gives null and the assertion fails.
        Assert.Equal("held", _lockingProcess.StandardOutput.ReadLine());
    }

    private void Unlock()
    {
        // The null checks and resets make a second call harmless, as when Dispose follows a test
        // that has already unlocked.
        _locker?.Dispose();
        _locker = null;
        if (_lockingProcess == null)
            return;
        _lockingProcess.Kill();
        // Kill does not wait for the end; only once the process is gone is its lock sure to be
        // gone too.
        _lockingProcess.WaitForExit();
        _lockingProcess.Dispose();
        _lockingProcess = null;
    }

    private Dictionary<string, object?> OnDisk()
    {
        using var reader = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries";
        using var rows = command.ExecuteReader();
        // SQLite integers come out of GetValue as long, which is why the tests compare with 10L or
        // 300L.
        var found = new Dictionary<string, object?>();
        while (rows.Read())
            found[rows.GetString(0)] = rows.IsDBNull(1) ? null : rows.GetValue(1);
        return found;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASetOnALockedStoreReturnsAtOnceAndKeepsItsValue(bool anotherProcess)
    {
        using var store = SqliteStore.Open(StorePath, _log);
        store.SetInt("USER_COINS", 10);
        if (anotherProcess) LockTheStoreFromAnotherProcess();
        else LockTheStore();

        var clock = Stopwatch.StartNew();
        for (int i = 1; i <= 5; i++)
            store.SetInt("USER_COINS", 10 + i);
        clock.Stop();

        // Five saves used to wait out the 5 s lock timeout each; a frame lasts 16 ms.
        Assert.True(clock.ElapsedMilliseconds < 1000, $"five sets on a locked store took {clock.ElapsedMilliseconds} ms");
        // Memory has the last of the five sets, 10 + 5 = 15, while the file still has the 10 saved
        // before the lock.
        Assert.Equal(15, store.GetInt("USER_COINS"));
        Assert.Equal(10L, OnDisk()["USER_COINS"]);

        Unlock();
        Assert.True(store.TrySaveUnsaved());
        Assert.Equal(15L, OnDisk()["USER_COINS"]);
    }

    [Fact]
    public void KeptChangesAreSavedInOneGoOnceTheLockIsGone()
    {
        using var store = SqliteStore.Open(StorePath, _log);
        store.SetInt("LEVEL", 4);
        store.SetString("GONE", "soon");
        LockTheStore();

        store.SetInt("LEVEL", 5);
        store.SetString("USER_DATA", "1-3-120");
        store.DeleteKey("GONE");
        store.SetInt("LEVEL", 6);
        // Counted by key, not by call: LEVEL was set twice but counts once, and USER_DATA and the
        // deleted GONE make it 3.
        Assert.Equal(3, store.UnsavedCount);
        // The failed try must not drop the kept changes, since the same call has to save them
        // after Unlock.
        Assert.False(store.TrySaveUnsaved());

        Unlock();
        Assert.True(store.TrySaveUnsaved());
        Assert.Equal(0, store.UnsavedCount);
        var disk = OnDisk();
        Assert.Equal(6L, disk["LEVEL"]);
        Assert.Equal("1-3-120", disk["USER_DATA"]);
        Assert.False(disk.ContainsKey("GONE"));
        Assert.Contains(_log.Lines, l => l.StartsWith("Could not save 'LEVEL'", StringComparison.Ordinal));
        Assert.Equal($"Saving works again at {StorePath}.", _log.Lines[^1]);
    }

    [Fact]
    public void KeptChangesAreRetriedWithoutAnotherSet()
    {
        using var store = SqliteStore.Open(StorePath, _log);
        LockTheStore();
        store.SetInt("USER_COINS", 300);
        // No set or TrySaveUnsaved follows; the wait below only watches the count, for up to 10
        // seconds.
        Unlock();

        // The retry runs on its own timer, so a win saved during the lock is not left waiting for the next save.
        Assert.True(SpinWait.SpinUntil(() => store.UnsavedCount == 0, TimeSpan.FromSeconds(10)));
        Assert.Equal(300L, OnDisk()["USER_COINS"]);
    }

    [Fact]
    public void ClosingSavesWhatIsStillKept()
    {
        using (var store = SqliteStore.Open(StorePath, _log))
        {
            LockTheStore();
            store.SetFloat("MUSIC_VOLUME", 0.25f);
            // Released inside the block, so that closing finds the lock free and can write the
            // volume if the retry has not done so yet.
            Unlock();
        }

        using var reopened = SqliteStore.Open(StorePath);
        Assert.Equal(0.25f, reopened.GetFloat("MUSIC_VOLUME"));
    }
}
