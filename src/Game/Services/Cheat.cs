using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>A developer's shortcut through the game's progress.</summary>
public sealed class Cheat : Component
{
    public const int Levels = 360;

    /// <summary>
    /// Every level from 1 to 360 unlocked, with one star and a best time of one second, replacing all progress.
    /// The hub reloads it at once: left for the next start, the first save of a won level would write the old
    /// progress back over it.
    /// </summary>
    public void Unlock()
    {
        Services.Store.SetString(SceneManager.USER_DATA, string.Concat(Enumerable.Repeat("+1-1-1", Levels)));
        Services.Log.Info($"Cheat: all {Levels} levels unlocked.");
        SceneManager.instance?.LoadStoredProgress();
    }
}
