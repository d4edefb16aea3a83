namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// A texture's mip levels made on the CPU, one after the other in one buffer as raylib uploads them:
/// each level the 2 x 2 average of the one above (premultiplied, so soft edges keep their colour),
/// down to 1 x 1. Asking the driver for them costs more under a software renderer and stalls the frame.
/// </summary>
internal static class MipChain
{
    /// <summary>Number of levels, the full picture included.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of RGBA the whole chain takes.</summary>
    public static int Bytes(int width, int height)
    {
        int bytes = 0;
        for (int level = Levels(width, height); level > 0; level--)
        {
            bytes += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>Fills every level after the first, which <paramref name="chain"/> already holds.</summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int offset = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            var src = chain.Slice(offset, width * height * 4);
            var dst = chain.Slice(offset + src.Length, w * h * 4);
            if (w * h < ParallelPixels) Halve(src, width, height, dst, w, h);
            else HalveAcrossCores(src, width, height, dst, w, h);
            offset += src.Length;
            width = w;
            height = h;
        }
    }

    // A full-screen picture's first level down is two megabytes to average: its rows are shared out.
    private const int ParallelPixels = 64 * 1024;

    private static unsafe void HalveAcrossCores(Span<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        fixed (byte* from = src)
        fixed (byte* to = dst)
        {
            nint fromAt = (nint)from, toAt = (nint)to;
            int srcLength = src.Length, dstLength = dst.Length;
            CoreBands.Run(dh, 16, (first, end) => Halve(new ReadOnlySpan<byte>((void*)fromAt, srcLength), sw, sh,
                new Span<byte>((void*)toAt, dstLength), dw, dh, first, end));
        }
    }

    // An odd last row or column is folded into the one before it by clamping, as the driver's box filter does.
    internal static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh) =>
        Halve(src, sw, sh, dst, dw, dh, 0, dh);

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh, int firstRow, int endRow)
    {
        for (int y = firstRow; y < endRow; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                int o = (y * dw + x) * 4;
                for (int k = 0; k < 4; k++) dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
