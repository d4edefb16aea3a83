using Tilestack.Platform.Timing;

namespace Tilestack.Game.Play;

/// <summary>
/// The tile moves under way (flights, vanishes, returns) with what each does on arrival. Resuming a
/// game cancels every tween, which would drop those arrivals and leave the input gate shut, so
/// pause and resume first finish every move at once: its end value, then its arrival step.
/// </summary>
internal sealed class MoveSteps
{
    private readonly List<Step> _open = new();

    public int Count => _open.Count;

    /// <summary>Runs <paramref name="arrive"/> when <paramref name="tween"/> ends, or at once if the moves are finished early.</summary>
    public void Track(Tween tween, Action snap, Action arrive)
    {
        var step = new Step(tween, snap, arrive);
        _open.Add(step);
        tween.OnComplete(() =>
        {
            if (_open.Remove(step)) arrive();
        });
    }

    /// <summary>Finishes every move now, including the ones an arrival starts.</summary>
    public void CompleteAll()
    {
        // An arrival may start the next move (a hint tile shrinks once it reaches its box); finish those too.
        for (int guard = 0; _open.Count > 0 && guard < 10000; guard++)
        {
            var step = _open[0];
            _open.RemoveAt(0);
            step.Tween.Cancel();
            step.Snap();
            step.Arrive();
        }
    }

    /// <summary>Drops every move without its arrival, for a board that is being torn down.</summary>
    public void Forget()
    {
        foreach (var step in _open) step.Tween.Cancel();
        _open.Clear();
    }

    private sealed record Step(Tween Tween, Action Snap, Action Arrive);
}
