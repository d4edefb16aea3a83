namespace Tilestack.Platform.Input;

/// <summary>Shows hover feedback while a mouse pointer rests over it.</summary>
public interface IHoverable
{
    bool IsHovered { get; set; }
    /// <summary>Only what can be tapped shows hover feedback.</summary>
    bool CanHover { get; }
}
