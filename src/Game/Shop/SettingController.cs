using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shop;

/// <summary>The settings screen: four switches.</summary>
public sealed class SettingController : Component
{
    public bool isPlayGame;

    public void ShowSetting(bool playing)
    {
    }

    public void HideSetting()
    {
    }
}
