using Tilestack.Platform.Graphics;

namespace Tilestack.Platform.UI;

/// <summary>A text in its node's rectangle, vertically centred, with optional size tags.</summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private List<List<TextRun>> _lines = TextMarkup.Parse("");
    private Dictionary<string, List<List<TextRun>>>? _parsed;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (value == _content) return;
            _content = value;
            if (_parsed == null) _lines = TextMarkup.Parse(value);
            else if (_parsed.TryGetValue(value, out var known)) _lines = known;
            else _parsed[value] = _lines = TextMarkup.Parse(value);
        }
    }

    /// <summary>
    /// Keeps the parsed lines of every content shown, so a text that cycles through a fixed set of
    /// cached strings (a counter, a clock) parses each one once and then changes without allocating.
    /// </summary>
    public bool CacheParsedContent
    {
        get => _parsed != null;
        set => _parsed = value ? _parsed ?? new() : null;
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Space between lines as a share of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;
    /// <summary>Colour of a soft drop shadow under the text; transparent for none.</summary>
    public Rgba Shadow { get; set; } = Rgba.Clear;

    /// <summary>The parsed lines, each a list of runs.</summary>
    public IReadOnlyList<List<TextRun>> Lines => _lines;

    internal override void Emit(DrawList list, float cx, float cy, float width, float height, float scale, float alpha)
    {
        if (_content.Length == 0) return;
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        ref var cmd = ref AddCommand(list, DrawKind.Text, color, cx, cy, width, height);
        cmd.Text = this;
        cmd.TextScale = scale;
    }
}
