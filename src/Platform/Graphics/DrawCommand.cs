using Tilestack.Platform.UI;

namespace Tilestack.Platform.Graphics;

/// <summary>
/// One thing to draw, in canvas units: x right, y up, origin at the canvas centre.
/// Colours already carry the opacity of every group above the element.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Rgba Color;
    public float CenterX;
    public float CenterY;
    public float Width;
    public float Height;
    public FillMethod FillMethod;
    public float FillAmount;
    public int FillOrigin;
    public Text? Text;
    /// <summary>Scale of the text element on screen, multiplied into its font sizes.</summary>
    public float TextScale;
}
