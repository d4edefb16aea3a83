using Tilestack.Platform.Graphics;

namespace Tilestack.TestKit;

/// <summary>Tile themes cheap enough to build for every test: drawing the real art takes far longer than most flows.</summary>
public static class TestThemes
{
    /// <summary>Seven themes of fifteen tiny sprites named "t{theme}s{type}".</summary>
    public static IReadOnlyList<IReadOnlyList<Sprite>> Build()
    {
        var themes = new List<IReadOnlyList<Sprite>>();
        for (int t = 0; t < 7; t++)
        {
            var list = new List<Sprite>();
            for (int s = 0; s < 15; s++) list.Add(new Sprite($"t{t}s{s}", 2, 2, new byte[16]));
            themes.Add(list);
        }
        return themes;
    }
}
