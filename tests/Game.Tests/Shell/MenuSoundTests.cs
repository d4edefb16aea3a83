/*
 * Presses one menu button per case and compares the sounds that the audio service recorded. The
 * first switch brings up the screen the button is on, the record is then cleared, and the second
 * switch makes the tap.
 */
namespace Tilestack.Game.Tests.Shell;

public class MenuSoundTests
{
    [Theory]
    [InlineData("play", "Click Click")]
    [InlineData("map back", "Back")]
    [InlineData("level back", "Back")]
    [InlineData("sound switch", "PlayGameBtn")]
    [InlineData("menu", "Click")]
    [InlineData("close menu", "Back")]
    [InlineData("locked level", "Click")]
    [InlineData("locked map", "")]
    public void Each_button_plays_its_sound(string button, string sounds)
    {
        var f = new ShellFixture().AtHome();
        switch (button)
        {
            case "map back" or "locked map": f.Home.OnPlayClick(); break;
            case "level back" or "locked level": f.Home.HideHome(); f.Level.ShowLevel(); break;
            case "close menu": f.Home.Menu(); break;
        }
        // Opening the screens plays sounds too, and these must not count towards the button.
        f.Services.Audio.ClearPlayed();

        switch (button)
        {
            case "play": f.Tap(f.Home, "Play"); break;
            case "map back": f.Tap(f.Map, "Back"); break;
            case "level back": f.Tap(f.Level, "Back"); break;
            case "sound switch": f.Tap(f.Home, "Sound"); break;
            case "menu": f.Tap(f.Home, "MenuButton"); break;
            case "close menu": f.Tap(f.Home, "Menu/Card/Close"); break;
            case "locked level": f.Host.Tap(f.Level.PoolListController[1][1].Node); break;
            case "locked map": f.Tap(f.Map, "MapBox/Map1"); break;
        }

        // Looping sounds are left out. The rest are joined in playing order, so "Click Click"
        // demands two plays and an empty text demands silence.
        Assert.Equal(sounds, string.Join(" ", f.Services.Audio.Played.Where(p => !p.Loop).Select(p => p.Source)));
    }
}
