/*
 * Turns the argument list into a LaunchOptions record, starting from its defaults and replacing it
 * with a changed copy for each option accepted. Parse walks the list once: flags are settled by a
 * first switch, while names listed in TakesValue go on to fetch a value and have it checked in a
 * second switch. The first problem ends the walk through Fail, which pairs an error text with the
 * options gathered so far. Rules that concern several options wait until the walk is over, so the
 * order of arguments does not affect them.
 */
using System.Globalization;
using Tilestack.Game.Daily;
using Tilestack.Game.Scene;

namespace Tilestack.App.Options;

/// <summary>
/// Reads the command line. Options take their value as the next argument or after '='
/// (<c>--after 2</c> or <c>--after=2</c>); anything it does not know is an error.
/// </summary>
public static class OptionsParser
{
    /// <summary>
    /// The error in the result is null only when the whole line was accepted. An option given twice
    /// keeps its last value.
    /// </summary>
    public static ParsedOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // ScreenshotAfter has a default, so its value cannot tell whether --after was typed;
        // --after 1.5 would look the same as nothing.
        bool afterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // For --after=2 the sign is at index 7, giving the name --after and the value 2. Only
            // the first sign splits, so a path may contain more of them. An index of 2 means an
            // empty name, as in --=x, which stays whole and is refused below as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            // Here continue moves on to the next argument, so a flag never reaches the value
            // handling. --help does not end the walk either: a bad option after it is still an
            // error.
            switch (name)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    continue;
                case "--gallery":
                    o = o with { Gallery = true };
                    continue;
                case "--tile-themes":
                    o = o with { TileThemes = true };
                    continue;
                case "--log":
                    o = o with { Log = true };
                    continue;
                case "--no-services":
                    o = o with { NoServices = true };
                    continue;
                case "--ad-test":
                    o = o with { AdTest = true };
                    continue;
                case "--draw-every-frame":
                    o = o with { DrawEveryFrame = true };
                    continue;
            }

            // Checked before a value is fetched, so an unknown name is reported itself and not as
            // lacking a value.
            if (!TakesValue(name))
                return Fail(o, arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            // Stepping i here keeps the value from being read as an option on the next turn. An
            // inline value that is empty, as in --after=, is not null, so the following argument
            // is left alone and the next line refuses it.
            string? value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrWhiteSpace(value)) return Fail(o, $"{name} needs a value");

            switch (name)
            {
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--screenshot":
                    o = o with { Screenshot = value };
                    break;
                case "--script":
                    o = o with { Script = value };
                    break;
                case "--remote-config":
                    o = o with { RemoteConfig = value };
                    break;
                case "--after":
                    if (!TrySeconds(value, out float after)) return Fail(o, $"--after needs seconds (a number of 0 or more), not '{value}'");
                    o = o with { ScreenshotAfter = after };
                    afterGiven = true;
                    break;
                case "--quit-after":
                    if (!TrySeconds(value, out float quit)) return Fail(o, $"--quit-after needs seconds (a number of 0 or more), not '{value}'");
                    o = o with { QuitAfter = quit };
                    break;
                case "--level" or "--daily":
                    // Beyond the last file there is no board, and a daily number names a day of the year:
                    // a large one would step the date past the calendar's end.
                    int last = name == "--level" ? GameSceneBuilder.MaxLevel : CalendarDays.LongestYear;
                    // NumberStyles.None admits digits only: a sign, a space or a separator fails,
                    // as does a number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1 || number > last)
                        return Fail(o, $"{name} needs a level number from 1 to {last}, not '{value}'");
                    o = name == "--level" ? o with { Level = number } : o with { Daily = number };
                    break;
                case "--today":
                    if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var today))
                        return Fail(o, $"--today needs a date like 2024-05-15, not '{value}'");
                    // The calendar steps a day and a year ahead of today, so the last year is kept free.
                    if (today < FirstToday || today > LastToday)
                        return Fail(o, $"--today needs a date from {FirstToday:yyyy-MM-dd} to {LastToday:yyyy-MM-dd}, not '{value}'");
                    o = o with { Today = today };
                    break;
                case "--ad-fill":
                    if (!AdOptions.TryFill(value, out double fill)) return Fail(o, $"--ad-fill needs a share from 0 to 1, not '{value}'");
                    o = o with { AdFill = fill };
                    break;
                case "--ad-latency":
                    if (!TrySeconds(value, out float latency)) return Fail(o, $"--ad-latency needs seconds (a number of 0 or more), not '{value}'");
                    o = o with { AdLatency = latency };
                    break;
                case "--ad-fail":
                    if (!AdOptions.TryFailure(value, out var failure)) return Fail(o, $"--ad-fail needs load, display or none, not '{value}'");
                    o = o with { AdFail = failure };
                    break;
                case "--measure-frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int measured) || measured < 1)
                        return Fail(o, $"--measure-frames needs a number of frames from 1, not '{value}'");
                    o = o with { MeasureFrames = measured };
                    break;
                case "--msaa":
                    if (value is not ("on" or "off")) return Fail(o, $"--msaa needs on or off, not '{value}'");
                    o = o with { Msaa = value == "on" };
                    break;
                case "--replay":
                    // The full path is stored so that it still names the same file if the current
                    // directory changes later.
                    if (!File.Exists(value)) return Fail(o, $"--replay needs a replay file, and there is no file '{value}'");
                    o = o with { Replay = Path.GetFullPath(value) };
                    break;
                case "--window":
                    if (!TrySize(value, out int w, out int h)) return Fail(o, $"--window needs a size like 540x960, not '{value}'");
                    // Width and height are set together, so testing one for null answers for both.
                    o = o with { WindowWidth = w, WindowHeight = h };
                    break;
            }
        }
        // Done after the loop so that --after may come before --screenshot. With --help the
        // pairing does not matter.
        if (afterGiven && o.Screenshot == null && !o.Help) return Fail(o, "--after goes with --screenshot");
        // Counts the kinds of opening screen asked for: --level 3 --gallery gives 2 and is
        // refused, while --level 3 --level 5 gives 1 and opens level 5.
        if ((o.Level != null ? 1 : 0) + (o.Daily != null ? 1 : 0) + (o.Gallery ? 1 : 0) + (o.TileThemes ? 1 : 0) > 1)
            return Fail(o, "choose one of --gallery, --level, --daily and --tile-themes");
        return new ParsedOptions(o, null);
    }

    private static readonly DateOnly FirstToday = new(1970, 1, 1);
    private static readonly DateOnly LastToday = new(9998, 12, 31);

    /// <summary>
    /// Must list the same names as the second switch in Parse. A name missing here is refused as
    /// unknown before its case is reached; one without a case there would have its value swallowed
    /// without effect.
    /// </summary>
    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--screenshot" or "--after" or "--script" or "--quit-after" or "--window" or "--level" or "--daily"
            or "--remote-config" or "--today"
            or "--measure-frames"
            or "--msaa"
            or "--replay"
            or "--ad-fill" or "--ad-latency" or "--ad-fail";

    private static ParsedOptions Fail(LaunchOptions o, string error) => new(o, error);

    /// <summary>
    /// Exponents are accepted, so 1e3 is 1000 seconds. The finite check is needed because NaN and
    /// Infinity parse successfully, and 1e40 overflows a float to infinity.
    /// </summary>
    internal static bool TrySeconds(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) &&
        float.IsFinite(seconds) && seconds >= 0;

    internal static bool TrySize(string text, out int width, out int height)
    {
        // The checks below stop at the first failure, so both outputs need a value beforehand. For
        // 1000x600 the x is at index 4; x600 fails because nothing precedes it, and 10x20x30
        // because 20x30 is not a number. After a failure the outputs may hold a partial result and
        // mean nothing.
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0 &&
            int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
            int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
            width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }
}
