/*
 * Checks coroutine-style routines and repeating calls that a component starts on a headless host.
 * The tests step the host by whole frames of 1/60 s, and the iterators write the current frame
 * number into a shared list, so the asserted numbers show exactly when a routine ran. They also
 * cover how a routine ends: by completing, by cancellation, or when its component stops.
 */
using System.Collections;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Tests.Hosting;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Tests.Timing;

public class RoutineTests
{
    private sealed class Owner : Component { }

    private readonly HeadlessHost _host = TestHost.Create();
    private readonly List<long> _frames = new();

    /// <summary>
    /// Records the frame before and after one wait, so a single entry in _frames means the routine
    /// started but has not resumed.
    /// </summary>
    private IEnumerator Mark(object? wait)
    {
        _frames.Add(_host.Clock.Frame);
        yield return wait;
        _frames.Add(_host.Clock.Frame);
    }

    [Fact]
    public void Waiting_a_frame_resumes_in_the_next_frame_both_for_null_and_wait_frame()
    {
        var owner = _host.Add<Owner>();
        _host.Step(3);
        owner.StartRoutine(Mark(null));
        owner.StartRoutine(Mark(WaitFrame.Instance));
        _host.Step(3);
        // Both routines run to their first yield inside StartRoutine, at frame 3, and resume at 4.
        // Sorting keeps the check independent of which of them resumes first.
        Assert.Equal(new long[] { 3, 3, 4, 4 }, _frames.Order());
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2.25f, 135)]
    public void Waiting_seconds_resumes_on_the_frame_that_reaches_them(float seconds, int frames)
    {
        var owner = _host.Add<Owner>();
        owner.StartRoutine(Mark(new WaitSeconds(seconds)));
        // Stops one frame short: for 0.5 s that is frame 29 of 30, where the second mark must
        // still be missing.
        _host.Step(frames - 1);
        Assert.Single(_frames);
        _host.Step();
        Assert.Equal(new long[] { 0, frames }, _frames);
    }

    [Fact]
    public void Waiting_until_checks_each_frame_and_nested_iterators_run_to_their_end()
    {
        var owner = _host.Add<Owner>();
        bool open = false;
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => open);
            _frames.Add(_host.Clock.Frame);
            yield return Mark(null);
            _frames.Add(-1);
        }
        var r = owner.StartRoutine(Outer());
        _host.Step(5);
        Assert.Empty(_frames);
        open = true;
        _host.Step(3);
        // The condition opens after frame 5, so frame 6 resumes Outer and starts the nested Mark
        // at once, giving 6 twice. Its null wait ends in frame 7, and Outer continues in that same
        // frame with -1.
        Assert.Equal(new long[] { 6, 6, 7, -1 }, _frames);
        Assert.Equal(TimedState.Completed, r.State);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("cancel")]
    public void A_routine_stops_with_its_component(string how)
    {
        var owner = _host.Add<Owner>();
        var r = owner.StartRoutine(Mark(new WaitSeconds(0.5f)));
        // Frame 10 lies well inside the 30-frame wait, so the routine is stopped while pending;
        // the 60 frames afterwards would expose a late resume.
        _host.Step(10);
        switch (how)
        {
            case "disable": owner.Enabled = false; break;
            case "deactivate": owner.Node.SetActive(false); break;
            case "destroy": owner.Node.Destroy(); break;
            case "cancel": r.Cancel(); break;
        }
        _host.Step(60);
        Assert.Single(_frames);
        Assert.Equal(TimedState.Cancelled, r.State);
    }

    [Fact]
    public void Repeated_invocations_fire_on_time_and_stop_with_their_component()
    {
        var owner = _host.Add<Owner>();
        var at = new List<long>();
        owner.InvokeRepeating(() => at.Add(_host.Clock.Frame), 0.5f, 1f);
        _host.Step(150);
        owner.Enabled = false;
        _host.Step(120);
        // The first call comes at 0.5 s, frame 30, then one every 60 frames. Had disabling not
        // stopped it, frames 210 and 270 would follow.
        Assert.Equal(new long[] { 30, 90, 150 }, at);
    }
}
