using Tilestack.Game.Data;
using Tilestack.Platform.Input;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shell;

/// <summary>The hub's start-up and the work it does every frame.</summary>
public sealed partial class SceneManager
{
    /// <summary>
    /// Whether the first frame runs the start-up order. The launcher turns it on for the game; a
    /// scene built for one screen on its own (a developer view of a board, a test of the board)
    /// leaves it off, so no overlay or menu covers that screen.
    /// </summary>
    public bool RunsStartUp;

    protected override void Start()
    {
        FollowPlayerState();
        if (RunsStartUp) StartUp();
    }

    /// <summary>The first frame: progress written and read, the backdrop set, the overlay on its way home, every screen hidden.</summary>
    public void StartUp()
    {
        if (!Services.Store.HasKey(USER_DATA)) CreateNewDataUser();
        BeginLoadMapData();
        LoadUserData();
        SetMainBg();
        LoadingController?.ShowLoading(LoadingController.SwitchScene.Home);
        Navigator.HideAll();
    }

    protected override void Update(float deltaTime)
    {
        TakeFinishedCatalogueRead();
        // Escape acts on what the player sees; the hardware back key's table stands behind it.
        if (Scene.Host?.Keyboard.GetKeyDown(Key.Escape) == true) OnEscapeKey();

        // The coin labels follow the wallet (SceneManager.ProgressViews.cs); nothing to paint each frame.
        if (txtCoinOnMain == null) return;

        if (giftController != null)
        {
            // Showing the chest again only moves its countdown on, so it is shown every frame it may be.
            if (Navigator.GiftChestShows()) giftController.ShowGift();
            else if (giftController.IsShowing) giftController.HideGift();
        }

        logo?.SetActive(popUpGift == null || !popUpGift.ActiveInHierarchy);
    }

    /// <summary>Colour of a sound-effect button: white when effects are on, grey and partly see-through when off.</summary>
    public static Rgba SoundIconColour(bool effectsOn) => effectsOn ? Rgba.FromBytes(255, 255, 255, 255) : Rgba.FromBytes(137, 137, 137, 137);
}
