using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.UI;

/// <summary>Something drawn in its node's rectangle: an image or a text.</summary>
public abstract class Graphic : Component, IFadable
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the element catches taps (it does even when fully transparent).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Hover and press shading set by a button; multiplied into the colour when drawn.</summary>
    public Rgba StateTint { get; set; } = Rgba.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Adds this element's commands for a rectangle already in canvas units.</summary>
    internal abstract void Emit(DrawList list, float cx, float cy, float width, float height, float scale, float alpha);
}
