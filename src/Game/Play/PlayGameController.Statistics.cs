using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Play;

/// <summary>Where a game's end and a booster's use reach the player's statistics.</summary>
public sealed partial class PlayGameController
{
    private Statistics Stats => PlayerState.Of(Scene).Statistics;

    private bool IsDailyGame => Hub?.m_GameMode == SceneManager.GameMode.Daily;

    /// <summary>A new board: a game still open on the old one was given up by this restart.</summary>
    private void CountGameBegun()
    {
        CountGameLeft();
        Stats.GameBegan(IsDailyGame);
    }

    // A board already cleared has its win on the way, a second after the last triple: it is no loss.
    private void CountGameLeft()
    {
        if (!BoardIsEmpty()) Stats.GameLeft(CurrentTime);
    }

    private void CountGameWon()
    {
        int perMap = Config.instance?.LevelPerMap ?? Config.DefaultLevelPerMap;
        int map = IsDailyGame || perMap <= 0 || CurrentLevel <= 0 ? -1 : (CurrentLevel - 1) / perMap;
        Stats.GameWon(IsDailyGame, map, CurrentTime, Services.Clock.Now);
    }

    private void CountGameLost() => Stats.GameLost(IsDailyGame, CurrentTime);

    private void CountBoosterUsed(Booster booster) => Stats.BoosterUsed(booster);
}
