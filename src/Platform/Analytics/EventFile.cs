using System.Text;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Analytics;

/// <summary>
/// The local services' record of what they would have sent: one JSON object a line, appended to a file in the
/// data folder and never sent anywhere. A line that would take the file past <see cref="CapBytes"/> first moves
/// it to "<c>name.1</c>" (replacing the older one), so the record never holds more than twice the cap.
/// Safe to call from any thread. A file that can't be written costs one log line and the record stops.
/// </summary>
public sealed class EventFile : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "events.jsonl";

    public const long DefaultCapBytes = 1 << 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly ILog? _log;
    private readonly Lock _gate = new();
    private FileStream? _stream;
    private bool _broken;

    public EventFile(string path, long capBytes = DefaultCapBytes, ILog? log = null)
    {
        Path = path;
        CapBytes = Math.Max(capBytes, 256);
        _log = log;
    }

    public string Path { get; }

    public long CapBytes { get; }

    /// <summary>Where the older lines go when the file is full.</summary>
    public string RotatedPath => Path + ".1";

    public void Append(string jsonLine)
    {
        byte[] bytes = Utf8.GetBytes(jsonLine + "\n");
        lock (_gate)
        {
            if (_broken) return;
            try
            {
                _stream ??= Open();
                if (_stream.Length > 0 && _stream.Length + bytes.Length > CapBytes) Rotate();
                _stream.Write(bytes);
                _stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                _broken = true;
                Close();
                _log?.Warning($"Event record {Path} could not be written ({e.Message}); events are no longer recorded this run.");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private FileStream Open()
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
    }

    private void Rotate()
    {
        Close();
        File.Move(Path, RotatedPath, overwrite: true);
        _stream = Open();
    }

    private void Close()
    {
        try { _stream?.Dispose(); }
        catch (IOException) { }
        _stream = null;
    }
}
