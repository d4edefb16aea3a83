namespace Tilestack.Game.Play;

/// <summary>Why a game was lost; the lose dialog says which.</summary>
public enum LoseCause
{
    HolderFull,
    TimeUp,
}
