using System.Numerics;
using Raylib_cs;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Raylib.Text;
using Tilestack.Platform.Raylib.Window;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// Draws a frame's draw list into the letterboxed canvas, in order: sprites (nine-sliced when they
/// have a border, cut when partly filled), plain rectangles, texts and nested clips. Nothing drawn
/// leaks into the bars. The leading commands a frame shares with the last one come from pictures
/// kept off screen (see <see cref="CanvasReuse"/>), so a screen at rest costs one copy, not a redraw.
/// A steady frame allocates nothing.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly ClipStack _clips = new();
    private readonly TextDrawer _text;
    private readonly CanvasTarget _base = new(), _top = new();
    private readonly DrawListSnapshot _snapshot = new();
    private readonly CanvasReuse _reuse = new();
    private Shader _copyShader;
    private float _scissorScale = 1f;
    private Letterbox _box;
    private uint _lastTexture;
    private int _switches;
    // What the window shows, as the snapshot has it; false when the snapshot doesn't hold the last frame drawn.
    private bool _shown;
    private Letterbox _shownBox;
    private float _shownRatio;

    public DrawListRenderer(FontLibrary fonts) => _text = new TextDrawer(fonts);

    public TextureCache Textures => _textures;

    /// <summary>
    /// How often the last frame changed texture between one draw and the next (a text counts as one
    /// change to its font and one back); each change is a separate draw call for the graphics driver.
    /// </summary>
    public int TextureSwitches { get; private set; }

    /// <summary>
    /// Whether unchanged leading commands are kept in an off-screen picture and copied back instead
    /// of drawn again. Off with multisampling, which the off-screen picture does not have.
    /// </summary>
    public bool KeepsFrames { get; set; } = true;

    /// <summary>
    /// Whether the window already shows this frame: the last frame drawn had the same commands, in the
    /// same letterbox and pixel ratio (which together fix the window's size). Known only while frames are kept.
    /// </summary>
    public bool Shows(DrawList list, Letterbox box, float pixelRatio) =>
        _shown && KeepsFrames && box == _shownBox && pixelRatio == _shownRatio
        && _snapshot.Count == list.Items.Length && _snapshot.CommonPrefix(list.Items) == list.Items.Length
        // A frame that has a texture to make is drawn, or the texture would wait for something else to change.
        && FirstPendingPreload(list.Items) == null;

    /// <summary>Notes a frame left undrawn because <see cref="Shows"/> said the window shows it.</summary>
    public void Skipped() => _reuse.Unchanged(_snapshot.Count);

    /// <param name="list">The frame's commands.</param>
    /// <param name="box">Where the canvas is in the window.</param>
    /// <param name="pixelRatio">Frame-buffer pixels per window unit (2 on a doubled high-DPI screen).</param>
    /// <param name="background">The colour behind the canvas, bars included.</param>
    public void Render(DrawList list, Letterbox box, float pixelRatio, Color background)
    {
        var items = list.Items;
        _textures.PaintAhead(items);
        _switches = 0;
        // One a frame, wherever it stands in the list (a kept picture may cover its place): each is an
        // upload that can take a good part of a frame on a software renderer.
        if (FirstPendingPreload(items) is { } preload) _textures.Get(preload, out _);
        int kept = KeepsFrames ? DrawKept(items, box, pixelRatio, background) : 0;
        // A kept picture copied over the whole window leaves nothing to clear, and clearing is
        // not free to a software renderer.
        if (kept == 0) Rl.ClearBackground(background);
        Pass(items, box, pixelRatio, 1f, kept, items.Length);
        TextureSwitches = _switches;
    }

    /// <summary>Brings the kept pictures up to date and copies one onto the window; returns how many commands that covered.</summary>
    private int DrawKept(ReadOnlySpan<DrawCommand> items, Letterbox box, float pixelRatio, Color background)
    {
        bool usable = _base.Fit(box, pixelRatio, out bool baseChanged) & _top.Fit(box, pixelRatio, out bool topChanged);
        _shown = false;
        if (!usable || baseChanged || topChanged)
        {
            // After a resize the pictures are stale: this frame is drawn in full and later ones
            // build them afresh.
            _reuse.Invalidate();
            _snapshot.Clear();
        }
        if (!usable) return 0;
        var plan = _reuse.Next(_snapshot.CommonPrefix(items));
        _snapshot.Capture(items);
        (_shown, _shownBox, _shownRatio) = (true, box, pixelRatio);
        if (plan.Shown == KeptPicture.None) return 0;
        bool needsBase = plan.DrawsBase || plan.TopFromBase || plan.Shown == KeptPicture.Base;
        bool needsTop = plan.DrawsTop || plan.Shown == KeptPicture.Top;
        if (needsBase && !_base.Ready() || needsTop && !_top.Ready())
        {
            // The driver refused a picture: this frame and the later ones are drawn in full.
            _reuse.Invalidate();
            return 0;
        }
        if (plan.DrawsBase)
        {
            _base.Begin(plan.BaseClear, background);
            Pass(items, box, pixelRatio, pixelRatio, plan.BaseFrom, plan.BaseTo);
            _base.End();
        }
        if (plan.DrawsTop)
        {
            if (plan.TopFromBase) _top.CopyFrom(_base);
            _top.Begin(plan.TopClear, background);
            Pass(items, box, pixelRatio, pixelRatio, plan.TopFrom, plan.TopTo);
            _top.End();
        }
        if (_copyShader.Id == 0) _copyShader = CanvasTarget.LoadCopyShader();
        (plan.Shown == KeptPicture.Base ? _base : _top).CopyToWindow(_copyShader);
        _switches++;
        _lastTexture = 0;
        return plan.WindowFrom;
    }

    /// <summary>
    /// Draws commands <paramref name="from"/> to <paramref name="to"/>; the clips of the commands
    /// before them are followed without drawing, so each draws inside the same clip as in a full frame.
    /// </summary>
    private void Pass(ReadOnlySpan<DrawCommand> items, Letterbox box, float pixelRatio, float scissorScale, int from, int to)
    {
        _box = box;
        _scissorScale = scissorScale;
        _lastTexture = 0;
        _text.Begin(box, pixelRatio);
        _clips.Reset(box.CanvasRect);
        for (int i = 0; i < from; i++)
        {
            ref readonly var cmd = ref items[i];
            if (cmd.Kind == DrawKind.PushClip) _clips.Push(box.ToScreenRect(cmd.CenterX, cmd.CenterY, cmd.Width, cmd.Height));
            else if (cmd.Kind == DrawKind.PopClip) _clips.Pop();
        }
        if (from >= to) return;
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Scissor(_clips.Current);
        for (int i = from; i < to; i++)
        {
            ref readonly var cmd = ref items[i];
            switch (cmd.Kind)
            {
                case DrawKind.Sprite: DrawSprite(in cmd); break;
                case DrawKind.Text:
                    _text.Draw(in cmd, _clips.Current);
                    _switches++;
                    _lastTexture = 0;
                    break;
                case DrawKind.PushClip: Scissor(_clips.Push(box.ToScreenRect(cmd.CenterX, cmd.CenterY, cmd.Width, cmd.Height))); break;
                case DrawKind.PopClip: Scissor(_clips.Pop()); break;
            }
        }
        Rl.EndScissorMode();
        Rl.EndBlendMode();
    }

    // The first picture a preload asks for that has no texture yet.
    private static Sprite? FirstPendingPreload(ReadOnlySpan<DrawCommand> items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Kind == DrawKind.Preload && items[i].Sprite is { BackendHandle: null, HasPixels: true } sprite) return sprite;
        }
        return null;
    }

    private void DrawSprite(in DrawCommand cmd)
    {
        var rect = _box.ToScreenRect(cmd.CenterX, cmd.CenterY, cmd.Width, cmd.Height);
        if (rect.IsEmpty || cmd.FillAmount <= 0f) return;
        var clip = _clips.Current;
        if (rect.Intersect(clip).IsEmpty) return;
        var tint = PremultipliedColor.From(cmd.Color);
        if (tint.A == 0) return;
        var crop = FillCrop.Of(rect, cmd.FillMethod, cmd.FillOrigin, cmd.FillAmount);

        var sprite = cmd.Sprite;
        if (sprite == null)
        {
            uint plain = Rlgl.GetTextureIdDefault();
            if (plain != _lastTexture) _switches++;
            _lastTexture = plain;
            Rl.DrawRectangleRec(ToRl(crop.Dest), tint);
            return;
        }
        var texture = _textures.Get(sprite, out var region);
        if (texture.Id != _lastTexture) _switches++;
        _lastTexture = texture.Id;
        if (!sprite.IsSliced)
        {
            var source = new Rectangle(region.X + crop.U0 * sprite.Width, region.Y + crop.V0 * sprite.Height,
                (crop.U1 - crop.U0) * sprite.Width, (crop.V1 - crop.V0) * sprite.Height);
            Rl.DrawTexturePro(texture, source, ToRl(crop.Dest), Vector2.Zero, 0f, tint);
            return;
        }

        // A partly filled nine-slice keeps its corners where they are and is cut by a clip instead.
        bool cut = cmd.FillAmount < 1f;
        if (cut) Scissor(crop.Dest.Intersect(clip));
        DrawNineSlice(texture, sprite, rect, cmd.Width, cmd.Height, tint);
        if (cut) Scissor(clip);
    }

    // Borders are in sprite pixels, which are canvas units: draw the patch in canvas units and let
    // the matrix scale it, so corners keep their shape at any window size. A rectangle too small for
    // its borders shrinks them evenly on both axes, so round ends stay round instead of pointed.
    private void DrawNineSlice(Texture2D texture, Sprite sprite, ScreenRect rect, float canvasWidth, float canvasHeight, Color tint)
    {
        var border = sprite.Border;
        float fit = NineSliceFit(border, canvasWidth, canvasHeight);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, sprite.Width, sprite.Height),
            Left = border.Left,
            Top = border.Top,
            Right = border.Right,
            Bottom = border.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(rect.X, rect.Y, 0);
        Rlgl.Scalef(_box.Scale * fit, _box.Scale * fit, 1);
        Rl.DrawTextureNPatch(texture, info, new Rectangle(0, 0, canvasWidth / fit, canvasHeight / fit), Vector2.Zero, 0f, tint);
        Rlgl.PopMatrix();
    }

    /// <summary>How much a nine-slice's borders shrink to fit a rectangle: 1 when they fit, less when they would overlap.</summary>
    internal static float NineSliceFit(SliceBorder border, float width, float height)
    {
        float fit = 1f;
        int across = border.Left + border.Right, down = border.Top + border.Bottom;
        if (across > 0 && width < across) fit = MathF.Min(fit, width / across);
        if (down > 0 && height < down) fit = MathF.Min(fit, height / down);
        return MathF.Max(fit, 0.001f);
    }

    // The window scales a scissor box to real pixels itself; the kept picture takes them as given.
    private void Scissor(ScreenRect rect)
    {
        var (x, y, w, h) = rect.ToPixels();
        if (_scissorScale != 1f)
            (x, y, w, h) = ((int)(x * _scissorScale), (int)(y * _scissorScale), (int)(w * _scissorScale), (int)(h * _scissorScale));
        Rl.BeginScissorMode(x, y, w, h);
    }

    private static Rectangle ToRl(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        _base.Dispose();
        _top.Dispose();
        CanvasTarget.UnloadCopyShader(_copyShader);
        _copyShader = default;
        _textures.Dispose();
    }
}
