/*
 * Turns the text of a route into a time-ordered list of steps that ScriptPlayer can run. Parse
 * cuts the text into lines, strips comments and hands what is left to ParseLine, which picks the
 * action by its second word and appends one step, or a whole series for a drag. Problems travel
 * back as return strings, not exceptions, and Parse adds the line number before putting them in
 * the caller's list. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Tilestack.Platform.Input;

namespace Tilestack.App.Scripting;

/// <summary>
/// Reads a route: one step a line, "SECONDS ACTION ARGS", blank lines and '#' comments ignored.
/// A line it cannot read is reported with its number and skipped; the rest still plays.
/// </summary>
public static class ScriptParser
{
    /// <summary>Seconds a drag takes when the line does not say.</summary>
    public const float DefaultDragSeconds = 0.3f;

    // Moves a drag is broken into, enough for the scroll view to see a gesture rather than a jump.
    private const int DragMoves = 12;

    /// <summary>
    /// Lines may be written in any order, since the result is sorted by time at the end. Problems
    /// are appended to the caller's list, which is not cleared first.
    /// </summary>
    public static List<ScriptStep> Parse(string text, List<string> problems)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // Trim also removes the '\r' that splitting on '\n' leaves behind in files with
            // Windows line ends.
            string line = StripComment(lines[n]).Trim();
            if (line.Length == 0) continue;
            string? problem = ParseLine(line, steps);
            if (problem != null) problems.Add($"Script line {n + 1} skipped: {problem} ('{line}').");
        }
        // Stable, so steps at one time keep the order they were written in.
        return steps.Select((s, i) => (s, i)).OrderBy(p => p.s.Time).ThenBy(p => p.i).Select(p => p.s).ToList();
    }

    /// <summary>
    /// A '#' opens a comment only at the start of the line or after white space, so a path such as
    /// shot#1.png stays whole.
    /// </summary>
    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#');
        if (hash == 0 || (hash > 0 && char.IsWhiteSpace(line[hash - 1]))) return line[..hash];
        return line;
    }

    /// <summary>
    /// Returns null on success, otherwise the reason. Arguments are checked before anything is
    /// added, so a refused line leaves no half-made gesture in the list. The line must not be
    /// blank, because parts[0] is read unchecked.
    /// </summary>
    private static string? ParseLine(string line, List<ScriptStep> steps)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!TryNumber(parts[0], out float time) || time < 0) return "it must start with a time in seconds";
        if (parts.Length < 2) return "no action after the time";
        string verb = parts[1].ToLowerInvariant();
        var args = parts.AsSpan(2);
        switch (verb)
        {
            case "tap":
                if (!TryPoint(args, 0, out var tap) || args.Length != 2) return "tap needs X Y";
                steps.Add(new ScriptStep(time, ScriptAction.Tap, tap));
                return null;
            case "drag":
                if (args.Length is not (4 or 5) || !TryPoint(args, 0, out var from) || !TryPoint(args, 2, out var to))
                    return "drag needs X1 Y1 X2 Y2 [SECONDS]";
                float seconds = DefaultDragSeconds;
                if (args.Length == 5 && (!TryNumber(args[4], out seconds) || seconds <= 0)) return "a drag's length must be seconds above 0";
                AddDrag(steps, time, from, to, seconds);
                return null;
            case "hover":
                if (args.Length == 1 && args[0].Equals("off", StringComparison.OrdinalIgnoreCase))
                {
                    // NaN marks "no point": ScriptStep.HasPoint turns false and the player passes
                    // null to Hover. Coordinates in a script can't produce it, as TryNumber
                    // refuses NaN.
                    steps.Add(new ScriptStep(time, ScriptAction.Hover, new Vector2(float.NaN, float.NaN)));
                    return null;
                }
                if (args.Length != 2 || !TryPoint(args, 0, out var hover)) return "hover needs X Y, or off";
                steps.Add(new ScriptStep(time, ScriptAction.Hover, hover));
                return null;
            case "wheel":
                if (args.Length != 3 || !TryPoint(args, 0, out var over) || !TryNumber(args[2], out float notches) || notches == 0)
                    return "wheel needs X Y NOTCHES (not 0; negative turns it down)";
                steps.Add(new ScriptStep(time, ScriptAction.Wheel, over, Amount: notches));
                return null;
            case "key":
                if (args.Length != 1 || !TryKey(args[0], out var key)) return "key needs one of escape, back, enter, space, f11, u, h, s, p, up, down, pageup, pagedown, home, end";
                steps.Add(new ScriptStep(time, ScriptAction.Key, Key: key));
                return null;
            case "screenshot":
                // The path is the rest of the line, so it may hold spaces.
                string path = line[(line.IndexOf(parts[1], StringComparison.Ordinal) + parts[1].Length)..].Trim();
                // The path was cut from the line itself, searching for the action as it was typed,
                // so capitals in it do no harm and runs of spaces inside the path survive.
                if (path.Length == 0) return "screenshot needs a file";
                steps.Add(new ScriptStep(time, ScriptAction.Screenshot, Path: path));
                return null;
            case "quit":
                if (args.Length != 0) return "quit takes nothing after it";
                steps.Add(new ScriptStep(time, ScriptAction.Quit));
                return null;
            default:
                return $"unknown action '{parts[1]}'";
        }
    }

    /// <summary>
    /// A drag at 1 for 0.3 seconds gives a press at 1, moves at 1.025, 1.05 and so on up to 1.3,
    /// then a release at 1.3. The last move and the release share a time, so the release must be
    /// added after it; the stable sort keeps that order.
    /// </summary>
    private static void AddDrag(List<ScriptStep> steps, float time, Vector2 from, Vector2 to, float seconds)
    {
        steps.Add(new ScriptStep(time, ScriptAction.PointerDown, from));
        for (int i = 1; i <= DragMoves; i++)
        {
            float t = (float)i / DragMoves;
            steps.Add(new ScriptStep(time + seconds * t, ScriptAction.PointerMove, Vector2.Lerp(from, to, t)));
        }
        steps.Add(new ScriptStep(time + seconds, ScriptAction.PointerUp, to));
    }

    private static bool TryPoint(ReadOnlySpan<string> args, int at, out Vector2 point)
    {
        point = default;
        if (args.Length < at + 2 || !TryNumber(args[at], out float x) || !TryNumber(args[at + 1], out float y)) return false;
        point = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// The invariant culture makes 0.5 read the same on any computer. Infinity and NaN do parse as
    /// floats, so the finite check has to keep them out of times and points.
    /// </summary>
    private static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryKey(string name, out Key key)
    {
        switch (name.ToLowerInvariant())
        {
            case "escape" or "esc" or "back": key = Key.Escape; return true;
            case "enter" or "return": key = Key.Enter; return true;
            case "space": key = Key.Space; return true;
            case "f11": key = Key.F11; return true;
            case "left": key = Key.Left; return true;
            case "right": key = Key.Right; return true;
            case "u": key = Key.U; return true;
            case "h": key = Key.H; return true;
            case "s": key = Key.S; return true;
            case "p": key = Key.P; return true;
            case "up": key = Key.Up; return true;
            case "down": key = Key.Down; return true;
            case "pageup": key = Key.PageUp; return true;
            case "pagedown": key = Key.PageDown; return true;
            case "home": key = Key.Home; return true;
            case "end": key = Key.End; return true;
            default: key = default; return false;
        }
    }
}
