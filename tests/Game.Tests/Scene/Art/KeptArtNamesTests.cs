using System.Reflection;
using Tilestack.Game.Scene;
using Tilestack.Game.Scene.Art;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Tests.Scene.Art;

/// <summary>
/// A start after the first reads the art back from disk by name and size, so two different pictures under
/// one name and size would show one in the other's place.
/// </summary>
public class KeptArtNamesTests
{
    private static IEnumerable<Sprite> SpritesOf(object set) =>
        set.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).SelectMany(p => p.GetValue(set) switch
        {
            Sprite sprite => [sprite],
            IEnumerable<Sprite> list => list,
            _ => Enumerable.Empty<Sprite>(),
        });

    [Fact]
    public void Every_picture_the_game_paints_has_a_name_and_size_of_its_own()
    {
        var sprites = new List<Sprite>();
        foreach (object set in new object[] { MenuArt.Shared, UiArt.Shared, SettingArt.Shared, LaterArt.Shared, PlayArt.Shared, DailyArt.Shared })
            sprites.AddRange(SpritesOf(set));
        sprites.Add(BoardBackdrop.Build());
        sprites.AddRange(TileArt.Build().Lists.SelectMany(list => list));
        for (int id = 0; id < ThemeBackdrops.Count; id++) sprites.Add(ThemeBackdrops.Build(id, 54, 96));

        Assert.True(sprites.Count > 100, $"only {sprites.Count} pictures found");
        var shared = sprites.Distinct().GroupBy(s => (s.Name, s.Width, s.Height)).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }
}
