using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>The top bar of the map and level selections: back, star total, coins, sound.</summary>
public sealed record MenuTopBar(Text Stars, Text Coins, Image SoundIcon)
{
    public static MenuTopBar Build(MenuParts parts, SceneNode screen, Action onBack, Action onSound)
    {
        var kit = parts.Kit;
        float y = MenuParts.TopBarY;
        parts.RoundButton("Back", screen, -440, y, 120, parts.Art.Back, Palette.Leave, onBack);
        var stars = parts.Pill("Stars", screen, -150, y, 280, kit.Ui.Star);
        var coins = parts.Pill("Coins", screen, 170, y, 280, kit.Ui.Coin);
        var sound = parts.RoundButton("Sound", screen, 440, y, 120, parts.Art.Speaker, Palette.Info, onSound);
        return new MenuTopBar(stars, coins, MenuParts.IconOf(sound));
    }

    /// <summary>The row of round buttons at the foot of the map and level selections, with the daily and trophy marks.</summary>
    public static (SceneNode Daily, SceneNode Trophy) BuildFoot(MenuParts parts, SceneNode screen, Shell.HomeController home, float y)
    {
        var art = parts.Art;
        var daily = parts.RoundButton("Daily", screen, -300, y, 120, art.Calendar, Palette.Info, home.OnDailyClick);
        var trophy = parts.RoundButton("Trophy", screen, -100, y, 120, art.Trophy, Palette.Special, home.OnTrophyClick);
        parts.RoundButton("Themes", screen, 100, y, 120, art.Palette, MenuParts.Teal, home.OnThemeClick);
        parts.RoundButton("Settings", screen, 300, y, 120, parts.Kit.Ui.Gear, Palette.Locked, home.OnSettingClick);
        return (parts.Notice(daily), parts.Notice(trophy));
    }
}
