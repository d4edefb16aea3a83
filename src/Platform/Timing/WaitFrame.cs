namespace Tilestack.Platform.Timing;

/// <summary>Yielded from a routine (as is null): resume in the next frame.</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();
    private WaitFrame() { }
}
