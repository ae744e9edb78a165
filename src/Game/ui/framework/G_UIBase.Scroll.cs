namespace Game.UI;

// Scroll-view, grid and layout helpers shared by the list screens, and the terms page.
public partial class G_UIBase
{
    /// <summary>Repositions the grid, then the table; optionally waits a frame; resets the scroll view; runs the finish action.</summary>
    public IEnumerator ResetScroll(UIScrollView? vScrollView, UIGrid? vGrid, UITable? vTable, Action? vOnFinish, bool bWaitFrame)
    {
        vGrid?.Reposition();
        vTable?.Reposition();
        if (bWaitFrame) yield return null;
        ResetScrollView(vScrollView);
        vOnFinish?.Invoke();
    }

    public void ResetScrollImmediate(UIScrollView? vScrollView, UIGrid? vGrid, UITable? vTable)
    {
        vGrid?.Reposition();
        vTable?.Reposition();
        ResetScrollView(vScrollView);
    }

    private static void ResetScrollView(UIScrollView? vScrollView)
    {
        if (vScrollView is null || vScrollView.IsDestroyed) return;
        var panel = vScrollView.GetComponent<UIPanel>();
        if (panel is not null && !panel.anchorsApplied) panel.ResetAndUpdateAnchors();
        vScrollView.ResetPosition();
    }

    /// <summary>Scrolls so that the child of the order is in view; targets on the first page leave the view alone.</summary>
    public void ResetScrollCenterOnChild(bool bVertical, UIScrollView? vScrollView, int iTargetOrder, int iChildCount, float fCellSize)
    {
        var panel = vScrollView?.GetComponent<UIPanel>();
        if (vScrollView is null || panel is null || fCellSize <= 0f) return;
        float view = bVertical ? panel.height : panel.width;
        int v = (int)(view / fCellSize);
        if (iTargetOrder < v) return;
        float offset = iChildCount - iTargetOrder >= v
            ? (iTargetOrder - v + 1) * fCellSize
            : (iChildCount - (v - 1 + v / 2) + v + 1) * fCellSize - view;
        vScrollView.MoveRelative(bVertical ? new Vector3(0, offset, 0) : new Vector3(-offset, 0, 0));
    }

    /// <summary>Turns dragging off when all the grid's cells fit; true when it is off.</summary>
    public bool HoldScroll(UIScrollView? vScrollView, UIGrid? vGrid)
    {
        var panel = vScrollView?.GetComponent<UIPanel>();
        if (vScrollView is null || panel is null || vGrid is null) return false;
        int n = CountCells(vGrid);
        if (vScrollView.canMoveHorizontally) vScrollView.enabled = panel.width < vGrid.cellWidth * n;
        else if (vScrollView.canMoveVertically) vScrollView.enabled = panel.height < vGrid.cellHeight * n;
        return !vScrollView.enabled;
    }

    /// <summary>Scrolls just far enough that the cell of the order shows; or resets the scroll when asked.</summary>
    public void ResetScrollOnChildVisible(UIScrollView? vScrollView, UIGrid? vGrid, int iOrder, bool bResetScroll)
    {
        var panel = vScrollView?.GetComponent<UIPanel>();
        if (vScrollView is null || panel is null || vGrid is null) return;
        int n = CountCells(vGrid);
        float view = 0, softness = 0, cell = 0;
        var direction = Vector3.Zero;
        bool soft = panel.clipping == UIPanel.Clipping.SoftClip;
        if (vScrollView.canMoveHorizontally)
        {
            (view, softness, cell, direction) = (panel.width, soft ? panel.clipSoftness.X : 0, vGrid.cellWidth, new Vector3(-1, 0, 0));
        }
        else if (vScrollView.canMoveVertically)
        {
            (view, softness, cell, direction) = (panel.height, soft ? panel.clipSoftness.Y : 0, vGrid.cellHeight, new Vector3(0, 1, 0));
        }
        int row = Math.Min(iOrder, n - 1);
        if (vGrid.maxPerLine != 0) row /= vGrid.maxPerLine;
        float need = cell * (row + 1);
        if (view < need)
        {
            ResetScrollImmediate(vScrollView, vGrid, null);
            vScrollView.MoveRelative(direction * (softness + need - view));
        }
        else if (bResetScroll)
        {
            ResetScrollImmediate(vScrollView, vGrid, null);
        }
    }

    private static int CountCells(UIGrid vGrid)
    {
        var t = vGrid.transform;
        if (!vGrid.hideInactive) return t.childCount;
        int n = 0;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    public void ClearUIGrid(UIGrid? vGrid) => ClearChildren(vGrid?.transform);

    public void ClearUITable(UITable? vTable) => ClearChildren(vTable?.transform);

    private static void ClearChildren(Transform? parent)
    {
        if (parent is null) return;
        int count = parent.childCount;
        for (int i = 0; i < count && parent.childCount > 0; i++)
        {
            var child = parent.GetChild(0).gameObject;
            child.SetActive(false);
            child.transform.SetParent(null, false);
            Destroy(child);
        }
    }

    /// <summary>Updates the anchors of the target and of every widget its anchors lead to, not past the root.</summary>
    public static void ResetAnchoredWidget(Transform? vRoot, Transform? vTarget)
    {
        if (vTarget is null) return;
        var work = new List<Transform> { vTarget };
        for (int i = 0; i < work.Count; i++)
        {
            var rect = work[i].GetComponent<UIRect>();
            if (rect is null) continue;
            rect.ResetAndUpdateAnchors();
            if (ReferenceEquals(work[i], vRoot)) continue;
            foreach (var anchor in new[] { rect.leftAnchor, rect.rightAnchor, rect.topAnchor, rect.bottomAnchor })
                if (anchor.target is not null && !work.Contains(anchor.target)) work.Add(anchor.target);
        }
    }

    /// <summary>Sets the sprite name at the width, keeping the atlas picture's proportions; unknown names change nothing.</summary>
    public void ResetSpriteWithRatio(UISprite? vSprite, string strSpriteName, int iOriginWidth)
    {
        if (vSprite is null) return;
        var data = vSprite.atlas.GetSprite(strSpriteName);
        if (data is null || data.width <= 0) return;
        vSprite.spriteName = strSpriteName;
        vSprite.SetDimensions(iOriginWidth, (int)((float)data.height / data.width * iOriginWidth));
    }

    /// <summary>Leaves a mode for the normal stage at the last played stage (through the application manager).</summary>
    public void BackToNormalStage() => Game.App.G_GameMGR.a_instance.BackToNormalStage();

    /// <summary>Opens the terms page in the browser: the shipped address only, and only over https.</summary>
    public void OpenAgreeOfTerms()
    {
        if (Uri.TryCreate(Game.Data.G_Constant.m_strURL_AGREE_OF_TERMS, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
            Application.OpenURL(uri.AbsoluteUri);
        else
            Log.Warning("Terms page address is not an https address; not opened");
    }
}
