namespace Tilestack.Game.Board.Bot;

/// <summary>The deal a fair deal settled on: its seed, how many deals the bot played to find it, and whether it won this one.</summary>
public readonly record struct FairDealChoice(int Seed, int DealsChecked, bool Winnable);
