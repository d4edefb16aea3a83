using System.Collections;
using Tilestack.Game.Services;
using Tilestack.Platform.Services;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Shell;

/// <summary>
/// The medium rectangle of the dialogs over the play screen: asked for one second after a dialog
/// appears, so a dialog closed at once never shows one.
/// </summary>
public static class DialogMrec
{
    public const float Delay = 1f;

    /// <summary>The routine a dialog starts when it is switched on, and stops when it is switched off.</summary>
    public static IEnumerator ShowSoon(ILog log)
    {
        yield return new WaitSeconds(Delay);
        AdController.Instance.ShowMREC();
        log.Info("Show MREC");
    }
}
