using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// The sprites of the menus and the loading overlay, drawn once and shared like the interface
/// set: glyphs are white for tinting; marks, cards and covers carry their own colours.
/// </summary>
public sealed class MenuArt
{
    /// <summary>Size of a level button on the canvas; its lock cover is drawn at exactly this size.</summary>
    public const int LevelButtonWidth = 220;
    public const int LevelButtonHeight = 240;

    /// <summary>One colour per map, from gentle to fierce.</summary>
    public static readonly Rgba[] MapColours =
    [
        Rgba.FromHex(0x3DBE7F), Rgba.FromHex(0x2FA7C9), Rgba.FromHex(0x4F7DF3),
        Rgba.FromHex(0x8A5CF0), Rgba.FromHex(0xE0568A), Rgba.FromHex(0xE8702F),
    ];

    private MenuArt()
    {
    }

    public Sprite Backdrop { get; private init; } = null!;
    public Sprite Play { get; private init; } = null!;
    public Sprite Back { get; private init; } = null!;
    public Sprite Speaker { get; private init; } = null!;
    public Sprite Music { get; private init; } = null!;
    public Sprite Vibrate { get; private init; } = null!;
    public Sprite Bars { get; private init; } = null!;
    public Sprite Close { get; private init; } = null!;
    public Sprite Calendar { get; private init; } = null!;
    public Sprite Trophy { get; private init; } = null!;
    public Sprite Palette { get; private init; } = null!;
    public Sprite Bag { get; private init; } = null!;
    public Sprite DotCurrent { get; private init; } = null!;
    public Sprite Dot { get; private init; } = null!;
    public Sprite Notice { get; private init; } = null!;
    public Sprite OffSlash { get; private init; } = null!;
    public Sprite Gift { get; private init; } = null!;
    public Sprite LevelLock { get; private init; } = null!;
    public Sprite Veil { get; private init; } = null!;
    public Sprite LockedMapCard { get; private init; } = null!;
    public IReadOnlyList<Sprite> MapCards { get; private init; } = [];

    private static readonly Lazy<MenuArt> SharedArt = new(Build);

    /// <summary>One set drawn on first use and shared: the sprites are never changed after drawing.</summary>
    public static MenuArt Shared => SharedArt.Value;

    public static MenuArt Build() => new()
    {
        Backdrop = MenuBadges.Backdrop(),
        Play = MenuIcons.Play(),
        Back = MenuIcons.Back(),
        Speaker = MenuIcons.Speaker(),
        Music = MenuIcons.Music(),
        Vibrate = MenuIcons.Vibrate(),
        Bars = MenuIcons.Bars(),
        Close = MenuIcons.Close(),
        Calendar = MenuIcons.Calendar(),
        Trophy = MenuIcons.Trophy(),
        Palette = MenuIcons.Palette(),
        Bag = MenuIcons.Bag(),
        DotCurrent = MenuBadges.Dot(current: true),
        Dot = MenuBadges.Dot(current: false),
        Notice = MenuBadges.Notice(),
        OffSlash = MenuBadges.OffSlash(),
        Gift = MenuBadges.Gift(),
        LevelLock = MenuBadges.LevelLock(LevelButtonWidth, LevelButtonHeight),
        Veil = MenuBadges.Veil(),
        LockedMapCard = MenuBadges.MapCard("menu-map-locked", Rgba.FromHex(0x6A6F8C)),
        MapCards = MapColours.Select((c, i) => MenuBadges.MapCard("menu-map-" + i, c)).ToArray(),
    };
}
