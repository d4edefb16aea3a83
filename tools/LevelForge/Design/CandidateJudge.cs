using Tilestack.Game.Board.Bot;
using Tilestack.LevelForge.Bot;

namespace Tilestack.LevelForge.Design;

/// <summary>
/// Ranks the ways to make a level by how close the bot's win rate on them lies to what the
/// curve wants there. All candidates of a level play the same random draws, so they are
/// compared on equal luck; candidates come in order of bias, so judging can stop early.
/// </summary>
internal sealed class CandidateJudge
{
    public const int Deals = 60;

    // Close enough: looking further would only chase the noise of sixty deals.
    private const double GoodEnough = 0.03;

    private const int CloseLayoutsWanted = 3;

    private readonly ulong _seed;

    public CandidateJudge(ulong seed) => _seed = seed;

    /// <summary>
    /// The candidates judged, best first. Judging stops once a few different layouts are close
    /// enough, so the repeat guard still has a choice when the best one was used just before.
    /// </summary>
    public List<JudgedCandidate> Rank(IReadOnlyList<LevelCandidate> candidates, double wantedWinRate, string stream, int number)
    {
        var judged = new List<JudgedCandidate>();
        var closeLayouts = new HashSet<List<TilePlace>>(ReferenceEqualityComparer.Instance);
        foreach (var candidate in candidates)
        {
            double cost = Math.Abs(WinRate(candidate, stream, number) - wantedWinRate) + candidate.Bias;
            judged.Add(new JudgedCandidate(candidate, cost));
            if (cost <= GoodEnough) closeLayouts.Add(candidate.Tiles);
            if (closeLayouts.Count >= CloseLayoutsWanted) break;
        }
        if (judged.Count == 0) throw new InvalidOperationException("no candidate to judge");
        // A stable sort keeps the rotation order among equal costs.
        return judged.OrderBy(j => j.Cost).ToList();
    }

    public double WinRate(LevelCandidate candidate, string stream, int number)
    {
        var layout = BotLayout.From(LevelDesigner.ToLevelData(candidate.Tiles));
        var random = ForgeRandom.For(_seed, stream + "-judge", number);
        return (double)BotBatch.Wins(layout, candidate.Types, Deals, random) / Deals;
    }
}
