using System.Numerics;
using Tilestack.Game.Board;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Input;

namespace Tilestack.TestKit;

/// <summary>Taps on board tiles where a player's would land: on a part of the tile that no other tile hides.</summary>
public static class TileTap
{
    /// <summary>A point of <paramref name="view"/> that hit testing gives to it, searched on a 5 x 5 grid; null when every point is hidden.</summary>
    public static Vector2? ClearPoint(HeadlessHost host, CardTemplateController view)
    {
        var centre = view.Node.Position;
        float half = view.Node.Size.X / 2f - 6f;
        for (int iy = 0; iy <= 4; iy++)
        {
            for (int ix = 0; ix <= 4; ix++)
            {
                var point = new Vector2(centre.X + (ix - 2) * half / 2f, centre.Y + (iy - 2) * half / 2f);
                if (ReferenceEquals(HitTester.Pick(host.Scene.Root, point), view.CardIndex)) return point;
            }
        }
        return null;
    }
}
