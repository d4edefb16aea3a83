/*
 * Carries references to the live gallery pieces from the builders to whoever called
 * GalleryScene.Build. Each property is null until its builder has run, so read them only from the
 * object Build returns.
 */
using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>The gallery's working pieces, for tests and tools that drive it.</summary>
public sealed class GallerySceneParts
{
    public SceneNode Root { get; internal set; } = null!;
    public Button TapButton { get; internal set; } = null!;
    public Text ClickReadout { get; internal set; } = null!;
    public Image FillBar { get; internal set; } = null!;
    public Slider Slider { get; internal set; } = null!;
    public SceneNode SliderSwatch { get; internal set; } = null!;
    public OpacityGroup FadingGroup { get; internal set; } = null!;
    /// <summary>
    /// Page looks for a PageSnapper on this view's own node, so the two components must stay on the
    /// same node.
    /// </summary>
    public ScrollView Pages { get; internal set; } = null!;
    public Animator Animator { get; internal set; } = null!;
    public SceneNode TweenedTile { get; internal set; } = null!;
    public Text SecondsReadout { get; internal set; } = null!;
    public Image TapImage { get; internal set; } = null!;
    public Text TapReadout { get; internal set; } = null!;
    public SceneNode RowGroup { get; internal set; } = null!;
    public Button RowToggle { get; internal set; } = null!;

    /// <summary>Current page of the scroll view.</summary>
    public int Page => Pages.Node.GetComponent<PageSnapper>()!.CurrentPage;
}
