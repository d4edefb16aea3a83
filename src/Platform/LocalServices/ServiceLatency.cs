namespace Tilestack.Platform.LocalServices;

/// <summary>
/// How long a local service takes to answer, and on which clock. Zero answers at once, on the caller's
/// thread, which keeps headless scenes deterministic; anything longer answers from a timer, and the
/// awaiting code goes on on a worker thread, as it does with a service across a network.
/// </summary>
public sealed record ServiceLatency(TimeSpan Delay, TimeProvider Time)
{
    /// <summary>Answers at once.</summary>
    public static readonly ServiceLatency None = new(TimeSpan.Zero, TimeProvider.System);

    /// <summary>A short real wait, about what a service nearby would take.</summary>
    public static ServiceLatency Desktop(TimeSpan? delay = null) => new(delay ?? TimeSpan.FromMilliseconds(250), TimeProvider.System);

    /// <summary>The answer <paramref name="answer"/> gives, worked out when the wait is over.</summary>
    public Task<T> Answer<T>(Func<T> answer)
    {
        if (Delay <= TimeSpan.Zero)
        {
            try { return Task.FromResult(answer()); }
            catch (Exception e) { return Task.FromException<T>(e); }
        }
        // Continuations never run inside the timer's callback: awaiting code goes on on the thread pool.
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        ITimer? timer = null;
        timer = Time.CreateTimer(_ =>
        {
            timer?.Dispose();
            try { done.TrySetResult(answer()); }
            catch (Exception e) { done.TrySetException(e); }
        }, null, Delay, Timeout.InfiniteTimeSpan);
        return done.Task;
    }

    /// <summary>A wait with nothing to answer but completion (or the failure <paramref name="work"/> throws).</summary>
    public Task Answer(Action work) => Answer<bool>(() => { work(); return true; });
}
