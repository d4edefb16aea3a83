using Raylib_cs;
using Tilestack.Platform.Graphics;

namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>Tints for the premultiplied blend every frame is drawn with.</summary>
public static class PremultipliedColor
{
    public static Color From(Rgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
