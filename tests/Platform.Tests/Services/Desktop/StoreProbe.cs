using System.Diagnostics;

namespace Tilestack.Platform.Tests.Services.Desktop;

/// <summary>Runs tests/StoreProbe (copied beside the tests at build) as a process of its own.</summary>
internal sealed class StoreProbe : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;

    private StoreProbe(Process process)
    {
        _process = process;
    }

    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "store-probe", "StoreProbe.dll");

    public static StoreProbe Start(string folder, string type, string key, string value)
    {
        Assert.True(File.Exists(DllPath), $"StoreProbe was not copied beside the tests: {DllPath}");
        // The SDK names the dotnet that runs the tests; the probe runs on the same one.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in new[] { DllPath, folder, type, key, value })
            start.ArgumentList.Add(argument);
        return new StoreProbe(Process.Start(start)!);
    }

    /// <summary>Reads the probe's output until a line equals <paramref name="expected"/>.</summary>
    public void WaitFor(string expected)
    {
        var seen = new List<string>();
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            var read = _process.StandardOutput.ReadLineAsync();
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !read.Wait(left))
                Assert.Fail($"StoreProbe did not print '{expected}' in {Patience.TotalSeconds} s; it printed: {string.Join(" | ", seen)}");
            string? line = read.Result;
            if (line == null)
                Assert.Fail($"StoreProbe ended before printing '{expected}': {string.Join(" | ", seen)} {_process.StandardError.ReadToEnd()}");
            if (line == expected)
                return;
            seen.Add(line);
        }
    }

    /// <summary>SIGKILL: the process gets no chance to close the store or flush anything.</summary>
    public void KillHard()
    {
        _process.Kill();
        Assert.True(_process.WaitForExit(Patience), "StoreProbe did not die");
        // 128 + 9: the process ended by SIGKILL, not by its own hand.
        Assert.Equal(137, _process.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
    }
}
