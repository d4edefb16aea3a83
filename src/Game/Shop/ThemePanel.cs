using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shop;

/// <summary>The theme shop's two tabs: backgrounds and tile sets. The tile sets show first.</summary>
public sealed class ThemePanel : Component
{
    public Image? backGroundImage, tileSetImage;

    /// <summary>Two sprites per tab: 0 while the tab is not chosen, 1 while it is.</summary>
    public List<Sprite> backGroundSprite = new(), tileSetSprite = new();

    public Button? backGroundButton, tileSetButton;
    public SceneNode? backGroundContent, tileSetContent;

    protected override void Start() => Choose(background: false);

    public void OnClickBtnBg()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        Choose(background: true);
    }

    public void OnClickBtnTile()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        Choose(background: false);
    }

    /// <summary>True while the background tab is chosen.</summary>
    public bool BackgroundsShown => backGroundContent?.ActiveSelf ?? false;

    private void Choose(bool background)
    {
        Tab(backGroundImage, backGroundSprite, backGroundButton, backGroundContent, background);
        Tab(tileSetImage, tileSetSprite, tileSetButton, tileSetContent, !background);
    }

    private static void Tab(Image? image, List<Sprite> sprites, Button? button, SceneNode? content, bool chosen)
    {
        int index = chosen ? 1 : 0;
        if (image != null && index < sprites.Count) image.Sprite = sprites[index];
        if (button != null) button.Interactable = !chosen;
        content?.SetActive(chosen);
    }
}
