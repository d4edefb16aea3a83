namespace Tilestack.Platform.Hosting;

/// <summary>
/// Takes over the frame times of a host for a while: how many frames one display frame runs and how long each
/// of them is. A replay plays back the frame times it recorded, so its clock and its animations run as the
/// recorded game's did whatever the display's rate, and runs two of them per display frame at double speed.
/// </summary>
public interface IFramePacer
{
    /// <summary>Frames the next display frame runs; at least one.</summary>
    int FramesPerTick { get; }

    /// <summary>The length of the frame about to run, given the display's own.</summary>
    float FrameTime(float displayFrameTime);
}
