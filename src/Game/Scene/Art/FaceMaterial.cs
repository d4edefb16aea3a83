namespace Tilestack.Game.Scene.Art;

/// <summary>The surface pattern laid over a tile's face.</summary>
internal enum FaceMaterial
{
    Plain,
    Gloss,
    NeonRim,
    WoodGrain,
    Glass,
    Speckle,
    Paper,
}
