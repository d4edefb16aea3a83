using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Scene;

/// <summary>A session on a store in memory keeps nothing; the player hears it on the home screen, not from the log alone.</summary>
public class SavingOffNoticeTests
{
    private static SceneKit Start(ServiceOptions options)
    {
        var kit = new SceneKit(new SceneOptions
        {
            LevelFiles = new Dictionary<string, string> { ["Level/1"] = Tilestack.Game.Tests.Shell.ShellFixture.FirstLevel },
            RunsStartUp = true,
            BeforeBuild = scene => ServiceOptions.Install(scene, options),
        });
        kit.Host.Advance(LoadingController.Duration + 0.05f);
        return kit;
    }

    private static SceneNode? Notice(SceneKit kit) =>
        kit.Hub.Navigator.Find(NavScreen.Home)!.Dialogs.FirstOrDefault(d => d.Name == "SavingOff")?.Node;

    [Theory]
    [InlineData("/home/ann/.local/share/tilestack/tilestack.log", "/home/ann/.local/share/tilestack/tilestack.log")]
    [InlineData(null, "stderr")]
    public void TheHomeScreenSaysProgressWillNotBeKeptAndWhereTheLogIs(string? logFile, string named)
    {
        var kit = Start(new ServiceOptions { SavingOff = true, LogFile = logFile });

        var notice = Notice(kit);
        Assert.NotNull(notice);
        Assert.True(notice.ActiveInHierarchy);
        var texts = new List<Text>();
        notice.GetComponentsInChildren(texts);
        // Lines are broken by hand to fit the card, so the words are read across the breaks.
        string words = string.Join(" ", texts.Select(t => t.Content)).Replace("\n", "");
        Assert.Contains("will not be kept", words);
        Assert.Contains(named, words);

        kit.Tap(kit.Hub.HomeController!, "SavingOff/Card/Ok");
        Assert.False(notice.ActiveSelf);
        Assert.True(kit.Hub.HomeController!.IsShowing);
    }

    [Fact]
    public void NoNoticeWhileSaving()
    {
        var kit = Start(new ServiceOptions());
        Assert.False(Notice(kit)?.ActiveSelf ?? false);
    }
}
