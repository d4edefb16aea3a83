using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;

namespace Tilestack.Game.Scene;

/// <summary>The sound players and their clips.</summary>
public static class SoundBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        kit.Scene.CreateNode("SoundManager").AddComponent<SoundManager>();
    }
}
