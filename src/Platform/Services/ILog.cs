namespace Tilestack.Platform.Services;

public enum LogLevel { Info, Warning, Error }

/// <summary>The diagnostic log. Lines never reach the player's screen.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
    void Info(string message) => Write(LogLevel.Info, message);
    void Warning(string message) => Write(LogLevel.Warning, message);
    void Error(string message) => Write(LogLevel.Error, message);
}
