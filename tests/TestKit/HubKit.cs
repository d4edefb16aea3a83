using Tilestack.Game.Data;
using Tilestack.Game.Scene;
using Tilestack.Game.Shell;

namespace Tilestack.TestKit;

/// <summary>
/// The hub and its designer values on a headless host, nothing else of the scene, for what the game does with stored
/// data. The hub's creation step has prepared the stored keys; <see cref="Start"/> adds what the settings store's
/// creation and the first frame do. No frame has run.
/// </summary>
public class HubKit : HostKit
{
    public HubKit(SceneOptions? options = null) : base(options)
    {
        Config = Host.Scene.CreateNode("Config").AddComponent<Config>();
        if (Options.MaxLevel is int maxLevel) Config.MaxLevel = maxLevel;
        Options.Designer?.Invoke(Config);
        Hub = Host.Scene.CreateNode("SceneManager").AddComponent<SceneManager>();
    }

    public Config Config { get; }
    public SceneManager Hub { get; }

    /// <summary>The settings store, created on first use as the game does.</summary>
    public DBController Db
    {
        get
        {
            Host.MakeCurrent();
            return DBController.Instance;
        }
    }

    /// <summary>The settings store's creation and the first frame's progress step.</summary>
    public HubKit Start()
    {
        Host.MakeCurrent();
        _ = DBController.Instance;
        Hub.LoadStoredProgress();
        return this;
    }
}
