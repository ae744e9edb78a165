namespace Engine.UI;

/// <summary>
/// Short builders for the widgets templates are made of, so a template reads like its layout: each makes a
/// child object at a local position (root pixels, y up) and returns its widget.
/// </summary>
public static class UIFactory
{
    /// <summary>An empty child object.</summary>
    public static GameObject Child(Transform parent, string name, float x = 0, float y = 0)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y, 0);
        return go;
    }

    public static UIPanel Panel(Transform parent, string name, int depth, Vector4? clip = null)
    {
        var p = Child(parent, name).AddComponent<UIPanel>();
        p.depth = depth;
        if (clip is { } c)
        {
            p.clipping = UIPanel.Clipping.SoftClip;
            p.baseClipRegion = c;
        }
        return p;
    }

    public static UIWidget Widget(Transform parent, string name, float x, float y, int width, int height, int depth = 0)
    {
        var w = Child(parent, name, x, y).AddComponent<UIWidget>();
        w.SetDimensions(width, height);
        w.depth = depth;
        return w;
    }

    /// <summary>A sprite of the default atlas; sliced when the sprite has borders.</summary>
    public static UISprite Sprite(Transform parent, string name, string spriteName, float x, float y, int width, int height, int depth = 0, Color? color = null)
    {
        var s = Child(parent, name, x, y).AddComponent<UISprite>();
        s.spriteName = spriteName;
        if (s.GetAtlasSprite() is { hasBorder: true }) s.type = UISprite.Type.Sliced;
        s.SetDimensions(width, height);
        s.depth = depth;
        if (color is { } c) s.color = c;
        return s;
    }

    public static UILabel Label(Transform parent, string name, string text, float x, float y, int fontSize, Color? color = null, int width = 300, int height = 0,
        UILabel.Overflow overflow = UILabel.Overflow.ShrinkContent, int depth = 10, UIWidget.Pivot pivot = UIWidget.Pivot.Center)
    {
        var l = Child(parent, name, x, y).AddComponent<UILabel>();
        l.pivot = pivot;
        l.fontSize = fontSize;
        l.overflowMethod = overflow;
        l.SetDimensions(width, height > 0 ? height : (int)(fontSize * 1.4f));
        l.text = text;
        l.depth = depth;
        l.effectDistance = new Vector2(1.5f, 1.5f);
        // A label in the caption's colour on a face takes the face's caption; any other is light over the outline.
        if ((color is null || color == Color.white) && FaceUnder(l) is { } face) return Caption(l, face);
        l.color = color ?? Color.white;
        l.effectStyle = UILabel.Effect.Outline;
        l.effectColor = Palette.CaptionOutline;
        return l;
    }

    /// <summary>Writes the label as a caption of the face it sits on: the face's caption colour and outline (<see cref="Palette.CaptionOn"/>).</summary>
    public static UILabel Caption(UILabel label, UISprite face) => Caption(label, Palette.CaptionOn(FaceColour(face)));

    public static UILabel Caption(UILabel label, CaptionInk ink)
    {
        label.color = ink.Text with { a = label.color.a };
        label.effectStyle = ink.HasOutline ? UILabel.Effect.Outline : UILabel.Effect.None;
        if (ink.HasOutline) label.effectColor = ink.Outline;
        return label;
    }

    /// <summary>The colour a face is drawn in: its picture's colour times the widget's tint.</summary>
    public static Color FaceColour(UISprite face) => (face.GetAtlasSprite()?.baseColor ?? Color.white) * face.color;

    /// <summary>True when the label shows in one of the captions' colours (the kit wrote it, not a screen's own colour).</summary>
    public static bool IsCaptionColour(UILabel label)
    {
        var c = label.color;
        return Same(c, Palette.OnLight.Text) || Same(c, Palette.OnDeep.Text) || Same(c, Palette.OnDark.Text);
        static bool Same(Color x, Color y) => MathF.Abs(x.r - y.r) < 0.004f && MathF.Abs(x.g - y.g) < 0.004f && MathF.Abs(x.b - y.b) < 0.004f;
    }

    /// <summary>
    /// The face under the label: of the sprites on the objects above it (up to three, below the panel) and beside it
    /// on each of them, the one drawn last under the label (by depth) that is a face (<see cref="IsFace"/>) and covers
    /// the label's place; null when the label sits on none.
    /// </summary>
    public static UISprite? FaceUnder(UIWidget label)
    {
        var t = label.transform;
        for (int up = 0; up < 3 && t.parent is { } parent; up++)
        {
            UISprite? best = null;
            if (parent.GetComponent<UISprite>() is { } own && IsUnder(own, label)) best = own;
            for (int i = 0; i < parent.childCount; i++)
            {
                var child = parent.GetChild(i);
                if (ReferenceEquals(child, t) || !child.gameObject.activeSelf || child.GetComponent<UISprite>() is not { } beside) continue;
                if (IsUnder(beside, label) && (best is null || beside.depth >= best.depth)) best = beside;
            }
            if (best is not null) return best;
            if (parent.GetComponent<UIPanel>() is not null) return null;
            t = parent;
        }
        return null;
    }

    private static bool IsUnder(UISprite sprite, UIWidget label) => sprite.depth < label.depth && IsFace(sprite) && Covers(sprite, label.transform);

    /// <summary>
    /// A face: a sprite drawn opaque with its middle painted, framed (sliced) or in one of the kit's face colours
    /// (a round button), so a caption on it reads against it alone.
    /// </summary>
    public static bool IsFace(UISprite sprite)
    {
        if (!sprite.fillCenter || sprite.GetAtlasSprite() is not { } data) return false;
        var colour = FaceColour(sprite);
        if (colour.a < 0.9f || !(data.hasBorder || Palette.IsFaceColour(colour))) return false;
        var picture = sprite.atlas.GetTexture(data);
        int middle = (picture.Height / 2 * picture.Width + picture.Width / 2) * 4;
        return picture.Pixels[middle + 3] >= 230;
    }

    /// <summary>Whether the place of <paramref name="t"/> lies on the widget's drawn rectangle.</summary>
    public static bool Covers(UIWidget widget, Transform t)
    {
        var p = widget.transform.InverseTransformPoint(t.position);
        var d = widget.drawingDimensions;
        return p.X >= d.X && p.X <= d.Z && p.Y >= d.Y && p.Y <= d.W;
    }

    /// <summary>Puts a box collider of the widget's size on its object (it then takes the pointer).</summary>
    public static BoxCollider AddCollider(UIWidget widget)
    {
        var box = widget.GetComponent<BoxCollider>() ?? widget.gameObject.AddComponent<BoxCollider>();
        widget.autoResizeBoxCollider = true;
        widget.ResizeCollider();
        return box;
    }

    /// <summary>A button: a sliced sprite with a collider, a caption, and the click delegate.</summary>
    public static UIButton Button(Transform parent, string name, string spriteName, string caption, float x, float y, int width, int height,
        Action? onClick = null, int depth = 0, int fontSize = 26)
    {
        var bg = Sprite(parent, name, spriteName, x, y, width, height, depth);
        AddCollider(bg);
        var button = bg.gameObject.AddComponent<UIButton>();
        button.hover = new Color(1.1f, 1.1f, 1.1f);
        button.pressed = new Color(0.82f, 0.82f, 0.82f);
        button.pressedScale = 0.95f;
        if (caption.Length > 0) Caption(Label(bg.transform, "Label", caption, 0, 2, fontSize, Color.white, width - 16, height - 8, depth: depth + 1), bg);
        if (onClick is not null) EventDelegate.Add(button.onClick, onClick);
        return button;
    }
}
