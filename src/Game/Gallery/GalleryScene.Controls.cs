/*
 * Builds the four cards of the first two rows: buttons, fill amounts, slider and opacity group.
 * Each builder gets an empty card, adds its images and texts through the kit, attaches the
 * components that make them work, and stores the pieces a caller may want in the shared parts
 * object. After that nothing here is called again except the callbacks: the fill tween's setter
 * and the slider's listener.
 */
using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

public static partial class GalleryScene
{
    private static void BuildButtons(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        var tap = kit.Button("TapMe", card, -100, -28, 240, 108, "Tap me", GalleryPalette.Orange, 44);
        var off = kit.Button("Disabled", card, 130, -28, 180, 108, "Off", GalleryPalette.Blue, 40);
        // Off stays on the card to show the disabled look; only Tap me is bound to the counter.
        off.Interactable = false;
        var readout = kit.Text("Clicks", card, 0, RowHeight / 2f - 38, HalfWidth - 56, 44, "", 32, GalleryPalette.Ink, TextAlign.Right);
        var counter = card.AddComponent<ClickCounter>();
        counter.Readout = readout;
        counter.Bind(tap);
        parts.TapButton = tap;
        parts.ClickReadout = readout;
    }

    /// <summary>
    /// Stacks Bar over Track in the same box, so the track shows wherever the bar is not filled.
    /// The percent text starts empty and belongs to FillReadout, which is given the bar as its
    /// source.
    /// </summary>
    private static void BuildFill(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        kit.Image("Track", card, -45, 18, 330, 46, kit.Ui.Panel, GalleryPalette.Track);
        var bar = kit.Image("Bar", card, -45, 18, 330, 46, kit.Ui.Panel, GalleryPalette.Green);
        var percent = kit.Text("Percent", card, 170, 18, 110, 50, "", 40, GalleryPalette.Ink, TextAlign.Right);
        percent.CacheParsedContent = true;
        var readout = card.AddComponent<FillReadout>();
        readout.Source = bar;
        readout.Readout = percent;

        var fromBottom = FilledBadge(kit, card, "FromBottom", -150, kit.Ui.Star, FillMethod.Vertical, 0);
        var fromRight = FilledBadge(kit, card, "FromRight", -45, kit.Ui.Star, FillMethod.Horizontal, 1);
        var fromTop = FilledBadge(kit, card, "FromTop", 60, kit.Ui.Coin, FillMethod.Vertical, 1);
        // One value tween drives every fill on the card; the setter is made once, at build.
        kit.Scene.Tweens.Value(0f, 1f, 2.4f, v =>
        {
            bar.FillAmount = v;
            fromBottom.FillAmount = v;
            fromRight.FillAmount = v;
            // This badge runs against the others: at v = 0.25 they are a quarter full and it is
            // three quarters full.
            fromTop.FillAmount = 1f - v;
        }).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        parts.FillBar = bar;
    }

    /// <summary>
    /// Adds the sprite twice in one place: a faint ghost first, then the real badge, so the whole
    /// outline stays visible while the fill is partial. The origin picks the end the fill grows
    /// from, 0 or 1 along the method's axis.
    /// </summary>
    private static Image FilledBadge(GalleryKit kit, SceneNode card, string name, float x, Sprite sprite, FillMethod method, int origin)
    {
        kit.Image(name + "Ghost", card, x, -66, 84, 84, sprite, new Rgba(0.3f, 0.3f, 0.4f, 0.18f));
        var image = kit.Image(name, card, x, -66, 84, 84, sprite, Rgba.White);
        image.FillMethod = method;
        image.FillOrigin = origin;
        return image;
    }

    private static void BuildSlider(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        // The slider's own image is an invisible strip taller than the track, easier to catch.
        var hit = kit.Image("Slider", card, -55, -25, 300, 90, null, Rgba.Clear, catchesTaps: true);
        // Track, fill and handle hang under the hit strip, so their positions are relative to it
        // and moving the strip moves the whole slider.
        var node = hit.Node;
        kit.Image("Track", node, 0, 0, 300, 26, kit.Ui.Panel, GalleryPalette.Track);
        var fill = kit.Image("Fill", node, 0, 0, 300, 26, kit.Ui.Panel, GalleryPalette.Blue);
        var handle = kit.Node("Handle", node, 0, 0, 64, 64);
        kit.Image("HandleShadow", handle, 0, -4, 64, 64, kit.Ui.Circle, Rgba.Black.WithAlpha(0.18f));
        kit.Image("HandleFace", handle, 0, 0, 58, 58, kit.Ui.Circle, Rgba.White);
        kit.Image("HandleDot", handle, 0, 0, 22, 22, kit.Ui.Circle, GalleryPalette.Blue);

        var slider = node.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle;
        var swatch = kit.Image("Swatch", card, 165, -25, 80, 80, kit.Ui.Circle, GalleryPalette.Blue);
        slider.AddListener(v => ShowSwatch(swatch, v));
        // Setting the value this way does not call the listener, so the swatch is brought to the
        // same 0.5 by hand on the next line. Change both numbers together, or the swatch disagrees
        // with the handle until the first drag.
        slider.SetValueWithoutNotify(0.5f);
        ShowSwatch(swatch, 0.5f);
        parts.Slider = slider;
        parts.SliderSwatch = swatch.Node;
    }

    /// <summary>
    /// Maps the value to size and colour: 0 gives a teal circle 44 wide, 0.5 gives 82 and an even
    /// mix, 1 gives 120 and violet.
    /// </summary>
    private static void ShowSwatch(Image swatch, float value)
    {
        float side = 44f + 76f * value;
        swatch.Node.Size = new Vector2(side, side);
        swatch.Color = Rgba.Lerp(GalleryPalette.Teal, GalleryPalette.Violet, value);
    }

    private static void BuildOpacity(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        var group = kit.Node("Group", card, 0, -25, 440, 150);
        var opacity = group.AddComponent<OpacityGroup>();
        kit.Image("Coin", group, -165, 0, 92, 92, kit.Ui.Coin, Rgba.White);
        kit.Image("Star", group, -65, 0, 92, 92, kit.Ui.Star, Rgba.White);
        kit.Text("Words", group, 100, 0, 220, 120, "Fading\ntogether", 38, GalleryPalette.Ink);
        // One tween on the group fades coin, star and words together; a full cycle, down to 0.12
        // and back, takes 2.6 seconds.
        kit.Scene.Tweens.Fade(opacity, 0.12f, 1.3f).From(1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        parts.FadingGroup = opacity;
    }
}
