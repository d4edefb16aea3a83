namespace Tilestack.Platform.Services.Headless;

/// <summary>One sound a <see cref="SilentAudioSource"/> was asked to play.</summary>
/// <param name="Source">Name of the source that played it.</param>
/// <param name="Clip">Name of the clip.</param>
/// <param name="OneShot">True for <see cref="IAudioSource.PlayOneShot"/>, false for <see cref="IAudioSource.Play"/>.</param>
/// <param name="Volume">The source's volume, times the one-shot's scale.</param>
/// <param name="Muted">Whether the source was muted, so it would not have been heard.</param>
/// <param name="Loop">Whether the source loops (only meaningful for <see cref="IAudioSource.Play"/>).</param>
public readonly record struct PlayedSound(string Source, string Clip, bool OneShot, float Volume, bool Muted, bool Loop);
