using System.Globalization;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Replay;

/// <summary>
/// The replays folder: every game's file, the last <see cref="Kept"/> of them, and beside them the file of each
/// level's best time, kept until a faster win replaces it. A file is written whole to a temporary name and then
/// moved over, so a crash mid-write never leaves half a replay under a real name.
/// </summary>
public sealed class ReplayShelf
{
    public const int Kept = 20;
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    private const string BestSuffix = "-best" + Extension;
    // The names NameFor gives, with the counter Save adds when one is taken.
    private static readonly System.Text.RegularExpressions.Regex OwnName = new(
        @"^\d{4}-\d{2}-\d{2}-\d{6}-(level-\d{3,}|daily-\d{4}-\d{2}-\d{2})(-\d+)?\.replay$",
        System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    private readonly ILog _log;

    public ReplayShelf(string folder, ILog log)
    {
        Folder = folder;
        _log = log;
    }

    public string Folder { get; }

    /// <summary>The shelf in a data folder, or null when the game keeps nothing on disk.</summary>
    public static ReplayShelf? In(string? dataFolder, ILog log) =>
        dataFolder == null ? null : new ReplayShelf(Path.Combine(dataFolder, FolderName), log);

    /// <summary>What a game's file is called: when it was played and what, so a player can tell them apart.</summary>
    public static string NameFor(GameReplay replay, DateTime playedAt) =>
        playedAt.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + "-" + What(replay) + Extension;

    public static string BestNameFor(GameReplay replay) => What(replay) + BestSuffix;

    private static string What(GameReplay replay) => replay.Kind == ReplayKind.Daily
        ? "daily-" + replay.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
        : "level-" + replay.Level.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>Writes a game's file (under a new name if one is taken) and lets the oldest go; null when it could not be written.</summary>
    public string? Save(byte[] file, string name)
    {
        string path = Path.Combine(Folder, name);
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(Folder, Path.GetFileNameWithoutExtension(name) + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension);
        var games = Games();
        if (!Put(file, path)) return null;
        // Files written within one tick of the file system's clock would tie; the newest is made newest.
        if (games.Count > 0) StampAfter(path, File.GetLastWriteTimeUtc(games[0]));
        // The new file heads the list the folder gave a moment ago, so the folder is not read a second time.
        Prune(games.Skip(Kept - 1));
        return path;
    }

    /// <summary>Writes or replaces a level's best-time file; null when it could not be written.</summary>
    public string? SaveBest(byte[] file, string bestName)
    {
        string path = Path.Combine(Folder, bestName);
        return Put(file, path) ? path : null;
    }

    /// <summary>Writes over a file written before, such as the recording so far of a game still running.</summary>
    public bool Replace(byte[] file, string path) => Put(file, path);

    /// <summary>
    /// Game files this shelf named, newest first. Best-time files are not among them, nor any file a player put or
    /// renamed here to keep it: only what the shelf wrote is ever let go.
    /// </summary>
    public List<string> Games()
    {
        if (!Directory.Exists(Folder)) return new List<string>();
        return Directory.EnumerateFiles(Folder, "*" + Extension)
            .Where(p => !p.EndsWith(BestSuffix, StringComparison.Ordinal) && OwnName.IsMatch(Path.GetFileName(p)))
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .ThenByDescending(p => p, StringComparer.Ordinal)
            .ToList();
    }

    private void StampAfter(string path, DateTime newest)
    {
        try
        {
            if (File.GetLastWriteTimeUtc(path) <= newest) File.SetLastWriteTimeUtc(path, newest.AddMilliseconds(1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Replay \"{path}\" could not be dated: {e.Message}");
        }
    }

    private void Prune(IEnumerable<string> past)
    {
        foreach (string old in past)
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Replay \"{old}\" could not be deleted: {e.Message}");
            }
        }
    }

    private bool Put(byte[] file, string path)
    {
        string temporary = path + ".part";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Warning($"Replay \"{path}\" could not be written: {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left behind, it does no harm: a temporary name is never read.
            }
            return false;
        }
    }
}
