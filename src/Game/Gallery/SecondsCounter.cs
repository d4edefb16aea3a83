using System.Collections;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>A timed routine at work: it waits a second, ticks a counter and shows it, over and over.</summary>
internal sealed class SecondsCounter : Component
{
    // One wait object, yielded again each second: the routine allocates nothing once running.
    private readonly WaitSeconds _second = new(1f);
    private readonly CountLabels _labels = new("", " s", 60);
    private int _seconds;

    public Text? Readout { get; set; }

    /// <summary>Seconds counted so far (the display wraps at a minute).</summary>
    public int Seconds => _seconds;

    protected override void Start()
    {
        Show();
        StartRoutine(Tick());
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return _second;
            _seconds++;
            Show();
        }
    }

    private void Show()
    {
        if (Readout != null) Readout.Content = _labels.Get(_seconds % 60);
    }
}
