using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Play;

/// <summary>
/// Every game is a function of its level, one seed and the player's inputs: the seed is drawn when the game
/// starts, and the tile types, the places they are dealt to, a daily game's stand-in layout and every shuffle
/// come from a random source of that seed alone, so a replay deals the very same game.
/// </summary>
public sealed partial class PlayGameController
{
    private IRandomSource _dealRandom = new SeededRandom(0);

    /// <summary>The seed of the game on the board.</summary>
    public int DealSeed { get; private set; }

    /// <summary>Random draws of the game on the board, all from <see cref="DealSeed"/>.</summary>
    internal IRandomSource DealRandom => _dealRandom;

    /// <summary>The seed of the next game. The one place it is picked, so a rule about which deals to play goes here.</summary>
    public int ChooseDealSeed() => ChooseFairSeed();

    /// <summary>Lays a source over each game's own, such as one that keeps its draws for a test's model to deal from.</summary>
    internal Func<IRandomSource, IRandomSource>? DealRandomOver;

    private void BeginDeal(int seed)
    {
        DealSeed = seed;
        var own = new SeededRandom(seed);
        _dealRandom = DealRandomOver?.Invoke(own) ?? own;
    }
}
