using System.Globalization;
using Tilestack.Game.Data;
using Tilestack.Game.Replay;
using Tilestack.Game.Scene;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Play;

public sealed partial class PlayGameController
{
    /// <summary>Stars earned toward the next star chest; kept for the run.</summary>
    public int starEarned;

    /// <summary>Ends the game as won: progress, coins, the star chest, then the win dialog.</summary>
    public void WinGame()
    {
        // A game lost on time in the second before its win stays lost.
        if (CurrentStatus is GameStatus.Win or GameStatus.Lose) return;
        if (EndsWatchedGame(GameStatus.Win)) return;
        CurrentStatus = GameStatus.Win;
        CountGameWon();
        var hub = Hub;
        FinishRecording(ReplayOutcome.Won, newBest: hub?.m_GameMode != SceneManager.GameMode.Daily && BeatsBest(hub?.CurrentMapData, CurrentTime));
        var db = DBController.Instance;
        db.GAME_PLAY_NUM += 1;
        hub?.SetPlayed();

        // The last triple may still be vanishing: let it finish before every tween is cancelled.
        _moves.CompleteAll();
        KillAllTimed();
        InGameData.gamePlayNum++;
        AfterGamePacing(won: true);
        if (hub == null) return;

        if (hub.m_GameMode == SceneManager.GameMode.Daily)
        {
            var daily = hub.DailyController;
            bool isNew = daily?.IsNewDaily() ?? false;
            daily?.saveDaily(CurrentTime + 1, 1);
            daily?.ShowDaily(false, isNew);
            HidePlayGame();
            return;
        }

        // A board cleared in the second before the player left still counts, but the menus get no
        // fanfare and no dialog (whose medium rectangle would stand over them).
        bool inView = IsShowing;
        if (inView) PlaySound(SoundIngame.Win);
        var record = hub.CurrentMapData ?? new MapData(CurrentLevel, false, 0, 0);
        int best = record.Score == 0 ? CurrentTime : Math.Min(CurrentTime, record.Score);
        var config = Config.instance;
        int chestCoins = config?.coinInGamePlayRewardChess ?? Config.DefaultCoinInChest;

        if (db.GAME_PLAY_NUM % 5 == 0)
        {
            int giftIndex = Services.Random.Range(0, 3);
            AddBooster(giftIndex);
            ShowGift(giftIndex, chestCoins, "");
        }

        if (record.Star == 0 && record.Score == 0) FireMilestone(record.Level, config?.LevelPerMap ?? Config.DefaultLevelPerMap);
        if (record.Score == 0)
        {
            hub.SetHintLevel();
            ReachAchievement(0);
        }
        if (record.Score == 0 || CurrentTime < record.Score) record.Score = CurrentTime;

        bool gained = currentStar > record.Star;
        if (gained)
        {
            db.State.Wallet.Add(5 * (currentStar - record.Star));
            starEarned += currentStar - record.Star;
            record.Star = currentStar;
        }

        WinDialog?.InitStar(currentStar, best, CurrentTime);
        hub.SavePoint();
        hub.CheckMode();
        FillStarChest(hub, gained, chestCoins);
        SendLevelLength(record.Level, config?.LevelPerMap ?? Config.DefaultLevelPerMap);
        if (!inView) return;
        Win?.SetActive(true);
        OfferRate();
    }

    /// <summary>Ends the game as lost, by a full holder or by the clock.</summary>
    public void ShowLose(LoseCause cause = LoseCause.HolderFull)
    {
        if (CurrentStatus is GameStatus.Win or GameStatus.Lose) return;
        if (EndsWatchedGame(GameStatus.Lose)) return;
        CurrentStatus = GameStatus.Lose;
        CountGameLost();
        // A lost game's clock stops with it: the second under way would take one more from the time left.
        _second.Stop();
        FinishRecording(ReplayOutcome.Lost);
        InGameData.gamePlayNum++;
        AfterGamePacing(won: false);
        LoseDialog?.SetLevel(CurrentLevel);
        LoseDialog?.SetCause(cause);
        Lose?.SetActive(true);
    }

    /// <summary>After every finished game: the store review, or else perhaps an interstitial.</summary>
    private void AfterGamePacing(bool won)
    {
        var remote = RemoteConfigController.Instance;
        var after = PacingRule.For(InGameData.gamePlayNum, remote.NumToShowInAppReview, remote.NumToShowInAppReviewAgain,
            remote.NumInterAdsAfterGameSession);
        _reviewAskedThisGame = after == PacingRule.After.Review;
        if (after == PacingRule.After.Review)
        {
            if (won) AdController.Instance.EnableExceptFocusAd();
            InAppReviewController.Instance.ReviewRequest();
        }
        else if (after == PacingRule.After.Interstitial)
        {
            AdController.Instance.ShowInterstitial(null);
        }
    }

    // The win dialog carries the same count as the play screen's chest, so a win shows how near the chest is.
    private void ShowChestCount(string count)
    {
        if (_starFillText != null) _starFillText.Content = count;
        WinDialog?.SetChestCount(count);
    }

    private void FillStarChest(SceneManager hub, bool gained, int chestCoins)
    {
        int n = Config.instance?.StarNumToGetReward ?? Config.DefaultStarNumToGetReward;
        if (n <= 0) n = Config.DefaultStarNumToGetReward;
        int rem = hub.TotalStar() % n;
        if (rem / (float)n != 0 && _starFillImage != null) _starFillImage.FillAmount = rem / (float)n;
        ShowChestCount(ChestText(rem, n));
        if (starEarned < n) return;

        if (!gained)
        {
            if (_starFillImage != null) _starFillImage.FillAmount = 0;
            return;
        }
        if (_starFillImage != null) _starFillImage.FillAmount = 1;
        WinDialog?.GainStarChess();
        ShowChestCount(ChestText(starEarned, n));
        if (_ChessImage.Count > 1)
        {
            _ChessImage[0].SetActive(false);
            _ChessImage[1].SetActive(true);
        }
        int rnd = Services.Random.Range(0, 3);
        AddBooster(rnd);
        StartRoutine(WaitForRewardTurnedOff(rnd));
        starEarned -= n;
    }

    private static string ChestText(int stars, int n) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", stars, n);

    private static void FireMilestone(int level, int levelsPerMap)
    {
        switch (WinMilestones.For(level, levelsPerMap))
        {
            case WinMilestone.Finish3: EventTracking.TrackingFinish3Level(); break;
            case WinMilestone.Finish5: EventTracking.TrackingFinish5Level(); break;
            case WinMilestone.Finish10: EventTracking.TrackingFinish10Level(); break;
            case WinMilestone.Finish15: EventTracking.TrackingFinish15Level(); break;
            case WinMilestone.Finish20: EventTracking.TrackingFinish20Level(); break;
            case WinMilestone.MapDone: Attribution.TrackEvent(WinMilestones.AttributionName(level, levelsPerMap)!); break;
        }
    }

    private void SendLevelLength(int level, int levelsPerMap)
    {
        var (stage, inStage) = StageRule.For(level, levelsPerMap);
        string? name = StageRule.Name(stage, Config.instance?.MapName ?? []);
        if (name == null) return;
        EventTracking.TrackingLevelLength(CurrentTime.ToString(CultureInfo.InvariantCulture),
            inStage.ToString(CultureInfo.InvariantCulture), name);
    }
}
