/*
 * Tests StoreOpener.Open, which gives a SqliteStore when the file can be used, and otherwise a
 * MemoryStore and one log line with the reason. Each test sets up the folder or file first, calls
 * Open, then checks the type of store and the log. Where something stands in the way, it must also
 * be left as it was. WriteBadFile makes the unusable files, and AssertWorkingMemoryStore shows
 * that the fallback starts empty and works.
 */
using Microsoft.Data.Sqlite;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class StoreOpenerTests : IDisposable
{
    /// <summary>
    /// Starts with the semicolon because it directly follows the bracketed reason in the log line.
    /// </summary>
    private const string Fallback = "; playing on a fresh store in memory, nothing will be saved this session.";
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OpensTheStoreAndMakesMissingFolders()
    {
        // None of these three levels exists yet, so Open has to make the whole chain.
        string folder = _folder.Combine("a", "b", "tilestack");

        var store = StoreOpener.Open(folder, _log);

        // The check also hands back the SqliteStore to dispose, so the file is closed before the
        // folder is deleted.
        var sqlite = Assert.IsType<SqliteStore>(store);
        sqlite.Dispose();
        Assert.True(File.Exists(Path.Combine(folder, "store.db")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesOneLineAndAWorkingMemoryStore()
    {
        // A path below a regular file can't be made into a folder, even by root (whom chmod would not stop).
        string file = _folder.Combine("plain-file");
        File.WriteAllText(file, "x");
        string folder = Path.Combine(file, "tilestack");

        var store = StoreOpener.Open(folder, _log);

        AssertWorkingMemoryStore(store);
        string line = Assert.Single(_log.Lines);
        // The reason names the file that is in the way, not the folder that was asked for.
        Assert.Equal($"Saved data could not be opened at {folder}/store.db ({file} is a file, not a folder){Fallback}", line);
        Assert.Equal("x", File.ReadAllText(file));
    }

    /// <summary>
    /// Both names make calls such as Directory.CreateDirectory throw ArgumentException and not
    /// IOException, so Open has to cope with that kind of failure as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("bad\0folder")]
    public void AFolderNameTheSystemRejectsGivesOneLineToo(string folder)
    {
        var store = StoreOpener.Open(folder, _log);

        AssertWorkingMemoryStore(store);
        Assert.StartsWith("Saved data could not be opened at ", Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("text", "file is not a database")]
    [InlineData("random", "file is not a database")]
    [InlineData("foreign", "the file is another program's database")]
    [InlineData("damaged", "the file is damaged")]
    public void AFileThatIsNotOurStoreIsLeftByteForByte(string kind, string reason)
    {
        string path = _folder.Combine("store.db");
        WriteBadFile(path, kind);
        // Content and file list are both taken before Open, so the test notices a changed file as
        // well as a -wal or moved file beside it.
        byte[] before = File.ReadAllBytes(path);
        var filesBefore = Directory.GetFiles(_folder.Path).Order().ToArray();

        var store = StoreOpener.Open(_folder.Path, _log);

        AssertWorkingMemoryStore(store);
        string line = Assert.Single(_log.Lines);
        // The bracket is left open after the reason, so further detail may follow it.
        Assert.StartsWith($"Saved data could not be opened at {path} ({reason}", line);
        Assert.EndsWith(Fallback, line);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(filesBefore, Directory.GetFiles(_folder.Path).Order().ToArray());
    }

    [Fact]
    public void AnEmptyFileBecomesAFreshStore()
    {
        // SQLite takes a file of no bytes for an empty database, so there is nothing of the player's to lose.
        File.WriteAllBytes(_folder.Combine("store.db"), []);

        using var store = Assert.IsType<SqliteStore>(StoreOpener.Open(_folder.Path, _log));

        // A set that cannot be saved is logged, so the empty log below covers this write as well
        // as the opening.
        store.SetInt("k", 1);
        Assert.Empty(_log.Lines);
    }

    private static void AssertWorkingMemoryStore(Tilestack.Platform.Services.IKeyValueStore store)
    {
        Assert.IsType<MemoryStore>(store);
        // Asked before the set: the fallback must start empty.
        Assert.False(store.HasKey("USER_DATA"));
        store.SetString("USER_DATA", "1-0-0+");
        Assert.Equal("1-0-0+", store.GetString("USER_DATA"));
    }

    private static void WriteBadFile(string path, string kind)
    {
        switch (kind)
        {
            case "text":
                File.WriteAllText(path, "my notes, not a database\n");
                break;
            case "random":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "foreign":
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine')";
                    command.ExecuteNonQuery();
                }
                break;
            case "damaged":
                using (var store = SqliteStore.Open(path))
                {
                    // The values alone come to 200 × 100 = 20,000 bytes, well over the 8,192 that
                    // the loop below spares, so there is a middle to damage.
                    for (int i = 0; i < 200; i++)
                        store.SetString("KEY_" + i, new string('v', 100));
                }
                // Scribble over the middle of the file, past the header: a b-tree page no longer makes sense.
                byte[] data = File.ReadAllBytes(path);
                // The first and last 4,096 bytes stay whole, so the header still marks a SQLite
                // database and the reason is damage, not "file is not a database". The cast keeps
                // the low byte: 4096 × 7 = 28,672 gives 0, and the next byte is 7.
                for (int i = 4096; i < data.Length - 4096; i++)
                    data[i] = (byte)(i * 7);
                File.WriteAllBytes(path, data);
                break;
        }
    }
}
