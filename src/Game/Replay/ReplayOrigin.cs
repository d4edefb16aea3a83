namespace Tilestack.Game.Replay;

/// <summary>Where a replay was opened from, which is where closing it returns to.</summary>
public enum ReplayOrigin
{
    /// <summary>The menus, as <c>--replay</c> opens one at start.</summary>
    Menus,
    WinDialog,
    LoseDialog,
}
