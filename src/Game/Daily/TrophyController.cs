using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Daily;

/// <summary>The trophy room: the year's twelve months with their cups, and one month's cup and summary in detail.</summary>
public sealed class TrophyController : Component
{
    public readonly List<DailyMonth> Months = new();
    public Image? Cup;
    public Text? Month;
    public Text? Info;
    public OpacityGroup? group;
    public bool isShow;
    public SceneNode? Border;
    public Sprite? Bronze;
    public Sprite? Silver;
    public Sprite? Gold;
    public Sprite? Disable;

    /// <summary>The calendar whose months are shown, set by the scene.</summary>
    public DailyController? Daily;

    public void init()
    {
        for (int i = 0; i < Months.Count; i++) Months[i].init(i + 1, this);
    }

    public void ShowTrophy()
    {
        // Switched on as well as shown, so the navigator sees it as the daily screen's open dialog.
        Node.SetActive(true);
        init();
        ScreenPanel.Show(Node);
        isShow = true;
    }

    public void HideTrophy()
    {
        ScreenPanel.Hide(Node);
        Node.SetActive(false);
        isShow = false;
    }

    public void onButtonDoneClick()
    {
        Shop.SoundManager.instance?.SoundOn(Shop.SoundIngame.Back);
        HideTrophy();
    }

    public void ShowDailyMonth(string month, int numOfGame, int cupType, int dayOfMonth)
    {
        if (Month != null) Month.Content = month;
        if (Cup != null) Cup.Sprite = SpriteOf(cupType);
        if (Info != null) Info.Content = CupRule.Summary(numOfGame, dayOfMonth);
    }

    /// <summary>The cup sprite for a stored cup value; anything but none, bronze or silver is gold.</summary>
    public Sprite? SpriteOf(int cupType) => cupType switch
    {
        (int)DailyController.CUPTYPE.Silver => Silver,
        (int)DailyController.CUPTYPE.Brone => Bronze,
        (int)DailyController.CUPTYPE.None => Disable,
        _ => Gold,
    };

    // Leaving the daily screen switches the room off without its button.
    protected override void OnDisable() => isShow = false;
}
