using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Game.Tests.Play;

namespace Tilestack.Game.Tests.Stats;

/// <summary>
/// Games played through the real play screen on a board of three tiles of one kind: three taps win it, and its
/// clock of <see cref="TimeLimit"/> seconds loses it. Outcomes are written as letters: W won, L lost on time,
/// Q quit from the pause dialog, R restarted from the pause dialog.
/// </summary>
internal sealed class StatsGame
{
    public const int TimeLimit = 6;

    /// <param name="level">The level played, all levels up to it being the same board.</param>
    public StatsGame(SceneManager.GameMode mode = SceneManager.GameMode.Arcade, int level = 1)
    {
        Mode = mode;
        Fixture = new PlayFixture(PlayFixture.Flat(3, types: 1, time: TimeLimit), levels: Math.Max(2, level), mode: mode);
        Fixture.Start(level, mode);
    }

    public PlayFixture Fixture { get; }
    public SceneManager.GameMode Mode { get; }
    public Statistics Stats => PlayerState.Of(Fixture.Game.Host.Scene).Statistics;
    public PauseGameController Pause => Fixture.Play.Pause!.GetComponent<PauseGameController>()!;

    /// <summary>Plays one game per letter of <paramref name="outcomes"/>, each on a fresh board after the one before.</summary>
    public StatsGame Play(string outcomes)
    {
        foreach (char outcome in outcomes)
        {
            if (Fixture.Play.CurrentStatus != Tilestack.Game.Play.PlayGameController.GameStatus.Normal) Again();
            Play(outcome);
        }
        return this;
    }

    /// <summary>A fresh board of the same level, as the dialogs' retry deals it, with the loading overlay gone.</summary>
    public void Again()
    {
        // A game left went to a menu, whose screen stands over the board.
        Fixture.Hub.HomeController?.HideHome();
        Fixture.Hub.LevelController?.HideLevel();
        Fixture.Hub.DailyController?.HideDaily();
        Fixture.Hub.DailyGiftController?.HideDailyGift();
        Fixture.Play.PlayAgain();
        Fixture.Game.Host.Advance(1.05f);
    }

    private void Play(char outcome)
    {
        var host = Fixture.Game.Host;
        switch (outcome)
        {
            case 'W':
                Fixture.TapTiles(0, 1, 2);
                host.Advance(1.1f);
                break;
            case 'L':
                host.Advance(TimeLimit + 0.5f);
                break;
            case 'Q':
                Fixture.TapTiles(0);
                Fixture.Play.OnPauseGameClick();
                Pause.OnBackClick();
                break;
            case 'R':
                Fixture.TapTiles(0);
                Fixture.Play.OnPauseGameClick();
                Pause.OnRetryClick();
                host.Advance(1.05f);
                break;
            default:
                throw new ArgumentException($"No outcome '{outcome}'.");
        }
    }
}
