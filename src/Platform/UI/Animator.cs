using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>Plays named states on its node; the scene builder registers each state's clip.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private AnimationClip? _clip;
    private float _time;

    public string? CurrentState { get; private set; }
    public bool IsPlaying => _clip != null && (_clip.Loop || _time < _clip.Duration);

    public void AddState(string name, AnimationClip clip) => _states[name] = clip;

    /// <summary>Starts the named state from its beginning; an unknown name stops the animator.</summary>
    public void Play(string stateName)
    {
        CurrentState = stateName;
        _states.TryGetValue(stateName, out _clip);
        _time = 0;
        _clip?.Sample(Node, 0);
    }

    protected override void Update(float deltaTime)
    {
        if (_clip == null) return;
        if (!_clip.Loop && _time >= _clip.Duration) return;
        _time += deltaTime;
        float t = _clip.Loop ? _time % _clip.Duration : MathF.Min(_time, _clip.Duration);
        _clip.Sample(Node, t);
    }
}
