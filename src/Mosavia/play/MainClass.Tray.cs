/*
 * Keeps the piece tray in order: the strip's width, the positions of its pieces, the shuffle and
 * the arrow steps. The strip's sibling order is the slot order, so shuffling only reorders
 * children and RecalculateTilesScrollBar must then turn that order into positions. Scrolling moves
 * the strip to negative x; the press methods set flags, updateScroll turns them into ScrollL or
 * ScrollR, and CheckArrows clears them when an arrow disappears.
 */
using System.Collections;
using System.Numerics;
using Mosavia.Engine;
using Mosavia.State;

namespace Mosavia.Play;

/// <summary>The piece tray: its size, the layout of its slots, the shuffle and the arrows.</summary>
public sealed partial class MainClass
{
    public const float ArrowStepSeconds = 0.2f;

    private SceneObject Strip => _rtScrollViewContent.Owner;

    /// <summary>
    /// Switches off the components and leaves their objects active; a missing handle or image is
    /// skipped.
    /// </summary>
    public void EnableScrollBar(bool active)
    {
        var handle = _sbScroll.Handle?.GetComponent<Image>();
        if (handle != null) handle.Enabled = active;
        _sbScroll.Enabled = active;
        var track = _sbScroll.Owner.GetComponent<Image>();
        if (track != null) track.Enabled = active;
    }

    public void CreateScrollBar(float tileW, int tileCnt)
    {
        float s = _cMainCanvas.ScaleFactor;
        float screenH = Host.Current.Platform.ScreenSize.Y;
        // Height is what the board leaves free, turned from pixels into canvas units by the scale
        // factor. A canvas 1080 units high and a resize of 1.62 give 1080 - (729 + 20) = 331.
        _rtScroll.Size = new Vector2(tileCnt * tileW, (screenH - s * (Globals.vecMainImageResize.X * 450f + 20f)) / s);
    }

    public void PrepareScrollBar(int tileCnt, float size) =>
        _rtScrollViewContent.Size = new Vector2(tileCnt * size, _rtScrollViewContent.Height);

    public void ShuffleTiles()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            int n = Strip.ChildCount;
            // Takes the first child and drops it at a random index, as many times as there are
            // children. An empty strip skips the loop, so GetChild(0) is not reached.
            for (int k = 0; k < n; k++) Strip.GetChild(0).SetSiblingIndex(Rng.Range(0, n));
        }
    }

    public void RecalculateTilesScrollBar(float size, float height)
    {
        // The first centre lies half a slot in and half the height down: a slot of 250 and a
        // height of 331 give (125, -165.5), then x 375, 625 and so on.
        _vec2TmpPos = new Vector2(size * 0.5f, height * -0.5f);
        foreach (var child in Strip.Children)
        {
            // A hidden piece takes no slot, so the visible ones close up without gaps.
            if (!child.ActiveSelf) continue;
            child.LocalPosition = _vec2TmpPos;
            _vec2TmpPos.X += size;
        }
    }

    /// <summary>Closes the gap a piece left in the tray.</summary>
    public void UpdateScrollBar()
    {
        int count = Globals.bFilterActive ? ActiveTrayCount() : Strip.ChildCount;
        PrepareScrollBar(count, _fScrollBarWidth);
        RecalculateTilesScrollBar(_fScrollBarWidth, _rtScroll.Height);
        HideFilterButton();
    }

    /// <summary>The tray resize after the edge filter changed, once the fades have run.</summary>
    public IEnumerator UpdateScrollBar(int cnt, float time)
    {
        yield return new WaitSeconds(time);
        PrepareScrollBar(cnt, _fScrollBarWidth);
        RecalculateTilesScrollBar(_fScrollBarWidth, _rtScroll.Height);
        float x = Strip.LocalPosition.X;
        // The x at which the last five slots fill the window: 8 pieces with slots of 250 give
        // -750. A strip further left than that is pulled back, and five pieces or fewer return it
        // to 0.
        float bound = _fScrollBarWidth * (5 - cnt);
        if (Globals.bFilterActive && x < bound)
            Strip.LocalPosition = new Vector2(cnt > 5 ? bound : 0f, _rtScrollViewContent.Height);
        _bFilterAnimation = false;
    }

    public void updateScroll()
    {
        // Left wins when both flags are set.
        if (_bRightPressed && !_bLeftPressed) ScrollR();
        else if (_bLeftPressed) ScrollL();
    }

    public void PressLeft() => _bLeftPressed = true;
    public void PressRight() => _bRightPressed = true;
    public void ReleaseLeft() { _bLeftPressed = false; _bRightPressed = false; }
    public void ReleaseRight() { _bLeftPressed = false; _bRightPressed = false; }

    public void ScrollL()
    {
        if (!CanArrowScroll(0, out float step, out int a)) return;
        // The target is an absolute x: with a step of 250 and the strip at -750, a is 3 and the
        // strip goes to -500. At a of 0 there is nothing further left.
        if (a >= 1) ArrowTween(step * (1 - a));
    }

    public void ScrollR()
    {
        if (!CanArrowScroll(1, out float step, out int a)) return;
        if (a + 1 <= Strip.ChildCount - Globals.iDefaultTileCount) ArrowTween(step * (-a - 1));
    }

    public void CheckArrows()
    {
        if (Globals.iSelectedLevelMode == 1 || Strip.ChildCount == 0)
        {
            foreach (var arrow in _goScrollArrows) arrow.SetActive(false);
            return;
        }
        float x = Strip.LocalPosition.X;
        _goScrollArrows[0].SetActive(x < -5f);
        _goScrollArrows[1].SetActive(MathF.Abs(x) < _rtScrollViewContent.Width - _rtScrollViewport.Width);
        // Drops the held state along with the arrow, so updateScroll stops asking for steps at the
        // end of the strip.
        if (!_goScrollArrows[0].ActiveSelf) _bLeftPressed = false;
        if (!_goScrollArrows[1].ActiveSelf) _bRightPressed = false;
    }

    private bool CanArrowScroll(int arrow, out float step, out int a)
    {
        step = 0f;
        a = 0;
        // Refusing during a tween means each step is worked out from a resting position; the empty
        // check also guards the division below.
        if (Tweens.IsTweening(Strip) || !_goScrollArrows[arrow].ActiveSelf || Strip.ChildCount == 0) return false;
        step = _rtScrollViewContent.Width / Strip.ChildCount;
        if (step <= 0f) return false;
        a = (int)MathF.Abs(Strip.LocalPosition.X / step);
        return true;
    }

    private void ArrowTween(float x)
    {
        _srScroll.StopMovement();
        Tweens.LocalMoveX(Strip, x, ArrowStepSeconds).OnComplete(() =>
        {
            Tweens.Kill(Strip);
            CheckArrows();
        });
    }

    private int ActiveTrayCount()
    {
        int n = 0;
        foreach (var c in Strip.Children) if (c.ActiveInHierarchy) n++;
        return n;
    }
}
