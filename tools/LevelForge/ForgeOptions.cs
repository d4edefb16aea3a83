using System.Globalization;

namespace Tilestack.LevelForge;

/// <summary>The command line: a command, then options of the form --name value or --flag.</summary>
internal sealed class ForgeOptions
{
    private readonly Dictionary<string, string?> _values = new(StringComparer.Ordinal);

    private ForgeOptions(string command) => Command = command;

    public string Command { get; }
    public List<string> Arguments { get; } = new();

    public static ForgeOptions? Parse(string[] args)
    {
        if (args.Length == 0) return null;
        var options = new ForgeOptions(args[0]);
        for (int i = 1; i < args.Length; i++)
        {
            string a = args[i];
            if (!a.StartsWith("--", StringComparison.Ordinal))
            {
                options.Arguments.Add(a);
                continue;
            }
            string name = a[2..];
            bool hasValue = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && !IsFlag(name);
            options._values[name] = hasValue ? args[++i] : null;
        }
        return options;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public string? Text(string name) => _values.GetValueOrDefault(name);

    /// <summary>A whole number option, or the fallback when absent; null when it is given but not a number.</summary>
    public int? Number(string name, int fallback)
    {
        if (!_values.TryGetValue(name, out string? text)) return fallback;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    private static bool IsFlag(string name) => name is "levels" or "help";
}
