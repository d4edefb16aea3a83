/*
 * Tests the log that writes each message both to a text writer, used here in place of stderr, and
 * to a file in a given folder. The file is opened when the log is constructed: an earlier one is
 * continued, an oversized one is first moved to a `.1` name, and if opening fails the log goes on
 * with the writer alone. Each test disposes a log before it reads the file or opens the next log
 * on it.
 */
using System.Text.RegularExpressions;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// Expects date, time to the millisecond and level in brackets, such as "2026-01-01
    /// 00:00:00.000 [Info] ".
    /// </summary>
    private static readonly Regex Stamped = new(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(Info|Warning|Error)\] ");
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WritesStampedLinesToStderrAndTheFile()
    {
        var console = new StringWriter();
        using (var log = new FileLog(_folder.Path, console))
        {
            ILog ilog = log;
            ilog.Info("first");
            ilog.Error("second");
            Assert.Equal(_folder.Combine("tilestack.log"), log.FilePath);
        }

        string[] fileLines = File.ReadAllLines(_folder.Combine("tilestack.log"));
        string[] consoleLines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Both outputs must match to the character, so one stamp is shared and not taken twice.
        Assert.Equal(consoleLines, fileLines);
        Assert.Equal(2, fileLines.Length);
        Assert.All(fileLines, line => Assert.Matches(Stamped, line));
        Assert.EndsWith("[Info] first", fileLines[0]);
        Assert.EndsWith("[Error] second", fileLines[1]);
    }

    [Fact]
    public void AppendsToTheFileOfEarlierRuns()
    {
        using (var first = new FileLog(_folder.Path, TextWriter.Null))
            first.Write(LogLevel.Info, "run one");
        using (var second = new FileLog(_folder.Path, TextWriter.Null))
            second.Write(LogLevel.Warning, "run two");

        string[] lines = File.ReadAllLines(_folder.Combine("tilestack.log"));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("run one", lines[0]);
        Assert.EndsWith("[Warning] run two", lines[1]);
    }

    [Fact]
    public void WithoutAFileItLogsToStderrAlone()
    {
        // A file stands where the folder is expected, so the log file cannot be opened.
        string file = _folder.Combine("not-a-folder");
        File.WriteAllText(file, "");
        var console = new StringWriter();

        using var log = new FileLog(file, console);
        log.Write(LogLevel.Info, "still heard");

        Assert.Null(log.FilePath);
        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line is the log's own notice about the failure, written before the caller's
        // message.
        Assert.Equal(2, lines.Length);
        Assert.Contains("Log file could not be opened", lines[0]);
        Assert.EndsWith("[Info] still heard", lines[1]);
    }

    [Fact]
    public void ALargeOldLogIsMovedAsideAtStart()
    {
        string path = _folder.Combine("tilestack.log");
        // One byte over the limit: each 'x' takes a single byte in the file. The cast is needed
        // because the string constructor takes an int count.
        File.WriteAllText(path, new string('x', (int)FileLog.RotateBytes + 1));

        using (var log = new FileLog(_folder.Path, TextWriter.Null))
            log.Write(LogLevel.Info, "fresh");

        Assert.Single(File.ReadAllLines(path));
        // The old content must survive in full under the new name, not be cut or dropped.
        Assert.Equal(FileLog.RotateBytes + 1, new FileInfo(path + ".1").Length);
    }
}
