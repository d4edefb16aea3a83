/*
 * Walks the scene tree depth first, last child to first, and returns the first graphic that
 * accepts taps. Position and scale accumulate on the way down, so each node's box is tested in the
 * same space as the point. Children are tried before their parent's own graphics.
 */
using System.Numerics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Input;

/// <summary>
/// Finds the element a tap lands on: the topmost tap-catching graphic under the point, in draw
/// order, skipping inactive nodes, groups whose taps are off and whatever a scroll view clips away.
/// </summary>
public static class HitTester
{
    public static Graphic? Pick(SceneNode root, Vector2 point) =>
        Pick(root, point, root.Parent?.Position ?? Vector3.Zero, root.Parent?.LossyScale ?? Vector3.One);

    private static Graphic? Pick(SceneNode node, Vector2 point, Vector3 parentPos, Vector3 parentScale)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return null;
        var group = node.GetComponent<OpacityGroup>();
        // An enabled group with taps off drops its whole subtree; a disabled group changes
        // nothing.
        if (group != null && group.Enabled && !group.BlocksRaycasts) return null;

        var pos = parentPos + parentScale * node.LocalPosition;
        var scale = parentScale * node.LocalScale;
        bool inside = Contains(pos, scale, node.Size, point);

        var clip = node.GetComponent<ScrollView>();
        // Without an enabled scroll view, children reaching outside this node's box can still be
        // hit.
        bool childrenVisible = clip == null || !clip.Enabled || inside;
        if (childrenVisible)
        {
            for (int i = node.ChildCount - 1; i >= 0; i--)
            {
                var hit = Pick(node.GetChild(i), point, pos, scale);
                if (hit != null) return hit;
            }
        }

        if (!inside) return null;
        var comps = node.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            // The last matching component wins on a node.
            if (comps[i] is Graphic g && g.Enabled && g.RaycastTarget) return g;
        }
        return null;
    }

    private static bool Contains(Vector3 pos, Vector3 scale, Vector2 size, Vector2 p)
    {
        // The position is the box's centre, and Abs keeps mirrored nodes hittable: width 100 at
        // scale -2 reaches 100 units either side, edges included.
        float hw = MathF.Abs(size.X * scale.X) / 2f, hh = MathF.Abs(size.Y * scale.Y) / 2f;
        return p.X >= pos.X - hw && p.X <= pos.X + hw && p.Y >= pos.Y - hh && p.Y <= pos.Y + hh;
    }
}
