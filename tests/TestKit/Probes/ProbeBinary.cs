using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Tilestack.TestKit.Probes;

/// <summary>
/// Where a probe program of tests/ lives: as the solution build left it beside its project, or built here when the
/// tests run alone. Each probe is looked for (and built) once per test run.
/// </summary>
public static class ProbeBinary
{
    private static readonly ConcurrentDictionary<string, Lazy<string>> Found = new(StringComparer.Ordinal);

    /// <summary>The dll of tests/<paramref name="name"/>/<paramref name="name"/>.csproj, in the configuration the tests were built in.</summary>
    public static string Find(string name) => Found.GetOrAdd(name, n => new Lazy<string>(() => FindOrBuild(n))).Value;

    private static string FindOrBuild(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = folder.Name;
        string configuration = typeof(ProbeBinary).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        var root = folder;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Tilestack.slnx"))) root = root.Parent;
        Assert.True(root != null, $"No Tilestack.slnx above {AppContext.BaseDirectory}");
        string project = Path.Combine(root.FullName, "tests", name, name + ".csproj");
        string dll = Path.Combine(root.FullName, "tests", name, "bin", configuration, framework, name + ".dll");
        if (File.Exists(dll)) return dll;

        var build = new ProcessStartInfo(ProbeRun.Dotnet)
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
        Assert.True(process.ExitCode == 0 && File.Exists(dll), $"{name} could not be built: {output.Result} {errors}");
        return dll;
    }
}
