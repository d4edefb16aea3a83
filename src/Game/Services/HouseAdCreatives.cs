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
    private readonly MenuArt _menu;
    private int _tip;

    public HouseAdCreatives(UiArt ui, MenuArt menu)
    {
        _ui = ui;
        _menu = menu;
    }

    /// <summary>The creative of <paramref name="id"/> on <paramref name="today"/>; a tip for an id it does not know.</summary>
    public HouseAdCreative For(string id, DateTime today) => id switch
    {
        "daily" => new HouseAdCreative("Today's daily challenge",
            today.ToString("MMMM d", CultureInfo.InvariantCulture) + ": a fresh board every day, a cup every month.",
            _menu.Calendar, Palette.Info),
        "theme" => new HouseAdCreative("Seven tile themes",
            "Give your tiles a new look: themes are in the shop for coins.", _menu.Palette, Palette.Special),
        _ => new HouseAdCreative("Tip", Tips[_tip++ % Tips.Length], _ui.Hint, Palette.Booster),
    };
}
