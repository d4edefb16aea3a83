using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shop;

/// <summary>One tile set of the catalogue: its price and its card picture.</summary>
public sealed class ThemeTileData
{
    public int id;
    /// <summary>Price in coins.</summary>
    public int price;
    /// <summary>Catalogue status; the game reads the stored one instead.</summary>
    public BgStatus bgStatus;
    /// <summary>The locked card's picture; the game does not read it.</summary>
    public Sprite? isLock;
    /// <summary>The card's picture.</summary>
    public Sprite? isUnlock;
}
