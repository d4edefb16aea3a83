using Tilestack.Game.Data;
using Tilestack.Game.Services;

namespace Tilestack.Game.Play;

/// <summary>
/// A player who clicks another window mid-game comes back to the pause dialog rather than to a clock
/// that ran on while they were away. The settings can switch this off.
/// </summary>
public sealed partial class PlayGameController
{
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || !IsShowing || CurrentStatus != GameStatus.Normal || _playback != null) return;
        // Our own full-screen ad takes the focus on purpose, and the game already waits for it.
        if (AdController.instance?.FullScreenShowing == true) return;
        if (Hub?.LoadingController is { IsShowing: true }) return;
        if (!PlayerState.Of(Scene).Switches.FocusPause) return;
        OnPauseGameClick();
    }
}
