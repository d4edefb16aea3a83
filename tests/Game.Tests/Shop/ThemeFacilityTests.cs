/*
 * Two facilities keep their own stored state, and the tests hold them together. The themes screen
 * uses the unlock lists and the current index (TILES, BACKGROUND); the theme shop uses the records
 * THEME_TILE and THEME_BG, from which the board is drawn. A purchase or choice on one side must
 * show on the other, in memory and in the store. Most tests enter through Themes, and those that
 * need shop cards go on through Shop.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Play;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Game.Tests.Shell;

namespace Tilestack.Game.Tests.Shop;

/// <summary>The themes screen, the theme shop, and how a choice on either reaches the board.</summary>
public class ThemeFacilityTests
{
    /// <summary>
    /// The stored callback fills the store before the scene is built, as start-up reads it; the
    /// balance is set afterwards, just before the themes screen opens from home.
    /// </summary>
    private static (ShellFixture F, ThemeController Theme) Themes(int coins = 0, Action<Tilestack.Platform.Services.Headless.HeadlessServices>? stored = null)
    {
        var f = new ShellFixture(stored: stored).AtHome();
        DBController.Instance.COIN = coins;
        f.Home.OnThemeClick();
        return (f, f.Hub.ThemeController!);
    }

    /// <summary>Opens the theme shop over the themes screen; its cards are built when it first runs a frame.</summary>
    private static ThemeControllerNew Shop(ShellFixture f, ThemeController theme)
    {
        theme.OnThemeShopClick();
        f.Host.Step();
        return theme.ThemeShop!;
    }

    /// <summary>
    /// Reads the raw stored text, so a test sees what was really saved and not just what is held in
    /// memory.
    /// </summary>
    private static string Stored(ShellFixture f, string key) => f.Services.Store.GetString(key);

    private static BgStatus[] Statuses(ThemeBgDB db) => db.data.Select(e => e.bgStatus).ToArray();

    [Fact]
    public void A_first_start_stores_both_unlock_lists_and_both_records_with_only_the_first_selected()
    {
        var (f, _) = Themes();

        // An unlock list is the open ids, each followed by a semicolon, so "0;" means that just
        // the first is open.
        Assert.Equal("0;", Stored(f, SceneManager.TILES_UNLOCK));
        Assert.Equal("0;", Stored(f, SceneManager.BACKGROUND_UNLOCK));
        var bg = DBController.Instance.THEME_BG.data;
        var tiles = DBController.Instance.THEME_TILE.data;
        Assert.Equal(Enumerable.Range(0, 16), bg.Select(e => e.id));
        Assert.Equal(Enumerable.Range(0, 7), tiles.Select(e => e.id));
        // One selected entry and 15 unbought ones make the 16 backgrounds; 1 and 6 make the 7 tile
        // sets.
        Assert.Equal([BgStatus.SELECT, .. Enumerable.Repeat(BgStatus.NOTBOUGHT, 15)], bg.Select(e => e.bgStatus));
        Assert.Equal([BgStatus.SELECT, .. Enumerable.Repeat(BgStatus.NOTBOUGHT, 6)], tiles.Select(e => e.bgStatus));
        // In the stored text SELECT is 2 and NOTBOUGHT is 0.
        Assert.StartsWith("{\"data\":[{\"id\":0,\"bgStatus\":2},{\"id\":1,\"bgStatus\":0}", Stored(f, DBKey.THEME_BG));
    }

    [Fact]
    public void Unlocking_tile_set_3_with_exactly_2000_coins_opens_it_chooses_it_and_the_board_records_follow()
    {
        var (f, theme) = Themes(2000);

        // One tap does both steps: it pays the 2000 coins, which leaves 0, and makes set 3 the
        // current one.
        theme.OnTileClick(3);

        Assert.Equal(0, DBController.Instance.COIN);
        Assert.Equal("0;3;", Stored(f, SceneManager.TILES_UNLOCK));
        Assert.Equal(3, f.Services.Store.GetInt(SceneManager.TILES));
        Assert.False(theme.LockTile[3].ActiveSelf);
        Assert.Equal(3, theme.currentTile);
        // The theme shop's record, which the board is drawn from, now has set 3 selected.
        Assert.Equal(BgStatus.SELECT, DBController.Instance.THEME_TILE.data[3].bgStatus);
        // The set selected before drops to ISBOUGHT, not NOTBOUGHT: it stays owned, and a single
        // entry is selected.
        Assert.Equal(BgStatus.ISBOUGHT, DBController.Instance.THEME_TILE.data[0].bgStatus);
    }

    [Fact]
    public void A_locked_tap_with_1999_coins_records_only_the_pending_unlock()
    {
        var (f, theme) = Themes(1999);
        // Taken before the tap, so the whole record can be compared and not just set 4's entry.
        string record = Stored(f, DBKey.THEME_TILE);

        theme.OnTileClick(4);

        Assert.Equal(1999, DBController.Instance.COIN);
        Assert.Equal("0;", Stored(f, SceneManager.TILES_UNLOCK));
        Assert.Equal(0, f.Services.Store.GetInt(SceneManager.TILES));
        Assert.True(theme.LockTile[4].ActiveSelf);
        Assert.Equal(record, Stored(f, DBKey.THEME_TILE));
        // The hub remembers what was tapped, its kind and its number, although nothing was paid or
        // opened.
        Assert.Equal((SceneManager.AdsType.UnlockTile, 4), (f.Hub.StatusAds, f.Hub.TileUnlock));
    }

    /// <summary>
    /// Left steps down and right steps up: 3 goes to 2 or 4, while 0 going left wraps to 6 and 6
    /// going right wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 6)]
    [InlineData(6, false, 0)]
    [InlineData(3, true, 2)]
    [InlineData(3, false, 4)]
    public void The_tile_arrows_wrap_round_the_seven_sets(int from, bool isLeft, int to)
    {
        var (f, theme) = Themes();
        f.Hub.SetCurrentTile(from);
        // The current set was changed behind the open screen, so it is shown again to start from
        // that set.
        theme.ShowTheme();

        theme.OnChangeTile(isLeft);

        Assert.Equal(to, theme.currentTile);
        Assert.Equal(to, f.Services.Store.GetInt(SceneManager.TILES));
    }

    [Fact]
    public void The_background_arrows_wrap_over_the_thumbnails()
    {
        var (f, theme) = Themes();
        // Starting at 0, one step left wraps to 15 and one step right wraps back to 0. The index
        // is stored although background 15 has not been bought.
        theme.OnChangeBg(true);
        Assert.Equal(15, f.Services.Store.GetInt(SceneManager.BACKGROUND));
        theme.OnChangeBg(false);
        Assert.Equal(0, f.Services.Store.GetInt(SceneManager.BACKGROUND));
    }

    /// <summary>
    /// With 1000 coins one booster is added and 0 coins remain; with 999 nothing is added or taken,
    /// and the line "Undo:0" is still logged.
    /// </summary>
    [Theory]
    [InlineData("BuyHint", Booster.Hint, "Hint:{0}", 1000, 1)]
    [InlineData("BuyShuffle", Booster.Shuffle, "Shufle:{0}", 1000, 1)]
    [InlineData("BuyUndo", Booster.Undo, "Undo:{0}", 999, 0)]
    public void A_booster_costs_1000_coins_and_either_way_the_count_is_logged(string button, Booster booster, string format, int coins, int added)
    {
        var (f, theme) = Themes(coins);
        f.Services.Log.Clear();

        // The button's method is looked up by name at run time, so renaming it still compiles and
        // fails only here. It must stay public to be found.
        typeof(ThemeController).GetMethod(button)!.Invoke(theme, null);

        Assert.Equal(added, f.Hub.State.Boosters.Count(booster));
        Assert.Equal(coins - 1000 * added, DBController.Instance.COIN);
        // Contains compares whole log lines, so the format strings must match the logged text
        // letter for letter.
        Assert.Contains(string.Format(format, added), f.Services.Log.Lines);
    }

    [Fact]
    public void A_background_that_costs_the_whole_balance_is_bought_then_selected_and_the_play_backdrop_changes_at_once()
    {
        var (f, theme) = Themes(ThemeCatalogue.BackgroundPrice);
        var shop = Shop(f, theme);
        // The theme shop starts on the tile sets, so the backgrounds tab is opened before a
        // background card is used.
        theme.ThemeShop!.Node.GetComponent<ThemePanel>()!.OnClickBtnBg();
        var card = shop.BgCards[7];

        card.BuyTheme();
        f.Host.Step();

        Assert.Equal(0, DBController.Instance.COIN);
        // Buying does not select: the card now offers its select button, and the buy button, the
        // lock and the selected mark are all off.
        Assert.True(card.btnSelect!.Node.ActiveSelf);
        Assert.False(card.btnBuy!.Node.ActiveSelf || card.isLock!.ActiveSelf || card.btnSelected!.Node.ActiveSelf);
        Assert.Contains("7 ISBOUGHT", f.Services.Log.Lines);

        card.Select();
        f.Host.Step();

        // Entry 0 gives up the selection but stays bought, 6 unbought entries follow, entry 7 is
        // selected and 8 more are unbought: 1 + 6 + 1 + 8 = 16.
        Assert.Equal([BgStatus.ISBOUGHT, .. Enumerable.Repeat(BgStatus.NOTBOUGHT, 6), BgStatus.SELECT, .. Enumerable.Repeat(BgStatus.NOTBOUGHT, 8)],
            Statuses(DBController.Instance.THEME_BG));
        Assert.Contains("\"id\":7,\"bgStatus\":2", Stored(f, DBKey.THEME_BG));
        Assert.Contains("Theme: 0, ISBOUGHT", f.Services.Log.Lines);
        // The backdrop must be the very sprite object of entry 7, not a copy that looks the same.
        Assert.Same(f.Hub.bgListObject[7].gameplayBG, f.Scene.Play.BG!.Sprite);
        Assert.True(card.btnSelected.Node.ActiveSelf);
        Assert.True(shop.BgCards[0].btnSelect!.Node.ActiveSelf);
        // The themes screen opened and framed it too.
        Assert.Contains(7, f.Hub.BgList);
        Assert.Equal(7, f.Services.Store.GetInt(SceneManager.BACKGROUND));
    }

    [Fact]
    public void A_background_the_balance_cannot_pay_stays_locked_and_the_record_is_stored_unchanged()
    {
        var (f, theme) = Themes(ThemeCatalogue.BackgroundPrice - 1);
        var shop = Shop(f, theme);
        string before = Stored(f, DBKey.THEME_BG);

        // Both taps have to fail: the purchase because one coin is missing, and the selection
        // because the card is still not bought.
        shop.BgCards[3].BuyTheme();
        shop.BgCards[3].Select();

        Assert.Equal(before, Stored(f, DBKey.THEME_BG));
        Assert.Equal(ThemeCatalogue.BackgroundPrice - 1, DBController.Instance.COIN);
        Assert.DoesNotContain(3, f.Hub.BgList);
    }

    [Fact]
    public void Selecting_the_selected_card_leaves_it_selected_and_the_record_unchanged()
    {
        var (f, theme) = Themes();
        var shop = Shop(f, theme);
        string before = Stored(f, DBKey.THEME_TILE);
        // A card holds the record's own entry object, so a status changed on the card is changed
        // in the record as well.
        Assert.Same(DBController.Instance.THEME_TILE.data[0], shop.TileCards[0].dB);

        shop.TileCards[0].Select();
        // The old and the new choice are the same card here. Demoting the old one after selecting
        // the new one would leave nothing selected, so the status is checked before a frame runs
        // as well as after.
        Assert.Equal(BgStatus.SELECT, shop.TileCards[0].dB!.bgStatus);
        Assert.Equal(before, Stored(f, DBKey.THEME_TILE));
        f.Host.Step();

        Assert.Equal(before, Stored(f, DBKey.THEME_TILE));
        Assert.True(shop.TileCards[0].btnSelected!.Node.ActiveSelf);
        Assert.False(shop.TileCards[0].btnSelect!.Node.ActiveSelf);
    }

    [Fact]
    public void A_stored_selected_background_the_catalogue_lacks_falls_back_to_the_first_picture()
    {
        // Builds 16 entries in which the third has id 99 and status 2, so the only selected entry
        // names a background that does not exist. Doubled braces stand for single ones in the
        // text.
        string record = "{\"data\":[" + string.Join(",", Enumerable.Range(0, 16).Select(i => $"{{\"id\":{(i == 2 ? 99 : i)},\"bgStatus\":{(i == 2 ? 2 : 0)}}}")) + "]}";
        var (f, theme) = Themes(stored: s => s.Store.SetString(DBKey.THEME_BG, record));

        // The picture is looked up by id, and as 99 matches nothing, the first background is used.
        Assert.Same(f.Hub.bgListObject[0].gameplayBG, f.Scene.Play.BG!.Sprite);
        // Cards pair with stored entries by position: the third card is that entry and shows it selected.
        var shop = Shop(f, theme);
        Assert.True(shop.BgCards[2].btnSelected!.Node.ActiveSelf);
    }

    [Fact]
    public void The_theme_shop_starts_on_the_tile_sets_and_its_tabs_switch()
    {
        var (f, theme) = Themes();
        Shop(f, theme);
        var panel = theme.ThemeShop!.Node.GetComponent<ThemePanel>()!;

        Assert.False(panel.BackgroundsShown);
        // The button of the tab on show is disabled and the other one stays enabled, so the two
        // swap when the tab changes.
        Assert.False(panel.tileSetButton!.Interactable);
        panel.OnClickBtnBg();
        Assert.True(panel.BackgroundsShown);
        Assert.False(panel.tileSetContent!.ActiveSelf);
        Assert.False(panel.backGroundButton!.Interactable);
        Assert.True(panel.tileSetButton.Interactable);
    }

    [Fact]
    public void A_tile_set_bought_and_selected_in_the_theme_shop_is_open_and_framed_on_the_themes_screen()
    {
        var (f, theme) = Themes(ThemeCatalogue.TileSetPrice);
        var shop = Shop(f, theme);

        // Buying and selecting follow each other with no frame between them, so the selection must
        // already see the purchase.
        shop.TileCards[5].BuyTheme();
        shop.TileCards[5].Select();
        shop.HideThemeShop();

        // A purchase in the theme shop must also reach the themes screen's own list, lock and
        // current set.
        Assert.Equal("0;5;", Stored(f, SceneManager.TILES_UNLOCK));
        Assert.False(theme.LockTile[5].ActiveSelf);
        Assert.Equal(5, theme.currentTile);
    }

    [Fact]
    public void A_choice_on_the_themes_screen_shows_on_the_next_board()
    {
        var (f, theme) = Themes(2000);
        theme.OnTileClick(3);
        theme.OnBackClick();

        // The game starts only after the choice, so its board is drawn with set 3 from the
        // beginning.
        EscapeKeyTests.StartGame(f);

        // Set id 3 draws sprite list 3, named "t3s..." by the test themes.
        Assert.All(f.Scene.Play.AllCardTemplateHandler, c => Assert.StartsWith("t3s", c.CardIndex!.Sprite!.Name));
    }

    [Fact]
    public void A_return_from_the_shop_keeps_the_faces_of_the_running_game()
    {
        var f = new ShellFixture().AtHome();
        EscapeKeyTests.StartGame(f);
        var play = f.Scene.Play;
        // Both lists are copies, made before the shop opens, so faces dealt anew on return would
        // show up as a difference.
        var faces = play.ChooseTileType.ToList();
        var shown = play.AllCardTemplateHandler.Select(c => c.CardIndex!.Sprite).ToList();

        play.OnHightLightClick();
        f.Hub.shopController!.OnBtnBack();

        Assert.Equal(faces, play.ChooseTileType);
        Assert.Equal(shown, play.AllCardTemplateHandler.Select(c => c.CardIndex!.Sprite));
    }

    [Fact]
    public void A_return_after_a_new_tile_set_gives_every_type_a_face_of_that_set_none_shared()
    {
        var f = new ShellFixture().AtHome();
        EscapeKeyTests.StartGame(f);
        var play = f.Scene.Play;
        DBController.Instance.COIN = 2000;
        // The game must be paused and hidden first, so that leaving the themes screen comes back
        // to it and its faces are renewed.
        play.PauseAndHidePlayGame();
        f.Hub.ThemeController!.ShowTheme();

        f.Hub.ThemeController.OnTileClick(2);
        f.Hub.ThemeController.OnBackClick();

        Assert.All(play.ChooseTileType, s => Assert.StartsWith("t2s", s.Name));
        // Removing duplicates must not shorten the list: two types with one face could not be told
        // apart on the board.
        Assert.Equal(play.ChooseTileType.Count, play.ChooseTileType.Distinct().Count());
        // CurrentCard.CardIndex is the number of the tile's type, while the tile's own CardIndex
        // is its image. The number picks the face from ChooseTileType, so tiles of one type still
        // match after the change.
        Assert.All(play.AllCardTemplateHandler, c => Assert.Same(play.ChooseTileType[c.CurrentCard.CardIndex], c.CardIndex!.Sprite));
    }

    [Fact]
    public void Unlocks_stored_by_either_facility_before_they_agreed_are_open_on_both_and_never_sold_again()
    {
        // The two sides disagree on purpose: this record has set 0 selected and set 5 bought,
        // while the unlock list below opens sets 0 and 2. The merged result must open 0, 2 and 5.
        string tiles = "{\"data\":[" + string.Join(",", Enumerable.Range(0, 7).Select(i => $"{{\"id\":{i},\"bgStatus\":{(i == 0 ? 2 : i == 5 ? 1 : 0)}}}")) + "]}";
        var (f, theme) = Themes(5000, s =>
        {
            s.Store.SetString(SceneManager.TILES_UNLOCK, "0;2;");
            s.Store.SetString(DBKey.THEME_TILE, tiles);
        });
        var shop = Shop(f, theme);

        // Set 2 is open in the unlock list alone. The buy call must take no coins, and the card
        // must offer selection.
        shop.TileCards[2].BuyTheme();
        f.Host.Step();

        Assert.Equal(5000, DBController.Instance.COIN);
        Assert.True(shop.TileCards[2].btnSelect!.Node.ActiveSelf);
        Assert.Equal(BgStatus.ISBOUGHT, DBController.Instance.THEME_TILE.data[5].bgStatus);
        // Set 5, known only to the record, is added to the list, and set 2 is kept.
        Assert.Equal("0;2;5;", Stored(f, SceneManager.TILES_UNLOCK));
        Assert.False(theme.LockTile[5].ActiveSelf);
        // Merging the unlocks must not move the selection away from set 0.
        Assert.Equal(BgStatus.SELECT, DBController.Instance.THEME_TILE.data[0].bgStatus);
    }

    [Fact]
    public void A_locked_set_reached_by_the_arrows_is_only_previewed_the_board_keeps_the_open_one()
    {
        var (f, theme) = Themes();

        // A step right from set 0 lands on set 1, which is locked. TILES stores that 1 as the set
        // on view, while the record keeps 0 selected, so TILES alone does not tell what the board
        // uses.
        theme.OnChangeTile(false);

        Assert.Equal(1, f.Services.Store.GetInt(SceneManager.TILES));
        Assert.Equal(BgStatus.SELECT, DBController.Instance.THEME_TILE.data[0].bgStatus);
    }
}
