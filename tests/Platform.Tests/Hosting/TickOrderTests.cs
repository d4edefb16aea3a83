/*
 * Pins the order of work inside one frame of the headless host: input, starts, updates, routines,
 * tweens, invocations. A Recorder component writes a word for each stage into its own log, and the
 * tests compare whole logs, so an extra or missing call fails as well as a swapped one. Two more
 * tests fix when Start runs, including for a node that is inactive at first.
 */
using System.Collections;
using System.Numerics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Tests.Hosting;

public class TickOrderTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();

        protected override void Start() => Log.Add("start");

        protected override void Update(float deltaTime) => Log.Add("update");

        public IEnumerator Body()
        {
            // The first advance stops here without logging, so "routine" is written only when the
            // host resumes the body.
            yield return null;
            Log.Add("routine");
        }
    }

    [Fact]
    public void One_frame_runs_input_starts_updates_routines_tweens_then_invocations()
    {
        var host = TestHost.Create();
        var rec = host.Add<Recorder>();
        var button = host.Scene.CreateNode("button");
        button.Size = new Vector2(100, 100);
        button.AddComponent<Image>();
        button.AddComponent<Button>().AddListener(() => rec.Log.Add("input"));

        // Uses up the recorder's Start, so that the frame under test logs only its update.
        host.Step(); // the recorder's first frame
        // Each of these is set up between frames, so all come due in the next one.
        rec.StartRoutine(rec.Body());
        host.Scene.Tweens.DelayedCall(0f, () => rec.Log.Add("tween"));
        rec.Invoke(() => rec.Log.Add("invoke"), 0f);
        var late = host.Add<Recorder>("late");
        // Removes the first frame's entries; what remains afterwards belongs to the one frame that
        // follows.
        rec.Log.Clear();

        // The tap runs the frame itself, so no Step follows; one would add a second "update".
        host.TapAt(Vector2.Zero);

        Assert.Equal(new[] { "input", "update", "routine", "tween", "invoke" }, rec.Log);
        // The late recorder has a log of its own, so this shows its start and update falling in
        // the same frame, not their place among the other recorder's entries.
        Assert.Equal(new[] { "start", "update" }, late.Log);
    }

    [Fact]
    public void A_component_starts_right_before_its_first_update()
    {
        var host = TestHost.Create();
        var rec = host.Add<Recorder>();
        host.Step();
        Assert.Equal(new[] { "start", "update" }, rec.Log);
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_when_it_is_back_on()
    {
        var host = TestHost.Create();
        var rec = host.Add<Recorder>();
        // No frame has run yet, so Start is still owed. The two inactive frames must neither run
        // it nor use it up.
        rec.Node.SetActive(false);
        host.Step(2);
        Assert.Empty(rec.Log);
        rec.Node.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "start", "update" }, rec.Log);
    }
}
