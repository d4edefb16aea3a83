/*
 * Chooses the scene's ad service and, when house ad options are set, builds the overlay that shows
 * its ads. Mediation is the entry: it creates the service, passes it to Build and registers the
 * finished view with the navigator, so the caller's service and the overlay's are one object. The
 * private builders each make one part under a shared root, store its nodes and texts on the
 * HouseAdView and hook its buttons to the view's handlers. The order of those calls is also the
 * drawing order, as later siblings cover earlier ones.
 */
using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene;

/// <summary>
/// The house ads' overlay: banner strip, medium rectangle, the rewarded break, the interstitial
/// card, the test screen and its developer button. Everything starts hidden; <see cref="HouseAdView"/>
/// shows what the service has on screen.
/// </summary>
public static class HouseAdBuilder
{
    public const string BreakLabel = "Tilestack break";
    /// <summary>
    /// Marks the banner, the medium rectangle and the interstitial as the game's own ads; the
    /// rewarded break carries BreakLabel in its place.
    /// </summary>
    public const string HouseLabel = "From Tilestack";

    /// <summary>The ad service the scene's facade uses: the house service with its overlay when asked for, else the local one.</summary>
    public static IAdMediation Mediation(UiKit kit, SceneManager hub)
    {
        var scene = kit.Scene;
        var options = HouseAdOptions.Current;
        // No options means no overlay and no navigator entry, only the local service. A BannerAds
        // component is still created, here on a node of its own, while Build puts it under the
        // overlay's root.
        if (options == null)
        {
            scene.CreateNode("BannerAds").AddComponent<BannerAds>();
            return new LocalAdMediation(scene.Services.Log);
        }
        var service = new HouseAdMediation(scene.Clock, scene.Services.Random, options.Settings, scene.Services.Log);
        // The view gets the same service instance that is returned below, so it shows what the
        // game's requests put on screen.
        var view = Build(kit, service, options.TestSuit);
        // A full-screen ad or the test screen stands over every screen: Escape closes it, and the gift chest waits.
        hub.Navigator.Register(new ScreenEntry(NavScreen.HouseAds, view.Node, () => view.IsShowing, () => { })
        {
            // The hide action above is empty and the start-up hiding is off, so the navigator does
            // not take the overlay down; Escape goes through the view's own OnBack.
            Escape = () => view.OnBack(),
            HiddenAtStartUp = false,
            GiftChest = GiftChestRule.Covers,
        });
        return service;
    }

    /// <summary>
    /// Builds the overlay for a service that already exists. From bottom to top the layers are
    /// banner, rectangle, test screen, its button, blocker, break and interstitial; a new layer
    /// must be slotted in with that order in mind.
    /// </summary>
    public static HouseAdView Build(UiKit kit, HouseAdMediation service, bool testSuit)
    {
        var root = kit.Node("HouseAds", kit.Scene.Root, 0, 0, 1080, 1920);
        var view = root.AddComponent<HouseAdView>();
        view.Service = service;
        view.Creatives = new HouseAdCreatives(kit.Ui, Art.MenuArt.Shared);
        kit.Scene.CreateNode("BannerAds", root).AddComponent<BannerAds>();

        BuildBanner(kit, root, view);
        BuildMRec(kit, root, view);
        // Built before its button, whose click handler is bound to this screen's Open method.
        view.TestScreen = BuildTestScreen(kit, root, service);
        BuildTestButton(kit, root, view.TestScreen, testSuit);
        // Sits above the test screen and below the break and the interstitial, so it dims and
        // blocks everything but those two. Moving it after BuildBreak would put it over the ads
        // and catch their taps.
        view.Blocker = kit.Image("Blocker", root, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true).Node;
        view.Blocker.SetActive(false);
        BuildBreak(kit, root, view);
        BuildCard(kit, root, view);
        return view;
    }

    /// <summary>A disc in the creative's colour with its white glyph; the disc's image is the face's backdrop.</summary>
    private static HouseAdFace Face(UiKit kit, SceneNode parent, float x, float y, float diameter, Text title, Text body, int bodyChars = 0, int bodyLines = 0)
    {
        // The title and body arrive already made, because the caller creates them as arguments;
        // only the disc and glyph are made here. The glyph is a child of the disc, so it stays
        // centred on it at 0.6 of its size: a 320 disc holds a 192 glyph. The two body limits are
        // passed on as given.
        var back = kit.Image("IconBack", parent, x, y, diameter, diameter, kit.Ui.Circle, Palette.Info);
        var icon = kit.Image("Icon", back.Node, 0, 0, diameter * 0.6f, diameter * 0.6f, kit.Ui.Star, Palette.Light);
        return new HouseAdFace { IconBack = back, Icon = Icon(icon), Title = title, Body = body, BodyChars = bodyChars, BodyLines = bodyLines };
    }

    /// <summary>
    /// Returns the image it was given so the call fits inside the face's initializer. Keeping the
    /// aspect stops a glyph that is not square from being stretched to its square box.
    /// </summary>
    private static Image Icon(Image image)
    {
        image.PreserveAspect = true;
        return image;
    }

    private static void BuildBanner(UiKit kit, SceneNode root, HouseAdView view)
    {
        // The whole strip takes the tap, while the smaller inner panel is the button's target
        // graphic. The panel is 16 narrower and 14 lower than the strip, which leaves a black edge
        // of 8 at the sides and 7 above and below.
        var strip = kit.Image("Banner", root, 0, HouseAdLayout.BannerY, 1080, HouseAdLayout.BannerHeight, null, Rgba.Black, catchesTaps: true);
        var button = strip.Node.AddComponent<Button>();
        button.AddListener(view.OnBannerClick);
        var inner = kit.Image("Inner", strip.Node, 0, 0, 1064, HouseAdLayout.BannerHeight - 14, kit.Ui.Panel, Palette.Ink).Node;
        button.TargetGraphic = inner.GetComponent<Image>();
        // Two lines of the smallest print fill the strip, so the house tag rides on the title's line
        // and the body keeps one line of its own.
        kit.Image("Tag", inner, 357, 20, 336, 44, kit.Ui.Panel, Palette.Gold);
        kit.Text("TagText", inner, 357, 21, 330, 44, HouseLabel, TypeScale.Small, Palette.Ink);
        // The top line is packed tightly: the disc ends at -446, the title runs from -440 to 180
        // and the tag starts at 189. Widening the title by more than 18 about its centre makes it
        // run under the tag.
        var face = Face(kit, inner, -482, 0, 72,
            kit.Text("Title", inner, -130, 20, 620, 44, "", TypeScale.Small, Palette.Gold, TextAlign.Left),
            kit.Text("Body", inner, 40, -21, 920, 44, "", TypeScale.Small, Palette.Light, TextAlign.Left), 42, 1);
        view.Banner = strip.Node;
        view.BannerFace = face;
        strip.Node.SetActive(false);
    }

    private static void BuildMRec(UiKit kit, SceneNode root, HouseAdView view)
    {
        // The shadow and the card share this plain node, so switching it on or off shows or hides
        // both together.
        var node = kit.Node("MRec", root, 0, HouseAdLayout.MRecY, HouseAdLayout.MRecWidth, HouseAdLayout.MRecHeight);
        // The shadow is 24 larger than the card and 6 lower, so it shows 12 at each side, 18 below
        // and 6 above.
        kit.Image("Shadow", node, 0, -6, HouseAdLayout.MRecWidth + 24, HouseAdLayout.MRecHeight + 24, kit.Ui.ShadowPanel, Rgba.White.WithAlpha(0.5f));
        var card = kit.Image("Card", node, 0, 0, HouseAdLayout.MRecWidth, HouseAdLayout.MRecHeight, kit.Ui.Panel, Palette.Card, catchesTaps: true);
        var button = card.Node.AddComponent<Button>();
        button.TargetGraphic = card;
        button.AddListener(view.OnMRecClick);
        kit.Text("Tag", card.Node, 55, 84, 490, 44, HouseLabel, TypeScale.Small, Palette.Muted, TextAlign.Left);
        // The disc covers -310 to -190 and the texts begin at -190, so a larger disc needs the
        // texts moved right.
        view.MRecFace = Face(kit, card.Node, -250, 0, 120,
            kit.Text("Title", card.Node, 55, 36, 490, 52, "", TypeScale.Body, Palette.Ink, TextAlign.Left),
            kit.Text("Body", card.Node, 55, -54, 490, 100, "", TypeScale.Small, Palette.Muted, TextAlign.Left), 21, 2);
        view.MRec = node;
        node.SetActive(false);
    }

    // The rewarded break fills the canvas: its label, what it shows, the countdown to the reward and a close button that always works.
    private static void BuildBreak(UiKit kit, SceneNode root, HouseAdView view)
    {
        // Taps that miss the card and the close button stop at this panel and do not reach the
        // screen underneath.
        var panel = kit.Image("Break", root, 0, 0, 1080, 1920, Art.MenuArt.Shared.Backdrop, Rgba.White, catchesTaps: true).Node;
        kit.Text("Label", panel, -120, 850, 700, 90, BreakLabel, TypeScale.Heading, Palette.Gold, TextAlign.Left).Shadow = Rgba.Black.WithAlpha(0.3f);
        // Placed on the panel, clear of the card, so closing is not also a click on the ad.
        kit.Button("Close", panel, 390, 850, 220, 100, "Close", Palette.Leave, view.OnCloseClick);

        var card = kit.Card("Content", panel, 0, 120, 860, 900);
        var content = card.GetComponent<Image>()!;
        // The button on the card is only hit if the card's image takes raycasts, so this is set
        // explicitly.
        content.RaycastTarget = true;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = content;
        button.AddListener(view.OnBreakClick);
        view.BreakFace = Face(kit, card, 0, 180, 320,
            kit.Text("Title", card, 0, -70, 780, 100, "", TypeScale.Heading, Palette.Ink),
            kit.Text("Body", card, 0, -250, 760, 200, "", TypeScale.Body, Palette.Muted), 30);

        view.BreakCountdown = kit.Text("Countdown", panel, 0, -480, 900, 90, "", TypeScale.Heading, Palette.Light);
        kit.Image("BarBack", panel, 0, -580, 720, 44, kit.Ui.Panel, Rgba.Black.WithAlpha(0.35f));
        // Lies inside the bar's back with a margin of 8 at the ends and 7 above and below. It
        // starts empty and is filled from the left or right through FillAmount, not by changing
        // its width.
        var bar = kit.Image("Bar", panel, 0, -580, 704, 30, kit.Ui.Panel, Palette.Gold);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        view.BreakBar = bar;
        view.BreakNote = kit.Text("Note", panel, 0, -670, 900, 60, "", TypeScale.Small, Palette.Light.WithAlpha(0.8f));
        view.Break = panel;
        panel.SetActive(false);
    }

    // The interstitial: one card on the game's backdrop, filling the canvas, closable after a moment.
    private static void BuildCard(UiKit kit, SceneNode root, HouseAdView view)
    {
        var layer = kit.Image("Interstitial", root, 0, 0, 1080, 1920, Art.MenuArt.Shared.Backdrop, Rgba.White, catchesTaps: true).Node;
        var card = kit.Card("Card", layer, 0, 60, 860, 1100);
        var image = card.GetComponent<Image>()!;
        image.RaycastTarget = true;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = image;
        button.AddListener(view.OnCardClick);
        kit.Text("Label", card, 0, 470, 780, 60, HouseLabel, TypeScale.Small, Palette.Muted);
        view.CardFace = Face(kit, card, 0, 190, 320,
            kit.Text("Title", card, 0, -70, 780, 100, "", TypeScale.Heading, Palette.Ink),
            kit.Text("Body", card, 0, -240, 760, 180, "", TypeScale.Body, Palette.Muted), 30);
        // Uses the same handler as the break's close button, so OnCloseClick has to serve
        // whichever of the two ads is up.
        var close = kit.Button("Close", card, 0, -440, 420, 120, "Close", Palette.Go, view.OnCloseClick);
        view.CardClose = close;
        // The label is looked up by its node name; if the button has no child called Label, this
        // stays null and nothing throws here.
        view.CardCloseLabel = close.Node.Find("Label")?.GetComponent<Text>();
        view.Card = layer;
        layer.SetActive(false);
    }

    private static HouseAdTestScreen BuildTestScreen(UiKit kit, SceneNode root, HouseAdMediation service)
    {
        var layer = kit.Image("AdTestScreen", root, 0, 0, 1080, 1920, null, Palette.Dim, catchesTaps: true).Node;
        var screen = layer.AddComponent<HouseAdTestScreen>();
        // The test screen talks to the service directly and not through the view.
        screen.Service = service;
        var card = kit.Card("Card", layer, 0, 60, 1000, 1560);
        PlayDialogsBuilder.Title(kit, card, 700, "Ad test screen", Palette.Info);

        // Makes an empty, left-aligned status text; the screen keeps the returned reference so it
        // can write to it later.
        Text Line(string name, float y, float height = 110) =>
            kit.Text(name, card, 0, y, 940, height, "", TypeScale.Small * 0.8f, Palette.Ink, TextAlign.Left);
        void Buttons(float y, params (string Label, Rgba Color, Action OnClick)[] buttons)
        {
            // Shares 940 units between the buttons with gaps of 16. The division is on integers,
            // so three buttons are 302 wide with centres at -319, -1 and 317, and two are 462 wide
            // at -239 and 239. An empty list would divide by zero.
            float width = (940 - 16 * (buttons.Length - 1)) / buttons.Length;
            for (int i = 0; i < buttons.Length; i++)
            {
                var (label, color, onClick) = buttons[i];
                kit.Button(label, card, -470 + width / 2 + i * (width + 16), y, width, 90, label, color, onClick, TypeScale.Small * 0.85f);
            }
        }

        screen.ServiceLine = Line("Service", 600, 60);

        screen.InterstitialLine = Line("Interstitial", 490);
        Buttons(380,
            ("Show", Palette.Go, screen.OnShowInterstitial),
            ("Fail load", Palette.Leave, () => screen.Force(AdKind.Interstitial, HouseAdForce.FailLoad)),
            ("Fail show", Palette.Booster, () => screen.Force(AdKind.Interstitial, HouseAdForce.FailDisplay)));

        screen.RewardedLine = Line("Rewarded", 250);
        Buttons(140,
            ("Show", Palette.Go, screen.OnShowRewarded),
            ("Fail load", Palette.Leave, () => screen.Force(AdKind.Rewarded, HouseAdForce.FailLoad)),
            ("Fail show", Palette.Booster, () => screen.Force(AdKind.Rewarded, HouseAdForce.FailDisplay)));
        // Only a rewarded ad can end with or without its reward, so these two outcomes have no
        // interstitial counterpart.
        Buttons(30,
            ("Complete", Palette.Go, () => screen.Force(AdKind.Rewarded, HouseAdForce.Complete)),
            ("Close early", Palette.Special, () => screen.Force(AdKind.Rewarded, HouseAdForce.CloseEarly)));

        screen.BannerLine = Line("Banner", -100, 60);
        screen.MRecLine = Line("MRec", -170, 60);
        Buttons(-280,
            ("Click banner", Palette.Info, () => screen.Click(AdKind.Banner)),
            ("Click MREC", Palette.Info, () => screen.Click(AdKind.MRec)),
            ("Fail banner", Palette.Leave, () => screen.Force(AdKind.Banner, HouseAdForce.FailLoad)));
        kit.Text("Help", card, 0, -420, 940, 100,
            "A forced outcome applies to the next load or show of its kind.\nComplete and Close early play the next rewarded break for you.",
            TypeScale.Small * 0.7f, Palette.Muted);
        kit.Button("Done", card, 0, -640, 400, 120, "Done", Palette.Leave, screen.Close);
        // The screen component lives on this layer, so it starts switched off together with its
        // card.
        layer.SetActive(false);
        return screen;
    }

    // A developer aid, only with log output on: at the banner's right end, past its text, where it covers none of a screen's buttons.
    private static void BuildTestButton(UiKit kit, SceneNode root, HouseAdTestScreen screen, bool enable)
    {
        // No click action is given yet, because the component that handles it is only added below;
        // the listener follows at the end.
        var button = kit.Button("TestSuit", root, 470, HouseAdLayout.BannerY, 120, 64, "Ads", Palette.Muted, null, TypeScale.Small * 0.8f);
        // Switched off while its setting goes in, so its creation step sees it: the log switch as the build set it,
        // or on when the launcher asks for the test screen.
        button.Node.SetActive(false);
        var suit = button.Node.AddComponent<TestSuit>();
        suit.enable = enable || LogOutput.IsOn;
        button.Node.SetActive(true);
        // These are assigned after the node is switched on, so only the enable setting is in place
        // when the creation step runs.
        suit.Button = button.Node;
        suit.OpenTestScreen = screen.Open;
        button.AddListener(suit.OnButtonClick);
    }
}
