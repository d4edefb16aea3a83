using Tilestack.Game.Scene;
using Tilestack.Game.Shop;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Shop;

/// <summary>
/// The whole game scene on a headless host, with keys written into the store before the scene is
/// built, as a returning player's store would hold them. One frame has run.
/// </summary>
internal sealed class SoundTestScene : SceneKit
{
    public SoundTestScene(Action<MemoryStore>? storedBefore = null, IEnumerable<KeyValuePair<string, string>>? levelFiles = null)
        : base(new SceneOptions { LevelFiles = levelFiles, BeforeHost = s => storedBefore?.Invoke(s.Headless.Store) })
    {
    }

    public GameSceneBuilder.Built Built => Scene;
    public new MemoryStore Store => Services.Store;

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
