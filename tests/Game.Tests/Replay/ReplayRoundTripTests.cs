/*
 * Plays seeded random games in one scene, sends each recording through the replay file format and
 * watches the result in a second scene, then compares the two end states. One Random drives the
 * choice of level, the deal and the moves, so an added or dropped draw shifts every game after it.
 * Both scenes live through all 60 games of a seed, so a game also starts from whatever the one
 * before it left behind.
 */
using Tilestack.Game.Play;
using Tilestack.Game.Replay;

namespace Tilestack.Game.Tests.Replay;

/// <summary>
/// Random games on levels across every map and on daily layouts, recorded through the real play screen, then
/// written to their file format, read back and watched in a scene of their own: each ends where its game did.
/// </summary>
public class ReplayRoundTripTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public ReplayRoundTripTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    public void A_watched_game_ends_with_the_same_tiles_holder_time_and_outcome(int seed)
    {
        var pick = new Random(seed);
        var player = ReplayGames.Scene(seed);
        // Seeded differently from the player's scene, so a match has to come from the replay and
        // not from equal random draws.
        var watcher = ReplayGames.Scene(seed + 1000);
        var outcomes = new Dictionary<ReplayOutcome, int>();
        int inputs = 0;

        for (int game = 0; game < 60; game++)
        {
            // Games 7, 15 and so on to 55 are daily. The upper bound of Next is exclusive: days
            // run from 1 to 366, levels from 1 to 360.
            bool daily = game % 8 == 7;
            int level = daily ? pick.Next(1, 367) : pick.Next(1, 361);
            ReplayGames.Deal(player, level, daily, pick);
            var ended = ReplayGames.Play(player, pick, moves: pick.Next(20, 200));
            var recorded = player.Scene.Play.LastReplay!;
            var read = ReplayFormat.Read(ReplayFormat.Write(recorded), player.Services.App.Version, out var problem);
            Assert.Equal(ReplayProblem.None, problem);

            var watched = ReplayGames.Watch(watcher, read!, fast: game % 5 == 4);
            // EndState is a record, so this compares tiles, holder, time left, status and end
            // frame by value, at either watching speed.
            Assert.Equal(ended, watched);
            outcomes[recorded.Outcome] = outcomes.GetValueOrDefault(recorded.Outcome) + 1;
            inputs += recorded.Inputs.Count;
            _output.WriteLine($"DBG game {game} level {level} daily {daily} inputs {recorded.Inputs.Count} {string.Join(",", recorded.Inputs.GroupBy(i => i.Kind).Select(g => g.Key + "=" + g.Count()))} end {recorded.EndFrame} {recorded.Outcome} showing {player.Scene.Play.IsShowing} group {player.Scene.Play.PlayGame!.BlocksRaycasts}");
        }
        _output.WriteLine($"{string.Join(", ", outcomes.Select(o => $"{o.Value} {o.Key}"))}; {inputs} inputs");
        Assert.True(outcomes.Count >= 2, "the games all ended one way");
    }
}
