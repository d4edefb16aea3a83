using System.Numerics;
using Tilestack.Platform.Scene;

namespace Tilestack.Platform.UI;

/// <summary>Lays the active children out in rows of <see cref="Columns"/> cells from the top left, centred as a block.</summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 1;

    protected override void Start() => Rebuild();
    protected override void Update(float deltaTime) => Rebuild();

    /// <summary>Places the children now rather than at the next update.</summary>
    public void Rebuild()
    {
        int cols = Math.Max(1, Columns);
        // Index loops: a foreach over the read-only list would box its enumerator every frame.
        var children = Node.Children;
        int active = 0;
        for (int k = 0; k < children.Count; k++) if (children[k].ActiveSelf) active++;
        if (active == 0) return;
        int rows = (active + cols - 1) / cols;
        int usedCols = Math.Min(cols, active);
        float w = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float h = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        int i = 0;
        for (int k = 0; k < children.Count; k++)
        {
            var c = children[k];
            if (!c.ActiveSelf) continue;
            int r = i / cols, col = i % cols;
            float x = -w / 2f + CellSize.X / 2f + col * (CellSize.X + Spacing.X);
            float y = h / 2f - CellSize.Y / 2f - r * (CellSize.Y + Spacing.Y);
            c.LocalPosition = new Vector3(x, y, 0);
            c.Size = CellSize;
            i++;
        }
    }
}
