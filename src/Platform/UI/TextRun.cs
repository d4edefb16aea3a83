namespace Tilestack.Platform.UI;

/// <summary>A stretch of one line of text in one size.</summary>
public sealed class TextRun
{
    internal TextRun(string text, float? size)
    {
        Text = text;
        Size = size;
        Utf8 = System.Text.Encoding.UTF8.GetBytes(text + "\0");
    }

    public string Text { get; }

    /// <summary>Font size from a size tag, or null for the element's own size.</summary>
    public float? Size { get; }

    /// <summary>Null-terminated UTF-8, made once, so a backend can draw without allocating per frame.</summary>
    public byte[] Utf8 { get; }

    /// <summary>Slot for the backend's measured width at <see cref="MeasuredAtSize"/>.</summary>
    public float MeasuredWidth { get; set; }
    public float MeasuredAtSize { get; set; } = -1;
}
