using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilestack.Bench.Startup;

/// <summary>What one run to the home screen gave.</summary>
internal readonly record struct HomeRun(double FirstFrameMs, double RssMb);

/// <summary>What one run on the largest board gave.</summary>
internal readonly record struct BoardRun(double CpuMs, double LongestOpeningMs, double TextureSwitches);

/// <summary>Starts one program, reads its marker lines, and samples its memory from /proc.</summary>
internal static partial class Runner
{
    /// <summary>Level whose board has the most tiles.</summary>
    public const int LargestLevel = 349;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static HomeRun Home(string exe, bool isApp, string display)
    {
        var args = isApp ? new List<string> { "--log", "--quit-after", "30" } : new List<string>();
        double first = double.NaN, rss = double.NaN;
        Run(exe, args, isApp, display, (line, pid) =>
        {
            if (FirstFrame().Match(line) is { Success: true } m) first = Number(m.Groups[1].Value);
            if (!line.Contains("Home screen shown", StringComparison.Ordinal)) return false;
            // A moment for the frame after it to settle, the same for both programs.
            Thread.Sleep(300);
            rss = ResidentMb(pid);
            return true;
        });
        return new HomeRun(first, rss);
    }

    public static BoardRun Board(string exe, bool isApp, int frames, string display)
    {
        var args = new List<string> { "--measure-frames", frames.ToString(CultureInfo.InvariantCulture) };
        if (isApp) args.InsertRange(0, ["--log", "--level", LargestLevel.ToString(CultureInfo.InvariantCulture)]);
        double cpu = double.NaN, longest = double.NaN, switches = double.NaN;
        Run(exe, args, isApp, display, (line, _) =>
        {
            if (Longest().Match(line) is { Success: true } l) longest = Number(l.Groups[1].Value);
            if (Switches().Match(line) is { Success: true } t) switches = Number(t.Groups[1].Value);
            if (Measured().Match(line) is { Success: true } m) cpu = Number(m.Groups[1].Value);
            // The game writes its texture count last; the bare window has none to write.
            return !double.IsNaN(cpu) && (!isApp || !double.IsNaN(switches));
        });
        return new BoardRun(cpu, longest, switches);
    }

    // Runs until onLine says it has what it came for, then ends the program it started.
    private static void Run(string exe, List<string> args, bool isApp, string display, Func<string, int, bool> onLine)
    {
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        string? data = null;
        if (isApp)
        {
            // A fresh data folder each run: every run starts as the same first start.
            data = Directory.CreateTempSubdirectory("startup-bench-").FullName;
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data);
        }
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var done = new ManualResetEventSlim();
        void Read(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null || done.IsSet) return;
            if (onLine(e.Data, process.Id)) done.Set();
        }
        process.OutputDataReceived += Read;
        process.ErrorDataReceived += Read;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var exited = Task.Run(() => process.WaitForExit());
        WaitHandle.WaitAny([done.WaitHandle, ((IAsyncResult)exited).AsyncWaitHandle], Limit);
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        if (data != null) Directory.Delete(data, recursive: true);
    }

    private static double ResidentMb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                var kb = line["VmRSS:".Length..].Trim().Split(' ')[0];
                return Number(kb) / 1024.0;
            }
        }
        catch (IOException)
        {
        }
        return double.NaN;
    }

    private static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Measured \d+ frames: (\d+(?:\.\d+)?) ms of CPU a frame")]
    private static partial Regex Measured();

    [GeneratedRegex(@"Texture switches a frame: (\d+(?:\.\d+)?)")]
    private static partial Regex Switches();

    [GeneratedRegex(@"Longest frame of the first \d+: (\d+(?:\.\d+)?) ms")]
    private static partial Regex Longest();
}
