using Tilestack.Platform.Graphics;
using Tilestack.Platform.Raylib.Window;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// The visible part of a partly filled image: the screen rectangle that shows, and the matching
/// share of the texture (u and v from 0 to 1, v down), so the picture is cut, not squeezed.
/// </summary>
public readonly record struct FillCrop(ScreenRect Dest, float U0, float V0, float U1, float V1)
{
    public static FillCrop Of(ScreenRect rect, FillMethod method, int origin, float amount)
    {
        float f = Math.Clamp(amount, 0f, 1f);
        if (f >= 1f) return new FillCrop(rect, 0, 0, 1, 1);
        if (method == FillMethod.Horizontal)
        {
            float w = rect.Width * f;
            return origin == 1
                ? new FillCrop(new ScreenRect(rect.Right - w, rect.Y, w, rect.Height), 1 - f, 0, 1, 1)
                : new FillCrop(new ScreenRect(rect.X, rect.Y, w, rect.Height), 0, 0, f, 1);
        }
        float h = rect.Height * f;
        // Origin 0 fills from the bottom; screen y grows downwards, as texture v does.
        return origin == 1
            ? new FillCrop(new ScreenRect(rect.X, rect.Y, rect.Width, h), 0, 0, 1, f)
            : new FillCrop(new ScreenRect(rect.X, rect.Bottom - h, rect.Width, h), 0, 1 - f, 1, 1);
    }
}
