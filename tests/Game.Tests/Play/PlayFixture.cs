using Tilestack.Game.Board;
using Tilestack.Game.Data;
using Tilestack.Platform.Analytics;
using Tilestack.Game.Services;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Play;

/// <summary>
/// A game in progress on the headless host: the scene of <see cref="GameFixture"/>, a level opened
/// as the developer view opens it (<see cref="SceneKit.OpenLevel"/>), and helpers to deal known types,
/// tap tiles and read the holder row.
/// </summary>
internal sealed class PlayFixture
{
    /// <summary>21 free tiles on layer 0: columns 1, 3, ... 13 of rows 2, 4 and 6, none touching another.</summary>
    public static readonly string FlatLevel = Flat(21, types: 7);

    public PlayFixture(string level, int levels = 1, int seed = 1, Action<PlayFixture>? beforeStart = null,
        SceneManager.GameMode mode = SceneManager.GameMode.Arcade)
    {
        Game = new GameFixture(LevelFiles.Repeated(level, levels, mode == SceneManager.GameMode.Daily ? "Daily" : "Level"), seed);
        beforeStart?.Invoke(this);
    }

    public GameFixture Game { get; }
    public PlayGameController Play => Game.Scene.Play;
    public SceneManager Hub => Game.Scene.Hub;
    public DBController Db => DBController.Instance;

    /// <summary>Opens level <paramref name="number"/> and lets the screen run one frame.</summary>
    public PlayFixture Start(int number = 1, SceneManager.GameMode mode = SceneManager.GameMode.Arcade)
    {
        Game.OpenLevel(number, mode);
        return this;
    }

    /// <summary>A layout of <paramref name="count"/> free tiles laid as <see cref="FlatLevel"/> is.</summary>
    public static string Flat(int count, int types, int time = 120) => LevelFiles.Flat(count, types, time);

    /// <summary>Board tiles in placement order, which for these layouts is reading order.</summary>
    public List<CardTemplateController> Tiles => Play.AllCardTemplateHandler.OrderBy(c => c.CurrentCard.CardLayer)
        .ThenBy(c => c.CurrentCard.Position).ToList();

    /// <summary>Gives the tiles, in reading order, these types; the deal is random, tests need known faces.</summary>
    public void Retype(params int[] types)
    {
        var tiles = Tiles;
        for (int i = 0; i < types.Length; i++)
        {
            tiles[i].CurrentCard.CardIndex = types[i];
            tiles[i].ResetImageCardIndex();
        }
    }

    /// <summary>Taps a tile where a player would, through hit testing, and lets the move settle.</summary>
    public void Tap(CardTemplateController tile, float settle = 0.5f)
    {
        Game.Host.Tap(tile.Node);
        if (settle > 0) Game.Host.Advance(settle);
    }

    public void TapTiles(params int[] readingIndexes)
    {
        var tiles = Tiles;
        foreach (int i in readingIndexes) Tap(tiles[i]);
    }

    /// <summary>Types shown in the holder row, slot by slot from the left.</summary>
    public List<int> HolderRow()
    {
        var row = new List<int>();
        var slots = Play.HolderAnimPos!;
        for (int i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            for (int k = 0; k < slot.ChildCount; k++)
            {
                var card = slot.GetChild(k).GetComponent<CardTemplateController>();
                if (card != null && card.Status == CardStatus.IsInHolder) row.Add(card.CurrentCard.CardIndex);
            }
        }
        return row;
    }

    public int Boosters => Hub.GetHint() + Hub.GetUndo() + Hub.GetShuffle();

    public LocalAnalytics Analytics => (LocalAnalytics)ServiceSinks.Analytics!;
    public LocalAttribution Attribution => (LocalAttribution)ServiceSinks.Attribution!;

    /// <summary>Taps every board tile, top layers first, until the board is empty; the win follows a second later.</summary>
    public void ClearBoard()
    {
        for (int guard = 0; guard < 500 && Play.ListCardCanClick.Count > 0; guard++) Tap(Play.ListCardCanClick[^1]);
    }
}
