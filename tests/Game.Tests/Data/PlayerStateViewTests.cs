/*
 * Builds the game scene at home and checks that one change reaches the cached value, the store and
 * the views at once. Each test changes a value by one route, such as a button handler, a
 * DBController property, a save by key or a hub method, and then reads icons and labels directly
 * without running a frame. Opened prepares the scene, FlipEffects presses the sound button of a
 * named place, and ShowsEffects compares the sound views with the expected state.
 * DBController.Instance is static, so it is read only after Opened has built the scene.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// A value changed anywhere shows in every view of it before the next frame: the views follow the player
/// state's change events synchronously, so no step of the host comes between the change and the checks.
/// </summary>
public class PlayerStateViewTests
{
    /// <summary>
    /// The tint of a sound icon while effects are off; the fourth byte is 137 as well, not full.
    /// </summary>
    private static readonly Rgba Grey = Rgba.FromBytes(137, 137, 137, 137);

    /// <summary>
    /// Each name selects a case in FlipEffects. "play screen" has no case of its own and uses the
    /// default branch, so a new place needs a case there or it would press the play screen's
    /// button.
    /// </summary>
    public static TheoryData<string> EffectSwitches => new()
    {
        "home", "home menu", "map", "level", "pause dialog", "settings effects", "settings music", "play screen",
    };

    [Theory]
    [MemberData(nameof(EffectSwitches))]
    public void Effects_switched_anywhere_show_in_every_sound_icon_with_no_frame_between(string where)
    {
        var s = Opened();

        // Effects start on, so the first press turns them off and the second, from the same place,
        // turns them on again.
        FlipEffects(s, where);
        ShowsEffects(s, on: false);

        FlipEffects(s, where);
        ShowsEffects(s, on: true);
    }

    [Theory]
    [InlineData("home menu")]
    [InlineData("pause dialog")]
    public void Music_switched_in_one_place_shows_in_the_other_with_no_frame_between(string where)
    {
        var s = Opened();
        // The first child of a music icon is the mark that shows while music is off, so it is
        // expected to be active after one press.
        var homeMark = s.Scene.Hub.HomeController!.MusicMenuIcon!.GetChild(0);
        var pauseMark = Pause(s).MusicIcon!.GetChild(0);

        if (where == "home menu") s.Scene.Hub.HomeController.OnMusicMenuCLick();
        else Pause(s).OnMusicCLick();

        Assert.False(DBController.Instance.MUSIC);
        Assert.Equal(0, s.Headless.Store.GetInt("MUSIC"));
        Assert.True(homeMark.ActiveSelf);
        Assert.True(pauseMark.ActiveSelf);
    }

    [Fact]
    public void A_coin_change_shows_in_every_coin_label_with_no_frame_between()
    {
        var s = Opened();
        var hub = s.Scene.Hub;
        var labels = new[] { hub.txtCoinOnMain!, hub.txtCoinOnMap!, hub.LevelController!.txtCoin! };
        Assert.All(labels, l => Assert.Equal("0", l.Content));

        // Set through the property here; the second half of the test changes the wallet behind it,
        // to show that both routes end in the same value.
        DBController.Instance.COIN = 250;
        Assert.All(labels, l => Assert.Equal("250", l.Content));
        Assert.Equal(250, s.Headless.Store.GetInt("COIN"));

        // Spent through the wallet itself, as the shop and the themes will.
        hub.State.Wallet.Coin -= 40;
        // 250 - 40 = 210, and DBController has to report it although the change did not go through
        // its property.
        Assert.All(labels, l => Assert.Equal("210", l.Content));
        Assert.Equal(210, DBController.Instance.COIN);
    }

    [Fact]
    public void A_value_stored_by_key_past_its_property_still_reaches_the_cache_and_every_view()
    {
        var s = Opened();
        var db = DBController.Instance;

        // Save and Delete take a key and go round the COIN property, so a cache that only the
        // property updated would still hold 0 here.
        db.Save(DBKey.COIN, 75);
        Assert.Equal(75, db.COIN);
        Assert.Equal("75", s.Scene.Hub.txtCoinOnMap!.Content);

        db.Save(DBKey.EFFECT_SOUND, false);
        ShowsEffects(s, on: false);

        // A deleted key reads as its default, so the coin labels go from 75 back to 0.
        db.Delete(DBKey.COIN);
        Assert.Equal(0, db.COIN);
        Assert.Equal("0", s.Scene.Hub.txtCoinOnMain!.Content);

        db.Save(DBKey.GAME_PLAY_NUM, 4);
        Assert.Equal(4, db.GAME_PLAY_NUM);
    }

    [Theory]
    [InlineData(Booster.Hint, 2, "2")]
    [InlineData(Booster.Undo, 1, "1")]
    [InlineData(Booster.Shuffle, 3, "3")]
    public void A_booster_gift_outside_the_game_shows_on_the_play_screen_counter_with_no_frame_between(Booster booster, int gift, string shown)
    {
        var s = Opened();
        var play = s.Scene.Play;
        var label = booster switch { Booster.Hint => play.HintNum!, Booster.Undo => play.UndoNum!, _ => play.ShuffleNum! };

        // The adders belong to the hub while the labels belong to the play screen, so only a
        // change event can join the two.
        Action<int> add = booster switch { Booster.Hint => s.Scene.Hub.AddHint, Booster.Undo => s.Scene.Hub.AddUndo, _ => s.Scene.Hub.AddShuffle };
        add(gift);
        Assert.Equal(shown, label.Content);

        // Taking the gift back leaves a count of 0, which the counter shows as "+" and not as "0".
        add(-gift);
        Assert.Equal("+", label.Content);
    }

    [Fact]
    public void A_hidden_pause_dialog_stops_following_so_it_never_creates_the_tip_key_unseen()
    {
        var s = Opened();
        // The order matters. The dialog may have created the key while it was up, so it is hidden
        // first and the key deleted after. Checking the tip stores FALSE when the key is absent,
        // so a dialog that still redrew on the effects change would bring the key back.
        Pause(s).Node.SetActive(false);
        s.Headless.Store.DeleteKey("TIP_DATA");

        s.Scene.Hub.OnOffEffect();

        Assert.False(s.Headless.Store.HasKey("TIP_DATA"));
    }

    /// <summary>The game at home, with the pause dialog up over the hidden play screen so its icons follow too.</summary>
    private static StateScene Opened()
    {
        var s = new StateScene().AtHome();
        s.Scene.Play.Pause!.SetActive(true);
        return s;
    }

    private static PauseGameController Pause(StateScene s) => s.Scene.Play.Pause!.GetComponent<PauseGameController>()!;

    /// <summary>
    /// Presses the effects button of one place once, which toggles the state; it does not set a
    /// given one.
    /// </summary>
    private static void FlipEffects(StateScene s, string where)
    {
        var hub = s.Scene.Hub;
        switch (where)
        {
            case "home": hub.HomeController!.OnSoundClick(); break;
            case "home menu": hub.HomeController!.OnSoundMenuClick(); break;
            case "map": hub.MapStageController!.OnSoundClick(); break;
            case "level": hub.LevelController!.OnSoundClick(); break;
            case "pause dialog": Pause(s).OnSoundClick(); break;
            // The settings' music switch takes the effects with it.
            case "settings effects": hub.SettingController!.OnChangeSetting(1); break;
            case "settings music": hub.SettingController!.OnChangeSetting(0); break;
            default: s.Scene.Play.OnSoundClick(); break;
        }
    }

    /// <summary>
    /// Checks the cached flag, the stored 1 or 0, the four tinted icons, the two icons with an off
    /// mark, and the settings' pair of images.
    /// </summary>
    private static void ShowsEffects(StateScene s, bool on)
    {
        var hub = s.Scene.Hub;
        var colour = on ? Rgba.White : Grey;
        Assert.Equal(on, DBController.Instance.SOUND);
        Assert.Equal(on ? 1 : 0, s.Headless.Store.GetInt("EFFECT_SOUND"));
        Assert.Equal(colour, hub.HomeController!.SoundIcon!.Color);
        Assert.Equal(colour, hub.MapStageController!.SoundIcon!.Color);
        Assert.Equal(colour, hub.LevelController!.SoundIcon!.Color);
        Assert.Equal(colour, s.Scene.Play.SoundIcon!.Color);
        // The mark is active when effects are off, the reverse of the flag.
        Assert.Equal(!on, hub.HomeController.SoundMenuIcon!.GetChild(0).ActiveSelf);
        Assert.Equal(!on, Pause(s).SoundIcon!.GetChild(0).ActiveSelf);
        var settings = hub.SettingController!;
        // Images 2 and 3 are the on and off halves of the effects setting. With effects on they
        // show On and OffDisable, with effects off OnDisable and Off, so exactly one half looks
        // chosen.
        Assert.Same(on ? settings.On : settings.OnDisable, settings.OnOffSetting[2].Sprite);
        Assert.Same(on ? settings.OffDisable : settings.Off, settings.OnOffSetting[3].Sprite);
    }
}
