using Tilestack.Platform.Scene;

namespace Tilestack.Game.Daily;

/// <summary>The daily challenge's calendar and screen.</summary>
public sealed class DailyController : Component
{
    /// <summary>The selected day as day of the year; -1 until start-up.</summary>
    public int CurrentDaily = -1;

    public bool IsShowing;

    public bool IsNewDaily() => false;

    public void saveDaily(int time, int star)
    {
    }

    public void setNextDaily()
    {
    }

    public bool isDoneDailyToday() => false;

    public void ShowDaily(bool isDone, bool isPlayGame)
    {
    }

    public void HideDaily()
    {
    }

    public void onButtonCloseClick()
    {
    }
}
