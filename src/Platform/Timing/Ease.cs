/*
 * Selects the curve that Easing.Evaluate applies to a tween's progress; an undefined value behaves
 * as Linear.
 */
namespace Tilestack.Platform.Timing;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
