namespace Tilestack.Platform.Analytics;

/// <summary>The installation id: one random id per installation of the game, made once and kept.</summary>
public interface IInstallations
{
    Task<string> GetIdAsync();
}
