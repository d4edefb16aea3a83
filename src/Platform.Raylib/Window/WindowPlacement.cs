using System.Text.Json;
using Tilestack.Platform.Services;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// Where the window was and how big, kept between runs in a small file in the XDG config folder
/// (<c>$XDG_CONFIG_HOME/tilestack/window.json</c>, else <c>~/.config/tilestack/window.json</c>).
/// The file is a convenience: anything wrong with it costs a log line and the default window, never a start.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y)
{
    public const string FileName = "window.json";

    // Beyond any monitor made: a larger number is a damaged file, not a window.
    private const int Largest = 16384;

    /// <summary>The file's path, or null when neither the config folder nor the home folder is known.</summary>
    public static string? DefaultPath(Func<string, string?> environment)
    {
        // As for the data folder: a relative $XDG_CONFIG_HOME is invalid and ignored.
        string? config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
        {
            string? home = environment("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) return null;
            config = Path.Combine(home, ".config");
        }
        return Path.Combine(config, "tilestack", FileName);
    }

    /// <summary>The placement stored at <paramref name="path"/>; null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Read(string path, ILog log)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Window settings {path} could not be read ({e.Message}); the window opens at its default size.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            int width = root.GetProperty("width").GetInt32(), height = root.GetProperty("height").GetInt32();
            int x = root.GetProperty("x").GetInt32(), y = root.GetProperty("y").GetInt32();
            if (width is > 0 and <= Largest && height is > 0 and <= Largest && Math.Abs(x) <= Largest && Math.Abs(y) <= Largest)
                return new WindowPlacement(width, height, x, y);
            log.Warning($"Window settings {path} hold an impossible window ({width}x{height} at {x},{y}); the window opens at its default size.");
            return null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Warning($"Window settings {path} could not be read ({e.Message}); the window opens at its default size.");
            return null;
        }
    }

    /// <summary>Stores the placement; a failure is logged and otherwise ignored.</summary>
    public void Write(string path, ILog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            File.WriteAllText(temp, $"{{\"width\":{Width},\"height\":{Height},\"x\":{X},\"y\":{Y}}}\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warning($"Window settings {path} could not be written ({e.Message}).");
        }
    }
}
