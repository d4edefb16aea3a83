using System.Collections;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Services;

/// <summary>Asks for the banner once, a second after the scene starts, when the ad service has had time to come up.</summary>
public sealed class BannerAds : Component
{
    public const float Delay = 1.0f;

    protected override void Start() => StartRoutine(ShowSoon());

    private static IEnumerator ShowSoon()
    {
        yield return new WaitSeconds(Delay);
        AdController.Instance.ShowBanner();
    }
}
