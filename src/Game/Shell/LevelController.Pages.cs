using System.Numerics;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Timing;

namespace Tilestack.Game.Shell;

/// <summary>
/// Turning the pages. The content is dragged; when a drag ends far enough out, it glides one page
/// width, and at that moment the content snaps back while the pages shift by one width, so the
/// player sees one continuous motion and only the page that went out of view is refilled.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Seconds the pages glide after a drag that turns them.</summary>
    public const float SwipeSeconds = 0.2f;

    private Tween? _glide;

    /// <summary>The scroll view calls this when a drag ends.</summary>
    public void OnEndDrag()
    {
        var content = ScrollView;
        if (content == null) return;
        ScrollRect?.StopMovement();
        int turn = SwipeRule.Turn(content.LocalPosition.X, currentPage, maxPage);
        if (turn == 0)
        {
            // Our scroll view has no spring of its own: ease the pages back to the middle.
            _glide?.Cancel();
            _glide = Tweens.LocalMove(content, Vector3.Zero, SwipeSeconds);
            return;
        }
        if (ScrollRect != null) ScrollRect.Enabled = false;
        _glide?.Cancel();
        _glide = Tweens.LocalMove(content, new Vector3(-turn * width, 0, 0), SwipeSeconds).OnComplete(() =>
        {
            content.LocalPosition = Vector3.Zero;
            if (ScrollRect != null) ScrollRect.Enabled = true;
            if (turn > 0) NextPage();
            else PreviousPage();
        });
    }

    /// <summary>Puts the three pages around the page of the next level to play.</summary>
    private void LayoutPages()
    {
        var hub = Hub;
        if (currentPage != 0) SetDot(currentPage, NormalPos);
        currentPage = LevelPages.PageOfNext(hub?.PreLastLevel ?? 0, PerMap, PerPage);
        if (currentPage > TemplatePosList.Count && TemplatePosList.Count > 0) currentPage = TemplatePosList.Count;
        SetDot(currentPage, CurrentPos);
        _glide?.Cancel();
        if (ScrollView != null) ScrollView.LocalPosition = Vector3.Zero;
        if (ScrollRect != null) ScrollRect.Enabled = true;

        SetDataPerPage(1, currentPage);
        if (currentPage + 1 > maxPage) HidePage(2);
        else SetDataPerPage(2, currentPage + 1);
        if (currentPage == 1) HidePage(0);
        else SetDataPerPage(0, currentPage - 1);
        PlacePage(0, -width);
        PlacePage(1, 0);
        PlacePage(2, width);
    }

    private void NextPage()
    {
        SetDot(currentPage, NormalPos);
        currentPage++;
        SetDot(currentPage, CurrentPos);
        for (int p = 0; p < Pages.Count; p++)
        {
            var page = Pages[p];
            page.LocalPosition -= new Vector3(width, 0, 0);
            if (page.LocalPosition.X >= -width - 1) continue;
            // The page that left on the left comes round to the right with the page after.
            PlacePage(p, width);
            if (currentPage + 1 > maxPage) HidePage(p);
            else SetDataPerPage(p, currentPage + 1);
        }
    }

    private void PreviousPage()
    {
        SetDot(currentPage, NormalPos);
        currentPage--;
        SetDot(currentPage, CurrentPos);
        for (int p = 0; p < Pages.Count; p++)
        {
            var page = Pages[p];
            page.LocalPosition += new Vector3(width, 0, 0);
            if (page.LocalPosition.X <= width + 1) continue;
            PlacePage(p, -width);
            if (currentPage - 1 <= 0) HidePage(p);
            else SetDataPerPage(p, currentPage - 1);
        }
    }

    private void PlacePage(int p, float x)
    {
        if (p < Pages.Count) Pages[p].LocalPosition = new Vector3(x, 0, 0);
    }

    private void HidePage(int p)
    {
        if (p < CanvasPage.Count) CanvasPage[p].Alpha = 0f;
    }

    private void SetDot(int page, Sprite? picture)
    {
        int i = page - 1;
        if (i >= 0 && i < TemplatePosList.Count) TemplatePosList[i].Sprite = picture;
    }
}
