using System.Diagnostics;
using System.Text;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.TestKit.Probes;

/// <summary>
/// One run of a probe program of tests/ as a process of its own, on the saved data in a folder, for the durability
/// tests: read what it prints, kill it with SIGKILL at a moment the test picks, and reopen the store it left. Its
/// arguments are the folder, then the test's own. A probe that hangs is killed all the same, so every read ends.
/// </summary>
public sealed class ProbeRun : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly StringBuilder _errors = new();
    private readonly Timer _watchdog;
    private volatile bool _overdue;

    private ProbeRun(string name, string folder, Process process)
    {
        Name = name;
        Folder = folder;
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_errors) _errors.AppendLine(e.Data);
        };
        _process.BeginErrorReadLine();
        _watchdog = new Timer(_ =>
        {
            _overdue = true;
            TryKill();
        }, null, Patience, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The dotnet that runs the tests (the SDK names it); the probes run on the same one.</summary>
    internal static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public string Name { get; }

    /// <summary>The folder of the saved data the probe writes.</summary>
    public string Folder { get; }

    /// <summary>Every line read from the probe so far; after a kill the last one may be cut short.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>What the probe wrote to its error stream.</summary>
    public string Errors
    {
        get
        {
            lock (_errors) return _errors.ToString();
        }
    }

    /// <summary>Whether the test killed the probe (not the watchdog).</summary>
    public bool Killed { get; private set; }

    /// <summary>Starts tests/<paramref name="probe"/> on the saved data in <paramref name="folder"/>.</summary>
    public static ProbeRun Start(string probe, string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(Dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(ProbeBinary.Find(probe));
        start.ArgumentList.Add(folder);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        return new ProbeRun(probe, folder, Process.Start(start)!);
    }

    /// <summary>The next line the probe prints, or null once its output has ended.</summary>
    public string? ReadLine()
    {
        string? line = _process.StandardOutput.ReadLine();
        if (line != null) _lines.Add(line);
        return line;
    }

    /// <summary>Reads the probe's output until a line equals <paramref name="expected"/>.</summary>
    public void WaitFor(string expected)
    {
        int from = _lines.Count;
        while (ReadLine() is { } line)
        {
            if (line == expected) return;
        }
        string seen = string.Join(" | ", _lines.Skip(from));
        if (_overdue) Assert.Fail($"{Name} did not print '{expected}' in {Patience.TotalSeconds} s; it printed: {seen}");
        WaitForEnd();
        Assert.Fail($"{Name} ended before printing '{expected}': {seen} {Errors}");
    }

    /// <summary>
    /// Reads the output until the <paramref name="count"/>th line that starts with <paramref name="prefix"/>, kills
    /// the probe there with SIGKILL, and reads whatever it had printed to the pipe by then.
    /// </summary>
    public void KillAfter(string prefix, int count)
    {
        int seen = 0;
        while (ReadLine() is { } line)
        {
            if (Killed || !line.StartsWith(prefix, StringComparison.Ordinal) || ++seen < count) continue;
            Kill();
        }
        WaitForEnd();
        Assert.True(Killed, $"{Name} ended after {seen} \"{prefix.Trim()}\" lines, before it was killed{(_overdue ? $" (it overstayed {Patience.TotalSeconds} s)" : "")}: {Errors}");
        ExpectKilledHard();
    }

    /// <summary>SIGKILL now: the probe gets no chance to close the store or flush anything.</summary>
    public void KillHard()
    {
        Kill();
        WaitForEnd();
        ExpectKilledHard();
    }

    /// <summary>The store the probe left, opened again as the next start of the game opens it.</summary>
    public SqliteStore OpenStore(ILog? log = null) => SqliteStore.Open(Path.Combine(Folder, SqliteStore.FileName), log);

    public void Dispose()
    {
        _watchdog.Dispose();
        TryKill();
        _process.Dispose();
    }

    private void Kill()
    {
        _process.Kill();
        Killed = true;
    }

    private void WaitForEnd()
    {
        Assert.True(_process.WaitForExit(Patience), $"{Name} did not die");
        // The timed wait does not wait for the error stream's last lines; this one does.
        _process.WaitForExit();
    }

    // 128 + 9: ended by SIGKILL, not by its own hand.
    private void ExpectKilledHard()
    {
        if (!OperatingSystem.IsWindows()) Assert.Equal(137, _process.ExitCode);
    }

    private void TryKill()
    {
        try
        {
            if (!_process.HasExited) _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
