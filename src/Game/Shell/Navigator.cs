using Tilestack.Game.Scene.Ui;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Shell;

/// <summary>
/// Every screen and dialog of the scene, registered once by the code that builds it. What start-up
/// hides, what the back key and Escape do, where the gift chest may show and which dialogs close
/// with a screen are all read from here, so a new screen needs its one registration and nothing else.
/// </summary>
public sealed class Navigator
{
    private readonly SceneManager? _hub;
    private readonly List<ScreenEntry> _screens = new();

    public Navigator(SceneManager? hub) => _hub = hub;

    public IReadOnlyList<ScreenEntry> Screens => _screens;

    /// <summary>The navigator of the hub, or one with nothing registered for a screen built on its own.</summary>
    public static Navigator Of(SceneManager? hub) => hub?.Navigator ?? new Navigator(null);

    public ScreenEntry Register(ScreenEntry screen)
    {
        if (Find(screen.Id) != null) throw new InvalidOperationException($"The screen {screen.Id} is registered twice.");
        _screens.Add(screen);
        return screen;
    }

    public ScreenEntry? Find(NavScreen id)
    {
        foreach (var screen in _screens) if (screen.Id == id) return screen;
        return null;
    }

    /// <summary>Shows a panel: opaque, taking taps, at its place. Showing has no rule beyond that; the id keeps calls symmetric with <see cref="Hide"/>.</summary>
    public void Show(NavScreen id, SceneNode panel) => ScreenPanel.Show(panel);

    /// <summary>Hides a panel far out of view, closes its dialogs and records the menu to return to.</summary>
    public void Hide(NavScreen id, SceneNode panel)
    {
        ScreenPanel.Hide(panel);
        var screen = Find(id);
        if (screen == null) return;
        var dialogs = screen.Dialogs;
        for (int i = 0; i < dialogs.Count; i++) if (!dialogs[i].StaysOnLeave) dialogs[i].Close();
        if (screen.RecordsPrevious is { } previous && _hub != null) _hub.PreviousScreen = previous;
    }

    /// <summary>Start-up: every screen hidden through its controller, in the order of <see cref="NavScreen"/>.</summary>
    public void HideAll()
    {
        foreach (var screen in _screens.Where(s => s.HiddenAtStartUp).OrderBy(s => s.Id)) screen.Hide();
    }

    /// <summary>The hardware back key: the first showing screen of the table decides.</summary>
    public void Back()
    {
        ScreenEntry? first = null;
        foreach (var screen in _screens)
        {
            if (screen.Back == null || !screen.IsShowing()) continue;
            if (first == null || screen.Back.Rank < first.Back!.Rank) first = screen;
        }
        first?.Back!.Run();
    }

    /// <summary>
    /// The desktop's Escape: the topmost open dialog of the topmost showing screen answers, else
    /// that screen. Nothing hidden under it is ever reached.
    /// </summary>
    public void Escape()
    {
        var screen = Topmost();
        if (screen == null) return;
        var dialog = screen.TopDialog();
        if (dialog != null) dialog.Escape();
        else screen.Escape?.Invoke();
    }

    /// <summary>The showing screen drawn over every other one, the gift chest looked through.</summary>
    public ScreenEntry? Topmost()
    {
        ScreenEntry? top = null;
        foreach (var screen in _screens)
        {
            // A widget is looked through unless a dialog of its own is open over everything.
            if (!screen.IsShowing() || (screen.PassesEscape && screen.TopDialog() == null)) continue;
            if (top == null || NodeOrder.Compare(screen.Panel, top.Panel) > 0) top = screen;
        }
        return top;
    }

    /// <summary>Whether the timed gift chest shows now: over one of its screens, and nothing showing covers it.</summary>
    public bool GiftChestShows()
    {
        bool onItsScreen = false;
        foreach (var screen in _screens)
        {
            if (screen.GiftChest == GiftChestRule.MakesWay || !screen.IsShowing()) continue;
            if (screen.GiftChest == GiftChestRule.Covers) return false;
            onItsScreen = true;
        }
        if (!onItsScreen) return false;
        foreach (var screen in _screens)
        {
            if (!screen.IsShowing()) continue;
            // Indexed: the hub asks this every frame, and a steady frame allocates nothing.
            var dialogs = screen.Dialogs;
            for (int i = 0; i < dialogs.Count; i++) if (dialogs[i].CoversGiftChest && dialogs[i].IsOpen) return false;
        }
        return true;
    }
}
