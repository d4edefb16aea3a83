/*
 * Each request only raises an in-memory total that is never reset.
 */
namespace Tilestack.Platform.Services.Headless;

/// <summary>Counts vibration requests.</summary>
public sealed class RecordingVibration : IVibration
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
