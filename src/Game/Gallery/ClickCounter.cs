/*
 * Counts the bound button's clicks and writes each new total to Readout.
 */
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>Counts the clicks of a button into a text.</summary>
internal sealed class ClickCounter : Component
{
    /// <summary>
    /// Labels for 0 to 99 are kept; from 100 on each is built anew.
    /// </summary>
    private readonly CountLabels _labels = new("Clicked ", "×", 100);
    private int _count;

    public Text? Readout { get; set; }

    public void Bind(Button button)
    {
        button.AddListener(OnClick);
        // Shows the starting count before any click, provided Readout is already set.
        Show();
    }

    private void OnClick()
    {
        _count++;
        Show();
    }

    private void Show()
    {
        if (Readout != null) Readout.Content = _labels.Get(_count);
    }
}
