using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>The loading overlay every change between menus and the play screen passes through.</summary>
public sealed class LoadingController : Component
{
    public enum SwitchScene
    {
        Home = 0,
        Level = 1,
        PlayGame = 2,
    }

    public Image? SliderBar;
    public Text? Percent;
    public bool IsShowing;

    public void ShowLoading(SwitchScene switchTo)
    {
    }

    public void HideLoading(SwitchScene switchTo)
    {
    }
}
