using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// The data folder made, its log opened and its lock taken, with the store not yet opened: whether another game
/// holds the folder is known here, before any window shows, while opening the store (the slow part) can run on
/// another thread as the window opens. <see cref="DesktopServices.Open"/> takes the claim over; dispose a claim
/// only when it is never opened.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    private DataFolderClaim(string folder, bool folderMade, FileLog log, InstanceLock? instance)
    {
        Folder = folder;
        FolderMade = folderMade;
        Log = log;
        Instance = instance;
    }

    /// <summary>The folder holding <c>store.db</c> and <c>tilestack.log</c>.</summary>
    public string Folder { get; }

    /// <summary>False when the folder could not be made: the log uses stderr alone and the store stays in memory.</summary>
    public bool FolderMade { get; }

    public FileLog Log { get; }

    internal InstanceLock? Instance { get; }

    /// <summary>True when another game holds this data folder: its store must not be opened, and this game exits.</summary>
    public bool AlreadyRunning => FolderMade && Instance == null;

    /// <param name="dataDir">The <c>--data-dir</c> option, or null for the XDG data folder.</param>
    public static DataFolderClaim Take(string? dataDir)
    {
        string folder = DataFolder.Resolve(dataDir);
        // When the folder can't be made, the store's fallback line says so; the log then uses stderr alone.
        bool folderMade = DataFolder.TryCreate(folder, out _);
        var log = new FileLog(folderMade ? folder : null);
        // Taken before the store opens: a second game would load the same progress and later write its older copy back.
        var instance = folderMade ? InstanceLock.TryTake(folder, log) : null;
        var claim = new DataFolderClaim(folder, folderMade, log, instance);
        if (claim.AlreadyRunning)
            ((ILog)log).Error($"The game is already running on the data folder {folder}; this one exits.");
        return claim;
    }

    public void Dispose()
    {
        Instance?.Dispose();
        Log.Dispose();
    }
}
