using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Game.Board.Bot;
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;
using Xunit.Abstractions;

namespace Tilestack.Game.Tests.Play;

/// <summary>
/// The level tool's bot plays the shipped levels through the real screen: it picks a tile from what
/// it sees on the board, the test taps that tile where it shows, and the game's own controllers do
/// the rest, dialogs and loading bar included.
/// </summary>
public class BotRunTests
{
    private const int Levels = 60;
    private readonly ITestOutputHelper _output;

    public BotRunTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_bot_plays_the_first_60_levels_through_the_screen_and_the_stored_records_match_its_wins()
    {
        var kit = new SceneKit(new SceneOptions { Seed = 2024, Resources = TestServices.ShippedResources() });
        kit.OpenLevel(1);
        var services = kit.Services;
        var host = kit.Host;
        var scene = kit.Scene;
        var play = scene.Play;
        var hub = scene.Hub;
        var strategy = new BotStrategy();

        var won = new bool[Levels + 1];
        int games = 0, taps = 0;
        for (int level = 1; level <= Levels; level++)
        {
            Assert.Equal(level, play.CurrentLevel);
            for (int attempt = 0; attempt < 3 && !won[level]; attempt++)
            {
                games++;
                var result = PlayOne(host, play, strategy, ref taps);
                if (result == PlayGameController.GameStatus.Win)
                {
                    won[level] = true;
                    break;
                }
                Assert.Equal(PlayGameController.GameStatus.Lose, result);
                play.LoseDialog!.OnRetryClick();
                host.Advance(1.1f);
            }

            if (level == Levels) break;
            if (won[level])
            {
                Assert.True(play.Win!.ActiveSelf);
                // A player closes the reward popups first; a star chest's reward comes up once the first is closed.
                for (int i = 0; i < 3 && play.PopUpGift!.ActiveSelf; i++)
                {
                    play.onButtonPopUpOkClick();
                    host.Step(2);
                }
                play.WinDialog!.OnNextLevel();
            }
            else
            {
                // As the level selection would open it, for a bot that could not win this one.
                play.Lose!.SetActive(false);
                play.HidePlayGame();
                hub.CurrentMapData = hub.AllMapData[level];
                play.InitTable();
                hub.LoadingController!.ShowLoading(LoadingController.SwitchScene.PlayGame);
            }
            host.Advance(1.1f);
            Assert.True(play.IsShowing);
        }

        int wins = won.Count(w => w);
        _output.WriteLine($"Bot won {wins} of {Levels} levels in {games} games, {taps} taps.");
        Assert.True(wins >= Levels * 3 / 4, $"the bot won only {wins} of {Levels}");

        var stored = LevelRecordString.Parse(services.Store.GetString(SceneManager.USER_DATA), GameSceneBuilder.MaxLevel).Records;
        for (int level = 1; level <= Levels; level++)
        {
            Assert.Equal(won[level], stored[level - 1].Score > 0);
            Assert.Equal(won[level], stored[level - 1].Star > 0 || stored[level - 1].Score > 0);
            if (won[level] && level < stored.Count) Assert.False(stored[level].IsLock);
        }
        Assert.Equal(wins, services.Store.GetInt("GAME_PLAY_NUM"));
    }

    private static PlayGameController.GameStatus PlayOne(HeadlessHost host, PlayGameController play, BotStrategy strategy,
        ref int taps)
    {
        // Placement follows the layout's order, so tile i of the bot's game is the i-th placed view.
        var views = play.AllCardTemplateHandler.ToList();
        var types = views.Select(v => v.CurrentCard.CardIndex).ToArray();
        var layout = BotLayout.From(LayoutOf(play));
        var game = new BotGame(layout, types, Math.Max(1, play.ChooseTileType.Count));

        while (!game.Won && !game.Lost && game.FreeCount > 0 && play.CurrentStatus == PlayGameController.GameStatus.Normal)
        {
            int tile = strategy.Choose(game);
            var view = views[tile];
            Assert.True(view.CurrentCard.CanClick, "the bot and the screen disagree about a free tile");
            Assert.True(TapWhereItShows(host, view), $"no point of free tile {view.Node.Name} can be tapped");
            taps++;
            game.Take(tile);
            for (int frame = 0; frame < 120 && !play.canClick && play.CurrentStatus == PlayGameController.GameStatus.Normal; frame++) host.Step();
            Assert.NotEqual(CardStatus.Normal, view.Status);
        }
        host.Advance(1.2f);
        return play.CurrentStatus;
    }

    /// <summary>Taps a point of the tile that no other tile hides; false when none of the points tried is clear.</summary>
    private static bool TapWhereItShows(HeadlessHost host, CardTemplateController view)
    {
        var centre = view.Node.Position;
        float half = view.Node.Size.X / 2f - 6f;
        for (int iy = 0; iy <= 4; iy++)
        {
            for (int ix = 0; ix <= 4; ix++)
            {
                float dx = (ix - 2) * half / 2f, dy = (iy - 2) * half / 2f;
                var point = new Vector2(centre.X + dx, centre.Y + dy);
                if (!ReferenceEquals(HitTester.Pick(host.Scene.Root, point), view.CardIndex)) continue;
                host.TapAt(point);
                return true;
            }
        }
        return false;
    }

    private static LevelData LayoutOf(PlayGameController play)
    {
        var hub = SceneManager.instance!;
        return hub.AllLevelData[play.CurrentLevel - 1];
    }
}
