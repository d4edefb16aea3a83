namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// A sine read from a table with straight lines between entries: far cheaper than computing it, and
/// with 4096 entries the error stays more than 120 dB below the tone, well under what 16 bits keep.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly double[] Values = Make();

    /// <summary>sin(2π·phase) for a phase in cycles, 0 inclusive to 1 exclusive.</summary>
    public static double At(double phase)
    {
        double x = phase * Size;
        int i = (int)x;
        double frac = x - i;
        return Values[i] + (Values[i + 1] - Values[i]) * frac;
    }

    private static double[] Make()
    {
        var values = new double[Size + 1];
        for (int i = 0; i <= Size; i++) values[i] = Math.Sin(2 * Math.PI * i / Size);
        return values;
    }
}
