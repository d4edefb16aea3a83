using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Timing;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Gallery;

/// <summary>
/// Pages for a horizontal scroll view: when a drag ends, the content glides to the nearest page
/// (or on to the next one after a quick flick), and a row of dots marks the page in view.
/// </summary>
internal sealed class PageSnapper : Component
{
    private const float FlickDistance = 90f;
    private ScrollView? _view;
    private Image[] _dots = [];
    private int _shown = -1;
    private float _dragStartX;
    private bool _wasDragging;

    public float PageWidth { get; set; }
    public int PageCount { get; set; }
    public Rgba DotOn { get; set; } = Rgba.White;
    public Rgba DotOff { get; set; } = Rgba.White.WithAlpha(0.4f);

    /// <summary>The page nearest to the middle of the view.</summary>
    public int CurrentPage => _view?.Content == null ? 0 : PageAt(_view.Content.LocalPosition.X);

    public void Bind(ScrollView view, Image[] dots)
    {
        _view = view;
        _dots = dots;
        view.AddEndDragListener(OnEndDrag);
    }

    protected override void Update(float deltaTime)
    {
        if (_view?.Content == null) return;
        if (_view.IsDragging && !_wasDragging)
        {
            // The finger has the page now: a glide still running from the last drag lets go.
            Tweens.Kill(_view.Content);
            _dragStartX = _view.Content.LocalPosition.X;
        }
        _wasDragging = _view.IsDragging;
        int page = CurrentPage;
        if (page == _shown) return;
        _shown = page;
        for (int i = 0; i < _dots.Length; i++) _dots[i].Color = i == page ? DotOn : DotOff;
    }

    private void OnEndDrag()
    {
        var content = _view!.Content!;
        float x = content.LocalPosition.X;
        int page = PageAt(x);
        // A short, quick swipe still turns the page it started on.
        float moved = x - _dragStartX;
        int start = PageAt(_dragStartX);
        if (page == start && MathF.Abs(moved) > FlickDistance) page = Math.Clamp(start + (moved < 0 ? 1 : -1), 0, PageCount - 1);
        _view.StopMovement();
        Tweens.Kill(content);
        Tweens.LocalMove(content, content.LocalPosition with { X = PageX(page) }, 0.28f).SetEase(Ease.OutCubic);
    }

    // Content x that centres page i: page 0 sits at the left end of the content.
    private float PageX(int page) => (PageCount - 1) * PageWidth / 2f - page * PageWidth;

    private int PageAt(float x) => Math.Clamp((int)MathF.Round(((PageCount - 1) * PageWidth / 2f - x) / PageWidth), 0, Math.Max(0, PageCount - 1));
}
