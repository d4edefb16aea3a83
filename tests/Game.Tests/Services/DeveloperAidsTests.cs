/*
 * Checks what a developer gets in a running scene: log output and the cheat button that goes with
 * it, the cheat that unlocks the levels, and the version label. Each test uses a ServicesFixture,
 * which applies any switches before the scene is built, and then reads the result from the scene's
 * components, the static LogOutput or the store.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Tests.Services;

public class DeveloperAidsTests
{
    [Theory]
    // The launcher's wish (null: the build decides; the tests run a release build); log output and the button.
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void The_cheat_button_is_there_exactly_when_log_output_is_on(bool? wanted, bool on)
    {
        using var f = new ServicesFixture(o => o with { LogOutput = wanted });
        var button = f.Host.Scene.FindObjectOfType<CheatButton>()!;

        Assert.Equal(on, LogOutput.IsOn);
        Assert.Equal(on, button.Node.ActiveSelf);
    }

    [Fact]
    public void A_development_build_has_log_output_on()
    {
        using var f = new ServicesFixture(developmentBuild: true);
        Assert.True(LogOutput.IsOn);
        Assert.True(f.Host.Scene.FindObjectOfType<CheatButton>()!.Node.ActiveSelf);
    }

    [Fact]
    public void Unlock_writes_exactly_360_unlocked_records_that_take_effect_at_once_and_survive_the_next_win()
    {
        using var f = new ServicesFixture(o => o with { LogOutput = true });
        f.Open(1);
        f.Host.Scene.FindObjectOfType<Cheat>()!.Unlock();

        string text = f.Services.Store.GetString(SceneManager.USER_DATA);
        // The fixture has 360 levels by default, and each record is stored as "+1-1-1", so the
        // text must be that piece 360 times over.
        Assert.Equal(string.Concat(Enumerable.Repeat("+1-1-1", 360)), text);
        Assert.All(f.Scene.Hub.AllMapData, r => Assert.False(r.IsLock));

        // Index 199 is made current before InitTable lays out the board, so that the win counts
        // for it: it ends with 3 stars while index 0 keeps the 1 the cheat gave it.
        f.Scene.Hub.CurrentMapData = f.Scene.Hub.AllMapData[199];
        f.Play.InitTable();
        f.Win();
        var stored = LevelRecordString.Parse(f.Services.Store.GetString(SceneManager.USER_DATA), 360).Records;
        Assert.Equal(360, stored.Count);
        Assert.All(stored, r => Assert.False(r.IsLock));
        Assert.Equal(3, stored[199].Star);
        Assert.Equal(1, stored[0].Star);
    }

    [Fact]
    public void The_version_label_shows_the_apps_version_at_size_20()
    {
        using var f = new ServicesFixture();
        var label = f.Host.Scene.FindObjectOfType<ApplicationVersion>()!.versionTxt!;
        Assert.Equal("ver: <size=20>" + f.Services.App.Version + "</size>", label.Content);
        Assert.Matches(@"^\d+\.\d+\.\d+", f.Services.App.Version);
    }
}
