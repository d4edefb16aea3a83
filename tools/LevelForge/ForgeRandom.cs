using Tilestack.Platform.Services;

namespace Tilestack.LevelForge;

/// <summary>
/// A small seeded generator of our own (SplitMix64), so the shipped layouts and the bot's figures
/// come out the same on every machine and runtime version.
/// </summary>
internal sealed class ForgeRandom : IRandomSource
{
    private ulong _state;

    public ForgeRandom(ulong seed) => _state = seed;

    /// <summary>A generator for one named stream, independent of how many draws others made.</summary>
    public static ForgeRandom For(ulong seed, string stream, int index)
    {
        ulong h = seed ^ 0x9E3779B97F4A7C15UL;
        foreach (char c in stream) h = (h ^ c) * 0x100000001B3UL;
        h ^= (ulong)index * 0xBF58476D1CE4E5B9UL;
        return new ForgeRandom(h);
    }

    public ulong NextUInt64()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in 0 up to but excluding <paramref name="maxExclusive"/>; 0 for an empty range.</summary>
    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(NextUInt64() % (ulong)maxExclusive);

    /// <summary>The game's form of a draw, so the tool deals through the game's own dealing code.</summary>
    public int Range(int min, int maxExclusive) => min + Next(maxExclusive - min);

    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));
}
