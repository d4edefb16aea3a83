namespace Tilestack.Platform.Services;

/// <summary>Uniform random integers.</summary>
public interface IRandomSource
{
    /// <summary>A uniform draw from <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>;
    /// returns <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int maxExclusive);
}
