using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Platform.UI;

/// <summary>Opacity for a whole subtree, and a switch for its taps.</summary>
public sealed class OpacityGroup : Component, IFadable
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, taps pass through the subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons inside still catch taps but do nothing.</summary>
    public bool Interactable { get; set; } = true;
}
