using Tilestack.Game.Scene.Art;

// The namespace leaves out "Scene" so that "Scene." written inside Tilestack.Game.Tests still means the game's scene.
namespace Tilestack.Game.Tests.Art;

/// <summary>Draws the tile art once for every test that inspects it.</summary>
public sealed class TileArtFixture
{
    public TileArt Art { get; } = TileArt.Build();
}
