using Tilestack.Game.Scene;
using Tilestack.Game.Shell;
using Tilestack.Game.Shop;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Shop;

/// <summary>
/// The whole game scene on a headless host, with keys written into the store before the scene is
/// built, as a returning player's store would hold them. One frame has run.
/// </summary>
internal sealed class SoundTestScene
{
    public SoundTestScene(Action<MemoryStore>? storedBefore = null, IEnumerable<KeyValuePair<string, string>>? levelFiles = null)
    {
        Services = HeadlessServices.Create(1, resources: new MemoryResources(levelFiles));
        storedBefore?.Invoke(Services.Store);
        Host = new HeadlessHost(Services);
        Built = GameSceneBuilder.Build(Host.Scene, GameFixture.TestThemes());
        Host.Step();
    }

    public HeadlessServices Services { get; }
    public HeadlessHost Host { get; }
    public GameSceneBuilder.Built Built { get; }
    public SceneManager Hub => Built.Hub;
    public MemoryStore Store => Services.Store;

    public SoundManager Sound
    {
        get
        {
            Host.MakeCurrent();
            return SoundManager.instance!;
        }
    }

    public SettingController Settings => Hub.SettingController!;

    public SilentAudioSource Effect(SoundIngame sound) => Services.Audio.FindSource(sound.ToString())!;

    public SilentAudioSource Music => Services.Audio.FindSource("BgMusic")!;

    /// <summary>Names of the switch sprites, image by image: on half and off half of switch 0, then 1, 2, 3.</summary>
    public string[] SwitchSprites() => Settings.OnOffSetting.Select(i => i.Sprite?.Name ?? "none").ToArray();
}
