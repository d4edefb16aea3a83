using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>One screen as the navigator knows it: how it hides, what the keys do on it, the chest over it and its dialogs.</summary>
public sealed class ScreenEntry
{
    private readonly List<DialogEntry> _dialogs = new();

    public ScreenEntry(NavScreen id, SceneNode panel, Func<bool> isShowing, Action hide)
    {
        Id = id;
        Panel = panel;
        IsShowing = isShowing;
        Hide = hide;
    }

    public NavScreen Id { get; }

    /// <summary>The panel; its place in the scene decides what draws over what.</summary>
    public SceneNode Panel { get; }

    public Func<bool> IsShowing { get; }

    /// <summary>The controller's own hide operation, which start-up calls.</summary>
    public Action Hide { get; }

    /// <summary>Start-up hides it; the loading overlay is the one screen already on its way then.</summary>
    public bool HiddenAtStartUp { get; init; } = true;

    /// <summary>The menu that hiding this screen records as the one to return to.</summary>
    public SceneManager.ScreenEnum? RecordsPrevious { get; init; }

    /// <summary>Its row in the hardware back key's table, if it has one.</summary>
    public BackAction? Back { get; init; }

    /// <summary>What Escape does when this screen is the topmost thing and no dialog of it is open; null: nothing.</summary>
    public Action? Escape { get; init; }

    /// <summary>A small widget over other screens (the gift chest): Escape looks through it to the screen below.</summary>
    public bool PassesEscape { get; init; }

    public GiftChestRule GiftChest { get; init; } = GiftChestRule.MakesWay;

    public IReadOnlyList<DialogEntry> Dialogs => _dialogs;

    /// <summary>Registers a dialog that belongs to this screen; leaving the screen closes it.</summary>
    public ScreenEntry With(DialogEntry dialog)
    {
        _dialogs.Add(dialog);
        return this;
    }

    /// <summary>The open dialog drawn over the others, or null.</summary>
    public DialogEntry? TopDialog()
    {
        DialogEntry? top = null;
        foreach (var dialog in _dialogs)
        {
            if (dialog.IsOpen && dialog.Node.ActiveInHierarchy && (top == null || NodeOrder.Compare(dialog.Node, top.Node) > 0)) top = dialog;
        }
        return top;
    }

    public override string ToString() => Id.ToString();
}
