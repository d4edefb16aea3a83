using System.Numerics;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The home screen's notice for a session that plays on a store in memory: the player learns that progress will not
/// be kept, and where the log says why, before playing levels that would be lost at exit.
/// </summary>
public static class SavingOffNoticeBuilder
{
    public const string Name = "SavingOff";

    /// <summary>Builds the notice over <paramref name="screen"/>, open when the launcher said saving is off.</summary>
    public static DialogEntry Build(MenuParts parts, SceneNode screen)
    {
        var options = ServiceOptions.Current;
        SceneNode? notice = null;
        void Close() => notice?.SetActive(false);
        notice = parts.NoticeCard(Name, screen, parts.Art.Notice, "Saving is off", Line(options.LogFile), "OK", Close);
        // The card has room for one line of body text; this one needs up to five, so icon and heading move up.
        var icon = notice.Find("Card/Icon")!;
        icon.LocalPosition = new Vector3(0, 235, 0);
        icon.Size = new Vector2(100, 100);
        notice.Find("Card/Heading")!.LocalPosition = new Vector3(0, 140, 0);
        var line = notice.Find("Card/Line")!;
        line.LocalPosition = new Vector3(0, -15, 0);
        line.Size = new Vector2(740, 220);
        line.GetComponent<Text>()!.FontSize = TypeScale.Small;
        notice.SetActive(options.SavingOff);
        // Kept through start-up, which hides the home screen before showing it; only the player closes it.
        return new DialogEntry(Name, notice, Close) { CoversGiftChest = true, StaysOnLeave = true };
    }

    private static string Line(string? logFile) =>
        "Progress will not be kept after this session.\n" +
        (logFile != null ? "The log says why:\n" + BreakPath(logFile) : "The messages on stderr say why.");

    /// <summary>Text does not wrap, so a long path is broken after a slash into lines that fit the card.</summary>
    private static string BreakPath(string path, int width = 40)
    {
        var lines = new List<string>();
        string current = "";
        string[] parts = path.Split('/');
        for (int i = 0; i < parts.Length; i++)
        {
            string piece = i == 0 ? parts[i] : "/" + parts[i];
            if (current.Length > 0 && current.Length + piece.Length > width)
            {
                lines.Add(current);
                current = piece;
            }
            else
            {
                current += piece;
            }
        }
        lines.Add(current);
        return string.Join("\n", lines);
    }
}
