using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Play;

/// <summary>
/// With the player's fair-deal switch on, a classic board is dealt again from fresh seeds until the bot wins
/// one, within a short budget; the seed it settles on is the game's seed, so a replay needs no second search.
/// </summary>
public sealed partial class PlayGameController
{
    /// <summary>Wall time the bot may spend on deals before the last one is played; tests lift it and rely on the deal cap.</summary>
    internal TimeSpan FairDealBudget = FairDeal.DefaultBudget;

    /// <summary>What the last fair deal settled on, or null when the last game was dealt as usual.</summary>
    public FairDealChoice? LastFairDeal { get; private set; }

    private int ChooseFairSeed()
    {
        LastFairDeal = null;
        var hub = Hub;
        if (hub == null || hub.m_GameMode != SceneManager.GameMode.Arcade || !PlayerState.Of(Scene).Switches.FairDeals)
            return Services.Random.Range(0, int.MaxValue);
        int index = (hub.CurrentMapData?.Level ?? 0) - 1;
        // A level that can't be built is left to the usual path, which says why.
        if (index < 0 || index >= hub.AllLevelData.Count || LevelPlayability.Problem(hub.AllLevelData[index]) != null)
            return Services.Random.Range(0, int.MaxValue);

        var choice = FairDeal.Choose(hub.AllLevelData[index], index + 1, MainSpriteCard.Count, seed => new SeededRandom(seed),
            () => Services.Random.Range(0, int.MaxValue), FairDealBudget);
        LastFairDeal = choice;
        Stats.AddDealsChecked(choice.DealsChecked);
        Services.Log.Info(choice.Winnable
            ? $"Fair deal for level {index + 1}: deal {choice.DealsChecked} can be won."
            : $"Fair deal for level {index + 1}: none of {choice.DealsChecked} deals was won by the bot; the last one is played.");
        return choice.Seed;
    }
}
