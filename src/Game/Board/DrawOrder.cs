namespace Tilestack.Game.Board;

/// <summary>
/// The child order of tiles after a board is built: keys of cell plus ten to the power of the layer,
/// sorted ascending; each key moves the first tile having it to the end of its container. Inside a
/// layer this draws row by row from the top, left to right, each later tile over the earlier ones.
/// </summary>
public static class DrawOrder
{
    public static int Key(int position, int layer) => position + (int)Math.Pow(10, layer);

    /// <summary>
    /// Indexes into <paramref name="tiles"/> in the order they are moved to the end of their
    /// containers. Equal keys of different layers both name the first tile having the key, so that
    /// tile is moved twice and the other keeps its place, as the game has always drawn them.
    /// </summary>
    public static List<int> MoveSequence(IReadOnlyList<(int Position, int Layer)> tiles)
    {
        var keys = new int[tiles.Count];
        for (int i = 0; i < tiles.Count; i++) keys[i] = Key(tiles[i].Position, tiles[i].Layer);
        var sorted = (int[])keys.Clone();
        Array.Sort(sorted);
        var firstWithKey = new Dictionary<int, int>();
        for (int i = tiles.Count - 1; i >= 0; i--) firstWithKey[keys[i]] = i;
        var moves = new List<int>(tiles.Count);
        foreach (int k in sorted) moves.Add(firstWithKey[k]);
        return moves;
    }
}
