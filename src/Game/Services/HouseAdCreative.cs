using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Services;

/// <summary>What one house ad shows: a headline, a line or two, an icon and its colour.</summary>
public sealed record HouseAdCreative(string Title, string Body, Sprite? Icon, Rgba Accent);
