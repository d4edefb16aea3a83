using Tilestack.Platform.Scene;

namespace Tilestack.Game.Play;

/// <summary>Counts that live for one run of the game and are never stored. Kept per scene, so two hosts never share them.</summary>
public static class InGameData
{
    /// <summary>Games finished, won or lost, since the app started; paces the review request and interstitials.</summary>
    public static long gamePlayNum
    {
        get => SceneLocal<Counter>.Value?.Games ?? 0;
        set
        {
            var scene = GameScene.Current;
            if (scene == null) return;
            var counter = SceneLocal<Counter>.Value;
            if (counter == null) SceneLocal<Counter>.Set(scene, counter = new Counter());
            counter.Games = value;
        }
    }

    private sealed class Counter
    {
        public long Games;
    }
}
