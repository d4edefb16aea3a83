using Tilestack.App.Options;

namespace Tilestack.App.Scripting;

/// <summary>Turns <c>--screenshot</c>, <c>--after</c> and <c>--quit-after</c> into steps beside a script's own.</summary>
public static class LaunchPlan
{
    public static List<ScriptStep> Steps(LaunchOptions options, IEnumerable<ScriptStep> scripted)
    {
        var steps = new List<ScriptStep>(scripted);
        if (options.Screenshot != null)
        {
            steps.Add(new ScriptStep(options.ScreenshotAfter, ScriptAction.Screenshot, Path: options.Screenshot));
            // The picture ends the run, unless --quit-after asks for more time.
            double quit = Math.Max(options.ScreenshotAfter, options.QuitAfter ?? 0f);
            steps.Add(new ScriptStep(quit, ScriptAction.Quit));
        }
        else if (options.QuitAfter is { } quitAfter)
        {
            steps.Add(new ScriptStep(quitAfter, ScriptAction.Quit));
        }
        return steps;
    }
}
