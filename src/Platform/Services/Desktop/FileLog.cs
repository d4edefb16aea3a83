using System.Globalization;
using System.Text;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// The desktop log: each line, with a time stamp and level, goes to stderr and is appended to
/// <c>tilestack.log</c> in the data folder. When the file can't be opened or written, the log carries on with
/// stderr alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "tilestack.log";

    /// <summary>A log file above this size at start-up is moved to <c>tilestack.log.1</c>, replacing that one.</summary>
    public const long RotateBytes = 1 << 20;

    private readonly TextWriter _console;
    private readonly Lock _gate = new();
    private StreamWriter? _file;

    /// <param name="folder">The data folder; null for stderr only.</param>
    /// <param name="console">Where lines go besides the file; stderr when null.</param>
    public FileLog(string? folder, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        if (folder == null)
            return;
        string path = Path.Combine(folder, FileName);
        try
        {
            RotateIfLarge(path);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            WriteConsole(Format(LogLevel.Warning, $"Log file could not be opened at {path} ({e.Message}); logging to stderr only."));
        }
    }

    /// <summary>The file lines are appended to, or null when logging to stderr only.</summary>
    public string? FilePath { get; private set; }

    public void Write(LogLevel level, string message)
    {
        string line = Format(level, message);
        lock (_gate)
        {
            WriteConsole(line);
            if (_file == null)
                return;
            try
            {
                _file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; say so once and carry on with stderr.
                CloseFile();
                WriteConsole(Format(LogLevel.Warning, $"Log file could not be written ({e.Message}); logging to stderr only."));
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            CloseFile();
    }

    /// <summary>"2025-06-15 12:00:00.000 [Info] message", the message on the one line, its control characters escaped.</summary>
    internal static string Format(LogLevel level, string message) =>
        $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {LogText.Escape(message)}";

    private void WriteConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed stderr is no reason to crash.
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
        }
        _file = null;
        FilePath = null;
    }

    private static void RotateIfLarge(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > RotateBytes)
            File.Move(path, path + ".1", overwrite: true);
    }
}
