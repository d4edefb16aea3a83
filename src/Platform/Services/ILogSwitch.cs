namespace Tilestack.Platform.Services;

/// <summary>A log whose output can be switched off for a build; warnings and errors are written either way.</summary>
public interface ILogSwitch
{
    bool OutputOn { get; set; }
}
