using Tilestack.Game.Board.Bot;

namespace Tilestack.LevelForge.Bot;

/// <summary>One layout with the deals the bot is to play on it, types by tile.</summary>
internal sealed record BotDealt(BotLayout Layout, int TypeCount, IReadOnlyList<int[]> Deals);
