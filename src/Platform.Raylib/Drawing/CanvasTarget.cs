using System.Numerics;
using Raylib_cs;
using Tilestack.Platform.Raylib.Window;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// An off-screen picture the size of the window's frame buffer, in its real pixels, that keeps
/// the unchanged part of the frame. It is laid out exactly like the window (bars included), so
/// copying it back is a one-to-one pixel copy with no filtering and no blending.
/// </summary>
internal sealed unsafe class CanvasTarget : IDisposable
{
    private RenderTexture2D _target;
    private Letterbox _box;
    private float _ratio;
    private bool _failed;

    private int _width, _height;

    /// <summary>Whether the last <see cref="Fit"/> left a picture to draw into.</summary>
    public bool Usable { get; private set; }

    /// <summary>
    /// Takes the window as it is now. Returns whether a picture can be used, and sets
    /// <paramref name="changed"/> when the window, letterbox or pixel ratio moved since the last call,
    /// so what the picture holds is stale. The picture itself is made by <see cref="Ready"/>, when first drawn into.
    /// </summary>
    public bool Fit(Letterbox box, float pixelRatio, out bool changed)
    {
        Usable = TryFit(box, pixelRatio, out changed);
        return Usable;
    }

    private bool TryFit(Letterbox box, float pixelRatio, out bool changed)
    {
        changed = false;
        if (_failed) return false;
        int width = Rl.GetRenderWidth(), height = Rl.GetRenderHeight();
        if (width <= 0 || height <= 0 || box.Scale <= 0) return false;
        if (width != _width || height != _height || box != _box || pixelRatio != _ratio) changed = true;
        (_width, _height, _box, _ratio) = (width, height, box, pixelRatio);
        return true;
    }

    /// <summary>Makes the picture at the size last fitted, unless it is there already; false when the driver refuses one.</summary>
    public bool Ready()
    {
        if (_failed) return false;
        if (_target.Id != 0 && _target.Texture.Width == _width && _target.Texture.Height == _height) return true;
        Release();
        _target = Load(_width, _height);
        if (_target.Id == 0)
        {
            // Without one the frame is simply drawn in full each time, as it always could be.
            _failed = true;
            Usable = false;
            return false;
        }
        // One picture pixel lands on one window pixel: nearest keeps them exact.
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>Starts drawing into the picture, in window units; <paramref name="clear"/> starts it afresh as the window is cleared.</summary>
    public void Begin(bool clear, Color background)
    {
        Rl.BeginTextureMode(_target);
        // The window's own frames are scaled to real pixels; the picture's must be the same.
        Rlgl.LoadIdentity();
        Rlgl.Scalef(_ratio, _ratio, 1f);
        if (clear) Rl.ClearBackground(background);
    }

    public void End()
    {
        Rl.EndTextureMode();
        // Leaving the picture resets the transform to raw pixels; the window's own frame is drawn in
        // window units scaled to its pixels, so that scale comes back (a no-op at one pixel a unit).
        Rlgl.LoadIdentity();
        Rlgl.Scalef(_ratio, _ratio, 1f);
    }

    /// <summary>Copies the whole picture onto the window, opaque, pixel for pixel.</summary>
    /// <param name="copy">The shader from <see cref="LoadCopyShader"/>.</param>
    public void CopyToWindow(Shader copy)
    {
        var texture = _target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.BeginShaderMode(copy);
        // A picture drawn off screen is stored bottom row first. (The copy shader reads texels by
        // window pixel and ignores this; the stock shader, if the driver refused ours, needs it.)
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var dest = new Rectangle(0, 0, texture.Width / _ratio, texture.Height / _ratio);
        Rl.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rl.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Makes this picture a copy of another of the same size.</summary>
    public void CopyFrom(CanvasTarget other)
    {
        var texture = _target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, other._target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _target.Id);
        RlBlit(0, 0, texture.Width, texture.Height, 0, 0, texture.Width, texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    // The binding leaves out this call's arguments; the library has them.
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void RlBlit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    // A software renderer spends a frame's copy on this shader's per-pixel work: a plain texel
    // read, with no filtering, tint or blending, is the least it can do. (A framebuffer blit to the
    // window costs less a frame, but its first use compiles a format converter: a 40 ms hitch.)
    public static Shader LoadCopyShader() => Rl.LoadShaderFromMemory(null, CopyShader);

    public static void UnloadCopyShader(Shader copy)
    {
        if (copy.Id != 0 && copy.Id != Rlgl.GetShaderIdDefault()) Rl.UnloadShader(copy);
    }

    private const string CopyShader = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0); }
        """;

    // Colour only: the game draws flat, back to front, and a depth buffer would be megabytes unused.
    private static RenderTexture2D Load(int width, int height)
    {
        uint id = Rlgl.LoadFramebuffer();
        if (id == 0) return default;
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(id);
        var target = new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Rl.UnloadRenderTexture(target);
        return default;
    }

    private void Release()
    {
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}
