namespace Tilestack.LevelForge.Design;

/// <summary>The judged ways to make one level, best first, before the repeat guard chooses among them.</summary>
internal sealed record LevelPlan(int Number, bool Daily, double Difficulty, List<JudgedCandidate> Ranked);
