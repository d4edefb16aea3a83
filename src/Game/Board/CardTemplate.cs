using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Board;

/// <summary>
/// The tile template: builds a fresh tile view on demand. What is set here (the overlay's shape)
/// is given to every tile built afterwards, as a cloned template would carry it.
/// </summary>
public sealed class CardTemplate
{
    private readonly Func<SceneNode, CardTemplate, CardTemplateController> _build;

    public CardTemplate(Func<SceneNode, CardTemplate, CardTemplateController> build) => _build = build;

    /// <summary>Sprite of the overlay; the shape of a tile of the current theme.</summary>
    public Sprite? BlockSprite { get; set; }

    /// <summary>Builds a new tile view under <paramref name="parent"/>.</summary>
    public CardTemplateController Instantiate(SceneNode parent) => _build(parent, this);
}
