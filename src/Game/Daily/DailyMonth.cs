/*
 * Fills one month's entry in the trophy room and passes its figures to the room's detail view.
 * TrophyController calls init for each entry, which copies the month's counts from the calendar
 * into fields. onClick shows those copied figures, so a later win appears only after the next
 * init.
 */
using System.Globalization;
using Tilestack.Game.Shop;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Daily;

/// <summary>One month of the trophy room: its name, its cup and its won days out of its days.</summary>
public sealed class DailyMonth : Component
{
    public Button? backGround;
    public Image? cup;
    public Text? currentMonth;
    public Text? Total;
    public int month;
    public int numOfGameInMonth;
    public int cupType;
    public int numOfDayInMonth;
    public bool firstTime;
    public IReadOnlyList<string> MonthList => DailyController.MonthList;

    private TrophyController? _controller;

    public void init(int month, TrophyController controller)
    {
        _controller = controller;
        if (backGround != null) backGround.Interactable = true;
        cup?.Node.SetActive(true);
        currentMonth?.Node.SetActive(true);
        this.month = month;
        if (currentMonth != null) currentMonth.Content = MonthList[month - 1];

        var daily = controller.Daily;
        // Without a calendar the month counts as 0 won of 0 days with no cup, and the label reads
        // 0/0.
        var counts = daily?.getNumOfGameInMonth(month) ?? [0, (int)DailyController.CUPTYPE.None, 0];
        numOfGameInMonth = counts[0];
        cupType = counts[1];
        numOfDayInMonth = counts[2];
        if (cup != null) cup.Sprite = controller.SpriteOf(cupType);

        // The first-install month opens selected. This must come after the counts are copied,
        // because onClick passes them on.
        if (daily != null && month == daily.getFirstInstall())
        {
            firstTime = true;
            onClick();
        }
        if (Total != null) Total.Content = string.Create(CultureInfo.InvariantCulture, $"{numOfGameInMonth}/{numOfDayInMonth}");
    }

    public void onClick()
    {
        var controller = _controller;
        if (controller == null) return;
        controller.ShowDailyMonth(MonthList[month - 1], numOfGameInMonth, cupType, numOfDayInMonth);
        if (controller.Border != null) controller.Border.Position = Node.Position;
        // Silent when init makes the selection; clearing the flag afterwards lets real taps sound.
        if (!firstTime) SoundManager.instance?.SoundOn(SoundIngame.Click);
        firstTime = false;
    }
}
