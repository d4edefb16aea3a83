using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Play;

/// <summary>
/// The play screen. This file holds the board's fields; the board build, blocking, the tile theme,
/// the holder, the boosters, the clock, the end of a game and the screen's lifecycle live in the
/// partial files beside it.
/// </summary>
public sealed partial class PlayGameController : Singleton<PlayGameController>
{
    public enum GameStatus
    {
        Normal = 0,
        Win = 1,
        Lose = 2,
        Pause = 3,
    }

    /// <summary>Cells per grid row.</summary>
    public int MAX_SIZE_TABLE = BoardLimits.GridWidth;

    public GameStatus CurrentStatus = GameStatus.Normal;

    /// <summary>One container per layer, bottom first; set in the scene.</summary>
    public List<SceneNode> TemplateGroup = new();

    /// <summary>The board as a whole.</summary>
    public SceneNode? TableCard;

    /// <summary>Marker whose local position is the centre of column 1, row 1.</summary>
    public SceneNode? FirstIndex;

    /// <summary>Builds every tile of a game.</summary>
    public CardTemplate? TemplateCard;

    public float WidthPerCard = 72f;
    public float HeightPerCard = 72f;
    public Vector2 _cardScaler = Vector2.One;
    public float StartPosX;
    public float StartPosY;
    public float boardScale = 1f;

    public List<SceneNode> AllCard = new();
    public List<CardTemplateController> AllCardTemplate = new();
    public List<CardTemplateController> AllCardTemplateHandler = new();
    public List<List<CardTemplateController>> CardPerLayer = new();
    public List<List<int>> CardPerLayerIndex = new();
    public List<CardTemplateController> ListCardCanClick = new();
    public List<CardTemplateController> levelCardList = new();
    public List<int> xPos = new();
    public List<int> yPos = new();
    public List<int> zPos = new();

    public List<Sprite> MainSpriteCard = new();
    public List<Sprite> ChooseTileType = new();
    public List<Sprite> SpriteCard = new();
    public List<Sprite> SpriteCard1 = new();
    public List<Sprite> SpriteCard2 = new();
    public List<Sprite> SpriteCard3 = new();
    public List<Sprite> SpriteCard4 = new();
    public List<Sprite> SpriteCard5 = new();
    public List<Sprite> SpriteCard6 = new();

    /// <summary>The classic level being played, from 1.</summary>
    public int CurrentLevel;

    /// <summary>Time limit of the game in seconds.</summary>
    public int MaxTime;

    /// <summary>The daily layout used when the selected day names none.</summary>
    public int indexDaily;

    protected override void Start()
    {
        if (FirstIndex != null)
        {
            StartPosX = FirstIndex.LocalPosition.X;
            StartPosY = FirstIndex.LocalPosition.Y;
        }
        int perChest = Tilestack.Game.Scene.Config.instance?.StarNumToGetReward ?? Tilestack.Game.Scene.Config.DefaultStarNumToGetReward;
        starEarned = perChest > 0 ? (Shell.SceneManager.instance?.TotalStar() ?? 0) % perChest : 0;
    }
}
