/*
 * Builds the cards of the last two rows: animator, tweens, text and timed routine. The animator's
 * clips and the tweens run by themselves once started here, while the routine card hands its work
 * to TapCounter and SecondsCounter, which fill the texts left empty. The builders use fixed
 * entries of the kit's tiles, up to index 5, so at least six sprites are needed.
 */
using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

public static partial class GalleryScene
{
    private static void BuildAnimator(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        var star = kit.Image("Star", card, -120, -30, 120, 120, kit.Ui.Star, Rgba.White).Node;
        var animator = star.AddComponent<Animator>();
        // Both clips write absolute positions, so this y and the -120 in them must match where the
        // star is created.
        const float y = -30f;
        // Each clip sets position and scale on every call, even the one it does not animate;
        // otherwise switching would leave the star stuck off its place or at an odd size.
        animator.AddState("Bounce", new AnimationClip(0.9f, loop: true, (node, t) =>
        {
            // The absolute sine is one arch per loop: 0 at the start, 1 at 0.45 s, 0 again at 0.9
            // s. The star goes from y -52 up to -8 and back, and the loop joins without a jump.
            float hop = MathF.Abs(MathF.Sin(MathF.PI * t / 0.9f));
            node.LocalPosition = new Vector3(-120, y - 22 + 44 * hop, 0);
            node.LocalScale = Vector3.One;
        }));
        animator.AddState("Pulse", new AnimationClip(1.0f, loop: true, (node, t) =>
        {
            // Squaring the sine makes a smooth swell from 0.85 to 1.15 at half a second and back,
            // with no jump at the loop.
            float s = MathF.Sin(MathF.PI * t);
            node.LocalPosition = new Vector3(-120, y, 0);
            node.LocalScale = new Vector3(0.85f + 0.3f * s * s);
        }));
        animator.Play("Bounce");

        // The text is set by hand beside each Play call, so the starting words must name the state
        // played above.
        var state = kit.Text("State", card, 0, RowHeight / 2f - 38, HalfWidth - 56, 44, "playing Bounce", 32, GalleryPalette.Ink, TextAlign.Right);
        var bounce = kit.Button("Bounce", card, 95, 8, 200, 70, "Bounce", GalleryPalette.Pink, 32);
        var pulse = kit.Button("Pulse", card, 95, -72, 200, 70, "Pulse", GalleryPalette.Violet, 32);
        bounce.AddListener(() => { animator.Play("Bounce"); state.Content = "playing Bounce"; });
        pulse.AddListener(() => { animator.Play("Pulse"); state.Content = "playing Pulse"; });
        parts.Animator = animator;
    }

    private static void BuildTweens(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        kit.Image("Rail", card, 0, -30, 360, 10, kit.Ui.Panel, GalleryPalette.Track);
        var tile = kit.Image("Tile", card, -150, -30, 104, 104, kit.Tiles[2], Rgba.White);
        var node = tile.Node;
        // Three looping tweens of different lengths; yoyo loops reuse the same tween, so none allocates.
        var tweens = kit.Scene.Tweens;
        // Each tween drives a different property, so they run together without clashing. Their
        // round trips take 3.2, 1.6 and 4.8 seconds, so the combined motion repeats every 9.6
        // seconds.
        tweens.LocalMove(node, new Vector3(150, -30, 0), 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        tweens.Scale(node, 1.22f, 0.8f).From(new Vector3(0.85f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
        tweens.Fade(tile, 0.35f, 2.4f).From(1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        parts.TweenedTile = node;
    }

    private static void BuildText(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        kit.Text("Mixed", card, 0, 0, HalfWidth - 50, 130, "<size=78>Big</size> and <size=32>small</size>\non one baseline", 40, GalleryPalette.Ink);
        // The three labels share one box and are kept apart only by alignment; the middle one
        // relies on the kit's default.
        kit.Text("Left", card, 0, -96, HalfWidth - 60, 36, "left", 28, GalleryPalette.Muted, TextAlign.Left);
        kit.Text("Centre", card, 0, -96, HalfWidth - 60, 36, "centre", 28, GalleryPalette.Muted);
        kit.Text("Right", card, 0, -96, HalfWidth - 60, 36, "right", 28, GalleryPalette.Muted, TextAlign.Right);
    }

    private static void BuildRoutine(GalleryKit kit, SceneNode card, GallerySceneParts parts)
    {
        // The image must catch taps for the TapCounter on its node to be called. The readout hangs
        // on the card instead, so the hop does not scale the text.
        var image = kit.Image("TapTile", card, -120, -16, 118, 118, kit.Tiles[5], Rgba.White, catchesTaps: true);
        var taps = kit.Text("Taps", card, -120, -102, 220, 34, "", 28, GalleryPalette.Muted);
        var tapCounter = image.Node.AddComponent<TapCounter>();
        tapCounter.Readout = taps;

        var seconds = kit.Text("Seconds", card, 110, -2, 230, 90, "", 76, GalleryPalette.Ink);
        seconds.CacheParsedContent = true;
        kit.Text("Since", card, 110, -72, 230, 34, "counted each second", 26, GalleryPalette.Muted);
        card.AddComponent<SecondsCounter>().Readout = seconds;
        parts.TapImage = image;
        parts.TapReadout = taps;
        parts.SecondsReadout = seconds;
    }
}
