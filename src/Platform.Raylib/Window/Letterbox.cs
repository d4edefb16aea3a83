using System.Numerics;

namespace Tilestack.Platform.Raylib.Window;

/// <summary>
/// Where the reference canvas sits in a window: scaled uniformly to fit, centred, with bars on the
/// two sides that are left over. Screen points are window units, x right and y down from the top
/// left; canvas points are x right and y up from the canvas centre.
/// </summary>
public readonly record struct Letterbox(float Scale, float Left, float Top, float CanvasWidth, float CanvasHeight)
{
    /// <summary>Fits a canvas into a window; a window with no area gets a scale of zero.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || canvasWidth <= 0 || canvasHeight <= 0)
            return new Letterbox(0, 0, 0, canvasWidth, canvasHeight);
        float scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        float left = (windowWidth - canvasWidth * scale) / 2f;
        float top = (windowHeight - canvasHeight * scale) / 2f;
        return new Letterbox(scale, left, top, canvasWidth, canvasHeight);
    }

    /// <summary>Width of the canvas on screen.</summary>
    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    public float ToScreenX(float canvasX) => Left + (canvasX + CanvasWidth / 2f) * Scale;
    public float ToScreenY(float canvasY) => Top + (CanvasHeight / 2f - canvasY) * Scale;

    public Vector2 ToScreen(Vector2 canvas) => new(ToScreenX(canvas.X), ToScreenY(canvas.Y));

    /// <summary>The canvas point under a screen point; points in the bars land outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 screen)
    {
        if (Scale <= 0) return new Vector2(float.NaN, float.NaN);
        return new Vector2((screen.X - Left) / Scale - CanvasWidth / 2f, CanvasHeight / 2f - (screen.Y - Top) / Scale);
    }

    /// <summary>Whether a canvas point lies on the canvas (edges included).</summary>
    public bool Contains(Vector2 canvas) =>
        MathF.Abs(canvas.X) <= CanvasWidth / 2f && MathF.Abs(canvas.Y) <= CanvasHeight / 2f;

    /// <summary>The screen rectangle of a canvas rectangle given by its centre and size.</summary>
    public ScreenRect ToScreenRect(float centerX, float centerY, float width, float height) =>
        new(ToScreenX(centerX - width / 2f), ToScreenY(centerY + height / 2f), width * Scale, height * Scale);

    /// <summary>The canvas itself on screen, without the bars.</summary>
    public ScreenRect CanvasRect => new(Left, Top, Width, Height);
}
