namespace Tilestack.LevelForge.Design;

/// <summary>
/// Whether a point of layer <paramref name="layer"/> lies inside a shape, in board coordinates
/// centred on the middle cell (u to the right, v downwards). <paramref name="size"/> grows the
/// shape; <paramref name="aspect"/> widens it.
/// </summary>
internal delegate bool ShapeRegion(double u, double v, double size, double aspect, int layer);
