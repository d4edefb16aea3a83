namespace Tilestack.Platform.Services.Desktop;

/// <summary>The computer's local clock and calendar.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
