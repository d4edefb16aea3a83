namespace Tilestack.Game.Play;

/// <summary>Where a tapped tile goes in the holder row.</summary>
public static class HolderRule
{
    /// <summary>
    /// Just after the last arrival of its type, else at the end. The index counts arrivals, and
    /// the row uses it as a slot position even after triples have left gaps in arrival order.
    /// </summary>
    public static int InsertAt(IReadOnlyList<int> arrivalTypes, int type)
    {
        for (int i = arrivalTypes.Count - 1; i >= 0; i--)
        {
            if (arrivalTypes[i] == type) return i + 1;
        }
        return arrivalTypes.Count;
    }
}
