/*
 * Plays the game without a screen by changing the hub and the saved data directly. Each Step moves
 * the clock and then picks a win, a purchase or a gift claim at random. Choices, amounts and times
 * come from the one Random passed in, so adding or reordering draws changes the whole sequence for
 * a seed.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.PlayProbe;

/// <summary>What a player does over and over: wins levels (as the play screen records a win) and buys boosters.</summary>
internal sealed class PlayLoop(SceneManager hub, FixedClock clock, Random random)
{
    public void Step()
    {
        // Time passes between games, so the gift stamps change too.
        clock.Advance(TimeSpan.FromMinutes(random.Next(1, 90)));
        // Rolls 0 to 5 win a level, 6 to 8 buy a booster, and 9 claims gifts: 60, 30 and 10
        // percent.
        int roll = random.Next(10);
        if (roll < 6) WinNextLevel();
        else if (roll < 9) BuyBooster();
        else ClaimGifts();
    }

    private void WinNextLevel()
    {
        var levels = hub.AllMapData;
        int index = levels.FindIndex(r => !r.IsLock && r.Score == 0);
        // With no unlocked level left unplayed, the last unlocked one is replayed.
        if (index < 0) index = levels.FindLastIndex(r => !r.IsLock);
        if (index < 0) return;
        var record = levels[index];
        hub.CurrentMapData = record;
        hub.LastLevel = record.Level;
        hub.SetPlayed();
        // Must come before Score is set below, since a score of 0 is what marks a first win.
        if (record.Score == 0) hub.SetHintLevel();
        int stars = random.Next(1, 4);
        // Pays for improvement only: going from 2 stars to 3 earns 1 * 10 coins, and a worse
        // replay earns nothing.
        int earned = Math.Max(0, stars - record.Star);
        record.Star = Math.Max(record.Star, stars);
        int time = random.Next(20, 300);
        // Score holds the best time, so a replay keeps the lower value.
        record.Score = record.Score == 0 ? time : Math.Min(record.Score, time);
        var db = DBController.Instance;
        db.GAME_PLAY_NUM += 1;
        db.COIN += earned * 10;
        hub.SavePoint();
        hub.CheckMode();
    }

    private void BuyBooster()
    {
        var db = DBController.Instance;
        // Too few coins gives a free hint, so the balance never goes below zero here and the step
        // still changes something.
        if (db.COIN < 5)
        {
            hub.AddHint(1);
            return;
        }
        db.COIN -= 5;
        switch (random.Next(3))
        {
            case 0: hub.AddHint(1); break;
            case 1: hub.AddUndo(1); break;
            default: hub.AddShuffle(1); break;
        }
    }

    private void ClaimGifts()
    {
        if (hub.CheckDailyGift())
        {
            hub.SetDailyGift();
            hub.SetCurrentDaily();
        }
        hub.SetLastTimeReceiveGift();
        if (random.Next(2) == 0) DBController.Instance.THEME_TILE = DBController.Instance.THEME_TILE;
    }
}
