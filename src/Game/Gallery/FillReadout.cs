using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>Shows an image's fill amount as a percentage, touching the text only when the number changes.</summary>
internal sealed class FillReadout : Component
{
    private readonly CountLabels _labels = new("", "%", 101);
    private int _shown = -1;

    public Image? Source { get; set; }
    public Text? Readout { get; set; }

    protected override void Update(float deltaTime)
    {
        if (Source == null || Readout == null) return;
        int percent = (int)MathF.Round(Source.FillAmount * 100f);
        if (percent == _shown) return;
        _shown = percent;
        Readout.Content = _labels.Get(percent);
    }
}
