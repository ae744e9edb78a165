namespace Engine.UI;

/// <summary>Measuring helpers of the UI.</summary>
public static class UIMath
{
    /// <summary>
    /// The box around every active, enabled widget at or below <paramref name="content"/>, in the space of
    /// <paramref name="relativeTo"/>; a zero box at the origin when there is none.
    /// </summary>
    public static Bounds CalculateRelativeWidgetBounds(Transform relativeTo, Transform content, bool considerInactive = false, bool includeSelf = true)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        Accumulate(relativeTo, content, considerInactive, includeSelf, ref min, ref max, ref any);
        if (!any) return new Bounds(Vector3.Zero, Vector3.Zero);
        var b = new Bounds();
        b.SetMinMax(min, max);
        return b;
    }

    public static Bounds CalculateRelativeWidgetBounds(Transform t) => CalculateRelativeWidgetBounds(t, t);

    private static void Accumulate(Transform relativeTo, Transform t, bool considerInactive, bool includeSelf, ref Vector3 min, ref Vector3 max, ref bool any)
    {
        var go = t.gameObject;
        if (!considerInactive && !go.activeSelf) return;
        if (includeSelf)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is not UIWidget w || !w.enabled || w.IsDestroyed) continue;
                var d = w.drawingDimensionsForBounds;
                corners[0] = new Vector3(d.X, d.Y, 0);
                corners[1] = new Vector3(d.X, d.W, 0);
                corners[2] = new Vector3(d.Z, d.W, 0);
                corners[3] = new Vector3(d.Z, d.Y, 0);
                for (int k = 0; k < 4; k++)
                {
                    var p = ToSpace(t, relativeTo, corners[k]);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                any = true;
            }
        }
        for (int i = 0; i < t.childCount; i++) Accumulate(relativeTo, t.GetChild(i), considerInactive, true, ref min, ref max, ref any);
    }

    /// <summary>A local point of <paramref name="from"/> in the space of <paramref name="to"/>.</summary>
    internal static Vector3 ToSpace(Transform from, Transform to, Vector3 local)
    {
        if (from == to) return local;
        // Walk up from the point's space while it stays below the target space: exact, and cheap for children.
        var p = local;
        var t = from;
        while (t is not null && t != to)
        {
            var lp = t.localPosition;
            var s = t.localScale;
            var (sin, cos) = MathF.SinCos(t.localRotation * (MathF.PI / 180f));
            float x = p.X * s.X, y = p.Y * s.Y;
            p = new Vector3(lp.X + x * cos - y * sin, lp.Y + x * sin + y * cos, lp.Z + p.Z);
            t = t.parent;
        }
        if (t == to) return p;
        return to.InverseTransformPoint(from.TransformPoint(local));
    }

    public static Vector2 GetPivotOffset(UIWidget.Pivot pivot) => UIWidget.GetPivotOffset(pivot);
}
