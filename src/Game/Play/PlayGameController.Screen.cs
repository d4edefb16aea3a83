using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Data;
using Tilestack.Game.Replay;
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

/// <summary>How a game is prepared, shown, paused, resumed and left.</summary>
public sealed partial class PlayGameController
{
    /// <summary>The screen shows; read by the back button.</summary>
    public bool IsShowing;

    /// <summary>The screen's background picture, set by the theme code.</summary>
    public Image? BG;

    /// <summary>The screen's own opacity group.</summary>
    public OpacityGroup? PlayGame;

    /// <summary>The pause dialog, the result dialogs and the rate dialog: objects switched on and off.</summary>
    public SceneNode? Pause, Win, Lose, Rate;

    public WinGameController? WinDialog;
    public LoseGameController? LoseDialog;

    public Text? _levelText;
    public Text? HintNum, UndoNum, ShuffleNum;
    public Button? UndoBtn, ShuffleBtn;

    /// <summary>The four offer popups the scene may open.</summary>
    public SceneNode? AdHint, AddUndo, AddShuffle;

    public DateTime currentDay;

    private PlayerState? _state;

    /// <summary>The booster counters and the quick sound button follow the player state wherever it changes.</summary>
    public override void CustomAwake()
    {
        PlayGame = Node.GetComponent<OpacityGroup>();
        _state = PlayerState.Of(Scene);
        _state.Boosters.Changed += OnBoosterChanged;
        _state.Switches.Changed += OnSwitchChanged;
        ReplayErrorSink.Install(Scene, new ReplayErrorSink(FlushForError));
    }

    protected override void OnDestroy()
    {
        if (_state == null) return;
        _state.Boosters.Changed -= OnBoosterChanged;
        _state.Switches.Changed -= OnSwitchChanged;
    }

    private void OnBoosterChanged(Booster booster, int count)
    {
        var label = booster switch
        {
            Booster.Hint => HintNum,
            Booster.Undo => UndoNum,
            _ => ShuffleNum,
        };
        if (label != null) label.Content = PlayTitles.Counter(count);
    }

    private void OnSwitchChanged(Switch which)
    {
        if (which == Switch.Effects) CheckSoundIcon();
    }

    /// <summary>Prepares the next game and builds its board; the clock starts at once.</summary>
    public void InitTable()
    {
        if (_starFillImage != null) _starFillImage.FillAmount = 0;
        ChooseTileTheme();
        CurrentStatus = GameStatus.Normal;
        Pause?.SetActive(false);
        Win?.SetActive(false);
        Lose?.SetActive(false);
        // A rate dialog left unanswered goes with the game it came after; its counter has already restarted.
        Rate?.SetActive(false);
        LoadMapData();
        if (HintNum != null) HintNum.Content = (Hub?.GetHint() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        HolderCard.Clear();
        CardInHolder.Clear();
        CollectLevelCards();
    }

    /// <summary>Builds the board of the selected level.</summary>
    public void LoadMapData()
    {
        CountGameBegun();
        ResetHintAnim();
        CheckShuffleBtn();
        SettleShuffle(dealIfPending: false);

        // A game still running when the next is dealt was left; its recording is kept as such.
        if (_recording != null) FinishRecording(ReplayOutcome.Unfinished);
        ShowAllStars();
        CurrentTime = 0;
        ClearCache();
        GenerateMap();
        BeginRecording();
        LoopTime();
        if (_levelText != null)
        {
            _levelText.Content = Hub?.m_GameMode == SceneManager.GameMode.Daily ? PlayTitles.DailyName(currentDay) : PlayTitles.LevelName(CurrentLevel);
        }
        if (AnimHolder != null && AnimStart != null) AnimHolder.Position = AnimStart.Position;
        foreach (var card in AllCardTemplateHandler) card.HightLight();
    }

    /// <summary>Tears the previous game down.</summary>
    public void ClearCache()
    {
        _moves.Forget();
        StopRoutine(_checkHolder);
        _checkHolder = null;
        KillAllTimed();
        foreach (var node in AllCard) node.Destroy();
        currentStar = 3;
        CardPerLayerIndex.Clear();
        indexPerLayer.Clear();
        AllCardTemplate.Clear();
        AllCard.Clear();
        AllCardTemplateHandler.Clear();
        CardPerLayer.Clear();
        ListCardCanClick.Clear();
        HolderCard.Clear();
        CardInHolder.Clear();
        canClick = true;
        EnableShuffleBtn();
        if (TableCard != null) TableCard.LocalScale = Vector3.One;
        ReturnHolderSlots();
    }

    public void ShowPlayGame()
    {
        var hub = Hub;
        if (hub != null) hub.GameToShop = true;
        UpdateBooster();
        PopUpGift?.SetActive(false);
        IsShowing = true;
        Navigator.Of(SceneManager.instance).Show(NavScreen.Play, Node);
        CloseFanOutAtOnce();
        CheckSoundIcon();
        ResetScore();
    }

    public void HidePlayGame()
    {
        if (_recording != null && CurrentStatus is not (GameStatus.Win or GameStatus.Lose)) FinishRecording(ReplayOutcome.Unfinished);
        CountGameLeft();
        IsShowing = false;
        Navigator.Of(SceneManager.instance).Hide(NavScreen.Play, Node);
        var hub = Hub;
        if (hub != null) hub.GameToShop = false;
    }

    /// <summary>Makes way for the shop or the themes: invisible, paused, still the running game.</summary>
    public void PauseAndHidePlayGame()
    {
        RecordPause();
        _moves.CompleteAll();
        SetGroup(0f, false);
        CurrentStatus = GameStatus.Pause;
    }

    public void ContinueFromShop()
    {
        ReloadTileTheme();
        SetGroup(1f, true);
        UpdateBtn();
        UnPause();
    }

    /// <summary>Resumes: every tween is cancelled and a new clock chain starts.</summary>
    public void UnPause()
    {
        // The clock's last second may have run out during the pause: a finished game is not revived.
        if (CurrentStatus is GameStatus.Win or GameStatus.Lose) return;
        // Cancelling would drop the arrival of a tile on its way; finish it first so the gate opens.
        RecordInput(ReplayInputKind.Resume);
        _moves.CompleteAll();
        SettleShuffle(dealIfPending: true);
        KillAllTimed();
        CurrentStatus = GameStatus.Normal;
        LoopTime();
        // A win scheduled before the pause was cancelled with everything else; schedule it again.
        if (AllCardTemplateHandler.Count > 0 && BoardIsEmpty()) Tweens.DelayedCall(1f, WinGame);
    }

    public void OnPauseGameClick()
    {
        if (IgnoresPlayer) return;
        RecordPause();
        PlaySound(SoundIngame.Click);
        _moves.CompleteAll();
        Pause?.SetActive(true);
        CurrentStatus = GameStatus.Pause;
    }

    public void OnSettingClick()
    {
        if (IgnoresPlayer) return;
        RecordPause();
        Node.Position = ScreenPanel.Away;
        PlaySound(SoundIngame.Click);
        _moves.CompleteAll();
        // The settings screen resumes the game when it closes, as the shop does.
        CurrentStatus = GameStatus.Pause;
        Hub?.SettingController?.ShowSetting(true);
    }

    /// <summary>Leaves the game for the daily screen or the level selection.</summary>
    public void OnBackClick()
    {
        if (_playback != null)
        {
            StopReplay();
            return;
        }
        PlaySound(SoundIngame.PlayGameBtn);
        // The clock of a game left behind must not run on and lose it in the menus. Hiding the
        // screen closes its dialogs, so none keeps its medium rectangle up over the menus.
        if (CurrentStatus == GameStatus.Normal) CurrentStatus = GameStatus.Pause;
        HidePlayGame();
        var hub = Hub;
        if (hub == null) return;
        if (hub.m_GameMode == SceneManager.GameMode.Daily) hub.DailyController?.ShowDaily(false, false);
        else hub.LevelController?.ShowLevel();
    }

    public void OnReplayClick()
    {
        if (IgnoresPlayer) return;
        PlaySound(SoundIngame.Click);
        PlayAgain();
    }

    /// <summary>
    /// The retry of the play screen and its dialogs: the screen hides, the same level is built
    /// anew with a fresh deal, and the loading overlay brings it back.
    /// </summary>
    public void PlayAgain()
    {
        HidePlayGame();
        InitTable();
        Hub?.LoadingController?.ShowLoading(LoadingController.SwitchScene.PlayGame);
    }

    /// <summary>The classic level to play next is the current record's.</summary>
    public void SetLevel() => CurrentLevel = Hub?.CurrentMapData?.Level ?? CurrentLevel;

    public void UpdateBooster() => UpdateBtn();

    public void UpdateBtn()
    {
        var hub = Hub;
        if (hub == null) return;
        if (HintNum != null) HintNum.Content = PlayTitles.Counter(hub.GetHint());
        if (UndoNum != null) UndoNum.Content = PlayTitles.Counter(hub.GetUndo());
        if (ShuffleNum != null) ShuffleNum.Content = PlayTitles.Counter(hub.GetShuffle());
    }

    /// <summary>The shuffle button follows the settings switch; the settings screen calls this when it closes.</summary>
    public void CheckShuffleBtn()
    {
        if (ShuffleBtn != null && Hub != null) ShuffleBtn.Interactable = Hub.CheckShuffle();
    }

    // A new board or a finished shuffle gives the button back, but only as far as the settings'
    // shuffle switch allows: switched off, it stays off from game to game.
    private void EnableShuffleBtn()
    {
        if (ShuffleBtn == null) return;
        ShuffleBtn.Interactable = true;
        CheckShuffleBtn();
    }

    public void OnBlockClick() => PlaySound(SoundIngame.NoMatch);

    public void OnShopClick() => PlaySound(SoundIngame.Click);

    public void OnWatchVideoClick()
    {
    }

    public void OnHideAdHint()
    {
        PlaySound(SoundIngame.Click);
        AdHint?.SetActive(false);
    }

    public void OnHideUndo()
    {
        AddUndo?.SetActive(false);
        PlaySound(SoundIngame.PlayGameBtn);
    }

    public void OnHideShuffleClick()
    {
        AddShuffle?.SetActive(false);
        PlaySound(SoundIngame.Click);
    }

    private SceneManager? Hub => SceneManager.instance;

    private void PlaySound(SoundIngame sound) => SoundManager.instance?.SoundOn(sound);

    private void OpenShop()
    {
        PauseAndHidePlayGame();
        Hub?.shopController?.ShowShop();
    }

    private void SetGroup(float alpha, bool input)
    {
        if (PlayGame == null) return;
        PlayGame.Alpha = alpha;
        PlayGame.BlocksRaycasts = input;
    }

    private bool BoardIsEmpty()
    {
        foreach (var layer in CardPerLayer) if (layer.Count > 0) return false;
        return true;
    }

    /// <summary>Slots keep their order from game to game, but none may keep a tile of the last one.</summary>
    private void ReturnHolderSlots()
    {
        if (HolderAnimPos == null) return;
        for (int i = 0; i < HolderAnimPos.ChildCount; i++) HolderAnimPos.GetChild(i).SetActive(true);
    }
}
