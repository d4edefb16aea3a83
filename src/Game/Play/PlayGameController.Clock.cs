using Tilestack.Platform.Graphics;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>Whole seconds elapsed in the current game.</summary>
    public int CurrentTime;

    /// <summary>Stars the game would earn if it were won now.</summary>
    public int currentStar = 3;

    /// <summary>The time bar: full is all the time left.</summary>
    public Image? Slider;

    /// <summary>The three star icons over the time bar.</summary>
    public List<Image> StarList = new();

    private Action? _clockStep;
    private Action<float>? _barUpdate;
    private Action? _barDone;

    /// <summary>Starts the next one-second step of the clock while the game is in play.</summary>
    public void LoopTime()
    {
        if (CurrentStatus != GameStatus.Normal) return;
        _clockStep ??= ClockStep;
        Tweens.DelayedCall(1f, _clockStep);
    }

    private void ClockStep()
    {
        CurrentTime++;
        if (CurrentTime >= MaxTime)
        {
            ShowLose();
            return;
        }
        LoopTime();
        SetPoint(CurrentTime, false);
    }

    /// <summary>Animates the bar to the share of time left after <paramref name="curPoint"/> seconds.</summary>
    public void SetPoint(int curPoint, bool isStart)
    {
        if (Slider == null) return;
        _barUpdate ??= OnValueChange;
        _barDone ??= CheckStar;
        var bar = Tweens.Value(Slider.FillAmount, StarRule.TimeLeft(curPoint, MaxTime), 0.1f, _barUpdate);
        if (!isStart) bar.OnComplete(_barDone);
    }

    public void OnValueChange(float value)
    {
        if (Slider != null) Slider.FillAmount = value;
        CheckStar();
    }

    /// <summary>Recomputes the stars from the time used and shows that many icons.</summary>
    public void CheckStar()
    {
        currentStar = StarRule.Stars(CurrentTime, MaxTime);
        for (int i = 0; i < StarList.Count; i++) StarList[i].Color = Rgba.White.WithAlpha(i < currentStar ? 1f : 0f);
    }

    /// <summary>Full bar and three stars, as a shown game starts.</summary>
    public void ResetScore()
    {
        if (Slider != null) Slider.FillAmount = 1f;
        foreach (var star in StarList) star.Color = Rgba.White;
    }
}
