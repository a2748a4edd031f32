/*
 * Switches the aids that help the player without moving a piece to its cell. The state of each aid
 * is a flag in Globals, flipped first and then shown by fades and by scaling the buttons. The
 * preview takes over the screen: it puts the board away, locks taps and shrinks the other buttons,
 * and closing it undoes this. The filter works through the tray's pieces and reports the number of
 * visible slots to the scroll bar.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.State;
using Mosavia.Ui;

namespace Mosavia.Play;

/// <summary>The board aids: edge filter, help grid and preview.</summary>
public sealed partial class MainClass
{
    public const float GridOpacity = 0.33f;

    public void FilterTiles()
    {
        if (_bFilterAnimation) return;
        _bFilterAnimation = true;
        Globals.bFilterActive = !Globals.bFilterActive;
        ButtonScriptOf(3)?.SwapImage();
        _iFilteredTiles = 0;
        // Counts the edge pieces still in the tray. The count sizes the bar only when the filter
        // goes on; when it goes off, all the tray's children count again.
        foreach (var t in _tAllTiles)
            if (t.FilterTile(Globals.bFilterActive, null)) _iFilteredTiles++;
        StartRoutine(Globals.bFilterActive
            ? UpdateScrollBar(_iFilteredTiles, 0.25f)
            : UpdateScrollBar(Strip.ChildCount, 0f));
        GameTrace.Write("filter", ("on", Globals.bFilterActive));
    }

    public void ResetFilter()
    {
        _bFilterAnimation = false;
        Globals.bFilterActive = false;
        ButtonScriptOf(3)?.EnableButton();
    }

    /// <summary>
    /// Retires the filter once the tray holds no edge piece. The tray is searched only when its
    /// child count has changed since the last call. A filter still on is switched off, because it
    /// would leave the remaining inner pieces hidden.
    /// </summary>
    public void HideFilterButton()
    {
        if (_goButtons.Length <= 3 || !_goButtons[3].ActiveSelf) return;
        int count = Strip.ChildCount;
        if (_iTileCount == count) return;
        _iTileCount = count;
        foreach (var c in Strip.Children)
            if (c.Require<Tile>().IsTileBorder()) return;
        Tweens.Scale(_goButtons[3], Vector2.Zero, 0.1f);
        if (Globals.bFilterActive) FilterTiles();
    }

    public void ToggleGrid()
    {
        Globals.bHideGrid = !Globals.bHideGrid;
        FadeGrid(Globals.bHideGrid ? 0f : GridOpacity);
    }

    public void FadeGrid(float endVal)
    {
        if (endVal != 0f) _tHelpGrid.SetActive(true);
        // The start is derived from the target, not read from the current alpha, so a fade begins
        // at full or zero opacity whatever was showing.
        float from = endVal == 0f ? GridOpacity : 0f;
        Tweens.Float(_tHelpGrid, from, endVal, 0.1f, v => { if (_cgHelpGrid != null) _cgHelpGrid.Alpha = v; })
            .OnComplete(() => { if (endVal == 0f) _tHelpGrid.SetActive(false); });
    }

    public void ToggleHelpImage()
    {
        // Ignores the press while a button is still scaling, so the shrinking and growing runs
        // never overlap on these buttons.
        for (int i = 0; i <= 3 && i < _goButtons.Length; i++)
            if (Tweens.IsTweening(_goButtons[i])) return;
        Globals.bShowImage = !Globals.bShowImage;
        ButtonScriptOf(0)?.SwapImage();
        if (Globals.bShowImage)
        {
            _goTapLock.SetActive(true);
            if (Globals.iSelectedLevelMode != 1) _goScrollBar.SetActive(false);
            rtBoard.Owner.SetActive(false);
            FadeImage(1f);
            // Button 0 is left out of the shrinking, as it is the one whose image this method
            // swaps.
            DisposeButtons();
        }
        else
        {
            _goTapLock.SetActive(false);
            FadeImage(0f);
            setLevelProperties();
            ShowButtons();
            _goScrollBar.SetActive(true);
            rtBoard.Owner.SetActive(true);
        }
    }

    public void FadeImage(float endVal)
    {
        if (endVal != 0f) _imgHelpImg.Owner.SetActive(true);
        float start = endVal == 0f ? 1f : 0f;
        var c = _imgHelpImg.Color;
        _imgHelpImg.Color = c.WithAlpha(start);
        Tweens.Float(_imgHelpImg.Owner, start, endVal, 0.15f, v => _imgHelpImg.Color = _imgHelpImg.Color.WithAlpha(v))
            .OnComplete(() => { if (endVal == 0f) _imgHelpImg.Owner.SetActive(false); });
    }

    /// <summary>
    /// Shrinks from the last button to the second, each active one starting 0.075 s after the one
    /// before: three start at 0, 0.075 and 0.15. The buttons are scaled but stay active, which is
    /// how ShowButtons finds them again.
    /// </summary>
    public void DisposeButtons()
    {
        float d = 0f;
        for (int i = _goButtons.Length - 1; i >= 1; i--)
        {
            if (!_goButtons[i].ActiveSelf) continue;
            Tweens.Scale(_goButtons[i], Vector2.Zero, 0.1f).Delay(d);
            d += 0.075f;
        }
    }

    public void ShowButtons()
    {
        float d = 0f;
        for (int i = 1; i < _goButtons.Length; i++)
        {
            if (!_goButtons[i].ActiveSelf) continue;
            Tweens.Scale(_goButtons[i], Vector2.One, 0.1f).Delay(d);
            d += 0.075f;
        }
    }

    /// <summary>
    /// Gives null for an index past the array or a button without the script, so boards with fewer
    /// buttons work through the callers' null checks.
    /// </summary>
    private ButtonScript? ButtonScriptOf(int i) => i < _goButtons.Length ? _goButtons[i].GetComponent<ButtonScript>() : null;
}
