using Tilestack.Game.Board.Bot;

namespace Tilestack.LevelForge.Bot;

/// <summary>One layout for the bot: its tiles, the types dealt onto it and the stream its deals come from.</summary>
internal sealed record BotWork(BotLayout Layout, int TypeCount, ForgeRandom Random);
