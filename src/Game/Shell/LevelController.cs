using System.Numerics;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>
/// The level selection: the levels of the chosen map as pages of twenty buttons swiped sideways,
/// with a dot per page. Three pages of buttons exist and are refilled as they come into view.
/// </summary>
public sealed partial class LevelController : Component
{
    public const int LevelPerPage = Config.DefaultLevelPerPage;

    /// <summary>Container of the page dots.</summary>
    public SceneNode? PosScroll;
    /// <summary>Builds one page dot under the given parent.</summary>
    public Func<SceneNode, Image>? TemplatePos;
    public List<Image> TemplatePosList = new();
    public Sprite? CurrentPos;
    public Sprite? NormalPos;
    /// <summary>Builds one level button under the given parent.</summary>
    public Func<SceneNode, TemplateLevelController>? TemplateLevel;
    public List<SceneNode> Pages = new();
    public List<OpacityGroup> CanvasPage = new();
    public ScrollView? ScrollRect;
    /// <summary>The dragged content holding the three pages.</summary>
    public SceneNode? ScrollView;
    public int currentPage;
    public int maxPage;
    public List<List<TemplateLevelController>> PoolListController = new();
    public Text? StarText;
    /// <summary>Title of the map; its name from the designers' list.</summary>
    public Text? MapName;
    public bool IsShowing;
    public SceneNode? NotiDaily;
    public SceneNode? NotiTrophy;
    public Text? txtCoin;
    /// <summary>Distance between neighbouring pages.</summary>
    public float width = 1080f;
    public Image? SoundIcon;

    private static SceneManager? Hub => SceneManager.instance;

    // The designers' numbers; a page never holds fewer than one button.
    internal static int PerMap => Config.instance?.LevelPerMap ?? Config.DefaultLevelPerMap;
    internal static int PerPage => Math.Max(1, Config.instance?.LevelPerPage ?? Config.DefaultLevelPerPage);

    protected override void Start()
    {
        // The window letterboxes the reference canvas, so a page is always one canvas wide.
        var config = Config.instance;
        maxPage = LevelPages.MaxPage(PerMap, config?.MaxLevel ?? 0, PerPage);
        ScrollRect?.AddEndDragListener(OnEndDrag);
        ScrollRect?.AddWheelListener(OnWheel);
        // Sixty buttons are the largest part of the menus, and the first screen never shows them:
        // they are made a page a frame behind the loading bar, or all at once if asked for sooner.
        if (IsShowing) BuildPages();
        else StartRoutine(BuildPagesOverFrames());
    }

    private bool _pagesBuilt;

    private bool PoolPageMissing => TemplateLevel != null && PoolListController.Count < Math.Min(Pages.Count, PoolPages);

    private IEnumerator<object?> BuildPagesOverFrames()
    {
        while (!_pagesBuilt && PoolPageMissing)
        {
            yield return WaitFrame.Instance;
            if (!_pagesBuilt) BuildPoolPage(PoolListController.Count);
        }
        yield return WaitFrame.Instance;
        BuildPages();
    }

    /// <summary>The pages, their buttons and the page dots, made once, before anything reads them.</summary>
    private void BuildPages()
    {
        if (_pagesBuilt) return;
        _pagesBuilt = true;
        while (PoolPageMissing) BuildPoolPage(PoolListController.Count);
        LayoutPages();
        if (TemplatePos != null && PosScroll != null)
        {
            for (int i = 0; i < maxPage; i++)
            {
                var dot = TemplatePos(PosScroll);
                dot.Node.LocalScale = Vector3.One;
                dot.Node.SetActive(true);
                int page = i + 1;
                var click = dot.Node.AddComponent<Button>();
                click.AddListener(() => { if (OnTop()) GoToPage(page); });
                TemplatePosList.Add(dot);
            }
        }
        if (currentPage != 0) SetDot(currentPage, CurrentPos);
    }

    public void ShowLevel()
    {
        var hub = Hub;
        hub?.AchievementController?.CheckUserData();
        HomeController.PaintSoundIcon(SoundIcon);
        IsShowing = true;
        BuildPages();
        hub?.PaintBoardArtAhead();
        Navigator.Of(SceneManager.instance).Show(NavScreen.Level, Node);
        LayoutPages();
        if (hub != null)
        {
            if (StarText != null) StarText.Content = MenuTexts.Number(hub.TotalStar());
            var names = Config.instance?.MapName;
            if (MapName != null && names != null && hub.MapIndex >= 0 && hub.MapIndex < names.Count) MapName.Content = names[hub.MapIndex];
            if (txtCoin != null) txtCoin.Content = MenuTexts.Number(Data.DBController.Instance.COIN);
        }
        HomeController.RefreshNotices(NotiDaily, NotiTrophy);
    }

    public void HideLevel()
    {
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Level, Node);
    }

    public void OnBackClick()
    {
        HideLevel();
        Hub?.MapStageController?.ShowMap();
        MenuSound.Play(SoundIngame.Back);
    }

    public void OnSoundClick()
    {
        MenuSound.Play(SoundIngame.PlayGameBtn);
        HomeController.FlipEffects();
        HomeController.PaintSoundIcon(SoundIcon);
    }

    public void OnCoinClick()
    {
    }

    /// <summary>Fills reusable page <paramref name="poolPage"/> (0 to 2) with page <paramref name="curPage"/> of the current map.</summary>
    public void SetDataPerPage(int poolPage, int curPage)
    {
        if (poolPage < 0 || poolPage >= PoolListController.Count) return;
        if (poolPage < CanvasPage.Count) CanvasPage[poolPage].Alpha = 1f;
        var hub = Hub;
        var records = hub?.AllMapData;
        int count = LevelPages.ButtonCount(curPage, Config.instance?.MaxLevel ?? 0, PerPage);
        int first = LevelPages.FirstIndex(curPage, hub?.MapIndex ?? 0, PerMap, PerPage);
        var buttons = PoolListController[poolPage];
        for (int i = 0; i < buttons.Count; i++)
        {
            int index = Math.Max(0, first + i);
            var button = buttons[i];
            if (records != null && i < count && index < records.Count)
            {
                button.Node.LocalScale = Vector3.One;
                button.InitData(records[index]);
            }
            else
            {
                button.Node.LocalScale = Vector3.Zero;
            }
        }
    }

    // Three pages of buttons exist; they are refilled as pages come into view.
    private const int PoolPages = 3;

    private void BuildPoolPage(int p)
    {
        var list = new List<TemplateLevelController>();
        for (int i = 0; i < PerPage; i++)
        {
            var button = TemplateLevel!(Pages[p]);
            button.Node.LocalPosition = Vector3.Zero;
            button.Node.LocalScale = Vector3.One;
            button.Node.SetActive(true);
            list.Add(button);
        }
        PoolListController.Add(list);
    }
}
