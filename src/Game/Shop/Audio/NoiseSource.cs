namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// White noise from a fixed seed through a one-pole low-pass, so a clip sounds the same on every run
/// and the noise can be dull (a thud) or bright (a hiss).
/// </summary>
internal struct NoiseSource
{
    private uint _state;
    private readonly double _smoothing;
    private double _last;

    public NoiseSource(uint seed, double cutoff, int sampleRate)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
        _smoothing = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate);
        _last = 0;
    }

    public double Next()
    {
        // xorshift32: cheap, and the same sequence everywhere.
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        double white = _state / (double)uint.MaxValue * 2 - 1;
        _last += _smoothing * (white - _last);
        // A low cut-off also lowers the level; lift it back so the gain means the same for any cut-off.
        return _last / Math.Sqrt(_smoothing / (2 - _smoothing));
    }
}
