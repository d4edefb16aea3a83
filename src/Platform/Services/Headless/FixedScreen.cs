namespace Tilestack.Platform.Services.Headless;

/// <summary>A screen of a given size; tests may resize it.</summary>
public sealed class FixedScreen : IScreen
{
    public FixedScreen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }
}
