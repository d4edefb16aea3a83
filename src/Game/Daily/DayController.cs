/*
 * Paints one day cell and reports to the calendar when its day becomes the selected one. SetData
 * repaints the whole cell and may select it by itself, while OnThisButtonClick selects it on a
 * tap. Both end in the calendar's ShowDailyDay, which sets CurrentDaily and the play button.
 */
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Daily;

/// <summary>One cell of the month grid: the day in two digit images, or the done mark, and the overlay of a day still to come.</summary>
public sealed class DayController : Component
{
    public Image? Main;
    public Sprite? Normal;
    public Sprite? Current;
    public readonly List<Image> DayText = new();
    public IReadOnlyList<Sprite> Number = [];
    public Sprite? Complete;
    public Image? Block;

    public int currentDay;
    public int day;
    public bool isComplete;
    public bool isBlock;

    /// <summary>The calendar this cell belongs to, set by the scene.</summary>
    public DailyController? Daily;

    public void SetData(int day, bool isBlock, int currentDay, bool isCompleteDaily, bool isReset)
    {
        if (Main != null) Main.Sprite = Normal;
        this.currentDay = currentDay;
        this.day = day;
        isComplete = isCompleteDaily;
        this.isBlock = isBlock;
        foreach (var image in DayText) image.Sprite = null;

        // Always two digits: day 7 gives 0 and 7, day 31 gives 3 and 1.
        int[] digits = [day / 10 % 10, day % 10];
        for (int i = 0; i < DayText.Count && i < digits.Length; i++)
        {
            var image = DayText[i];
            if (isCompleteDaily)
            {
                image.Sprite = i == 0 ? Complete : null;
                image.Node.SetActive(i == 0);
            }
            else
            {
                image.Sprite = digits[i] < Number.Count ? Number[digits[i]] : null;
                image.Node.SetActive(true);
            }
            image.SetNativeSize();
        }
        // The done mark stands alone in the middle of the cell; digits sit side by side.
        if (DayText.Count == 2) PlaceDigits(isCompleteDaily);

        if (Block != null)
        {
            // A clear overlay also stops being a raycast target, so it can't catch taps while
            // invisible.
            Block.Color = isBlock ? Rgba.White : Rgba.Clear;
            Block.RaycastTarget = isBlock;
        }

        var daily = Daily;
        // A reset only repaints; the calendar's selection stays as it is.
        if (isReset || daily == null) return;
        // currentDay is compared as day of the year. The second case picks a day by itself only
        // until the player taps one.
        bool chosen = currentDay == daily.CurrentDaily
            || (daily.isSameMonth && day == daily.LastIndexNotClear && !daily.AlreadySelect);
        if (!chosen) return;
        if (Main != null) Main.Sprite = Current;
        daily.ShowDailyDay(currentDay, isCompleteDaily, isBlock);
    }

    public void OnThisButtonClick()
    {
        var daily = Daily;
        if (daily == null) return;
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        // Runs before Current is set, since a SetData call during the refresh would put Normal
        // back.
        daily.GetMonthDate(daily.CurrentMonth, true);
        if (Main != null) Main.Sprite = Current;
        daily.AlreadySelect = true;
        daily.ShowDailyDay(currentDay, isComplete, isBlock);
    }

    /// <summary>
    /// Centres the pair on the cell with a gap of 4. Widths 20 and 30 total 54, so the centres fall
    /// at -17 and 12. Sprites must be sized first, as the widths come from the nodes.
    /// </summary>
    private void PlaceDigits(bool done)
    {
        float w0 = DayText[0].Node.Size.X, w1 = DayText[1].Node.Size.X;
        if (done)
        {
            DayText[0].Node.LocalPosition = System.Numerics.Vector3.Zero;
            return;
        }
        float gap = 4f, total = w0 + gap + w1;
        DayText[0].Node.LocalPosition = new System.Numerics.Vector3(-total / 2f + w0 / 2f, 0, 0);
        DayText[1].Node.LocalPosition = new System.Numerics.Vector3(total / 2f - w1 / 2f, 0, 0);
    }
}
