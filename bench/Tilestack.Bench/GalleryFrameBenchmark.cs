using BenchmarkDotNet.Attributes;
using Tilestack.Game.Gallery;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Hosting;
using Tilestack.TestKit;

namespace Tilestack.Bench;

/// <summary>
/// One headless frame of the gallery, every element of the interface at work: the host's tick
/// (input, updates, routines, tweens, invocations) and building the draw list. The memory column
/// is the bytes a steady frame allocates, which should be zero.
/// </summary>
[MemoryDiagnoser]
public class GalleryFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HostKit().Host;
        GalleryScene.Build(_host.Scene);
        // A minute of frames: every counter and percentage has been shown once and cached.
        _host.Advance(61f);
        _host.BuildDrawList();
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        DrawList list = _host.BuildDrawList();
        return list.Count;
    }
}
