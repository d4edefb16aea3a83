/*
 * Holds the usage text as one compile-time string, with nothing computed when it is read. The text
 * and OptionsParser are tied only by hand: the parser neither reads this string nor builds it, so
 * an option added, renamed or given other limits there has to be changed here as well. The
 * defaults quoted are likewise typed copies of the initial values in LaunchOptions, such as 1.5
 * seconds for --after, 1 for --ad-fill and 0.5 for --ad-latency.
 */
namespace Tilestack.App.Options;

/// <summary>What <c>--help</c> prints.</summary>
public static class HelpText
{
    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is cut from the start of the
    /// lines, so moving those quotes shifts the whole text, and a line indented less than they are
    /// does not compile. The blank line before them makes the text end in a line break, since the
    /// break right before the closing quotes is not part of the string. Without a $ in front
    /// nothing is interpolated, so $XDG_DATA_HOME is printed as written and the ranges 1 to 360, 1
    /// to 366 and 1970 to 9998 do not follow the constants the parser checks.
    /// </summary>
    public const string Text = """
        Usage: tilestack [options]

        Tilestack: tap free tiles, gather three of a kind in the holder, clear the board.

        Options:
          --help                 Show this text and exit.
          --data-dir DIR         Keep saved data and the log in DIR
                                 (default: $XDG_DATA_HOME/tilestack, else ~/.local/share/tilestack).
          --gallery              Open the gallery of interface elements.
          --level N              Developer aid: open the play screen with classic level N (1 to 360) built.
          --daily N              Developer aid: open the play screen with daily layout N (1 to 366) built.
          --tile-themes          Developer aid: show every tile theme side by side.
          --today YYYY-MM-DD     Developer aid: take this date for today (the daily calendar), 1970 to 9998.
          --window WxH           Open the window at this size, e.g. 540x960 or 1000x600.
          --msaa on|off          Multisample the window (default off: the art smooths its
                                 own edges, and a software renderer pays four times per pixel).
          --screenshot FILE      Save a PNG of the window to FILE, then quit.
          --after SECONDS        Take the screenshot after this much frame time (default 1.5).
          --script FILE          Play timed input from FILE, one step a line:
                                   1.0 tap X Y          tap a canvas point (origin at the centre, y up)
                                   1.2 drag X1 Y1 X2 Y2 [SECONDS]
                                   1.4 hover X Y        rest the pointer there (hover off to leave)
                                   2.5 key escape       also enter, space, f11, left, right, u, h, s, p
                                   3.0 screenshot out/a.png
                                   4.0 quit
                                 Lines starting with # are comments.
          --quit-after SECONDS   Quit after this much frame time.
          --replay FILE          Watch a recorded game (the data folder's replays/ keeps the last twenty).
          --measure-frames N     Measurement aid: after the opening frames, log the CPU
                                 time a frame of the next N frames takes, then quit.
          --draw-every-frame     Measurement aid: draw every frame, also one that would
                                 show the picture already in the window.
          --remote-config FILE   Read the remote values from FILE instead of
                                 remote-config.json in the data folder.
          --log                  Log output on (it is on in debug builds only).
          --no-services          Run as if the services were unavailable: no events
                                 recorded, no messages, the built-in pacing values.
          --ad-fill SHARE        Share of house ad loads that find an ad, 0 to 1 (default 1).
          --ad-latency SECONDS   Time the house ad service takes to start and to load an ad (default 0.5).
          --ad-fail KIND         Make every ad load fail (load), every full-screen show fail (display), or none.
          --ad-test              Developer aid: a button beside the banner opens the ad test screen.

        Keys: Escape closes the topmost dialog, pauses a game, backs out of a screen
        and asks before quitting from home; U undo, H hint, S shuffle, P pause;
        F11 toggles fullscreen.

        """;
}
