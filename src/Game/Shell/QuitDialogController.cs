using Tilestack.Game.Shop;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>
/// Asks before the game closes from the home screen: a stray Escape must not end a session.
/// Quit or Enter closes the game; Stay or Escape keeps it.
/// </summary>
public sealed class QuitDialogController : Component
{
    public void Open()
    {
        MenuSound.Play(SoundIngame.Click);
        Node.SetActive(true);
    }

    public void OnQuitClick()
    {
        MenuSound.Play(SoundIngame.Click);
        Services.Log.Info("Quit from the home screen.");
        Services.App.Quit();
    }

    public void OnStayClick()
    {
        MenuSound.Play(SoundIngame.Back);
        Node.SetActive(false);
    }

    protected override void Update(float deltaTime)
    {
        if (Scene.Host?.Keyboard.GetKeyDown(Key.Enter) != true) return;
        // Enter answers only while this dialog is what the player looks at.
        var top = SceneManager.instance?.Navigator.Topmost();
        if (top?.TopDialog()?.Node == Node) OnQuitClick();
    }
}
