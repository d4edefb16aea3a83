/*
 * Checks the list of backgrounds and the late painting of their pictures. The first tests read
 * ThemeCatalogue directly for ids, prices, size, opacity and repeats. The others show that a
 * picture is painted on first read only, and that start-up picks the stored selection without
 * painting it.
 */
using Tilestack.Game.Data;
using Tilestack.Game.Shop;
using Tilestack.Game.Tests.Shell;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Shop;

public class ThemeCatalogueTests
{
    [Fact]
    public void The_catalogue_holds_sixteen_backgrounds_with_ids_0_to_15_and_only_the_first_free()
    {
        var list = ThemeCatalogue.Backgrounds();
        // Ids equal list positions, which lets other tests reach a background's entry by using its
        // id as an index.
        Assert.Equal(Enumerable.Range(0, 16), list.Select(b => b.id));
        Assert.Equal(0, list[0].price);
        Assert.All(list.Skip(1), b => Assert.Equal(ThemeCatalogue.BackgroundPrice, b.price));
    }

    [Fact]
    public void Every_background_is_an_opaque_picture_of_its_own()
    {
        var seen = new HashSet<string>();
        foreach (var entry in ThemeCatalogue.Backgrounds())
        {
            var sprite = entry.gameplayBG!;
            Assert.Equal((ThemeBackdrops.Width, ThemeBackdrops.Height), (sprite.Width, sprite.Height));
            // Pixels take four bytes each with alpha last, so the loop reads bytes 3, 7, 11 and so
            // on.
            for (int a = 3; a < sprite.Pixels.Length; a += 4) if (sprite.Pixels[a] != 255) Assert.Fail($"Background {entry.id} is not opaque.");
            // Add returns false for a hash already in the set, so two equal pictures fail at the
            // second one. Keeping hashes avoids holding every picture's pixels.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(sprite.Pixels))), $"Background {entry.id} repeats another.");
        }
    }

    [Fact]
    public void A_play_picture_is_painted_only_when_first_read_and_only_once()
    {
        int painted = 0;
        var entry = new ThemeBgData();
        // The counter rises inside the painter itself, so it shows both when painting happens and
        // how often.
        entry.PaintLater(() => { painted++; return new Sprite("bg", 1, 1, new byte[4]); });

        Assert.Equal(0, painted);
        var first = entry.gameplayBG;
        Assert.Same(first, entry.gameplayBG);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void At_start_up_the_selected_background_is_put_behind_the_board()
    {
        // Status 2 marks the selected entry and 1 a bought one, so id 4 must win over id 0. The
        // record is stored before the scene is built, since start-up reads it.
        var f = new ShellFixture(stored: s => s.Store.SetString(DBKey.THEME_BG,
            "{\"data\":[{\"id\":0,\"bgStatus\":1},{\"id\":1,\"bgStatus\":0},{\"id\":2,\"bgStatus\":0},{\"id\":3,\"bgStatus\":0},{\"id\":4,\"bgStatus\":2}," +
            "{\"id\":5,\"bgStatus\":0},{\"id\":6,\"bgStatus\":0},{\"id\":7,\"bgStatus\":0},{\"id\":8,\"bgStatus\":0},{\"id\":9,\"bgStatus\":0}," +
            "{\"id\":10,\"bgStatus\":0},{\"id\":11,\"bgStatus\":0},{\"id\":12,\"bgStatus\":0},{\"id\":13,\"bgStatus\":0},{\"id\":14,\"bgStatus\":0},{\"id\":15,\"bgStatus\":0}]}"));

        Assert.Equal(16, f.Hub.bgListObject.Count);
        Assert.Same(f.Hub.bgListObject[4].gameplayBG, f.Scene.Play.BG!.Sprite);
        // Chosen but not yet seen: no picture, nor any thumbnail, has been painted on the way to home.
        Assert.False(f.Scene.Play.BG.Sprite!.IsPainted);
        Assert.All(f.Hub.bgListObject, b => Assert.False(b.isUnlock!.IsPainted));
    }
}
