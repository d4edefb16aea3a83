using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>A named motion: samples a node at a time in seconds since the clip began.</summary>
public sealed class AnimationClip
{
    public AnimationClip(float duration, bool loop, Action<SceneNode, float> sample)
    {
        Duration = MathF.Max(0.0001f, duration);
        Loop = loop;
        Sample = sample;
    }

    public float Duration { get; }
    public bool Loop { get; }
    public Action<SceneNode, float> Sample { get; }
}
