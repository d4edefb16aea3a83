/*
 * Counts clicks on its node, writes the count to the readout and restarts a short scale tween on
 * each one.
 */
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>Makes a plain image catch taps: each one gives it a little hop and counts it.</summary>
internal sealed class TapCounter : Component, IPointerClickHandler
{
    private readonly CountLabels _labels = new("Tapped ", "×", 100);

    /// <summary>
    /// May be null, in which case taps are still counted. Set it before Start, or the text stays
    /// unchanged until the next tap.
    /// </summary>
    public Text? Readout { get; set; }
    public int Taps { get; private set; }

    protected override void Start() => Show();

    void IPointerClickHandler.OnPointerClick()
    {
        Taps++;
        Show();
        // A quick second tap can land in mid-hop. Ending the old tween and resetting the scale
        // makes each hop start from 1; otherwise it would start and end at the size it was caught
        // at.
        Tweens.Kill(Node);
        Node.LocalScale = System.Numerics.Vector3.One;
        Tweens.Scale(Node, 1.18f, 0.09f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad);
    }

    private void Show()
    {
        if (Readout != null) Readout.Content = _labels.Get(Taps);
    }
}
