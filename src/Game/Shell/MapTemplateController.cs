/*
 * Paints one map entry as open or locked and handles the tap on it. InitTemplate works out the
 * state from the star total and the configured gates, writes it to the pictures and texts and
 * keeps it in isLock. OnThisMapClick reads that stored state instead of the gates, so the entry
 * must be repainted after the star total changes for a tap to follow it.
 */
using Tilestack.Game.Scene;
using Tilestack.Game.Shop;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Shell;

/// <summary>One map of the map selection: open with its star count, or locked with the stars it still needs.</summary>
public sealed class MapTemplateController : Component
{
    public MapStageController? MapController;
    /// <summary>The entry's picture.</summary>
    public Image? Bg;
    public Image? LockIcon;
    public Image? MainBg;
    public Sprite?[] LockBg = [];
    public Sprite?[] UnlockBg = [];
    /// <summary>Star count of an open entry.</summary>
    public SceneNode? So;
    /// <summary>Lock notice of a locked entry.</summary>
    public SceneNode? LockText;
    public Text? Lock;
    public Text? SoNumber;
    public Text? Name;
    public int Index;
    /// <summary>
    /// Result of the last InitTemplate; false before the first one, so an unpainted entry counts as
    /// open.
    /// </summary>
    public bool isLock;

    /// <summary>
    /// InitTemplate runs again each time the screen shows; this keeps the missing gate warning to
    /// one per entry.
    /// </summary>
    private bool _noGateLogged;

    private static readonly Rgba Opaque = Rgba.White;
    private static readonly Rgba Transparent = Rgba.White.WithAlpha(0f);

    /// <summary>
    /// Sets both sides of each open or locked pair, since the same entry can change state between
    /// calls. With gates 0, 50 and a total of 30, map 1 is locked and asks for 20 more, while map 2
    /// has no gate and is open.
    /// </summary>
    public void InitTemplate(int index)
    {
        Index = index;
        var config = Config.instance;
        var hub = SceneManager.instance;
        var names = config?.MapName ?? [];
        if (Name != null) Name.Content = index >= 0 && index < names.Count ? names[index] : "";
        // Without a config there are no gates, so nothing is locked; without a hub the total is 0,
        // so a map after the first with a positive gate is locked.
        int[] gates = config?.StarToPass ?? [];
        int total = hub?.TotalStar() ?? 0;
        if (index > 0 && index >= gates.Length && !_noGateLogged)
        {
            _noGateLogged = true;
            Services.Log.Warning($"Map {index} (\"{Name?.Content}\") has no star gate; it is shown open.");
        }
        if (MapGate.IsLocked(index, total, gates))
        {
            if (Bg != null) Bg.Sprite = At(LockBg, index);
            So?.SetActive(false);
            LockText?.SetActive(true);
            if (LockIcon != null) LockIcon.Color = Opaque;
            if (MainBg != null) MainBg.Color = Opaque;
            isLock = true;
            if (Lock != null) Lock.Content = MenuTexts.ToUnlock(MapGate.StarsNeeded(index, total, gates));
            return;
        }
        if (Bg != null) Bg.Sprite = At(UnlockBg, index);
        So?.SetActive(true);
        LockText?.SetActive(false);
        if (LockIcon != null) LockIcon.Color = Transparent;
        if (MainBg != null) MainBg.Color = Transparent;
        isLock = false;
        int perMap = config?.LevelPerMap ?? Config.DefaultLevelPerMap;
        // With 60 levels per map, map 1 sums records 60 to 119 and shows them out of 180.
        int stars = hub == null ? 0 : MapGate.MapStars(hub.AllMapData, index, perMap);
        if (SoNumber != null) SoNumber.Content = MenuTexts.MapStars(stars, perMap);
    }

    public void OnThisMapClick()
    {
        if (isLock)
        {
            MapController?.OnShowBlock();
            return;
        }
        var hub = SceneManager.instance;
        // Stored before ShowLevel runs, so the level selection opens with the chosen map already
        // set.
        if (hub != null) hub.MapIndex = Index;
        MenuSound.Play(SoundIngame.Click);
        MapController?.HideMap();
        hub?.LevelController?.ShowLevel();
    }

    /// <summary>
    /// An index without a picture gives null, which clears the entry's sprite rather than throwing.
    /// </summary>
    private static Sprite? At(Sprite?[] pictures, int index) => index >= 0 && index < pictures.Length ? pictures[index] : null;
}
