using Tilestack.Game.Services;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    private const float BarSeconds = 0.1f;
    private const float StarFadeSeconds = 0.35f;

    /// <summary>Whole seconds elapsed in the current game.</summary>
    public int CurrentTime;

    /// <summary>Stars the game would earn if it were won now.</summary>
    public int currentStar = 3;

    /// <summary>The time bar: full is all the time left.</summary>
    public Image? Slider;

    /// <summary>The time left, "m:ss", on the time bar.</summary>
    public Text? TimeLeft;

    /// <summary>The three star icons over the time bar.</summary>
    public List<Image> StarList = new();

    // The clock's one-second step and the bar's animation run as the tweening facility's would, and
    // are cancelled wherever every tween is; they are values so a running game allocates nothing.
    private ClockStep _second;
    private ClockStep _bar;
    private float _barFrom, _barTo;
    private bool _barChecksStars;
    private int _starsShown = 3;

    /// <summary>Starts the next one-second step of the clock while the game is in play.</summary>
    public void LoopTime()
    {
        if (CurrentStatus != GameStatus.Normal) return;
        ShowTimeLeft();
        _second.Start(1f, Clock.Frame);
    }

    private void OnSecond()
    {
        CurrentTime++;
        if (CurrentTime >= MaxTime)
        {
            ShowTimeLeft();
            ShowLose(LoseCause.TimeUp);
            return;
        }
        LoopTime();
        SetPoint(CurrentTime, false);
    }

    private void ShowTimeLeft()
    {
        if (TimeLeft != null) TimeLeft.Content = TimeLeftText.For(MaxTime - CurrentTime);
    }

    /// <summary>Animates the bar to the share of time left after <paramref name="curPoint"/> seconds.</summary>
    public void SetPoint(int curPoint, bool isStart)
    {
        if (Slider == null) return;
        _barFrom = Slider.FillAmount;
        _barTo = StarRule.TimeLeft(curPoint, MaxTime);
        _barChecksStars = !isStart;
        _bar.Start(BarSeconds, Clock.Frame);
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
        if (currentStar == _starsShown) return;
        for (int i = 0; i < StarList.Count; i++)
        {
            bool shown = i < currentStar;
            // A star just lost fades out where the bar passes it; the others are set at once.
            if (!shown && i < _starsShown) Tweens.Fade(StarList[i], 0f, StarFadeSeconds);
            else StarList[i].Color = Rgba.White.WithAlpha(shown ? 1f : 0f);
        }
        _starsShown = currentStar;
    }

    /// <summary>Full bar and three stars, as a shown game starts.</summary>
    public void ResetScore()
    {
        if (Slider != null) Slider.FillAmount = 1f;
        ShowAllStars();
    }

    private void ShowAllStars()
    {
        foreach (var star in StarList)
        {
            Tweens.Kill(star);
            star.Color = Rgba.White;
        }
        _starsShown = StarList.Count;
    }

    /// <summary>Cancels the clock and the bar with every tween and delayed call.</summary>
    private void KillAllTimed()
    {
        Tweens.KillAll();
        EndAllShakes();
        _second.Stop();
        _bar.Stop();
        FinishFanOut();
        // A star cut off mid-fade would stay half there for the rest of the game.
        for (int i = 0; i < StarList.Count; i++) StarList[i].Color = Rgba.White.WithAlpha(i < _starsShown ? 1f : 0f);
    }

    private void AdvanceClock(float deltaTime)
    {
        long frame = Clock.Frame;
        if (_bar.Running)
        {
            bool ended = _bar.Advance(deltaTime, frame);
            if (_bar.Running || ended)
            {
                float eased = Easing.Evaluate(Easing.Default, _bar.Progress);
                OnValueChange(ended ? _barTo : _barFrom + (_barTo - _barFrom) * eased);
                if (ended && _barChecksStars) CheckStar();
            }
        }
        // A full-screen ad takes the app away from the game, as a phone's would: its seconds are not the player's.
        if (AdController.instance?.FullScreenShowing == true) return;
        if (_second.Advance(deltaTime, frame)) OnSecond();
    }
}
