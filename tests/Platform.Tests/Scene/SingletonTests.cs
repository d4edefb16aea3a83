/*
 * Shows how a Singleton component is found, created and kept unique within the current host.
 * `Instance` looks for a component and creates one if there is none, while `instance` only reads
 * what is registered. Creating a TestHost also makes it current, so each test does that first and
 * starts without a Hub.
 */
using Tilestack.Platform.Scene;
using Tilestack.Platform.Tests.Hosting;

namespace Tilestack.Platform.Tests.Scene;

public class SingletonTests
{
    private sealed class Hub : Singleton<Hub>
    {
        public int CustomAwakes;
        public override void CustomAwake() => CustomAwakes++;
    }

    [Fact]
    public void Instance_creates_a_node_named_Controller_once_when_none_exists()
    {
        var host = TestHost.Create();
        var first = Hub.Instance;
        Assert.Equal("Controller", first.Node.Name);
        Assert.Equal(1, first.CustomAwakes);
        Assert.Same(first, Hub.Instance);
        Assert.Same(first, Hub.instance);
        Assert.Single(host.Scene.Root.Children);
    }

    [Fact]
    public void Instance_registers_an_existing_object_even_before_it_woke()
    {
        var host = TestHost.Create();
        var sleeping = host.Scene.CreateNode("hub");
        // Switched off before the component is added, so the Hub has not woken when `Instance`
        // looks for it.
        sleeping.SetActive(false);
        var hub = sleeping.AddComponent<Hub>();
        Assert.Same(hub, Hub.Instance);
        sleeping.SetActive(true);
        // Waking after it was registered must not make the Hub look like a duplicate of itself.
        Assert.Equal(1, hub.CustomAwakes);
        Assert.False(hub.IsDestroyed);
    }

    [Fact]
    public void A_duplicate_runs_its_custom_awake_once_and_its_node_is_destroyed()
    {
        var host = TestHost.Create();
        var original = host.Add<Hub>("first");
        var duplicate = host.Add<Hub>("second");

        Assert.Equal(1, duplicate.CustomAwakes);
        Assert.True(duplicate.IsDestroyed);
        Assert.True(duplicate.Node.IsDestroyed);
        Assert.Null(host.Scene.Root.Find("second"));
        Assert.Same(original, Hub.Instance);
        // One more step shows that the destroyed duplicate is not woken again later.
        host.Step();
        Assert.Equal(1, duplicate.CustomAwakes);
    }

    [Fact]
    public void Hosts_keep_their_own_instances()
    {
        var a = TestHost.Create();
        var hubA = Hub.Instance;
        var b = TestHost.Create();
        // Read through `instance` because `Instance` would create a Hub here and hide that host b
        // started without one.
        Assert.Null(Hub.instance);
        var hubB = Hub.Instance;
        Assert.NotSame(hubA, hubB);
        a.MakeCurrent();
        Assert.Same(hubA, Hub.Instance);
        Assert.Same(b.Scene, hubB.Scene);
    }
}
