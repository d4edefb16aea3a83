using Tilestack.Platform.Services;

namespace Tilestack.App;

/// <summary>The computer's clock moved to another day, so a run can be started on a chosen date; time runs on from there.</summary>
internal sealed class ShiftedClock : ILocalClock
{
    private readonly ILocalClock _inner;
    private readonly TimeSpan _shift;

    public ShiftedClock(ILocalClock inner, DateOnly today)
    {
        _inner = inner;
        var now = inner.Now;
        _shift = today.ToDateTime(TimeOnly.FromDateTime(now)) - now;
    }

    public DateTime Now => _inner.Now + _shift;
}
