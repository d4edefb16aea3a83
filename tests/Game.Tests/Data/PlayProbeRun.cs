using System.Diagnostics;
using System.Reflection;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// One run of tests/PlayProbe as a process of its own, on the saved data in a folder: it reads the probe's report
/// until a number of completed writes, kills it with SIGKILL and reads what it had written to the pipe by then.
/// </summary>
internal sealed class PlayProbeRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly Lazy<string> Dll = new(FindOrBuild);

    private PlayProbeRun(List<string> lines, string errors)
    {
        Lines = lines;
        Errors = errors;
    }

    /// <summary>Every line the probe printed, the last one possibly cut short by the kill.</summary>
    public List<string> Lines { get; }
    public string Errors { get; }

    public static PlayProbeRun KillAfter(string folder, int seed, int completedWrites)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in new[] { Dll.Value, folder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        // A probe that hangs is killed all the same, so the reads below always end.
        using var watchdog = new Timer(_ => TryKill(process), null, Patience, Timeout.InfiniteTimeSpan);

        var lines = new List<string>();
        int done = 0;
        bool killed = false;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (killed || !line.StartsWith("done ", StringComparison.Ordinal) || ++done < completedWrites) continue;
            process.Kill();
            killed = true;
        }
        Assert.True(process.WaitForExit(Patience), "PlayProbe did not die");
        Assert.True(killed, $"PlayProbe ended after {done} writes, before it was killed: {errors}");
        // 128 + 9: ended by SIGKILL, not by its own hand.
        if (!OperatingSystem.IsWindows()) Assert.Equal(137, process.ExitCode);
        lock (errors) return new PlayProbeRun(lines, errors.ToString());
    }

    private static void TryKill(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    /// <summary>The probe as the solution build left it beside its project; built here when the tests run alone.</summary>
    private static string FindOrBuild()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = folder.Name;
        string configuration = typeof(PlayProbeRun).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        var root = folder;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Tilestack.slnx"))) root = root.Parent;
        Assert.True(root != null, $"No Tilestack.slnx above {AppContext.BaseDirectory}");
        string project = Path.Combine(root.FullName, "tests", "PlayProbe", "PlayProbe.csproj");
        string dll = Path.Combine(root.FullName, "tests", "PlayProbe", "bin", configuration, framework, "PlayProbe.dll");
        if (File.Exists(dll)) return dll;

        var build = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in new[] { "build", project, "-c", configuration, "-nologo", "-v", "q" })
            build.ArgumentList.Add(argument);
        using var process = Process.Start(build)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0 && File.Exists(dll), $"PlayProbe could not be built: {output.Result} {errors}");
        return dll;
    }
}
