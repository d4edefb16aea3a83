/*
 * Checks the scene's tweens and delayed calls: their frame timing, easing, loops and the ways to
 * kill them. The tests create tweens on a headless host, step it by 1/60 s frames, and read node
 * values or flags set by callbacks. Much of it depends on which frame a tween counts as its first,
 * so the expected frame numbers are exact and a shift by one is a failure.
 */
using System.Numerics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Tests.Hosting;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.Tests.Timing;

public class TweenTests
{
    private readonly HeadlessHost _host = TestHost.Create();

    [Fact]
    public void A_move_of_0_2_s_ends_on_frame_12_exactly_on_target()
    {
        var node = _host.Scene.CreateNode("n");
        var target = new Vector3(123.25f, -77.5f, 0);
        int completedOn = -1;
        var tween = _host.Scene.Tweens.Move(node, target, 0.2f).OnComplete(() => completedOn = (int)_host.Clock.Frame);

        // 0.2 s is 12 frames, so after 11 the tween must still be running and short of its target.
        _host.Step(11);
        Assert.NotEqual(target, node.Position);
        Assert.Equal(TimedState.Running, tween.State);

        _host.Step();
        Assert.Equal(12, completedOn);
        // Compares without tolerance: the last frame has to land on the target itself, not on an
        // interpolated value with rounding error.
        Assert.Equal(target, node.Position);
        Assert.Equal(TimedState.Completed, tween.State);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_from_the_next_frame()
    {
        var node = _host.Scene.CreateNode("n");
        _host.Step(5);
        int completedOn = -1;
        // The zero delay fires during frame 6, which creates the move from inside the tween update
        // rather than between frames.
        _host.Scene.Tweens.DelayedCall(0f, () =>
            _host.Scene.Tweens.LocalMove(node, Vector3.One, 0.2f).OnComplete(() => completedOn = (int)_host.Clock.Frame));
        _host.Step(20);
        // Frame 6 doesn't count, so the 12 frames are 7 to 18.
        Assert.Equal(6 + 12, completedOn);
    }

    [Fact]
    public void A_tween_asked_to_start_this_frame_counts_the_frame_it_was_made_in()
    {
        var node = _host.Scene.CreateNode("n");
        _host.Step(5);
        int completedOn = -1;
        _host.Scene.Tweens.DelayedCall(0f, () =>
            _host.Scene.Tweens.LocalMove(node, Vector3.One, 0.2f).StartThisFrame().OnComplete(() => completedOn = (int)_host.Clock.Frame));
        _host.Step();
        // The move has already advanced in frame 6, the frame that created it.
        Assert.NotEqual(Vector3.Zero, node.LocalPosition);
        _host.Step(20);
        // Frame 6 is the first of the 12, so the move ends in frame 17, one earlier than without
        // StartThisFrame.
        Assert.Equal(6 + 11, completedOn);
    }

    /// <summary>
    /// Out-quad is 1 - (1 - p)^2: for p = 0.25 that is 1 - 0.5625 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.4375f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.75f, 0.9375f)]
    public void Default_easing_is_out_quad(float progress, float expected)
    {
        Assert.Equal(Ease.OutQuad, Easing.Default);
        float value = float.NaN;
        _host.Scene.Tweens.Value(0f, 1f, 1f, v => value = v);
        // The tween lasts 1 s, so progress 0.25 is reached after 15 frames.
        _host.Step((int)MathF.Round(progress * 60));
        Assert.Equal(expected, value, 4);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutCubic)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        // Checked without tolerance, as an ease that misses 0 or 1 would make a tween jump at its
        // start or end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Killing_by_id_stops_only_that_tweens_completion()
    {
        var node = _host.Scene.CreateNode("n");
        var done = new List<string>();
        _host.Scene.Tweens.Scale(node, 2f, 0.5f).SetId("grow").OnComplete(() => done.Add("grow"));
        _host.Scene.Tweens.DelayedCall(0.5f, () => done.Add("call")).SetId("other");
        _host.Step(10);

        // Kill returns how many tweens it stopped. At frame 10 of 30 both are pending, and the
        // call with the other id must go on to fire.
        Assert.Equal(1, _host.Scene.Tweens.Kill("grow"));
        _host.Step(60);

        Assert.Equal(new[] { "call" }, done);
        Assert.NotEqual(Vector3.One * 2, node.LocalScale);
    }

    [Fact]
    public void Killing_all_stops_tweens_and_delayed_calls_also_from_inside_a_callback()
    {
        var node = _host.Scene.CreateNode("n");
        var done = new List<string>();
        _host.Scene.Tweens.Move(node, Vector3.One, 1f).OnComplete(() => done.Add("move"));
        _host.Scene.Tweens.DelayedCall(2f, () => done.Add("late call"));
        // Fires at 0.5 s, before the move ends at 1 s and the late call at 2 s. KillAll thus
        // changes the set of tweens while it is being updated, and must neither break that update
        // nor let the others complete.
        _host.Scene.Tweens.DelayedCall(0.5f, () => { done.Add("killer"); _host.Scene.Tweens.KillAll(); });

        _host.Advance(3f);

        Assert.Equal(new[] { "killer" }, done);
        Assert.Equal(0, _host.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_by_target_finds_tweens_on_that_node_and_cancel_is_idempotent()
    {
        var node = _host.Scene.CreateNode("n");
        bool completed = false;
        var t = _host.Scene.Tweens.LocalMove(node, Vector3.One, 0.1f).OnComplete(() => completed = true);
        Assert.Equal(1, _host.Scene.Tweens.Kill(node));
        // A second stop on a killed tween must be harmless and leave its state Cancelled.
        t.Cancel();
        _host.Step(20);
        Assert.False(completed);
        Assert.Equal(TimedState.Cancelled, t.State);
    }

    [Fact]
    public void Delay_then_yoyo_loops_keep_exact_time()
    {
        float value = 0;
        int updates = 0;
        _host.Scene.Tweens.Value(0f, 10f, 0.5f, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f)
            .SetLoops(3, LoopType.Yoyo).OnUpdate(() => updates++);
        // The delay takes 30 frames; at 29 no update may have been reported.
        _host.Step(29);
        Assert.Equal(0, updates);
        _host.Step(31); // first loop ends
        Assert.Equal(10f, value, 3);
        _host.Step(15); // half way back
        Assert.Equal(5f, value, 3);
        _host.Step(45); // third loop ends forwards
        // The delay applies once, ahead of the first loop, so the end is at 30 + 3 * 30 = 120
        // frames. An odd number of yoyo loops finishes at the end value, here without tolerance.
        Assert.Equal(10f, value);
        Assert.Equal(0, _host.Scene.Tweens.ActiveCount);
    }
}
