namespace Tilestack.Platform.Services;

/// <summary>Every outside service the game talks to, handed to the scene by its host.</summary>
public sealed class GameServices
{
    public required IKeyValueStore Store { get; init; }
    public required IJson Json { get; init; }
    public required ILocalClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required IResources Resources { get; init; }
    public required IAudio Audio { get; init; }
    public required ILinkOpener Links { get; init; }
    public required ILog Log { get; init; }
    public required IAppInfo App { get; init; }
    public required IScreen Screen { get; init; }
    public required IVibration Vibration { get; init; }
}
