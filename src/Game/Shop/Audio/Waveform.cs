namespace Tilestack.Game.Shop.Audio;

/// <summary>The shapes a voice can sound with.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited square: hollow and buzzy, for coins and the no-match buzz.</summary>
    Square,
    /// <summary>Band-limited sawtooth: bright and brassy.</summary>
    Saw,
    /// <summary>Low-passed white noise; the note's frequency is the cut-off.</summary>
    Noise,
}
