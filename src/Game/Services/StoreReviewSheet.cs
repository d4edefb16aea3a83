using Tilestack.Game.Shop;
using Tilestack.Platform.Review;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>
/// What the local store shows when it launches its review flow: a small sheet over everything that asks the
/// player to rate the game in their store, until they close it or <see cref="ShowSeconds"/> pass. The store learns
/// nothing from it.
/// </summary>
public sealed class StoreReviewSheet : Component, IReviewSheet
{
    /// <summary>How long the sheet stays when the player leaves it alone.</summary>
    public float ShowSeconds = 8f;

    private TaskCompletionSource? _closed;

    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Shows the sheet; a second launch while it shows waits for the same close.</summary>
    public Task ShowAsync()
    {
        if (_closed != null) return _closed.Task;
        _closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Show();
        return _closed.Task;
    }

    public void Show()
    {
        Node.SetActive(true);
        // Over every screen and dialog, as the store's own sheet would be.
        Node.SetAsLastSibling();
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }

    public void Hide()
    {
        CancelInvoke(Hide);
        Node.SetActive(false);
        var closed = _closed;
        _closed = null;
        closed?.TrySetResult();
    }

    public void OnCloseClick()
    {
        SoundManager.instance?.SoundOn(SoundIngame.Back);
        Hide();
    }
}
