/*
 * Tries all five PNG filters on each row and writes the winner, led by its filter number, into a
 * slot of stride + 1 bytes. FilterAll drives the work: Apply fills a reused trial buffer, Score
 * rates it, and a better result overwrites the slot. Predictions read the unfiltered input, so no
 * row depends on the filter chosen for another.
 */
namespace Tilestack.Platform.Graphics.Raster;

/// <summary>
/// PNG's per-row prediction filters. Each row gets the filter whose output has the smallest sum
/// of magnitudes, the usual cheap guess at what deflate packs best.
/// </summary>
internal static class RowFilter
{
    private const int Bpp = 4;

    public static void FilterAll(ReadOnlySpan<byte> rgba, int stride, int height, Span<byte> output)
    {
        Span<byte> trial = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * stride, stride);
            var above = y > 0 ? rgba.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
            var target = output.Slice(y * (stride + 1), stride + 1);
            var bestScore = long.MaxValue;
            for (byte kind = 0; kind <= 4; kind++)
            {
                Apply(kind, row, above, trial);
                var score = Score(trial);
                // Ties keep the lower filter number; kind 0 beats the starting maximum, so the
                // slot is filled even if no later kind wins.
                if (score >= bestScore) continue;
                bestScore = score;
                target[0] = kind;
                trial.CopyTo(target[1..]);
            }
        }
    }

    private static void Apply(byte kind, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= Bpp ? row[i - Bpp] : 0;
            int up = above.IsEmpty ? 0 : above[i];
            int corner = i >= Bpp && !above.IsEmpty ? above[i - Bpp] : 0;
            var predicted = kind switch
            {
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, corner),
                _ => 0,
            };
            // The cast wraps modulo 256: 3 - 5 is stored as 254, and adding the prediction back
            // modulo 256 restores 3.
            output[i] = (byte)(row[i] - predicted);
        }
    }

    internal static int Paeth(int left, int up, int corner)
    {
        var p = left + up - corner;
        var pa = Math.Abs(p - left);
        var pb = Math.Abs(p - up);
        var pc = Math.Abs(p - corner);
        if (pa <= pb && pa <= pc) return left;
        return pb <= pc ? up : corner;
    }

    private static long Score(ReadOnlySpan<byte> filtered)
    {
        long sum = 0;
        // Bytes count as signed differences, so 254 means -2 and adds 2.
        foreach (var b in filtered) sum += b < 128 ? b : 256 - b;
        return sum;
    }
}
