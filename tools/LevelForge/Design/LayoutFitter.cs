namespace Tilestack.LevelForge.Design;

/// <summary>Finds the size of a shape whose layout comes closest to a wanted tile and layer count.</summary>
internal static class LayoutFitter
{
    private const double MinSize = 0.5;
    private const double MaxSize = 10;
    private const double SizeStep = 0.25;
    private const int LayerMissCost = 6;

    public readonly record struct Fit(List<TilePlace> Tiles, int Cost);

    public static Fit? Best(ShapeStyle style, double aspect, LevelTarget target)
    {
        Fit? best = null;
        for (double size = MinSize; size <= MaxSize; size += SizeStep)
        {
            var raw = LayoutBuilder.Build(style, size, aspect, target.Layers);
            var tiles = TileCountFix.ToMultipleOfThree(raw);
            if (tiles == null) continue;
            int layers = LayoutBuilder.LayerCount(tiles);
            int cost = Math.Abs(tiles.Count - target.Tiles) + LayerMissCost * Math.Abs(target.Layers - layers);
            if (best == null || cost < best.Value.Cost) best = new Fit(tiles, cost);
        }
        return best;
    }

    /// <summary>Close enough to stand for the target: within an eighth of the tiles and one layer.</summary>
    public static bool IsAcceptable(Fit fit, LevelTarget target) =>
        Math.Abs(fit.Tiles.Count - target.Tiles) <= Math.Max(3, target.Tiles / 8)
        && Math.Abs(LayoutBuilder.LayerCount(fit.Tiles) - target.Layers) <= 1;
}
