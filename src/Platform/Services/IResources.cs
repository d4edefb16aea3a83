namespace Tilestack.Platform.Services;

/// <summary>Text resources shipped with the game, looked up by path without extension ("Level/12").</summary>
public interface IResources
{
    /// <summary>The whole text of the resource, or null when there is none.</summary>
    /// <exception cref="IOException">The resource exists but could not be read.</exception>
    string? LoadText(string path);
}
