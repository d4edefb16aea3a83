using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Json;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// The services of the desktop game: saved data and log in the data folder, the computer's clock, a randomly
/// seeded generator, the shipped resources, <c>xdg-open</c> for links. Dispose at exit to close the store and log.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private readonly InstanceLock? _instance;

    private DesktopServices(string dataFolder, FileLog log, IKeyValueStore store, GameServices services, InstanceLock? instance,
        bool alreadyRunning)
    {
        _instance = instance;
        AlreadyRunning = alreadyRunning;
        DataFolder = dataFolder;
        Log = log;
        Store = store;
        Services = services;
    }

    /// <summary>The folder holding <c>store.db</c> and <c>tilestack.log</c>.</summary>
    public string DataFolder { get; }

    public FileLog Log { get; }

    /// <summary>The saved data, or a <see cref="MemoryStore"/> when it could not be opened.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>True when values set this session are saved to disk.</summary>
    public bool IsSaving => Store is SqliteStore;

    public GameServices Services { get; }

    /// <summary>
    /// True when another game holds this data folder: the store was not opened (this session's store is in memory),
    /// and the launcher should say so and exit.
    /// </summary>
    public bool AlreadyRunning { get; }

    public static implicit operator GameServices(DesktopServices desktop) => desktop.Services;

    /// <summary>
    /// Wires the desktop services. Never throws for a bad data folder or store file: that is logged in one line and
    /// the session plays on a store in memory.
    /// </summary>
    /// <param name="dataDir">The <c>--data-dir</c> option, or null for the XDG data folder.</param>
    /// <param name="audio">The backend's audio.</param>
    /// <param name="screen">The backend's window size.</param>
    public static DesktopServices Create(string? dataDir, IAudio audio, IScreen screen) =>
        Open(DataFolderClaim.Take(dataDir), audio, screen);

    /// <summary>
    /// Opens the store of a claimed folder and wires the services; they own the claim from here. A claim another
    /// game holds gets a store in memory, never the file. Safe on any thread: it touches no window.
    /// </summary>
    public static DesktopServices Open(DataFolderClaim claim, IAudio audio, IScreen screen)
    {
        try
        {
            return Wire(claim, audio, screen);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    private static DesktopServices Wire(DataFolderClaim claim, IAudio audio, IScreen screen)
    {
        string folder = claim.Folder;
        ILog log = claim.Log;
        bool alreadyRunning = claim.AlreadyRunning;
        var store = alreadyRunning ? new MemoryStore() : StoreOpener.Open(folder, log);
        // This session stays in memory, as the player has been told; moving the file aside lets the next one save.
        if (store is MemoryStore && !alreadyRunning && claim.FolderMade)
            StoreOpener.MoveAsideIfNotADatabase(folder, log, DateTime.Now);
        if (store is SqliteStore sqlite)
            log.Info($"Saved data at {sqlite.FilePath}.");

        var services = new GameServices
        {
            Store = store,
            Json = new JsonRecords(),
            Clock = new SystemClock(),
            Random = new SystemRandom(),
            Resources = OpenResources(log),
            Audio = audio,
            Links = new ProcessLinkOpener(log),
            Log = log,
            App = new AppInfo(),
            Screen = screen,
            Vibration = new DesktopVibration(log),
        };
        return new DesktopServices(folder, claim.Log, store, services, claim.Instance, alreadyRunning);
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        // Released after the store has closed, so the next game never opens a file this one still writes.
        _instance?.Dispose();
        Log.Dispose();
    }

    private static FileResources OpenResources(ILog log)
    {
        string? root = ResourceFolder.Find();
        if (root != null)
            return new FileResources(root);
        string expected = Path.Combine(AppContext.BaseDirectory, ResourceFolder.RelativePath);
        log.Error($"Game resources not found at {expected}; no level can be loaded.");
        return new FileResources(expected);
    }
}
