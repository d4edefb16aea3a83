namespace Tilestack.Platform.Services.Headless;

/// <summary>One line written to a <see cref="MemoryLog"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>A log that keeps what was written, so tests can check the diagnostic lines.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _lines = [];
    private readonly Lock _gate = new();

    /// <summary>The messages in the order written, without level or time stamp.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>The messages with their levels.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message));
            _lines.Add(message);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _lines.Clear();
        }
    }
}
