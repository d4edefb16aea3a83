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
        var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
        string? fault = ReadNumbers(text, numbers);
        int width = 0, height = 0, x = 0, y = 0;
        if (fault == null && !(numbers.TryGetValue("width", out width) && numbers.TryGetValue("height", out height)
                && numbers.TryGetValue("x", out x) && numbers.TryGetValue("y", out y)))
            fault = "width, height, x or y is missing";
        if (fault != null)
        {
            log.Warning($"Window settings {path} could not be read ({fault}); the window opens at its default size.");
            return null;
        }
        if (width is > 0 and <= Largest && height is > 0 and <= Largest && Math.Abs(x) <= Largest && Math.Abs(y) <= Largest)
            return new WindowPlacement(width, height, x, y);
        log.Warning($"Window settings {path} hold an impossible window ({width}x{height} at {x},{y}); the window opens at its default size.");
        return null;
    }

    /// <summary>
    /// Reads the file's one JSON object of whole numbers into <paramref name="numbers"/>; returns what is
    /// wrong with it, or null. Read by hand: the window waits for this, and the JSON library's first use
    /// costs the start tens of milliseconds for four numbers this file's own writer puts down.
    /// </summary>
    private static string? ReadNumbers(string text, Dictionary<string, int> numbers)
    {
        int at = 0;
        if (!Take('{')) return "not a JSON object";
        Skip();
        if (at < text.Length && text[at] == '}') at++;
        else
        {
            while (true)
            {
                Skip();
                if (!Take('"')) return "a member without a quoted name";
                int nameEnd = text.IndexOf('"', at);
                if (nameEnd < 0) return "a name without its closing quote";
                string name = text[at..nameEnd];
                if (name.Contains('\\')) return "an escaped name";
                at = nameEnd + 1;
                if (!Take(':')) return $"no value for {name}";
                Skip();
                int start = at;
                if (at < text.Length && text[at] == '-') at++;
                while (at < text.Length && char.IsAsciiDigit(text[at])) at++;
                if (!int.TryParse(text.AsSpan(start, at - start), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value))
                    return $"{name} is not a whole number";
                numbers[name] = value;
                if (Take(',')) continue;
                if (Take('}')) break;
                return $"something after {name} that is neither a comma nor the object's end";
            }
        }
        Skip();
        return at == text.Length ? null : "text after the object";

        void Skip()
        {
            while (at < text.Length && text[at] is ' ' or '\t' or '\r' or '\n') at++;
        }

        bool Take(char c)
        {
            Skip();
            if (at >= text.Length || text[at] != c) return false;
            at++;
            return true;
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
