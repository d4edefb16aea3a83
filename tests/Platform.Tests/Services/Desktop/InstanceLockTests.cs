using System.Diagnostics;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Desktop;

/// <summary>Two games on one data folder would each write back what they loaded, so progress would go backwards.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DesktopServices Start() => DesktopServices.Create(_folder.Path, new SilentAudio(), new FixedScreen(1, 1));

    [Fact]
    public void ASecondGameOnTheSameFolderIsToldItIsAlreadyRunning()
    {
        using var first = Start();
        first.Services.Store.SetInt("USER_COINS", 900);

        using (var second = Start())
        {
            Assert.False(second.IsSaving);
            Assert.Equal(0, second.Services.Store.GetInt("USER_COINS"));
        }

        Assert.True(first.IsSaving);
        first.Services.Store.SetInt("USER_COINS", 901);
        Assert.Contains(File.ReadAllLines(_folder.Combine(FileLog.FileName)),
            line => line.EndsWith($"The game is already running on the data folder {_folder.Path}; this one exits."));
    }

    [Fact]
    public void TheLockIsDecidedBeforeTheStoreOpens()
    {
        // The game opens its store on a worker once the lock is taken; a second game must be refused in that gap too.
        using var first = DataFolderClaim.Take(_folder.Path);
        Assert.False(first.AlreadyRunning);
        Assert.False(File.Exists(_folder.Combine(SqliteStore.FileName)));

        var second = DataFolderClaim.Take(_folder.Path);
        Assert.True(second.AlreadyRunning);
        // The services own the claim they were opened from.
        using (var refused = DesktopServices.Open(second, new SilentAudio(), new FixedScreen(1, 1)))
            Assert.IsType<MemoryStore>(refused.Services.Store);
        Assert.False(File.Exists(_folder.Combine(SqliteStore.FileName)));

        using var opened = DesktopServices.Open(first, new SilentAudio(), new FixedScreen(1, 1));
        Assert.True(opened.IsSaving);
        using var third = DataFolderClaim.Take(_folder.Path);
        Assert.True(third.AlreadyRunning);
    }

    [Fact]
    public void TheFolderIsFreeAgainOnceTheFirstGameCloses()
    {
        Start().Dispose();
        using var next = Start();
        Assert.False(next.AlreadyRunning);
        Assert.True(next.IsSaving);
    }

    [Fact]
    public void ALockLeftByAKilledGameDoesNotBlockTheNextStart()
    {
        // Another process holds the lock file as a running game does; SIGKILL leaves the file, the system drops the lock.
        string lockFile = _folder.Combine(InstanceLock.FileName);
        // One process holds it (the shell becomes the sleep), so waiting for that process to end is waiting for the lock.
        using var holder = Process.Start(new ProcessStartInfo("sh")
        {
            ArgumentList = { "-c", "exec 9>\"$0\" && flock -n 9 && echo held && exec sleep 60", lockFile },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        using (var blocked = Start())
            Assert.True(blocked.AlreadyRunning);

        holder.Kill();
        holder.WaitForExit();
        Assert.True(File.Exists(lockFile));
        using var next = Start();
        Assert.False(next.AlreadyRunning);
        Assert.True(next.IsSaving);
    }
}
