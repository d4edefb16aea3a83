using Tilestack.Platform.Scene;

namespace Tilestack.Game.Scene;

/// <summary>Runs one call in its first frame, after the components added before it have started.</summary>
public sealed class FirstFrameCall : Component
{
    public Action? Call;

    protected override void Start()
    {
        Call?.Invoke();
        Call = null;
    }
}
