namespace Tilestack.Game.Shop.Audio;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time with a multiply instead of an exponential
/// per sample; the tune has millions of samples and this is most of their cost.
/// </summary>
internal struct EnvelopeCursor
{
    private readonly Envelope _envelope;
    private readonly int _attackEnd;
    private readonly int _releaseStart;
    private readonly double _attackStep;
    private readonly double _fallFactor;
    private readonly double _releaseStep;
    private double _fall;
    private double _release;
    private int _index;

    public EnvelopeCursor(Envelope envelope, double length, int sampleRate)
    {
        _envelope = envelope;
        _attackEnd = (int)Math.Ceiling(envelope.Attack * sampleRate);
        _releaseStart = (int)Math.Floor(length * sampleRate);
        _attackStep = envelope.Attack > 0 ? 1 / (envelope.Attack * sampleRate) : 1;
        _fallFactor = envelope.Decay > 0 ? Math.Exp(-1 / (envelope.Decay * sampleRate)) : 1;
        _releaseStep = 1 / (envelope.ReleaseTime * sampleRate);
        _fall = 1;
        _release = 1;
        _index = 0;
    }

    /// <summary>Level of the current sample; moves on to the next one.</summary>
    public float Next()
    {
        double level;
        if (_index < _attackEnd)
            level = _index * _attackStep;
        else if (_envelope.Decay <= 0)
            level = _envelope.Sustain > 0 ? _envelope.Sustain : 1;
        else
        {
            level = _envelope.Sustain + (1 - _envelope.Sustain) * _fall;
            _fall *= _fallFactor;
        }
        if (_index > _releaseStart)
            _release = Math.Max(0, _release - _releaseStep);
        _index++;
        return (float)(level * _release);
    }
}
