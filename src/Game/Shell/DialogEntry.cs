using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>A dialog or popup of one screen: an object switched on and off over it.</summary>
public sealed class DialogEntry
{
    public DialogEntry(string name, SceneNode node, Action escape)
    {
        Name = name;
        Node = node;
        Escape = escape;
    }

    public string Name { get; }
    public SceneNode Node { get; }

    /// <summary>What Escape does while this dialog is the topmost thing that shows.</summary>
    public Action Escape { get; }

    /// <summary>Whether the timed gift chest hides while this dialog is open.</summary>
    public bool CoversGiftChest { get; init; }

    /// <summary>
    /// Kept open when its screen is left. Only for a screen's own fold-out menu, which the screen
    /// shows again as the player left it.
    /// </summary>
    public bool StaysOnLeave { get; init; }

    public bool IsOpen => Node.ActiveSelf && !Node.IsDestroyed;

    /// <summary>Closes it quietly, as leaving its screen does: no sound, no button handler.</summary>
    public void Close()
    {
        if (IsOpen) Node.SetActive(false);
    }
}
