using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Shop;

/// <summary>One background of the catalogue.</summary>
public sealed class ThemeBgData
{
    public int id;
    /// <summary>Price in coins.</summary>
    public int price;
    public BgStatus bgStatus;
    public bool isLock;
    public bool isUnlock;
    /// <summary>The play screen's background picture.</summary>
    public Sprite? gameplayBG;
}
