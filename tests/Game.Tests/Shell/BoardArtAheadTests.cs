/*
 * Checks that opening the level list or the daily calendar starts painting the backdrop and the
 * faces before a board is opened. Painting goes on beside the test's thread, so PaintedWithin
 * polls the sprites in real time, without stepping the host. BuildDrawList then shows, as Preload
 * commands, which textures are asked for ahead.
 */
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Shell;

/// <summary>The board's backdrop and faces are painted ahead once a board is a click away, not on the home screen.</summary>
public class BoardArtAheadTests
{
    private static bool AllPainted(ShellFixture f) =>
        f.Hub.PlayGameController!.BG!.Sprite!.IsPainted && f.Hub.PlayGameController.SelectedFaces().All(face => face.IsPainted);

    private static bool PaintedWithin(ShellFixture f, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (AllPainted(f)) return true;
            Thread.Sleep(10);
        }
        // One last look, so that art finished during the final sleep still counts.
        return AllPainted(f);
    }

    [Fact]
    public void The_level_list_sets_the_board_art_painting_and_home_does_not()
    {
        var f = new ShellFixture().AtHome();
        var backdrop = f.Hub.PlayGameController!.BG!.Sprite!;
        Assert.False(backdrop.IsPainted);
        Assert.DoesNotContain(f.Host.BuildDrawList().Items.ToArray(), cmd => cmd.Kind == DrawKind.Preload);

        f.Home.HideHome();
        f.Level.ShowLevel();

        Assert.True(PaintedWithin(f, TimeSpan.FromSeconds(10)), "the backdrop and the faces were not painted ahead");
        // Painted, their textures are asked for too, the backdrop first.
        var asked = f.Host.BuildDrawList().Items.ToArray().Where(cmd => cmd.Kind == DrawKind.Preload).Select(cmd => cmd.Sprite).ToList();
        Assert.Same(backdrop, asked[0]);
        // One preload for the backdrop and one for each selected face; a further or repeated one
        // would fail here.
        Assert.Equal(1 + f.Hub.PlayGameController.SelectedFaces().Count, asked.Count);
    }

    [Fact]
    public void The_daily_calendar_sets_it_painting_too()
    {
        var f = new ShellFixture().AtHome();
        f.Home.HideHome();
        f.Hub.DailyController!.ShowDaily(isDone: false, isPlayGame: false);

        Assert.True(PaintedWithin(f, TimeSpan.FromSeconds(10)), "the backdrop and the faces were not painted ahead");
    }
}
