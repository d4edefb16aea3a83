using Tilestack.Platform.Graphics;

namespace Tilestack.Platform.UI;

/// <summary>A sprite (or a plain rectangle without one) filling its node's rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Share of the image shown, 0 to 1, from <see cref="FillOrigin"/>.</summary>
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the node to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Node.Size = new(Sprite.Width, Sprite.Height);
    }

    internal override void Emit(DrawList list, float cx, float cy, float width, float height, float scale, float alpha)
    {
        if (FillAmount <= 0f) return;
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        if (PreserveAspect && Sprite != null && width > 0 && height > 0)
        {
            float aspect = (float)Sprite.Width / Sprite.Height;
            if (width / height > aspect) width = height * aspect;
            else height = width / aspect;
        }
        ref var cmd = ref AddCommand(list, DrawKind.Sprite, color, cx, cy, width, height);
        cmd.Sprite = Sprite;
        cmd.FillMethod = FillMethod;
        cmd.FillAmount = MathF.Min(1f, FillAmount);
        cmd.FillOrigin = FillOrigin;
    }
}
