/*
 * Checks the component that asks for textures ahead of use. Sprites are handed to it, the host
 * builds a draw list, and the helper picks out the preload commands by name; sprites whose pixels
 * have not been produced yet must be left out until they are.
 */
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Tests.Hosting;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Tests.UI;

public class TexturePreloadTests
{
    /// <summary>
    /// The delegate defers the pixel data until Pixels is read; 16 bytes are 2 * 2 pixels of 4
    /// bytes.
    /// </summary>
    private static Sprite Lazy(string name) => new(name, 2, 2, () => new byte[16]);

    private static List<string> Preloads(DrawList list)
    {
        var names = new List<string>();
        foreach (ref readonly var cmd in list.Items)
            if (cmd.Kind == DrawKind.Preload) names.Add(cmd.Sprite!.Name);
        return names;
    }

    [Fact]
    public void Only_painted_pictures_are_asked_for_in_their_order_and_nothing_else_is_drawn()
    {
        var host = TestHost.Create();
        var node = host.Scene.CreateNode("ahead");
        var preload = node.AddComponent<TexturePreload>();
        var backdrop = Lazy("backdrop");
        var face = Lazy("face");
        var painted = new Sprite("painted", 2, 2, new byte[16]);
        preload.Set([backdrop, face, painted]);
        host.Step();

        // Asked for before it is painted, a picture would be painted in the frame that makes its texture.
        Assert.Equal(["painted"], Preloads(host.BuildDrawList()));

        // Reading Pixels runs the delegate. Face is read first, so the expected list proves that
        // order follows Set and not painting.
        _ = face.Pixels;
        _ = backdrop.Pixels;
        var list = host.BuildDrawList();
        Assert.Equal(["backdrop", "face", "painted"], Preloads(list));
        Assert.All(list.Items.ToArray(), cmd => Assert.Equal(DrawKind.Preload, cmd.Kind));
    }
}
