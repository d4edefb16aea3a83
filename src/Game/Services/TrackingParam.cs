namespace Tilestack.Game.Services;

/// <summary>One parameter of a game event.</summary>
public readonly record struct TrackingParam(TrackingKey key, string value);
