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

    /// <summary>The colour it is drawn in: its own, shaded by its button state, faded by the groups above it.</summary>
    protected Rgba DrawColor(float alpha)
    {
        var color = Color * StateTint;
        return color with { A = color.A * alpha };
    }

    /// <summary>Starts a command for this element's rectangle; the caller fills in what is its own.</summary>
    protected static ref DrawCommand AddCommand(DrawList list, DrawKind kind, Rgba color, float cx, float cy, float width, float height)
    {
        ref var cmd = ref list.Add();
        cmd.Kind = kind;
        cmd.Color = color;
        cmd.CenterX = cx;
        cmd.CenterY = cy;
        cmd.Width = width;
        cmd.Height = height;
        return ref cmd;
    }

    /// <summary>Adds this element's commands for a rectangle already in canvas units.</summary>
    internal abstract void Emit(DrawList list, float cx, float cy, float width, float height, float scale, float alpha);
}
