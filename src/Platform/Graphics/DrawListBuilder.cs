using System.Numerics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Platform.Graphics;

/// <summary>
/// Walks the scene in sibling order and lists what to draw: a node's own graphics, then its
/// children, so later siblings and children draw on top. Opacity groups multiply down the tree and
/// scroll views clip their content.
/// </summary>
public static class DrawListBuilder
{
    public static void Build(SceneNode root, DrawList list)
    {
        list.Clear();
        Visit(root, list, Vector3.Zero, Vector3.One, 1f);
    }

    private static void Visit(SceneNode node, DrawList list, Vector3 parentPos, Vector3 parentScale, float alpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var pos = parentPos + parentScale * node.LocalPosition;
        var scale = parentScale * node.LocalScale;
        float w = MathF.Abs(node.Size.X * scale.X), h = MathF.Abs(node.Size.Y * scale.Y);

        bool clips = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            if (c is OpacityGroup g) alpha *= g.Alpha;
            else if (c is ScrollView) clips = true;
        }
        if (alpha <= 0f) return;

        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic gr && gr.Enabled) gr.Emit(list, pos.X, pos.Y, w, h, MathF.Abs(scale.Y), alpha);
        }

        if (node.ChildCount == 0) return;
        if (clips)
        {
            ref var push = ref list.Add();
            push.Kind = DrawKind.PushClip;
            push.CenterX = pos.X;
            push.CenterY = pos.Y;
            push.Width = w;
            push.Height = h;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], list, pos, scale, alpha);
        if (clips) list.Add().Kind = DrawKind.PopClip;
    }
}
