using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>Which of two nodes draws over the other: later siblings over earlier ones, children over their parent.</summary>
public static class NodeOrder
{
    /// <summary>Positive when <paramref name="a"/> draws over <paramref name="b"/>, negative when under, 0 for the same node.</summary>
    public static int Compare(SceneNode a, SceneNode b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pathA = Path(a);
        var pathB = Path(b);
        for (int i = 0; i < pathA.Count && i < pathB.Count; i++)
        {
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        }
        return pathA.Count.CompareTo(pathB.Count);
    }

    // Sibling indices from the root down; Escape is rare, so this walks the tree when asked.
    private static List<int> Path(SceneNode node)
    {
        var path = new List<int>();
        for (var n = node; n.Parent != null; n = n.Parent) path.Add(n.GetSiblingIndex());
        path.Reverse();
        return path;
    }
}
