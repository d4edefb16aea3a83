using Tilestack.Game.Scene.Art;

namespace Tilestack.Game.Tests.Scene.Art;

/// <summary>Draws the tile art once for every test that inspects it.</summary>
public sealed class TileArtFixture
{
    public TileArt Art { get; } = TileArt.Build();
}
