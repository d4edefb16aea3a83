using Tilestack.Platform.Scene;

namespace Tilestack.Game.Rewards;

/// <summary>The daily login gift dialog.</summary>
public sealed class DailyGiftController : Component
{
    public void ShowDailyGift()
    {
    }

    public void HideDailyGift()
    {
    }
}
