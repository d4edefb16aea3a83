/*
 * Checks the two players of sound, SoundManager and AudioShopManager, which share the stored keys
 * MUSIC_VOLUME and SOUND_VOLUME. Tests of stored values put a bare player on a node of a HostKit;
 * tests of sources and playback use SoundTestScene, where the music has already started. The store
 * and the audio service record what happened, so volumes, play counts and stops can be compared
 * afterwards.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shop;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Tests.Shop;

public class SoundManagerTests
{
    /// <summary>
    /// Both players write defaults only where none are stored. SoundManager's music default is 0.1;
    /// when the shop player comes first it stores 1.0, and SoundManager then reads that value as
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 1.0f)]
    public void First_start_stores_the_default_volumes_of_whichever_player_is_created_first(bool shopPlayerFirst, float music)
    {
        var kit = new HostKit();
        var services = kit.Services;
        var host = kit.Host;
        var node = host.Scene.CreateNode("Players");
        if (shopPlayerFirst) node.AddComponent<AudioShopManager>();
        node.AddComponent<SoundManager>();

        Assert.Equal(music, services.Store.GetFloat("MUSIC_VOLUME"));
        Assert.Equal(1.0f, services.Store.GetFloat("SOUND_VOLUME"));
        Assert.Equal(music, SoundManager.instance!.currentMusic);
    }

    /// <summary>
    /// Each value is judged alone: a music volume of NaN or -1 becomes the default 0.1, not the
    /// nearest limit 0, while a good sound volume beside it is kept. A sound volume of 3 plays at
    /// its default 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.7f, 0.4f, 0.7f, false)]
    [InlineData(float.NaN, 0.7f, 0.1f, 0.7f, true)]
    [InlineData(0.4f, 3f, 0.4f, 1f, true)]
    [InlineData(-1f, 0.5f, 0.1f, 0.5f, true)]
    public void Stored_volumes_are_read_and_a_damaged_one_plays_at_its_default_without_being_overwritten(
        float storedMusic, float storedSound, float music, float sound, bool warned)
    {
        var kit = new HostKit();
        var services = kit.Services;
        // The values must be stored before AddComponent, because the player reads its volumes as
        // it is added, with no frame run.
        services.Store.SetFloat("MUSIC_VOLUME", storedMusic);
        services.Store.SetFloat("SOUND_VOLUME", storedSound);
        var host = kit.Host;
        var player = host.Scene.CreateNode("Sound").AddComponent<SoundManager>();

        Assert.Equal(music, player.currentMusic);
        Assert.Equal(sound, player.currentSound);
        // The damaged value itself must still be in the store. Assert.Equal treats NaN as equal to
        // NaN, so the NaN row can be checked this way too.
        Assert.Equal(storedMusic, services.Store.GetFloat("MUSIC_VOLUME"));
        Assert.Equal(storedSound, services.Store.GetFloat("SOUND_VOLUME"));
        Assert.Equal(warned, services.Log.Lines.Any(l => l.Contains("outside 0 to 1")));
    }

    [Fact]
    public void The_scene_has_one_source_per_effect_in_order_and_a_looping_music_that_starts_in_the_first_frame()
    {
        var scene = new SoundTestScene();
        var sound = scene.Sound;

        // GetNames lists the names in order of value, so the sources must stand in the same order
        // as the enum and their clips carry its names.
        Assert.Equal(Enum.GetNames<SoundIngame>(), sound.AllSound.Select(s => s.Clip!.Name));
        Assert.Same(scene.Music, sound.BgMusic);
        Assert.True(scene.Music.Loop);
        Assert.True(scene.Music.IsPlaying);
        Assert.Equal(1, scene.Music.PlayCount);
        Assert.Equal(sound.currentMusic, scene.Music.Volume);

        // Music that is already playing must not start again, so the play count stays at 1.
        sound.IsOnMusic();
        Assert.Equal(1, scene.Music.PlayCount);
    }

    [Fact]
    public void The_same_effect_asked_for_twice_restarts_instead_of_overlapping()
    {
        var scene = new SoundTestScene();
        // Drops what start-up played, so the list below holds just this test's two effects.
        scene.Services.Audio.ClearPlayed();

        scene.Sound.SoundOn(SoundIngame.MatchCard);
        scene.Sound.SoundOn(SoundIngame.MatchCard);

        var source = scene.Effect(SoundIngame.MatchCard);
        // The first call finds the source idle and just plays; the second stops it and plays
        // again, which makes two plays and one stop.
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(1, source.StopCount);
        Assert.Equal(["MatchCard", "MatchCard"], scene.Services.Audio.PlayedClips());
        // One-shot sounds would lie over each other, so the effect has to go through its own
        // source.
        Assert.DoesNotContain(scene.Services.Audio.Played, p => p.OneShot);
    }

    [Fact]
    public void Effects_play_at_the_effect_volume_set_last_and_a_switched_off_effect_plays_silently()
    {
        var scene = new SoundTestScene();
        var sound = scene.Sound;

        // Each play takes the volume set at that moment: Click goes out at 0.25 and Back at 0. The
        // silent one is still played and recorded.
        sound.SetSound(0.25f);
        sound.SoundOn(SoundIngame.Click);
        sound.SetSound(0f);
        sound.SoundOn(SoundIngame.Back);

        Assert.Equal(0.25f, scene.Effect(SoundIngame.Click).Played[^1].Volume);
        Assert.Equal(0f, scene.Effect(SoundIngame.Back).Played[^1].Volume);
        Assert.Equal(0f, scene.Store.GetFloat("SOUND_VOLUME"));
    }

    /// <summary>
    /// One index lies below the list and one above it; neither may throw.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(13)]
    public void A_sound_outside_the_effect_list_plays_nothing(int index)
    {
        var scene = new SoundTestScene();
        scene.Services.Audio.ClearPlayed();

        scene.Sound.SoundOn((SoundIngame)index);

        Assert.Empty(scene.Services.Audio.Played);
    }

    [Fact]
    public void With_music_switched_off_a_new_music_volume_is_stored_but_silent_until_the_music_is_switched_on()
    {
        // The switch is stored as off before the scene is built, so the music starts playing at
        // volume 0 rather than not at all.
        var scene = new SoundTestScene(store => store.SetInt("MUSIC", 0));
        var sound = scene.Sound;
        Assert.True(scene.Music.IsPlaying);
        Assert.Equal(0f, scene.Music.Volume);

        // SetMusic has two forms: the float one stores a volume, the bool one turns the switch.
        // Here the volume is stored while the switch keeps the source silent.
        sound.SetMusic(1.0f);
        Assert.Equal(1.0f, scene.Store.GetFloat("MUSIC_VOLUME"));
        Assert.Equal(0f, scene.Music.Volume);

        sound.SetMusic(true);
        Assert.Equal(1.0f, scene.Music.Volume);

        // Written straight into the store, past the player, which still plays at 1.0. Switching
        // off must not write a volume, so 0.5 has to survive.
        scene.Store.SetFloat("MUSIC_VOLUME", 0.5f);
        sound.SetMusic(false);
        Assert.Equal(0f, scene.Music.Volume);
        Assert.Equal(0.5f, scene.Store.GetFloat("MUSIC_VOLUME"));
        Assert.Equal(1, scene.Music.PlayCount);
    }

    [Fact]
    public void The_shop_player_plays_its_music_and_applies_its_volume_whatever_the_music_switch_says()
    {
        var kit = new HostKit();
        var services = kit.Services;
        services.Store.SetInt("MUSIC", 0);
        var host = kit.Host;
        var player = host.Scene.CreateNode("Shop").AddComponent<AudioShopManager>();
        player.BgMusic = services.Audio.CreateSource("ShopMusic");
        // The source and its clip must be in place before the first frame, which is when the music
        // starts.
        player.BgMusic.Clip = new AudioClip("tune", new short[10], 22050);
        host.Step();

        Assert.False(DBController.Instance.MUSIC);
        Assert.True(player.BgMusic.IsPlaying);
        Assert.Equal(1f, player.BgMusic.Volume);
        player.SetMusic(0.5f);
        Assert.Equal(0.5f, player.BgMusic.Volume);
        Assert.Equal(0.5f, services.Store.GetFloat("MUSIC_VOLUME"));
    }
}
