using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Scene.Art;

/// <summary>
/// Interface sprites drawn at start-up. Panels, buttons, the circle and the glyph icons are white
/// so an image's colour tints them; the star and the coin carry their own gold.
/// </summary>
public sealed class UiArt
{
    private UiArt()
    {
    }

    /// <summary>Rounded panel, nine-sliced so it stretches to any size without stretching its corners.</summary>
    public Sprite Panel { get; private init; } = null!;

    /// <summary>Rounded button with a darker lip underneath, nine-sliced.</summary>
    public Sprite Button { get; private init; } = null!;

    /// <summary>The same button pressed down: the lip has sunk, for the press state.</summary>
    public Sprite ButtonPressed { get; private init; } = null!;

    public Sprite Circle { get; private init; } = null!;

    /// <summary>A soft black shadow to lay under a panel, nine-sliced.</summary>
    public Sprite ShadowPanel { get; private init; } = null!;

    public Sprite Star { get; private init; } = null!;
    public Sprite Lock { get; private init; } = null!;
    public Sprite Clock { get; private init; } = null!;

    /// <summary>Booster: take back the last move.</summary>
    public Sprite Undo { get; private init; } = null!;

    /// <summary>Booster: hint, a light bulb.</summary>
    public Sprite Hint { get; private init; } = null!;

    /// <summary>Booster: shuffle, two crossing arrows.</summary>
    public Sprite Shuffle { get; private init; } = null!;

    public Sprite Coin { get; private init; } = null!;
    public Sprite Gear { get; private init; } = null!;

    /// <summary>Every sprite, for sheets and checks.</summary>
    public IReadOnlyList<Sprite> All => [Panel, Button, ButtonPressed, Circle, ShadowPanel, Star, Lock, Clock, Undo, Hint, Shuffle, Coin, Gear];

    private static readonly Lazy<UiArt> SharedArt = new(Build);

    /// <summary>One set drawn on first use and shared: the sprites are never changed after drawing.</summary>
    public static UiArt Shared => SharedArt.Value;

    public static UiArt Build() => new()
    {
        Panel = UiPanels.Panel(),
        Button = UiPanels.Button(pressed: false),
        ButtonPressed = UiPanels.Button(pressed: true),
        Circle = UiPanels.Circle(),
        ShadowPanel = UiPanels.ShadowPanel(),
        Star = UiBadges.Star(),
        Lock = UiIcons.Lock(),
        Clock = UiIcons.Clock(),
        Undo = UiIcons.Undo(),
        Hint = UiIcons.Hint(),
        Shuffle = UiIcons.Shuffle(),
        Coin = UiBadges.Coin(),
        Gear = UiIcons.Gear(),
    };
}
