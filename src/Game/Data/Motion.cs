using Tilestack.Platform.Scene;

namespace Tilestack.Game.Data;

/// <summary>
/// How long a purely decorative motion runs: as built, or not at all once the player has switched
/// reduced motion on. Motions that show what happened to a tile (a flight to the holder, a triple
/// vanishing, a shuffle, an undo) never ask: they are how the player follows the game.
/// </summary>
public readonly struct Motion
{
    private readonly Switches? _switches;

    public Motion(Switches? switches) => _switches = switches;

    public static Motion Of(GameScene scene) => new(PlayerState.Of(scene).Switches);

    /// <summary>The player asked for less motion.</summary>
    public bool Reduced => _switches?.ReducedMotion == true;

    /// <summary>The seconds a decorative motion takes: <paramref name="seconds"/>, or none under reduced motion, so it lands at once.</summary>
    public float Decorative(float seconds) => Reduced ? 0f : seconds;

    /// <summary>Whether an idle loop (a blink, a pulse, a bob) plays at all; under reduced motion its element rests.</summary>
    public bool Idles => !Reduced;
}
