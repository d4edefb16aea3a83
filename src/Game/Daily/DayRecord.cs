using System.Globalization;

namespace Tilestack.Game.Daily;

/// <summary>
/// One day of the daily calendar as stored: "done-time-star", three decimal integers.
/// </summary>
/// <param name="Done">1 once the day's level has been won.</param>
/// <param name="Time">The best winning time reported for the day; 0 = none.</param>
/// <param name="Star">0 until the day has been won, then the largest star value reported.</param>
public readonly record struct DayRecord(int Done, int Time, int Star)
{
    /// <summary>The stored text of a day nobody has played.</summary>
    public const string EmptyText = "0-0-0";

    public bool IsDone => Done != 0;

    /// <summary>Reads "done-time-star"; false for anything else, leaving <paramref name="record"/> empty.</summary>
    public static bool TryParse(string? text, out DayRecord record)
    {
        record = default;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.Split('-');
        if (parts.Length != 3) return false;
        if (!TryField(parts[0], out int done) || !TryField(parts[1], out int time) || !TryField(parts[2], out int star)) return false;
        record = new DayRecord(done, time, star);
        return true;
    }

    /// <summary>
    /// The record after a win: done, the better of the two times (a stored 0 means none yet), the larger star value.
    /// </summary>
    public DayRecord WithWin(int time, int star) =>
        new(1, Time == 0 || Time > time ? time : Time, Star < star ? star : Star);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Done}-{Time}-{Star}");

    // Digits only: a sign would be taken for the separator, so none can have been written.
    private static bool TryField(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
