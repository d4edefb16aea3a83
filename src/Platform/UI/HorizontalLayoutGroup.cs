using System.Numerics;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>Lays the active children side by side by their widths, centred on the node.</summary>
public sealed class HorizontalLayoutGroup : Component
{
    public float Spacing { get; set; }

    protected override void Start() => Rebuild();
    protected override void Update(float deltaTime) => Rebuild();

    public void Rebuild()
    {
        // Index loops: a foreach over the read-only list would box its enumerator every frame.
        var children = Node.Children;
        float total = 0;
        int n = 0;
        for (int k = 0; k < children.Count; k++)
        {
            var c = children[k];
            if (!c.ActiveSelf) continue;
            total += c.Size.X * c.LocalScale.X;
            n++;
        }
        if (n == 0) return;
        total += Spacing * (n - 1);
        float x = -total / 2f;
        for (int k = 0; k < children.Count; k++)
        {
            var c = children[k];
            if (!c.ActiveSelf) continue;
            float w = c.Size.X * c.LocalScale.X;
            c.LocalPosition = new Vector3(x + w / 2f, c.LocalPosition.Y, 0);
            x += w + Spacing;
        }
    }
}
