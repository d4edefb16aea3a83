namespace Tilestack.Game.Data;

/// <summary>The three boosters, by the index a random booster reward draws.</summary>
public enum Booster
{
    Hint = 0,
    Undo = 1,
    Shuffle = 2,
}
