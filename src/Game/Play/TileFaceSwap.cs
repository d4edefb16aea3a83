using Tilestack.Platform.Graphics;

namespace Tilestack.Game.Play;

/// <summary>Gives a running game's tile types the faces of another tile set, one face per type.</summary>
public static class TileFaceSwap
{
    /// <summary>
    /// Type t takes face t of the new set, so no two types share a face. A set with fewer faces than the game has
    /// types cannot come from the shipped sets; those types keep their old face rather than showing none.
    /// </summary>
    public static List<Sprite> Remap(IReadOnlyList<Sprite> faces, IReadOnlyList<Sprite> newSet)
    {
        var result = new List<Sprite>(faces.Count);
        for (int t = 0; t < faces.Count; t++) result.Add(t < newSet.Count ? newSet[t] : faces[t]);
        return result;
    }
}
