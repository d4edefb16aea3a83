/*
 * Checks that a snapshot of a draw list finds how many leading commands a later frame shares with
 * it. Each test builds the same three commands (sprite, text, sprite), captures them, alters the
 * list or its text and asks for the common prefix. That number is the index of the first command
 * that differs, or the shorter length if none does.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Raylib.Drawing;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Tests.Desktop;

public class DrawListSnapshotTests
{
    /// <summary>
    /// The two sprites have the same size and the same bytes, so a snapshot that compared only
    /// those would miss the swap from one to the other.
    /// </summary>
    private static readonly Sprite Face = new("face", 2, 2, new byte[16]);
    private static readonly Sprite Other = new("other", 2, 2, new byte[16]);

    /// <summary>
    /// The Text is returned beside the list because the command holds a reference to it: changing
    /// it alters the frame without touching the list.
    /// </summary>
    private static (DrawList List, Text Text) Frame()
    {
        var list = new DrawList();
        // The ref points at the command inside the list, so the assignment fills it in place; each
        // ref is finished with before the next Add.
        ref var a = ref list.Add();
        (a.Kind, a.Sprite, a.Color, a.Width, a.Height, a.FillAmount) = (DrawKind.Sprite, Face, Rgba.White, 10, 10, 1);
        var text = new Text { Content = "10:19", FontSize = 40 };
        ref var b = ref list.Add();
        (b.Kind, b.Text, b.Color, b.Width, b.Height, b.TextScale) = (DrawKind.Text, text, Rgba.White, 100, 50, 1);
        ref var c = ref list.Add();
        (c.Kind, c.Sprite, c.Color, c.CenterX, c.Width, c.Height, c.FillAmount) = (DrawKind.Sprite, Face, Rgba.White, 30, 10, 10, 1);
        return (list, text);
    }

    /// <summary>
    /// The number is the index of the altered command, which is also the expected prefix. The text
    /// cases change the same Text object that was captured, so they pass only if the snapshot kept
    /// the text's values and not just its reference.
    /// </summary>
    public static TheoryData<string, int, Action<DrawList, Text>> Changes => new()
    {
        { "another sprite", 2, (l, _) => l[2].Sprite = Other },
        { "moved", 2, (l, _) => l[2].CenterY = 0.5f },
        { "resized", 2, (l, _) => l[2].Width = 11 },
        { "faded", 2, (l, _) => l[2].Color = Rgba.White.WithAlpha(0.9f) },
        { "partly filled", 2, (l, _) => l[2].FillAmount = 0.5f },
        { "fill from another side", 2, (l, _) => l[2].FillOrigin = 1 },
        { "text content", 1, (_, t) => t.Content = "10:18" },
        { "text size", 1, (_, t) => t.FontSize = 41 },
        { "text alignment", 1, (_, t) => t.Align = TextAlign.Left },
        { "text line spacing", 1, (_, t) => t.LineSpacing = 1.5f },
        { "text shadow", 1, (_, t) => t.Shadow = Rgba.Black },
        { "text scale", 1, (l, _) => l[1].TextScale = 1.1f },
        { "a clip instead", 2, (l, _) => l[2].Kind = DrawKind.PushClip },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeEndsTheSharedPartAtTheCommandItTouches(string change, int touched, Action<DrawList, Text> apply)
    {
        var (list, text) = Frame();
        var snapshot = new DrawListSnapshot();
        snapshot.Capture(list.Items);
        // Shows that the untouched frame matches in full, so a shorter prefix below can come only
        // from the change.
        Assert.Equal(3, snapshot.CommonPrefix(list.Items));
        apply(list, text);
        Assert.True(snapshot.CommonPrefix(list.Items) == touched, $"{change}: shared part should end at command {touched}");
    }

    [Fact]
    public void ALongerOrShorterFrameSharesItsCommonStartAndAClearedSnapshotSharesNothing()
    {
        var (list, _) = Frame();
        var snapshot = new DrawListSnapshot();
        snapshot.Capture(list.Items);
        Assert.Equal(2, snapshot.CommonPrefix(list.Items[..2]));
        // Appends a copy of the last command; the snapshot holds three, so the shared part stays
        // at three although the list now has four.
        list.Add() = list[2];
        Assert.Equal(3, snapshot.CommonPrefix(list.Items));
        snapshot.Clear();
        Assert.Equal(0, snapshot.CommonPrefix(list.Items));
    }

    [Fact]
    public void ASteadyFrameComparesAndCapturesWithoutAllocating()
    {
        var (list, _) = Frame();
        var snapshot = new DrawListSnapshot();
        // The first capture may allocate its storage, so it is made before the count starts.
        snapshot.Capture(list.Items);
        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            snapshot.CommonPrefix(list.Items);
            snapshot.Capture(list.Items);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
