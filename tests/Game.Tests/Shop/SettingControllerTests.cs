/*
 * Checks the settings screen from its stored integers through to the drawn switches and the audio
 * volumes. A SoundTestScene starts from a store that a test may fill first; ShowSetting draws the
 * switches, and OnChangeSetting or a tap flips one. Switch i owns images 2i and 2i + 1, its on and
 * off halves, in the order music, effects, light, shuffle, focus-loss pause, reduced motion, fair
 * deals. The stored meaning differs between switches: for music, light and shuffle 0 is on, while
 * for effects and the last two rows 1 is on.
 */
using System.Numerics;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Tests.Shop;

public class SettingControllerTests
{
    /// <summary>
    /// A switch is drawn as a pair of halves: On with OffDisable when it is on, OnDisable with Off
    /// when it is off.
    /// </summary>
    private const string On = "setting-on";
    private const string Off = "setting-off";
    private const string OnDisable = "setting-on-disable";
    private const string OffDisable = "setting-off-disable";

    /// <summary>
    /// BG_SOUND is inverted and EFFECT_SOUND is not, so the row 0, 1 has both on and 1, 0 has both
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f, 1f)]
    [InlineData(1, 0, 0f, 0f)]
    [InlineData(1, 1, 0f, 1f)]
    [InlineData(0, 0, 1f, 0f)]
    public void Once_the_settings_screen_is_created_the_volumes_follow_the_stored_switches(int bgSound, int effectSound, float music, float sound)
    {
        var scene = new SoundTestScene(store =>
        {
            store.SetInt("BG_SOUND", bgSound);
            store.SetInt("EFFECT_SOUND", effectSound);
        });

        // ShowSetting has not been called here, so the volumes must be written when the screen is
        // created, not when it is first opened.
        Assert.Equal(music, scene.Store.GetFloat("MUSIC_VOLUME"));
        Assert.Equal(sound, scene.Store.GetFloat("SOUND_VOLUME"));
        Assert.Equal(music, scene.Music.Volume);
    }

    [Fact]
    public void Showing_the_screen_draws_every_switch_from_storage_and_brings_the_panel_in()
    {
        var scene = new SoundTestScene(store =>
        {
            store.SetInt("BG_SOUND", 1);
            store.SetInt("LIGHT", 1);
            store.SetInt(SceneManager.SHUFFLE_SWITCH, 0);
            store.SetInt("EFFECT_SOUND", 1);
        });

        scene.Settings.ShowSetting(false);

        // With every stored value at 1 except shuffle, music and light read as off, and effects
        // and shuffle as on.
        Assert.Equal([OnDisable, Off, On, OffDisable, OnDisable, Off, On, OffDisable], scene.SwitchSprites().Take(8));
        // The focus-loss pause, never stored, is on.
        Assert.Equal([On, OffDisable], scene.SwitchSprites().Skip(8).Take(2));
        // Reduced motion and fair deals wait for the player to turn them on.
        Assert.Equal([OnDisable, Off, OnDisable, Off], scene.SwitchSprites().Skip(10));
        Assert.Equal(1f, scene.Settings.MainCanvas!.Alpha);
        Assert.Equal(Vector3.Zero, scene.Settings.Node.LocalPosition);
        Assert.False(scene.Settings.isPlayGame);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void The_music_switch_flips_the_sound_effect_switch_too_and_redraws_both(int bgBefore, int effectBefore)
    {
        var scene = new SoundTestScene(store =>
        {
            store.SetInt("BG_SOUND", bgBefore);
            store.SetInt("EFFECT_SOUND", effectBefore);
        });
        scene.Settings.ShowSetting(false);

        scene.Settings.OnChangeSetting(0);

        // These are the states expected after the click. Both switches flip from their own value
        // and are not set equal: the row 0, 0 starts with music on and effects off, and ends with
        // BG_SOUND 1, EFFECT_SOUND 1, music silent and effects at full volume.
        bool musicOn = bgBefore == 1, effectsOn = effectBefore == 0;
        Assert.Equal(musicOn ? 0 : 1, scene.Store.GetInt("BG_SOUND"));
        Assert.Equal(effectsOn ? 1 : 0, scene.Store.GetInt("EFFECT_SOUND"));
        string[] music = musicOn ? [On, OffDisable] : [OnDisable, Off];
        string[] effects = effectsOn ? [On, OffDisable] : [OnDisable, Off];
        Assert.Equal(music.Concat(effects), scene.SwitchSprites()[..4]);
        Assert.Equal(musicOn ? 1f : 0f, scene.Store.GetFloat("MUSIC_VOLUME"));
        Assert.Equal(effectsOn ? 1f : 0f, scene.Store.GetFloat("SOUND_VOLUME"));
        Assert.Equal(musicOn ? 1f : 0f, scene.Music.Volume);
    }

    [Fact]
    public void The_sound_switch_leaves_the_music_alone()
    {
        var scene = new SoundTestScene();
        scene.Settings.ShowSetting(false);

        scene.Settings.OnChangeSetting(1);

        // A fresh scene starts with effects on and music on, so one flip stores 0 for the effects
        // while BG_SOUND stays at 0, which means on.
        Assert.Equal(0, scene.Store.GetInt("EFFECT_SOUND"));
        Assert.Equal(0, scene.Store.GetInt("BG_SOUND"));
        Assert.Equal([On, OffDisable, OnDisable, Off], scene.SwitchSprites()[..4]);
        Assert.Equal(0f, scene.Sound.currentSound);
        Assert.Equal(1f, scene.Music.Volume);
    }

    [Fact]
    public void The_light_switch_changes_only_its_own_images_and_its_stored_integer()
    {
        var scene = new SoundTestScene();
        scene.Settings.ShowSetting(false);
        // Taken after ShowSetting, so that the first drawing of the screen is not mistaken for a
        // change made by the switch.
        var spritesBefore = scene.SwitchSprites();
        // The shuffle switch and the count of shuffle boosters live under separate keys, and
        // neither may move.
        var keys = new[] { "BG_SOUND", "EFFECT_SOUND", "MUSIC", SceneManager.SHUFFLE_SWITCH, "SHUFFLE" };
        var intsBefore = keys.Select(k => scene.Store.GetInt(k)).ToArray();
        var volumesBefore = (scene.Store.GetFloat("MUSIC_VOLUME"), scene.Store.GetFloat("SOUND_VOLUME"));

        scene.Settings.OnChangeSetting(2);

        Assert.Equal(1, scene.Store.GetInt("LIGHT"));
        var sprites = scene.SwitchSprites();
        Assert.Equal([OnDisable, Off], sprites[4..6]);
        // Cuts out images 4 and 5, the light switch's own pair, and compares the rest on both
        // sides of the gap.
        Assert.Equal(spritesBefore[..4].Concat(spritesBefore[6..]), sprites[..4].Concat(sprites[6..]));
        Assert.Equal(intsBefore, keys.Select(k => scene.Store.GetInt(k)));
        Assert.Equal(volumesBefore, (scene.Store.GetFloat("MUSIC_VOLUME"), scene.Store.GetFloat("SOUND_VOLUME")));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Any_other_index_flips_the_shuffle_switch_and_keeps_the_shuffle_boosters(int index)
    {
        // Four boosters are stored under SHUFFLE, so a switch that wrote to that key by mistake
        // would show up in the final count.
        var scene = new SoundTestScene(store => store.SetInt("SHUFFLE", 4));
        scene.Settings.ShowSetting(false);

        // Indexes outside the rows, such as 7 and -1, neither throw nor get ignored; they act like
        // index 3, so a caller that passes a wrong index turns shuffle off.
        scene.Settings.OnChangeSetting(index);

        Assert.False(scene.Hub.CheckShuffle());
        Assert.Equal([OnDisable, Off], scene.SwitchSprites()[6..8]);
        Assert.Equal(4, scene.Hub.GetShuffle());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_switch_plays_the_click_last(int index)
    {
        var scene = new SoundTestScene();
        // Sounds played while the scene was built are dropped, so a switch that plays nothing
        // fails here instead of passing on an earlier click.
        scene.Services.Audio.ClearPlayed();

        scene.Settings.OnChangeSetting(index);

        // Reading the last entry allows other sounds before the click, but none after it.
        Assert.Equal("Click", scene.Services.Audio.Played[^1].Clip);
    }

    [Fact]
    public void Tapping_either_half_of_a_switch_on_screen_flips_it()
    {
        var scene = new SoundTestScene();
        scene.Settings.ShowSetting(false);

        // Images 5 and 4 are the off and on halves of the light switch. It starts on, stored as 0,
        // so the off half takes it to 1 and the on half brings it back.
        scene.Host.Tap(scene.Settings.OnOffSetting[5].Node);
        Assert.Equal(1, scene.Store.GetInt("LIGHT"));
        scene.Host.Tap(scene.Settings.OnOffSetting[4].Node);
        Assert.Equal(0, scene.Store.GetInt("LIGHT"));
    }

    [Fact]
    public void Back_from_a_game_puts_the_play_screen_back_and_hides_the_settings()
    {
        var scene = new SoundTestScene();
        var play = scene.Built.Play;
        play.ShowPlayGame();
        // Moves the play screen out of view, so that finding it at zero later shows that the back
        // button moved it.
        play.Node.LocalPosition = new Vector3(10000, 10000, 0);
        // Passing true marks the settings as opened from a game, which is what makes the back
        // button return to the play screen.
        scene.Settings.ShowSetting(true);
        scene.Services.Audio.ClearPlayed();

        scene.Settings.OnBackClick();

        Assert.Equal(Vector3.Zero, play.Node.LocalPosition);
        Assert.Equal(0f, scene.Settings.MainCanvas!.Alpha);
        // The alpha of 0 only hides the panel; it must also stop blocking raycasts, or it would
        // swallow taps meant for the game beneath.
        Assert.False(scene.Settings.MainCanvas.BlocksRaycasts);
        Assert.Equal(["Click"], scene.Services.Audio.PlayedClips());
    }

    [Theory]
    [InlineData(5, "REDUCED_MOTION")]
    [InlineData(6, "FAIR_DEALS")]
    public void The_opt_in_rows_flip_their_stored_switch_and_redraw_the_track_from_anywhere_on_the_row(int index, string key)
    {
        var scene = new SoundTestScene();
        scene.Settings.ShowSetting(false);
        // The row is reached through the parent of its on half, image 2 * index, so image 10 for
        // index 5.
        var row = scene.Settings.OnOffSetting[2 * index].Node.Parent!;

        // The row's label is as good a place to tap as the track.
        scene.Host.Tap(row.Children.First(c => c.Name.EndsWith("Label")));
        Assert.Equal(1, scene.Store.GetInt(key));
        // The slice covers the two halves of this row: images 10 and 11 for index 5, 12 and 13 for
        // index 6.
        Assert.Equal([On, OffDisable], scene.SwitchSprites()[(2 * index)..(2 * index + 2)]);
        scene.Host.Tap(scene.Settings.OnOffSetting[2 * index].Node);
        Assert.Equal(0, scene.Store.GetInt(key));
        Assert.Equal([OnDisable, Off], scene.SwitchSprites()[(2 * index)..(2 * index + 2)]);
    }
}
