using Tilestack.Game.Board;
using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>Takes the face sprites of the selected tile set, and gives the template's overlay a tile's shape.</summary>
    public void ChooseTileTheme()
    {
        int id = SelectedTileThemeId();
        MainSpriteCard = SpriteList(TileThemeTable.SpriteListFor(id));
        if (TemplateCard != null && MainSpriteCard.Count > 0) TemplateCard.BlockSprite = MainSpriteCard[0];
    }

    /// <summary>Shows the newly selected tile set on every tile of the game; type i shows sprite i of the set.</summary>
    public void ReloadTileTheme()
    {
        ChooseTileTheme();
        ChooseTileType = new List<Sprite>(MainSpriteCard);
        foreach (var card in levelCardList) card.ResetImageCardIndex();
    }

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
