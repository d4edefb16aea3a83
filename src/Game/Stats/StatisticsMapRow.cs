/*
 * Fills one map's row from its progress and win times, turning numbers into text through
 * StatisticsText and skipping any widget that is null.
 */
using Tilestack.Game.Data;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Stats;

/// <summary>One map's line on the statistics screen: its name, two bars (stars, levels done) and its times.</summary>
public sealed class StatisticsMapRow
{
    public Text? Name, Stars, Done, Best, Average;
    public Image? StarBar, DoneBar;

    public void Show(string name, MapProgress progress, StatisticsMap times)
    {
        if (Name != null) Name.Content = name;
        if (Stars != null) Stars.Content = StatisticsText.OutOf(progress.Stars, progress.MaxStars);
        if (Done != null) Done.Content = StatisticsText.OutOf(progress.Done, progress.Levels) + " levels";
        if (StarBar != null) StarBar.FillAmount = progress.StarShare;
        if (DoneBar != null) DoneBar.FillAmount = progress.DoneShare;
        // Without a win there is no time to show, so both lines end in a dash; with one, a best of
        // 75 seconds reads "Best 1:15".
        bool any = times.Wins > 0;
        if (Best != null) Best.Content = "Best " + StatisticsText.GameTime(times.BestSeconds, any);
        if (Average != null) Average.Content = "Average " + StatisticsText.GameTime(times.AverageSeconds, any);
    }
}
