namespace Tilestack.Game.Data;

/// <summary>The player's on/off switches.</summary>
public enum Switch
{
    /// <summary>Sound effects, "EFFECT_SOUND".</summary>
    Effects = 0,
    /// <summary>The menus' music switch, "MUSIC".</summary>
    Music = 1,
    Vibrate = 2,
    /// <summary>The settings screen's music switch, "BG_SOUND".</summary>
    BgMusic = 3,
    Light = 4,
    /// <summary>The settings screen's shuffle switch, apart from the shuffle booster count.</summary>
    Shuffle = 5,
    /// <summary>The pause dialog's tips.</summary>
    Tip = 6,
    /// <summary>A running game pauses when the window loses focus, "FOCUS_PAUSE"; on until switched off.</summary>
    FocusPause = 7,
    /// <summary>Decorative animations shortened or left out, "REDUCED_MOTION"; off until switched on.</summary>
    ReducedMotion = 8,
    /// <summary>Classic boards are dealt again until the bot finds a win, "FAIR_DEALS"; off until switched on.</summary>
    FairDeals = 9,
}
