namespace Tilestack.LevelForge.Design;

/// <summary>
/// Keeps a layout from coming back soon after it was used: large levels fill the board and
/// several shapes then meet in the same layout, so the next best candidate stands in.
/// </summary>
internal sealed class RepeatGuard
{
    // A stand-in may miss the wanted win rate by this much more than the best candidate.
    private const double Slack = 0.08;

    private readonly int _window;
    private readonly Queue<string> _recent = new();
    private readonly HashSet<string> _recentSet = new();

    /// <param name="window">How many levels back a layout counts as recent.</param>
    public RepeatGuard(int window) => _window = window;

    public LevelCandidate Choose(List<JudgedCandidate> ranked)
    {
        var pick = ranked[0].Candidate;
        foreach (var judged in ranked)
        {
            if (judged.Cost > ranked[0].Cost + Slack) break;
            if (!_recentSet.Contains(Signature(judged.Candidate.Tiles)))
            {
                pick = judged.Candidate;
                break;
            }
        }
        Remember(Signature(pick.Tiles));
        return pick;
    }

    private void Remember(string signature)
    {
        _recent.Enqueue(signature);
        _recentSet.Add(signature);
        if (_recent.Count <= _window) return;
        string old = _recent.Dequeue();
        if (!_recent.Contains(old)) _recentSet.Remove(old);
    }

    private static string Signature(List<TilePlace> tiles)
    {
        var sorted = tiles.Select(t => (t.Z * 100 + t.Y) * 100 + t.X).OrderBy(k => k);
        return string.Join(',', sorted);
    }
}
