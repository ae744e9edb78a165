namespace Game.UI;

/// <summary>
/// The toolkit's scroll view with the moves list screens need: bring a widget or a grid child to a pivot of
/// the view, fit dragged content back, tell visibility, stop all motion, and lock or limit scrolling.
/// </summary>
public sealed class G_UIScrollView : UIScrollView
{
    public bool scrollLocked;
    public bool limitScrollOnReset;

    /// <summary>The pivot as a direction from the centre: TopLeft (−1, 1) to BottomRight (1, −1).</summary>
    public static Vector2 GetPivotOffset(UIWidget.Pivot pivot) => pivot switch
    {
        UIWidget.Pivot.TopLeft => new Vector2(-1, 1),
        UIWidget.Pivot.Top => new Vector2(0, 1),
        UIWidget.Pivot.TopRight => new Vector2(1, 1),
        UIWidget.Pivot.Left => new Vector2(-1, 0),
        UIWidget.Pivot.Center => Vector2.Zero,
        UIWidget.Pivot.Right => new Vector2(1, 0),
        UIWidget.Pivot.BottomLeft => new Vector2(-1, -1),
        UIWidget.Pivot.Bottom => new Vector2(0, -1),
        UIWidget.Pivot.BottomRight => new Vector2(1, -1),
        _ => Vector2.Zero,
    };

    public void HighlightWidget(Transform? vWidget, UIWidget.Pivot ePivot) => HighlightWidget(vWidget, GetPivotOffset(ePivot));

    public void HighlightWidget(Transform? vWidget, Vector2 vPivotOffset)
    {
        if (vWidget is null) return;
        InvalidateBounds();
        HighlightWidget(bounds, UIMath.CalculateRelativeWidgetBounds(transform, vWidget), vPivotOffset);
    }

    public void HighlightWidget(UIGrid? vGrid, int iOrder, UIWidget.Pivot ePivot) => HighlightWidget(vGrid, iOrder, GetPivotOffset(ePivot));

    public void HighlightWidget(UIGrid? vGrid, int iOrder, Vector2 vPivotOffset)
    {
        if (vGrid is null || vGrid.transform.childCount == 0) return;
        int order = Math.Clamp(iOrder, 0, vGrid.transform.childCount - 1);
        HighlightWidget(vGrid.transform.GetChild(order), vPivotOffset);
    }

    /// <summary>Moves the content so that the widget's pivot side meets the same side of the view, staying inside the content.</summary>
    public void HighlightWidget(Bounds vContent, Bounds vWidget, Vector2 p)
    {
        var view = panel;
        if (!view.anchorsApplied) G_UIBase.ResetAnchoredWidget(null, transform);
        var v = view.GetViewSize();
        var s = view.clipping == UIPanel.Clipping.SoftClip ? view.clipSoftness : Vector2.Zero;
        float rx = vContent.extents.X - v.X / 2 + s.X, ry = vContent.extents.Y - v.Y / 2 + s.Y;
        float minX = Math.Min(vContent.center.X - rx, vContent.center.X + rx), maxX = Math.Max(vContent.center.X - rx, vContent.center.X + rx);
        float minY = Math.Min(vContent.center.Y - ry, vContent.center.Y + ry), maxY = Math.Max(vContent.center.Y - ry, vContent.center.Y + ry);
        float gx = Math.Clamp(vWidget.center.X + p.X * (vWidget.extents.X - v.X / 2 + s.X), minX, maxX);
        float gy = Math.Clamp(vWidget.center.Y + p.Y * (s.Y + vWidget.extents.Y - v.Y / 2), minY, maxY);
        var clip = view.finalClipRegion;
        var move = new Vector3(canMoveHorizontally ? clip.X - gx : 0, canMoveVertically ? clip.Y - gy : 0, 0);
        if (move.LengthSquared() >= 1e-10f) MoveRelative(move);
        Stop();
    }

    /// <summary>Ends all motion and tells the stopped-moving listener.</summary>
    public void Stop()
    {
        mScroll = 0;
        mMomentum = Vector3.Zero;
        DisableSpring();
        onStoppedMoving?.Invoke();
    }

    /// <summary>Whether the widget's pivot point (or, checking perfectly, its whole box) lies inside the view.</summary>
    public bool IsVisible(Transform? vWidget, bool checkPerfectly)
    {
        if (vWidget is null) return false;
        var view = panel;
        if (!view.anchorsApplied) G_UIBase.ResetAnchoredWidget(null, transform);
        var clip = view.finalClipRegion;
        var local = transform.InverseTransformPoint(vWidget.position);
        var d = new Vector2(local.X - clip.X, local.Y - clip.Y);
        var v = view.GetViewSize();
        var e = Vector2.Zero;
        if (checkPerfectly)
        {
            var own = UIMath.CalculateRelativeWidgetBounds(vWidget, vWidget);
            e = new Vector2(own.extents.X, own.extents.Y);
        }
        return Inside(d.X - e.X, v.X) && Inside(d.X + e.X, v.X) && Inside(d.Y - e.Y, v.Y) && Inside(d.Y + e.Y, v.Y);
    }

    private static bool Inside(float d, float view) => -view / 2 <= d && d < view / 2;

    /// <summary>Switches scrolling off when the content fits the view (true), else on unless locked.</summary>
    public bool LimitScroll()
    {
        InvalidateBounds();
        var e = bounds.extents;
        var v = panel.GetViewSize();
        if ((canMoveHorizontally && v.X >= 2 * e.X) || (canMoveVertically && v.Y >= 2 * e.Y))
        {
            enabled = false;
            return true;
        }
        enabled = !scrollLocked;
        return false;
    }

    public void SetScrollLocked(bool locked)
    {
        if (scrollLocked == locked) return;
        scrollLocked = locked;
        UpdateScrollable();
    }

    public void UpdateScrollable()
    {
        if (limitScrollOnReset) LimitScroll();
        else enabled = !scrollLocked;
        if (!enabled) Stop();
    }

    public void ResetPositionImmediate() => ResetPosition();

    /// <summary>Stops, brings the whole content to the content pivot, then applies the lock and limit.</summary>
    public override void ResetPosition()
    {
        Stop();
        HighlightWidget(transform, GetPivotOffset(contentPivot));
        UpdateScrollable();
    }

    /// <summary>Moves content dragged past an edge back so that edge meets the view's edge.</summary>
    public void Fit()
    {
        var view = panel;
        if (!view.anchorsApplied) G_UIBase.ResetAnchoredWidget(null, transform);
        var clip = view.finalClipRegion;
        InvalidateBounds();
        var b = bounds;
        var p = GetPivotOffset(contentPivot);
        float px = 0, py = 0;
        if (canMoveHorizontally)
        {
            float half = clip.Z / 2, left = b.min.X + half, right = b.max.X - half;
            if (p.X <= 0) px = clip.X < left ? -1 : right < clip.X ? 1 : 0;
            else px = right < clip.X ? 1 : left > clip.X ? -1 : 0;
        }
        if (canMoveVertically)
        {
            float half = clip.W / 2, bottom = b.min.Y + half, top = b.max.Y - half;
            if (p.Y >= 0) py = top < clip.Y ? 1 : bottom > clip.Y ? -1 : 0;
            else py = clip.Y < bottom ? -1 : top < clip.Y ? 1 : 0;
        }
        Stop();
        if (px == 0 && py == 0) return;
        HighlightWidget(b, b, new Vector2(px, py));
    }
}
