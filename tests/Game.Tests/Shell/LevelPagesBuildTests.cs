namespace Tilestack.Game.Tests.Shell;

/// <summary>The level buttons are made after the first frame, so it doesn't wait for screens it doesn't show.</summary>
public class LevelPagesBuildTests
{
    private static int Buttons(ShellFixture f) => f.Level.PoolListController.Sum(page => page.Count);

    [Fact]
    public void The_first_frame_makes_no_buttons_and_each_later_frame_makes_one_page()
    {
        var f = new ShellFixture();
        Assert.Equal(0, Buttons(f));

        for (int page = 1; page <= 3; page++)
        {
            f.Step();
            Assert.Equal(page * 20, Buttons(f));
            Assert.Empty(f.Level.TemplatePosList);
        }
        f.Step();
        Assert.Equal(3, f.Level.TemplatePosList.Count);

        // Made once: later frames and the screen's opening add nothing.
        f.AtHome();
        f.Home.HideHome();
        f.Level.ShowLevel();
        f.Step();
        Assert.Equal(60, Buttons(f));
        Assert.Equal(3, f.Level.TemplatePosList.Count);
        Assert.Equal("1", f.Level.PoolListController[1][0].LevelName!.Content);
    }

    [Fact]
    public void A_level_screen_asked_for_before_its_pages_are_made_makes_them_at_once()
    {
        var f = new ShellFixture();
        f.Step();
        f.Hub.PreLastLevel = 24;
        f.Level.ShowLevel();

        Assert.Equal(60, Buttons(f));
        Assert.Equal(2, f.Level.currentPage);
        Assert.Same(f.Level.CurrentPos, f.Level.TemplatePosList[1].Sprite);
        Assert.Equal("21", f.Level.PoolListController[1][0].LevelName!.Content);

        // The frames that would have made the rest find it made.
        f.Step(5);
        Assert.Equal(60, Buttons(f));
        Assert.Equal(3, f.Level.TemplatePosList.Count);
    }
}
