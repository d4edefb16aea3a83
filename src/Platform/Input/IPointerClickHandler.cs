namespace Tilestack.Platform.Input;

/// <summary>Takes a tap: press and release over the same element without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
