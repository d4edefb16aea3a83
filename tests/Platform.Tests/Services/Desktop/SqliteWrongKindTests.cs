/*
 * Checks how SqliteStore reads rows whose kind column disagrees with the value beside it. Each
 * test writes a normal row and closes the store, changes the row with raw SQL through Edit, then
 * reopens the store. That order matters, because the value read must come from the changed file
 * and not from memory.
 */
using Microsoft.Data.Sqlite;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.Platform.Tests.Services.Desktop;

/// <summary>Rows whose kind column does not fit their value, as another program or a damaged write leaves them.</summary>
public sealed class SqliteWrongKindTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string StorePath => _folder.Combine(SqliteStore.FileName);

    public void Dispose() => _folder.Dispose();

    private void Edit(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(7)]
    public void A_text_under_another_or_an_unknown_kind_reads_back_as_the_text_it_is(int kind)
    {
        // Starts like a number, so a reading that parsed only the front of it would lose the rest.
        const string records = "+1-3-75+1-0-0+0-0-0";
        using (var store = SqliteStore.Open(StorePath)) store.SetString("USER_DATA", records);
        Edit($"UPDATE entries SET kind = {kind} WHERE key = 'USER_DATA'");

        using var reopened = SqliteStore.Open(StorePath);
        Assert.True(reopened.HasKey("USER_DATA"));
        Assert.Equal(records, reopened.GetString("USER_DATA"));
    }

    [Theory]
    [InlineData(3, 1200)]
    [InlineData(9, 1200)]
    public void A_number_under_another_kind_keeps_its_value(int kind, int value)
    {
        using (var store = SqliteStore.Open(StorePath)) store.SetInt("COIN", value);
        Edit($"UPDATE entries SET kind = {kind} WHERE key = 'COIN'");

        using var reopened = SqliteStore.Open(StorePath);
        Assert.True(reopened.HasKey("COIN"));
        // Either reading passes: the integer 1200 or the text "1200". The default of -1 cannot be
        // mistaken for the stored value.
        Assert.True(reopened.GetInt("COIN", -1) == value || reopened.GetString("COIN") == value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_text_under_the_integer_kind_is_not_read_as_a_number()
    {
        using (var store = SqliteStore.Open(StorePath)) store.SetInt("COIN", 5);
        // Only the value changes; the kind stays as SetInt wrote it. SQLite's own cast would make
        // 12 of '12abc', so the -1 below shows that no such prefix is taken.
        Edit("UPDATE entries SET value = '12abc' WHERE key = 'COIN'");

        using var reopened = SqliteStore.Open(StorePath);
        Assert.Equal("12abc", reopened.GetString("COIN"));
        Assert.Equal(-1, reopened.GetInt("COIN", -1));
    }
}
