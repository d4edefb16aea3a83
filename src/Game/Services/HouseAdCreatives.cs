using System.Globalization;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Scene.Ui;

namespace Tilestack.Game.Services;

/// <summary>
/// The content of the house ads: only the game's own things (today's daily challenge, the tile
/// themes, a tip about the boosters), named by the ad's creative id.
/// </summary>
public sealed class HouseAdCreatives
{
    public static readonly string[] Tips =
    [
        "The hint booster clears one triple for you.",
        "Undo sends the last tile in the holder back to the board.",
        "Shuffle deals the faces left on the board anew.",
        "A shaded tile is covered: clear what lies on it first.",
        "Keep two slots of the holder free for the tile you need.",
    ];

    private readonly UiArt _ui;
    private int _tip;

    public HouseAdCreatives(UiArt ui) => _ui = ui;

    /// <summary>The creative of <paramref name="id"/> on <paramref name="today"/>; a tip for an id it does not know.</summary>
    public HouseAdCreative For(string id, DateTime today) => id switch
    {
        "daily" => new HouseAdCreative("Today's daily challenge",
            today.ToString("MMMM d", CultureInfo.InvariantCulture) + ": a new board every day. Solve it for this month's cup.",
            _ui.Star, Palette.Special),
        "theme" => new HouseAdCreative("Seven tile themes",
            "Give your tiles a new look: themes are in the shop for coins.", _ui.Coin, Palette.Gold),
        _ => new HouseAdCreative("Tip", Tips[_tip++ % Tips.Length], _ui.Hint, Palette.Booster),
    };
}
