using Tilestack.Platform.Scene;

namespace Tilestack.Game.Rewards;

/// <summary>The timed gift chest button.</summary>
public sealed class GiftController : Component
{
    public bool IsShowing;

    public void ShowGift()
    {
    }

    public void HideGift()
    {
    }
}
