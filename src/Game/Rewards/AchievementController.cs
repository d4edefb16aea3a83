using Tilestack.Platform.Scene;

namespace Tilestack.Game.Rewards;

/// <summary>The achievements screen and the player's achievement flags.</summary>
public sealed class AchievementController : Component
{
    /// <summary>Achievement flags: 0 first win, 1 first hint, 2 first shuffle, ...</summary>
    public List<int> UserAchi = new();

    public bool IsShowing;

    public void SaveAchi()
    {
    }

    public void CheckUserData()
    {
    }

    public bool CheckGetAllBtn() => false;

    public void ShowAchi()
    {
    }

    public void HideAchi()
    {
    }
}
