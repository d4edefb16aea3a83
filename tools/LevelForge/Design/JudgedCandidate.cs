namespace Tilestack.LevelForge.Design;

/// <summary>A candidate with how far it misses what the curve wants: the win rate's miss plus its bias.</summary>
internal readonly record struct JudgedCandidate(LevelCandidate Candidate, double Cost);
