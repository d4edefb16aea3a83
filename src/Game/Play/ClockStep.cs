namespace Tilestack.Game.Play;

/// <summary>
/// One timed step of the play screen's clock or time bar, counted in frame time like a tween: it
/// starts counting in the frame after it was started and ends on the first frame that reaches its
/// length. Kept as a value the screen restarts, so a running game allocates nothing per second.
/// </summary>
internal struct ClockStep
{
    // Frame times are summed in floating point; within this of the end counts as the end, as tweens do.
    private const double Epsilon = 1e-6;

    private double _elapsed;
    private long _bornFrame;

    public bool Running { get; private set; }
    public float Length { get; private set; }

    /// <summary>Share of the step done, 0 to 1.</summary>
    public float Progress => Length <= 0 ? 1f : (float)Math.Min(1.0, _elapsed / Length);

    public void Start(float length, long frame)
    {
        Length = Math.Max(0f, length);
        _elapsed = 0;
        _bornFrame = frame;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>Advances the step by a frame; true on the frame it ends.</summary>
    public bool Advance(double deltaTime, long frame)
    {
        if (!Running || frame <= _bornFrame) return false;
        _elapsed += deltaTime;
        if (_elapsed < Length - Epsilon) return false;
        _elapsed = Length;
        Running = false;
        return true;
    }
}
