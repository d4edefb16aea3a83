using Tilestack.Platform.Input;

namespace Tilestack.App.Scripting;

/// <summary>
/// Plays timed steps against the game. A step is due in the first frame whose clock, once the frame
/// has run, has reached the step's time: input goes in before that frame's tick, screenshots and
/// quitting come after it is drawn.
/// </summary>
public sealed class ScriptPlayer
{
    // Frame times summed in floating point land a hair short of round numbers.
    private const double Epsilon = 1e-6;

    private readonly ScriptStep[] _input;
    private readonly ScriptStep[] _output;
    private int _nextInput;
    private int _nextOutput;
    private double _frameEnd;

    public ScriptPlayer(IEnumerable<ScriptStep> steps)
    {
        _input = steps.Where(s => !s.AfterDraw).OrderBy(s => s.Time).ToArray();
        // Pictures before quitting, when both fall in one frame.
        _output = steps.Where(s => s.AfterDraw).OrderBy(s => s.Time).ThenBy(s => s.Action == ScriptAction.Quit).ToArray();
    }

    /// <summary>Screenshots that could not be saved.</summary>
    public int FailedScreenshots { get; private set; }

    /// <summary>True when every step has been played.</summary>
    public bool IsDone => _nextInput == _input.Length && _nextOutput == _output.Length;

    /// <summary>Feeds the input due by <paramref name="frameEndTime"/> into the frame about to run.</summary>
    public void BeforeTick(IScriptTarget target, double frameEndTime)
    {
        _frameEnd = frameEndTime;
        while (_nextInput < _input.Length && _input[_nextInput].Time <= frameEndTime + Epsilon)
        {
            var s = _input[_nextInput++];
            switch (s.Action)
            {
                case ScriptAction.Tap:
                    target.Enqueue(new InputEvent(InputEventKind.PointerDown, s.Point));
                    target.Enqueue(new InputEvent(InputEventKind.PointerUp, s.Point));
                    break;
                case ScriptAction.PointerDown: target.Enqueue(new InputEvent(InputEventKind.PointerDown, s.Point)); break;
                case ScriptAction.PointerMove: target.Enqueue(new InputEvent(InputEventKind.PointerMove, s.Point)); break;
                case ScriptAction.PointerUp: target.Enqueue(new InputEvent(InputEventKind.PointerUp, s.Point)); break;
                case ScriptAction.Hover: target.Hover(s.HasPoint ? s.Point : null); break;
                case ScriptAction.Key: target.PressKey(s.Key); break;
                case ScriptAction.Wheel: target.Enqueue(new InputEvent(InputEventKind.Wheel, s.Point, default, s.Amount)); break;
            }
        }
    }

    /// <summary>Takes the screenshots and the quit due in the frame just drawn.</summary>
    public void AfterDraw(IScriptTarget target)
    {
        while (_nextOutput < _output.Length && _output[_nextOutput].Time <= _frameEnd + Epsilon)
        {
            var s = _output[_nextOutput++];
            if (s.Action == ScriptAction.Screenshot)
            {
                if (!target.Screenshot(s.Path!)) FailedScreenshots++;
            }
            else
            {
                target.Quit();
            }
        }
    }
}
