namespace Tilestack.LevelForge.Bot;

/// <summary>The figures of one level and how the bot fared on its deals.</summary>
internal readonly record struct LevelOutcome(int Number, int Tiles, int Layers, int Types, int Time, int Wins, int Deals)
{
    public double WinRate => Deals == 0 ? 0 : (double)Wins / Deals;
}
