using Tilestack.Game.Daily;
using Tilestack.Game.Rewards;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Scene;

/// <summary>The daily screen, shop, themes, achievements, daily login gift and the timed gift button.</summary>
public static class LaterScreensBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        var root = kit.Scene.Root;
        hub.DailyController = kit.Screen("Daily", root).AddComponent<DailyController>();
        hub.shopController = kit.Screen("Shop", root).AddComponent<ShopController>();
        hub.ThemeController = kit.Screen("Theme", root).AddComponent<ThemeController>();
        hub.AchievementController = kit.Screen("Achievement", root).AddComponent<AchievementController>();
        hub.DailyGiftController = kit.Screen("DailyGift", root).AddComponent<DailyGiftController>();
        hub.giftController = kit.Screen("GiftButton", root).AddComponent<GiftController>();
    }
}
