using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>The ad facade.</summary>
public sealed class AdController : Singleton<AdController>
{
    public void EnableExceptFocusAd()
    {
    }

    public void ShowInterstitial(Action? OnInterAdSucceeded)
    {
    }

    public void ShowRewardedAd(Action? onEarned, Action? onNotEarned)
    {
    }

    public void ShowMREC()
    {
    }

    public void HideMREC()
    {
    }
}
