using Tilestack.Platform.Ads;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Services;

/// <summary>
/// Draws what the house ad service has on screen, over everything else: the banner strip, the
/// medium rectangle, and a full-screen break or card with the blocker under it that keeps the
/// player's taps and keys from the game while it shows. It also drives the service by the frame
/// clock and hands the service's focus changes to the scene, so a closed ad gives the game its
/// focus back as a real one would.
/// </summary>
public sealed class HouseAdView : Component
{
    public HouseAdMediation? Service;
    public HouseAdCreatives? Creatives;

    public SceneNode? Banner;
    public HouseAdFace BannerFace = new();
    public SceneNode? MRec;
    public HouseAdFace MRecFace = new();

    public SceneNode? Blocker;
    public SceneNode? Break;
    public HouseAdFace BreakFace = new();
    public Text? BreakCountdown;
    public Image? BreakBar;
    public Text? BreakNote;

    public SceneNode? Card;
    public HouseAdFace CardFace = new();
    public Button? CardClose;
    public Text? CardCloseLabel;

    public HouseAdTestScreen? TestScreen;

    private AdInfo? _bannerAd, _mrecAd;
    private HouseAdShow? _shown;
    private int _shownSecond = -1;
    private AdViewPosition _mrecPlacedAt = (AdViewPosition)(-1);

    /// <summary>A full-screen ad or the test screen is up and takes the player's input.</summary>
    public bool IsShowing => Service?.Showing != null || TestScreen?.IsOpen == true;

    /// <summary>The back key: closes a closable full-screen ad (early, for a break), else the test screen. True when it was for us.</summary>
    public bool OnBack()
    {
        if (Service?.Showing != null)
        {
            Service.Close();
            return true;
        }
        if (TestScreen?.IsOpen == true)
        {
            TestScreen.Close();
            return true;
        }
        return false;
    }

    /// <summary>The close button of the break or the card.</summary>
    public void OnCloseClick() => Service?.Close();

    public void OnBreakClick() => Service?.Click(AdKind.Rewarded);
    public void OnCardClick() => Service?.Click(AdKind.Interstitial);
    public void OnBannerClick() => Service?.Click(AdKind.Banner);
    public void OnMRecClick() => Service?.Click(AdKind.MRec);

    protected override void Start()
    {
        // Built with the services, before the screens: it moves itself over all of them.
        Node.SetAsLastSibling();
        if (Service != null) Service.FocusChanged += OnServiceFocus;
        Sync();
    }

    protected override void OnDestroy()
    {
        if (Service != null) Service.FocusChanged -= OnServiceFocus;
    }

    protected override void OnDisable() => Scene.Host?.Keyboard.Release(this);

    protected override void Update(float deltaTime)
    {
        var keys = Scene.Host?.Keyboard;
        if (keys != null && keys.GetKeyDown(Key.Escape, this) && keys.CapturedBy == this) OnBack();
        Service?.Update();
        Sync();
        HoldKeys(IsShowing);
    }

    // While a full-screen ad or the test screen is up, the keys are ours: the back key closes it,
    // and no screen under it sees a key (the back key would otherwise leave the game under a break).
    private void HoldKeys(bool hold)
    {
        var keys = Scene.Host?.Keyboard;
        if (keys == null) return;
        if (hold) keys.Capture(this);
        else keys.Release(this);
    }

    // The ad takes the focus at once when it shows (the keys with it), and gives both back when it is closed.
    private void OnServiceFocus(bool hasFocus)
    {
        HoldKeys(!hasFocus || IsShowing);
        Scene.Host?.NotifyFocus(hasFocus);
    }

    private void Sync()
    {
        if (Service == null) return;
        SyncView(AdKind.Banner, Banner, BannerFace, ref _bannerAd);
        if (Service.MRecPosition != _mrecPlacedAt) PlaceMRec(Service.MRecPosition);
        SyncView(AdKind.MRec, MRec, MRecFace, ref _mrecAd);
        SyncFullScreen(Service.Showing);
    }

    private void SyncView(AdKind kind, SceneNode? node, HouseAdFace face, ref AdInfo? shownAd)
    {
        if (node == null || Service == null) return;
        bool showing = Service.IsViewShowing(kind);
        var ad = Service.Slot(kind).Ad;
        if (showing && !ReferenceEquals(ad, shownAd) && ad != null)
        {
            face.Apply(CreativeOf(ad));
            shownAd = ad;
        }
        if (node.ActiveSelf != showing) node.SetActive(showing);
    }

    private void PlaceMRec(AdViewPosition position)
    {
        _mrecPlacedAt = position;
        if (MRec == null) return;
        const float side = (1080f - HouseAdLayout.MRecWidth) / 2f;
        float x = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.CenterLeft or AdViewPosition.BottomLeft => -side,
            AdViewPosition.TopRight or AdViewPosition.CenterRight or AdViewPosition.BottomRight => side,
            _ => 0f,
        };
        float y = position switch
        {
            AdViewPosition.TopLeft or AdViewPosition.TopCenter or AdViewPosition.TopRight => HouseAdLayout.MRecTopY,
            AdViewPosition.Centered or AdViewPosition.CenterLeft or AdViewPosition.CenterRight => 0f,
            _ => HouseAdLayout.MRecY,
        };
        MRec.LocalPosition = new System.Numerics.Vector3(x, y, 0);
    }

    private void SyncFullScreen(HouseAdShow? show)
    {
        if (!ReferenceEquals(show, _shown))
        {
            _shown = show;
            _shownSecond = -1;
            bool rewarded = show?.Kind == AdKind.Rewarded;
            Blocker?.SetActive(show != null);
            Break?.SetActive(show != null && rewarded);
            Card?.SetActive(show != null && !rewarded);
            if (show != null) (rewarded ? BreakFace : CardFace).Apply(CreativeOf(show.Ad));
        }
        if (show == null) return;
        if (show.Kind == AdKind.Rewarded) SyncBreak(show);
        else SyncCard(show);
    }

    private void SyncBreak(HouseAdShow show)
    {
        if (BreakBar != null) BreakBar.FillAmount = show.Duration <= 0 ? 1f : Math.Clamp(show.Elapsed / show.Duration, 0f, 1f);
        int second = show.SecondsLeft;
        if (second == _shownSecond) return;
        _shownSecond = second;
        if (BreakCountdown != null) BreakCountdown.Content = show.RewardPaid ? "Reward earned!" : $"Reward in {second} s";
        if (BreakNote != null)
            BreakNote.Content = show.RewardPaid ? "Close the break to go on playing." : "Closing the break now gives no reward.";
    }

    private void SyncCard(HouseAdShow show)
    {
        bool closable = show.CanClose;
        if (CardClose != null) CardClose.Interactable = closable;
        int second = closable ? 0 : Math.Max(1, (int)MathF.Ceiling(show.ClosableAfter - show.Elapsed));
        if (second == _shownSecond) return;
        _shownSecond = second;
        if (CardCloseLabel != null) CardCloseLabel.Content = closable ? "Close" : $"Close in {second}";
    }

    private HouseAdCreative CreativeOf(AdInfo ad) =>
        Creatives!.For(ad.CreativeId, Services.Clock.Now);
}
