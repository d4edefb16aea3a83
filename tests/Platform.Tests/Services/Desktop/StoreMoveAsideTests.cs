/*
 * Tests what becomes of a store.db that is not a database: it is renamed in the same folder with
 * its content kept, and the next start can save. One test goes through two starts of
 * DesktopServices; the others call StoreOpener.MoveAsideIfNotADatabase directly, which gives null
 * when it leaves things as they are.
 */
using Microsoft.Data.Sqlite;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Desktop;

/// <summary>A store file that is not a database at all holds nothing of the game's: it goes aside, kept, and the next start saves.</summary>
public sealed class StoreMoveAsideTests : IDisposable
{
    /// <summary>
    /// Fixed, so that the new file names can be foretold; only the day goes into them, not the
    /// time.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 24, 9, 30, 0);
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.Combine(SqliteStore.FileName);

    // Not a search pattern: "store.db.*" matches store.db itself.
    private string[] MovedAside() =>
        Directory.GetFiles(_folder.Path).Where(f => Path.GetFileName(f).StartsWith("store.db.not-a-database", StringComparison.Ordinal)).Order().ToArray();

    private DesktopServices Start() => DesktopServices.Create(_folder.Path, new SilentAudio(), new FixedScreen(1, 1));

    [Fact]
    public void AFileThatIsNotADatabaseIsMovedAsideAndTheNextStartSaves()
    {
        File.WriteAllText(StorePath, "my notes, not a database\n");

        // This start does not save although the file is moved; only the next one does. It has to
        // be closed first, or the next would find the folder in use.
        using (var first = Start())
            Assert.False(first.IsSaving);

        string aside = Assert.Single(MovedAside());
        Assert.StartsWith(StorePath + ".not-a-database-", aside);
        Assert.Equal("my notes, not a database\n", File.ReadAllText(aside));
        Assert.Contains(File.ReadAllLines(_folder.Combine(FileLog.FileName)), l => l.Contains($"moved aside to {aside}"));
        using var next = Start();
        Assert.True(next.IsSaving);
    }

    [Fact]
    public void AnEarlierFileMovedAsideIsNeverOverwritten()
    {
        // Three moves on the same day: the first gets the bare date, and the next two get -2 and
        // -3 because the earlier names are taken.
        for (int i = 1; i <= 3; i++)
        {
            File.WriteAllText(StorePath, $"garbage {i}");
            Assert.NotNull(StoreOpener.MoveAsideIfNotADatabase(_folder.Path, _log, Today));
        }

        var kept = MovedAside();
        Assert.Equal(
            [StorePath + ".not-a-database-2026-12-24", StorePath + ".not-a-database-2026-12-24-2", StorePath + ".not-a-database-2026-12-24-3"],
            kept);
        // The names sort in the order of the moves, so each file can be matched with the text
        // written in its round.
        Assert.Equal(["garbage 1", "garbage 2", "garbage 3"], kept.Select(File.ReadAllText));
        Assert.False(File.Exists(StorePath));
    }

    [Theory]
    [InlineData("foreign")]
    [InlineData("ours")]
    [InlineData("empty")]
    [InlineData("missing")]
    public void ADatabaseOrNothingStaysWhereItIs(string kind)
    {
        // "missing" has no case: the folder stays empty, and finding nothing to move must give
        // null too.
        switch (kind)
        {
            // What counts is whether the file is a database, not whose it is.
            case "foreign":
                using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE notes (text TEXT)";
                    command.ExecuteNonQuery();
                }
                break;
            case "ours":
                // Closed before the files are listed, so no -wal file can be in one listing and
                // gone from the other.
                using (var store = SqliteStore.Open(StorePath))
                    store.SetInt("USER_COINS", 7);
                break;
            case "empty":
                File.WriteAllBytes(StorePath, []);
                break;
        }
        var before = Directory.GetFiles(_folder.Path).Order().ToArray();

        Assert.Null(StoreOpener.MoveAsideIfNotADatabase(_folder.Path, _log, Today));

        Assert.Equal(before, Directory.GetFiles(_folder.Path).Order().ToArray());
        Assert.Empty(_log.Lines);
    }
}
