using System.Numerics;
using Raylib_cs;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Raylib.Drawing;
using Tilestack.Platform.Raylib.Window;
using Tilestack.Platform.UI;
using Rl = Raylib_cs.Raylib;

namespace Tilestack.Platform.Raylib.Text;

/// <summary>
/// Draws text commands: lines centred as a block, aligned left, centre or right, runs of different
/// sizes on a shared baseline, an optional drop shadow. Each run is measured once per size and drawn
/// from its cached UTF-8 bytes, at whole device pixels so glyphs stay sharp.
/// </summary>
internal sealed unsafe class TextDrawer
{
    private readonly FontLibrary _fonts;
    private Letterbox _box;
    private float _ratio = 1f;

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Begin(Letterbox box, float pixelRatio)
    {
        _box = box;
        _ratio = pixelRatio > 0 ? pixelRatio : 1f;
    }

    public void Draw(in DrawCommand cmd, ScreenRect clip)
    {
        var text = cmd.Text;
        if (text == null) return;
        var rect = _box.ToScreenRect(cmd.CenterX, cmd.CenterY, cmd.Width, cmd.Height);
        // Text may overhang its rectangle a little; skip it only when it is well outside the clip.
        var reach = new ScreenRect(rect.X - rect.Width / 2, rect.Y - rect.Height / 2, rect.Width * 2, rect.Height * 2);
        if (reach.Intersect(clip).IsEmpty) return;

        float unit = _box.Scale * (cmd.TextScale > 0 ? cmd.TextScale : 1f);
        float baseSize = text.FontSize * unit;
        if (baseSize <= 0.5f) return;
        float ascent = _fonts.Metrics.AscentRatio;
        var lines = text.Lines;

        float block = 0;
        for (int l = 0; l < lines.Count; l++) block += TextGeometry.LineHeight(Largest(lines[l], baseSize, unit), text.LineSpacing);

        var tint = PremultipliedColor.From(cmd.Color);
        var shadow = text.Shadow;
        bool hasShadow = shadow.A > 0f;
        var shadowTint = hasShadow ? PremultipliedColor.From(shadow with { A = shadow.A * cmd.Color.A }) : default;

        float top = TextGeometry.BlockTop(rect.Y + rect.Height / 2f, block);
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float largest = Largest(line, baseSize, unit);
            float height = TextGeometry.LineHeight(largest, text.LineSpacing);
            float baseline = TextGeometry.Baseline(top, height, largest, ascent);
            float width = 0;
            for (int r = 0; r < line.Count; r++) width += Measure(line[r], RunSize(line[r], baseSize, unit));
            float x = TextGeometry.LineLeft(text.Align, rect.X, rect.Width, width);
            for (int r = 0; r < line.Count; r++)
            {
                var run = line[r];
                float size = RunSize(run, baseSize, unit);
                var font = _fonts.Get(size * _ratio);
                var at = new Vector2(Snap(x), Snap(TextGeometry.RunTop(baseline, size, ascent)));
                fixed (byte* utf8 = run.Utf8)
                {
                    if (hasShadow)
                        Rl.DrawTextEx(font, (sbyte*)utf8, at + new Vector2(0, Snap(MathF.Max(1f, size * 0.06f))), size, 0, shadowTint);
                    Rl.DrawTextEx(font, (sbyte*)utf8, at, size, 0, tint);
                }
                x += Measure(run, size);
            }
            top += height;
        }
    }

    // Kept in device pixels, keyed by the pixel size: that alone decides the atlas and so the width,
    // whatever the window's scale, so a cached width never comes from another atlas.
    private float Measure(TextRun run, float size)
    {
        float pixels = size * _ratio;
        if (run.MeasuredAtSize != pixels)
        {
            var font = _fonts.Get(pixels);
            fixed (byte* utf8 = run.Utf8) run.MeasuredWidth = Rl.MeasureTextEx(font, (sbyte*)utf8, pixels, 0).X;
            run.MeasuredAtSize = pixels;
        }
        return run.MeasuredWidth / _ratio;
    }

    private static float RunSize(TextRun run, float baseSize, float unit) => run.Size.HasValue ? run.Size.Value * unit : baseSize;

    private static float Largest(List<TextRun> line, float baseSize, float unit)
    {
        if (line.Count == 0) return baseSize;
        float largest = 0;
        for (int r = 0; r < line.Count; r++) largest = MathF.Max(largest, RunSize(line[r], baseSize, unit));
        return largest;
    }

    private float Snap(float v) => MathF.Round(v * _ratio) / _ratio;
}
