using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Data;

/// <summary>
/// A hub and its designer values on a headless host, over a store the test may fill before the hub is created
/// (its creation step prepares the stored keys); nothing else of the scene. <see cref="Start"/> adds what the
/// settings store's creation and the hub's first frame do with stored data.
/// </summary>
internal sealed class DataFixture : HubKit
{
    public DataFixture(int maxLevel = 3, IKeyValueStore? store = null, DateTime? now = null, Action<IKeyValueStore>? stored = null)
        : base(new SceneOptions { MaxLevel = maxLevel, Store = store, Now = now, BeforeHost = s => stored?.Invoke(s.Store) })
    {
    }

    public HeadlessServices Headless => Services;
    public FixedClock Clock => Services.Clock;
    public IReadOnlyList<string> Log => Services.Log.Lines;

    /// <summary>The settings store's creation and the first frame's progress step.</summary>
    public new DataFixture Start()
    {
        base.Start();
        return this;
    }

    /// <summary>The next start of the game on the same stored data.</summary>
    public DataFixture Restart(int? maxLevel = null) => new DataFixture(maxLevel ?? Config.MaxLevel, Store, Clock.Now).Start();

    /// <summary>Plays level <paramref name="level"/> to a win as the play screen records it.</summary>
    public void Win(int level, int star, int score)
    {
        var record = Hub.AllMapData[level - 1];
        Hub.CurrentMapData = record;
        Hub.SetPlayed();
        if (record.Score == 0) Hub.SetHintLevel();
        record.Star = star;
        record.Score = score;
        Hub.SavePoint();
        Hub.CheckMode();
    }
}
