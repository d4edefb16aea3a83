using Tilestack.Platform.Ads;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// Asks the scene about to be built to serve the house ads with these settings; without it the
/// scene gets the local service, which has no ads (what headless tests of other flows expect).
/// </summary>
public sealed record HouseAdOptions(HouseAdSettings Settings, bool TestSuit = false)
{
    public static void Use(GameScene scene, HouseAdOptions options) => SceneLocal<HouseAdOptions>.Set(scene, options);

    /// <summary>The options of the scene being built, or null.</summary>
    public static HouseAdOptions? Current => SceneLocal<HouseAdOptions>.Value;
}
