using System.Numerics;

namespace Tilestack.Platform.Input;

/// <summary>One input event in canvas units, queued between frames and handled in the input step.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Point, Key Key = default, float Amount = 0f);
