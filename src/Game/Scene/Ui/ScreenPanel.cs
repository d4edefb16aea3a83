using System.Numerics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Scene.Ui;

/// <summary>
/// How every screen shows and hides: shown is opaque, tappable and at the centre; hidden is
/// transparent, lets taps through and is parked far outside the view.
/// </summary>
public static class ScreenPanel
{
    public static readonly Vector3 Away = new(10000, 10000, 0);

    public static void Show(SceneNode panel)
    {
        SetGroup(panel, 1f, true);
        panel.LocalPosition = Vector3.Zero;
    }

    public static void Hide(SceneNode panel)
    {
        SetGroup(panel, 0f, false);
        panel.LocalPosition = Away;
    }

    private static void SetGroup(SceneNode panel, float alpha, bool blocks)
    {
        var group = panel.GetComponent<OpacityGroup>();
        if (group == null) return;
        group.Alpha = alpha;
        group.BlocksRaycasts = blocks;
    }
}
