using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>Passes taps on its node's graphic to handlers without any hover or press feedback.</summary>
public sealed class TapRelay : Component, IPointerClickHandler
{
    private readonly List<Action> _handlers = new();

    public void AddListener(Action handler) => _handlers.Add(handler);

    void IPointerClickHandler.OnPointerClick()
    {
        foreach (var h in _handlers.ToArray()) h();
    }
}
