namespace Tilestack.Game.Data;

/// <summary>
/// Puts a stored theme list back into a shape the theme screens can use: no empty entries, known statuses,
/// and exactly one entry selected, because choosing a theme looks for the selected one.
/// </summary>
public static class ThemeListRepair
{
    /// <summary>Repairs <paramref name="data"/> in place.</summary>
    /// <returns>What was changed, for the log; empty when the list was sound.</returns>
    public static List<string> Repair<TEntry>(List<TEntry> data, Func<TEntry, BgStatus> status, Action<TEntry, BgStatus> setStatus)
        where TEntry : class
    {
        var fixes = new List<string>();
        // JSON "null" elements come through as nulls despite the annotation.
        int removed = data.RemoveAll(e => e is null);
        if (removed > 0) fixes.Add($"{removed} empty entries removed");

        int selected = -1;
        for (int i = 0; i < data.Count; i++)
        {
            var entry = data[i];
            var s = status(entry);
            if (!Enum.IsDefined(s))
            {
                fixes.Add($"entry {i} had status {(int)s}, now {BgStatus.NOTBOUGHT}");
                setStatus(entry, BgStatus.NOTBOUGHT);
                continue;
            }
            if (s != BgStatus.SELECT) continue;
            if (selected < 0)
            {
                selected = i;
                continue;
            }
            // A second selection was bought, so it stays bought.
            setStatus(entry, BgStatus.ISBOUGHT);
            fixes.Add($"entry {i} was also selected, now {BgStatus.ISBOUGHT}");
        }
        if (selected < 0 && data.Count > 0)
        {
            setStatus(data[0], BgStatus.SELECT);
            fixes.Add("no entry was selected, the first one now is");
        }
        return fixes;
    }
}
