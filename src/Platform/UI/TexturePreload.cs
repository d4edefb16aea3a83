using Tilestack.Platform.Graphics;

namespace Tilestack.Platform.UI;

/// <summary>
/// Asks the backend to make the textures of pictures a coming screen will show, while this one is idle: a
/// board's full-screen backdrop took most of the frame the board opened in. Only pictures already painted
/// are asked for, so the frame that takes one doesn't paint it as well.
/// </summary>
public sealed class TexturePreload : Graphic
{
    private readonly List<Sprite> _sprites = new();

    /// <summary>The pictures to have ready, in the order they are wanted.</summary>
    public void Set(IEnumerable<Sprite> sprites)
    {
        _sprites.Clear();
        _sprites.AddRange(sprites);
    }

    internal override void Emit(DrawList list, float cx, float cy, float width, float height, float scale, float alpha)
    {
        for (int i = 0; i < _sprites.Count; i++)
        {
            var sprite = _sprites[i];
            if (!sprite.IsPainted) continue;
            ref var cmd = ref AddCommand(list, DrawKind.Preload, Color, cx, cy, 0f, 0f);
            cmd.Sprite = sprite;
        }
    }
}
