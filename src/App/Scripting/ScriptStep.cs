using System.Numerics;
using Tilestack.Platform.Input;

namespace Tilestack.App.Scripting;

/// <summary>One timed step of a route: at <see cref="Time"/> seconds of frame time, do <see cref="Action"/>.</summary>
public readonly record struct ScriptStep(double Time, ScriptAction Action, Vector2 Point = default, Key Key = default, string? Path = null, float Amount = 0f)
{
    /// <summary>Steps that act on the drawn frame rather than feed the game input.</summary>
    public bool AfterDraw => Action is ScriptAction.Screenshot or ScriptAction.Quit;

    /// <summary>A hover step with no point takes the pointer away.</summary>
    public bool HasPoint => !float.IsNaN(Point.X);
}
