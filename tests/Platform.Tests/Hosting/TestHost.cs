using Tilestack.Platform.Hosting;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.Tests.Hosting;

/// <summary>A headless host on fresh in-memory services, 1/60 s frames.</summary>
internal static class TestHost
{
    public static HeadlessHost Create() => new HostKit().Host;

    public static T Add<T>(this HeadlessHost host, string name = "node") where T : Component, new() =>
        host.Scene.CreateNode(name).AddComponent<T>();
}
