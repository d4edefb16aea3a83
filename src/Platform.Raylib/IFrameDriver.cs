namespace Tilestack.Platform.Raylib;

/// <summary>Something that steers the desktop loop from outside, such as a scripted route.</summary>
public interface IFrameDriver
{
    /// <summary>Before the frame's tick: <paramref name="frameEndTime"/> is the frame clock's time once this frame has run.</summary>
    void BeforeTick(RaylibHost host, double frameEndTime);

    /// <summary>
    /// After the frame, and when it was drawn (<see cref="RaylibHost.FrameDrawn"/>) before it is shown:
    /// screenshots are taken here.
    /// </summary>
    void AfterDraw(RaylibHost host);

    /// <summary>Whether the loop must draw every frame, as a script that saves pictures needs.</summary>
    bool DrawsEveryFrame => false;
}
