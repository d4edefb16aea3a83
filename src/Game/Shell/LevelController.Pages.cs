using System.Numerics;
using Tilestack.Game.Data;
using Tilestack.Platform.Graphics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Scene;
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
            _glide = Tweens.LocalMove(content, Vector3.Zero, Motion.Of(Scene).Decorative(SwipeSeconds));
            return;
        }
        if (ScrollRect != null) ScrollRect.Enabled = false;
        _glide?.Cancel();
        _glide = Tweens.LocalMove(content, new Vector3(-turn * width, 0, 0), Motion.Of(Scene).Decorative(SwipeSeconds)).OnComplete(() =>
        {
            content.LocalPosition = Vector3.Zero;
            if (ScrollRect != null) ScrollRect.Enabled = true;
            if (turn > 0) NextPage();
            else PreviousPage();
        });
    }

    /// <summary>
    /// Turns one page forward (<paramref name="turn"/> 1) or back (-1) with the same glide as a swipe,
    /// for the keys, the wheel and the dots. Nothing happens past either end or while a turn is gliding.
    /// </summary>
    public bool TurnPage(int turn)
    {
        var content = ScrollView;
        if (content == null || turn == 0) return false;
        if (ScrollRect is { Enabled: false } or { IsDragging: true }) return false;
        turn = Math.Sign(turn);
        if (currentPage + turn < 1 || currentPage + turn > maxPage) return false;
        ScrollRect?.StopMovement();
        if (ScrollRect != null) ScrollRect.Enabled = false;
        _glide?.Cancel();
        _glide = Tweens.LocalMove(content, new Vector3(-turn * width, 0, 0), Motion.Of(Scene).Decorative(SwipeSeconds)).OnComplete(() =>
        {
            content.LocalPosition = Vector3.Zero;
            if (ScrollRect != null) ScrollRect.Enabled = true;
            if (turn > 0) NextPage();
            else PreviousPage();
        });
        return true;
    }

    /// <summary>A click on a dot goes to its page, one turn at a time so each page in between is filled in order.</summary>
    public void GoToPage(int page)
    {
        page = Math.Clamp(page, 1, Math.Max(1, maxPage));
        if (page == currentPage || ScrollRect is { Enabled: false }) return;
        int turn = Math.Sign(page - currentPage);
        // Far dots jump without the glide: the pages in between would flash by.
        while (Math.Abs(page - currentPage) > 1)
        {
            if (turn > 0) NextPage();
            else PreviousPage();
        }
        TurnPage(turn);
    }

    // One notch away from the player (or to the right on a tilting wheel) shows the next page.
    private void OnWheel(float notches)
    {
        if (!IsShowing || !OnTop()) return;
        if (notches < 0) TurnPage(1);
        else if (notches > 0) TurnPage(-1);
    }

    private bool OnTop()
    {
        var top = SceneManager.instance?.Navigator.Topmost();
        return top?.Panel == Node && top.TopDialog() == null;
    }

    /// <summary>The desktop's keys: the arrows and PageUp/PageDown turn the pages.</summary>
    protected override void Update(float deltaTime)
    {
        if (!IsShowing) return;
        var keys = Scene.Host?.Keyboard;
        if (keys == null || !OnTop()) return;
        if (keys.GetKeyDown(Key.Right) || keys.GetKeyDown(Key.PageDown)) TurnPage(1);
        else if (keys.GetKeyDown(Key.Left) || keys.GetKeyDown(Key.PageUp)) TurnPage(-1);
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
