using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Input;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Daily;

/// <summary>Drawing one month, paging between months, the blinking left arrow and the cup notice.</summary>
public sealed partial class DailyController
{
    /// <summary>Id of the running arrow tween; -1 when none.</summary>
    public int tweenId = -1;

    private Tween? _leftTween;
    private int _tweenCount;
    private readonly List<bool> _doneFlags = new(MonthGrid.Cells);

    /// <summary>The cells below <see cref="AllDayHolder"/>, then the month of start-up drawn.</summary>
    private void StartScreen()
    {
        AllDay.Clear();
        if (AllDayHolder != null) AllDayHolder.GetComponentsInChildren(AllDay);
        GetMonthDate(CurrentMonth, false);
    }

    /// <summary>Draws <paramref name="month"/>; <paramref name="isReset"/> skips choosing a cell by itself.</summary>
    public void GetMonthDate(int month, bool isReset)
    {
        StopLeftBlink();
        showCup();
        int year = Now.Year;
        int days = CalendarDays.DaysInMonth(year, month);
        if (TextMonth != null) TextMonth.Content = MonthList[month - 1];
        if (ThisMonth != null) ThisMonth.Content += "/" + days.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (MaxDateInMonth != null) MaxDateInMonth.Content = days.ToString(System.Globalization.CultureInfo.InvariantCulture);

        int start = MonthGrid.StartCell(year, month);
        LastIndexNotClear = -1;
        isSameMonth = Now.Month - 1 == month;
        if (checkCompleteAllUntilToday() && CurrentMonth >= monthFirstInstall && monthFirstInstall != 1) StartLeftBlink();

        int first = CalendarDays.FirstDayOfMonth(year, month);
        _doneFlags.Clear();
        for (int k = 0; k + start < AllDay.Count; k++) _doneFlags.Add(isPlayCompleteDaily(first + k));
        int lastOpen = _doneFlags.LastIndexOf(false);
        if (lastOpen >= 0) LastIndexNotClear = lastOpen + 1;

        for (int cell = 0; cell < AllDay.Count; cell++)
        {
            var view = AllDay[cell];
            int day = MonthGrid.DayOfCell(cell, start, days);
            if (day == 0)
            {
                view.Node.LocalScale = System.Numerics.Vector3.Zero;
                continue;
            }
            view.Node.LocalScale = System.Numerics.Vector3.One;
            bool blocked = CurrentMonth == MaxMonth && Today < day;
            view.SetData(day, blocked, first + day - 1, _doneFlags[cell - start], isReset);
        }
    }

    /// <summary>The month arrows: a month out of reach shows the warning instead.</summary>
    public void OnChangeClick(bool isLeft)
    {
        SoundManager.instance?.SoundOn(SoundIngame.Click);
        if (isLeft)
        {
            if (LeftRefused()) TextPopup?.SetActive(true);
            else GetMonthDate(--CurrentMonth, false);
        }
        else
        {
            if (CurrentMonth < MaxMonth) GetMonthDate(++CurrentMonth, false);
            else TextPopup?.SetActive(true);
        }
        ColourArrows();
    }

    /// <summary>
    /// Shows a month's cup notice once: for the shown month when all its days are won, or, while the
    /// shown month has none won yet, for the month before when it earned at least bronze.
    /// </summary>
    public void checkNewMonth()
    {
        if (CurrentMonth < 2) return;
        var store = Services.Store;
        int year = Now.Year;
        int done = getNumberGameInMonth(CurrentMonth);
        if (done > 0)
        {
            int days = CalendarDays.DaysInMonth(year, CurrentMonth);
            string key = CupNoticeKey.Of(CurrentMonth, CurrentYear);
            if (done != days || store.HasKey(key)) return;
            NoticeFor(CurrentMonth, key);
        }
        else
        {
            int before = CurrentMonth - 1;
            string key = CupNoticeKey.Of(before, CurrentYear);
            if (getNumberGameInMonth(before) < CupRule.BronzeDays || store.HasKey(key)) return;
            NoticeFor(before, key);
        }
    }

    private void NoticeFor(int month, string key)
    {
        var counts = getNumOfGameInMonth(month);
        ShowDailyMonth(MonthList[month - 1], counts[0], counts[1], counts[2]);
        PopUpCupInfo?.SetActive(true);
        Services.Store.SetString(key, "1");
    }

    /// <summary>Fills the cup notice: the month's name, its cup and how far the next one is.</summary>
    public void ShowDailyMonth(string month, int numOfGame, int cupType, int dayOfMonth)
    {
        if (Month != null) Month.Content = month;
        if (CupPopUp != null) CupPopUp.Sprite = TrophyController?.SpriteOf(cupType);
        if (Info != null) Info.Content = CupRule.Summary(numOfGame, dayOfMonth);
    }

    /// <summary>One blink step of the left arrow: fade to shown when hidden, else to hidden.</summary>
    public void TweenLeft()
    {
        if (Left == null) return;
        _leftTween?.Cancel();
        float from = Left.Color.A;
        _leftTween = Tweens.Value(from, from == 0f ? 1f : 0f, 0.25f, OnUpdateLeft);
        tweenId = ++_tweenCount;
    }

    public void OnUpdateLeft(float value)
    {
        if (Left != null) Left.Color = Tilestack.Platform.Graphics.Rgba.White.WithAlpha(value);
    }

    private void StartLeftBlink()
    {
        // The blink is decoration: under reduced motion the arrow simply stays in sight.
        if (!Tilestack.Game.Data.Motion.Of(Scene).Idles) OnUpdateLeft(1f);
        else InvokeRepeating(TweenLeft, 1f, 0.5f);
    }

    private void StopLeftBlink()
    {
        CancelInvoke(TweenLeft);
        _leftTween?.Cancel();
        _leftTween = null;
        tweenId = -1;
    }

    /// <summary>The desktop's keys on this screen: the arrows page months, Enter plays the selected day.</summary>
    protected override void Update(float deltaTime)
    {
        if (!IsShowing) return;
        var keys = Scene.Host?.Keyboard;
        if (keys == null) return;
        // Only while the calendar itself is on top: a popup or the trophy room takes the keys.
        var top = SceneManager.instance?.Navigator.Topmost();
        if (top?.Panel != Node || top.TopDialog() != null) return;
        if (keys.GetKeyDown(Key.Left)) OnChangeClick(true);
        else if (keys.GetKeyDown(Key.Right)) OnChangeClick(false);
        else if (keys.GetKeyDown(Key.Enter) && ButtonPlay?.Interactable == true) onButtonPlayClick();
    }
}
