namespace Tilestack.Platform.Timing;

/// <summary>Something with an opacity a fade tween can drive: an image, a text, an opacity group.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
