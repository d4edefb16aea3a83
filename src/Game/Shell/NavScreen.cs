namespace Tilestack.Game.Shell;

/// <summary>
/// The screens of the one scene. Declared in the order start-up hides them: the last of the three
/// menus hidden there is the map selection, which is what <see cref="SceneManager.PreviousScreen"/>
/// holds until a menu is left for real.
/// </summary>
public enum NavScreen
{
    Home,
    Level,
    Play,
    Daily,
    Setting,
    Theme,
    Map,
    Achievement,
    DailyGift,
    Shop,
    Gift,
    Loading,
    ReviewSheet,
    HouseAds,
    Statistics,
    ReplayNotice,
}
