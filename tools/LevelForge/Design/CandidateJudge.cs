using Tilestack.LevelForge.Bot;

namespace Tilestack.LevelForge.Design;

/// <summary>
/// Picks, among the ways to make a level, the one whose bot win rate lies closest to what the
/// curve wants there. All candidates of a level play the same deals' random draws, so they are
/// compared on equal luck; on a tie the earlier candidate wins, which keeps the shape rotation.
/// </summary>
internal sealed class CandidateJudge
{
    public const int Deals = 60;

    // Close enough: looking further would only chase the noise of sixty deals.
    private const double GoodEnough = 0.03;

    private readonly ulong _seed;

    public CandidateJudge(ulong seed) => _seed = seed;

    public LevelCandidate Pick(IReadOnlyList<LevelCandidate> candidates, double wantedWinRate, string stream, int number)
    {
        LevelCandidate? best = null;
        double bestCost = double.MaxValue;
        foreach (var candidate in candidates)
        {
            double cost = Math.Abs(WinRate(candidate, stream, number) - wantedWinRate) + candidate.Bias;
            if (cost < bestCost)
            {
                best = candidate;
                bestCost = cost;
            }
            if (bestCost <= GoodEnough) break;
        }
        return best ?? throw new InvalidOperationException("no candidate to judge");
    }

    public double WinRate(LevelCandidate candidate, string stream, int number)
    {
        var layout = BotLayout.From(LevelDesigner.ToLevelData(candidate.Tiles));
        var random = ForgeRandom.For(_seed, stream + "-judge", number);
        return (double)BotPlayer.Wins(layout, candidate.Types, Deals, random) / Deals;
    }
}
