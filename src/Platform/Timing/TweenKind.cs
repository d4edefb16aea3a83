namespace Tilestack.Platform.Timing;

/// <summary>What a tween drives. Kept as data, not closures, so a running tween allocates nothing.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalScale,
    Fade,
    Value,
    Call,
}
