namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// One game per data folder: an exclusive system lock on <c>tilestack.lock</c>, held while the game runs. The system
/// drops the lock when the process ends however it ends, so a game that was killed leaves a file but no lock.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "tilestack.lock";

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>, or returns null when another game holds it. When the file can't be
    /// made at all (a folder that can't be written), returns a lock that guards nothing: the store can't be written
    /// there either, so a second game can't undo this one's saves.
    /// </summary>
    public static InstanceLock? TryTake(string folder, ILog log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // On Linux and macOS FileShare.None is an flock(LOCK_EX | LOCK_NB) on the open file.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The lock file {path} could not be made ({e.Message.TrimEnd('.')}); a second game on this folder is not refused.");
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
