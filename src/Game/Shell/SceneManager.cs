using Tilestack.Game.Board;
using Tilestack.Game.Daily;
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Rewards;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>The scene hub: references to every screen, shared navigation state and the level catalogues.</summary>
public sealed partial class SceneManager : Component
{
    public enum GameMode
    {
        Arcade = 0,
        Classic = 1,
        Daily = 2,
    }

    public enum ScreenEnum
    {
        Home = 0,
        Map = 1,
        Level = 2,
        Shop = 3,
    }

    public enum AdsType
    {
        AddHint = 0,
        UnlockTile = 1,
        UnlockBG = 2,
        RandomReward = 3,
        Combo = 4,
    }

    public static SceneManager? instance => SceneLocal<SceneManager>.Value;

    public GameMode m_GameMode = GameMode.Arcade;

    /// <summary>The progress record of the level being played.</summary>
    public MapData? CurrentMapData;

    // Screen controllers, set by the scene.
    public LoadingController? LoadingController;
    public HomeController? HomeController;
    public LevelController? LevelController;
    public PlayGameController? PlayGameController;
    public DailyController? DailyController;
    public SettingController? SettingController;
    public ThemeController? ThemeController;
    public MapStageController? MapStageController;
    public AchievementController? AchievementController;
    public DailyGiftController? DailyGiftController;
    public ShopController? shopController;
    public GiftController? giftController;

    /// <summary>The daily screen; the same object as <see cref="DailyController"/>.</summary>
    public DailyController? dailyController
    {
        get => DailyController;
        set => DailyController = value;
    }

    /// <summary>The main menu hidden last; secondary screens return to it.</summary>
    public ScreenEnum PreviousScreen = ScreenEnum.Home;

    /// <summary>A game is running: set while the play screen shows, kept while it only makes way for the shop or themes.</summary>
    public bool GameToShop;

    /// <summary>The map chosen on the map screen.</summary>
    public int MapIndex;

    /// <summary>What the last rewarded-video request was for.</summary>
    public AdsType StatusAds;

    /// <summary>Link of the home screen's more-games button.</summary>
    public string MoreGameURL = "";

    // Labels and objects set by the scene.
    public Text? txtCoinOnMain;
    public Text? txtCoinOnTheme;
    public Text? txtCoinOnMap;
    public SceneNode? logo;
    public SceneNode? popUpGift;
    public List<ThemeBgData> bgListObject = new();

    protected override void Awake()
    {
        SceneLocal<SceneManager>.Set(Scene, this);
        PrepareStoredKeys();
    }
}
