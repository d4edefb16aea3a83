using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>The home screen.</summary>
public sealed class HomeController : Component
{
    public bool IsShowing;

    public void ShowHome()
    {
    }

    public void HideHome()
    {
    }

    public void OnSettingClick()
    {
    }

    public void OnThemeClick()
    {
    }

    public void OnTrophyClick()
    {
    }

    public void OnDailyClick()
    {
    }
}
