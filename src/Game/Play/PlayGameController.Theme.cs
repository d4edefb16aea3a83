using Tilestack.Game.Board;
using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    // The tile set the running game's faces were drawn from.
    private int _facesSetId = -1;

    /// <summary>Takes the face sprites of the selected tile set, and gives the template's overlay a tile's shape.</summary>
    public void ChooseTileTheme()
    {
        int id = SelectedTileThemeId();
        _facesSetId = id;
        MainSpriteCard = SpriteList(TileThemeTable.SpriteListFor(id));
        if (TemplateCard != null && MainSpriteCard.Count > 0) TemplateCard.BlockSprite = MainSpriteCard[0];
    }

    /// <summary>
    /// Back from the shop or the themes: a game whose tile set is unchanged keeps its faces; after a change type
    /// i takes face i of the new set, so no two types share one.
    /// </summary>
    public void ReloadTileTheme()
    {
        int before = _facesSetId;
        ChooseTileTheme();
        if (before == _facesSetId && ChooseTileType.Count > 0) return;
        ChooseTileType = TileFaceSwap.Remap(ChooseTileType, MainSpriteCard);
        foreach (var card in levelCardList) card.ResetImageCardIndex();
    }

    /// <summary>The face sprites of tile set <paramref name="id"/> (the ids the theme facilities use).</summary>
    public IReadOnlyList<Sprite> SpritesForTileSet(int id) => SpriteList(TileThemeTable.SpriteListFor(id));

    /// <summary>The face sprites of the tile set the next game will take.</summary>
    public IReadOnlyList<Sprite> SelectedFaces() => SpritesForTileSet(SelectedTileThemeId());

    private int SelectedTileThemeId()
    {
        foreach (var entry in DBController.Instance.THEME_TILE.data)
        {
            if (entry.bgStatus == BgStatus.SELECT) return entry.id;
        }
        // The settings store keeps one selected set; if the stored list lost it, show the first.
        Services.Log.Warning("No tile set is selected; showing the first one.");
        return 0;
    }

    private List<Sprite> SpriteList(int index) => index switch
    {
        0 => SpriteCard,
        1 => SpriteCard1,
        2 => SpriteCard2,
        3 => SpriteCard3,
        4 => SpriteCard4,
        5 => SpriteCard5,
        _ => SpriteCard6,
    };
}
