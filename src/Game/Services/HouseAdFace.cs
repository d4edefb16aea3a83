using Tilestack.Platform.UI;

namespace Tilestack.Game.Services;

/// <summary>The parts of one house ad's view that show its content.</summary>
public sealed class HouseAdFace
{
    public Text? Title;
    public Text? Body;
    public Image? Icon;

    public void Apply(HouseAdCreative creative)
    {
        if (Title != null)
        {
            Title.Content = creative.Title;
            Title.Color = creative.Accent;
        }
        if (Body != null) Body.Content = creative.Body;
        if (Icon != null)
        {
            Icon.Sprite = creative.Icon;
            Icon.Color = creative.Accent;
        }
    }
}
