namespace Tilestack.Platform.Services.Desktop;

/// <summary>Random integers from the runtime's shared, randomly seeded generator.</summary>
public sealed class SystemRandom : IRandomSource
{
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Random.Shared.Next(min, maxExclusive);
}
