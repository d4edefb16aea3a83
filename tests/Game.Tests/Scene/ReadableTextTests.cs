using Tilestack.Game.Tests.Services;
using Tilestack.Game.Tests.Shell;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Tests.Scene;

/// <summary>
/// Every text a player needs stays readable in the default 540 x 960 window: at least 12 px tall there.
/// The screens and dialogs come from the navigator's registrations (arranged as the Escape table
/// arranges them), and the house ads are shown by their own service.
/// </summary>
public class ReadableTextTests
{
    private const float WindowWidth = 540f;
    private const float SmallestPixels = 12f;

    // How tall a capital stands, as a share of the font size: the face's capitals are 700 units of
    // the 1250 (ascent plus descent) that the backend fits into the size. A player reads "how tall"
    // off the capitals, so that is the height measured.
    private const float CapitalShare = 0.56f;

    /// <summary>Drawn text smaller than <see cref="SmallestPixels"/> in the window, with where it is.</summary>
    internal static List<string> SmallTexts(GameHost host)
    {
        var small = new List<string>();
        foreach (var cmd in host.BuildDrawList().Items)
        {
            if (cmd.Kind != DrawKind.Text || cmd.Text == null || cmd.Color.A < 0.05f) continue;
            // Hidden screens park far outside the canvas; only what is in view counts.
            if (MathF.Abs(cmd.CenterX) > GameHost.CanvasWidth / 2 || MathF.Abs(cmd.CenterY) > GameHost.CanvasHeight / 2) continue;
            if (cmd.Text.Content.Trim().Length == 0) continue;
            float px = SmallestRun(cmd) * CapitalShare * WindowWidth / GameHost.CanvasWidth;
            if (px < SmallestPixels - 0.01f) small.Add($"{PathOf(cmd.Text.Node)} \"{cmd.Text.Content}\" {px:0.#} px");
        }
        return small;
    }

    private static float SmallestRun(in DrawCommand cmd)
    {
        float scale = cmd.TextScale > 0 ? cmd.TextScale : 1f;
        float smallest = float.MaxValue;
        foreach (var line in cmd.Text!.Lines)
            foreach (var run in line)
                if (run.Text.Trim().Length > 0) smallest = MathF.Min(smallest, (run.Size ?? cmd.Text.FontSize) * scale);
        return smallest == float.MaxValue ? cmd.Text.FontSize * scale : smallest;
    }

    private static string PathOf(SceneNode node)
    {
        var parts = new List<string>();
        for (var n = node; n != null && n.Parent != null; n = n.Parent) parts.Insert(0, n.Name);
        return string.Join("/", parts);
    }

    [Theory]
    [MemberData(nameof(EscapeKeyTests.Registrations), MemberType = typeof(EscapeKeyTests))]
    public void Every_screen_and_dialog_draws_its_texts_at_least_12_px_tall_in_the_default_window(string registration)
    {
        var f = new ShellFixture();
        if (registration != "Loading") f.AtHome();
        EscapeKeyTests.Rows[registration].Arrange(f);
        // Let entrance tweens settle so the sizes are the resting ones.
        f.Host.Advance(1f);
        var small = SmallTexts(f.Host);
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Fact]
    public void The_house_ads_banner_rectangle_break_and_card_draw_readable_texts()
    {
        var s = new AdScene().Ready();
        var small = new List<string>();
        // The banner over home, then a full-screen card over it.
        Assert.True(s.View.Node.Find("Banner")!.ActiveSelf);
        small.AddRange(SmallTexts(s.Host));
        s.Facade.ShowInterstitial(null);
        s.Host.Step();
        Assert.True(s.View.Node.Find("Interstitial")!.ActiveSelf);
        small.AddRange(SmallTexts(s.Host));
        s.Service.Close();
        s.Host.Advance(1.2f);
        s.StartLevel();
        s.Host.Advance(1.2f);
        if (s.Service.Showing != null) s.Service.Close();
        // The rectangle under the pause dialog.
        s.Scene.Play.OnPauseGameClick();
        s.Host.Advance(1.2f);
        Assert.True(s.View.Node.Find("MRec")!.ActiveSelf);
        small.AddRange(SmallTexts(s.Host));
        s.Scene.Play.Pause!.GetComponent<Tilestack.Game.Shell.PauseGameController>()!.OnResumeClick();
        s.Host.Advance(2f);
        // A break, with its countdown and note.
        s.Host.Tap(s.Scene.Play.Node.Find("StarChest")!);
        s.Host.Tap(s.Scene.Play.AddChess!.Find("Card/Watch")!);
        Assert.True(s.View.Node.Find("Break")!.ActiveSelf);
        small.AddRange(SmallTexts(s.Host));
        Assert.True(small.Count == 0, string.Join("\n", small.Distinct()));
    }

    [Fact]
    public void The_capital_share_measured_is_the_shipped_faces()
    {
        var font = File.ReadAllBytes(ShippedFont());
        int capHeight = Table(font, "OS/2", 88), ascender = Table(font, "hhea", 4), descender = Table(font, "hhea", 6);
        Assert.Equal(CapitalShare, (float)capHeight / (ascender - descender), 0.005f);
    }

    // A big-endian 16-bit value at an offset into one of the font's tables.
    private static int Table(byte[] font, string tag, int offset)
    {
        int tables = font[4] << 8 | font[5];
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != tag) continue;
            int at = (font[record + 8] << 24 | font[record + 9] << 16 | font[record + 10] << 8 | font[record + 11]) + offset;
            return (short)(font[at] << 8 | font[at + 1]);
        }
        throw new InvalidDataException($"The font has no {tag} table.");
    }

    private static string ShippedFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "Fonts", "Quicksand-Bold.ttf");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("content/Fonts/Quicksand-Bold.ttf not found above the test folder.");
    }
}
