namespace Engine.UI;

/// <summary>
/// Short builders for the widgets templates are made of, so a template reads like its layout: each makes a
/// child object at a local position (root pixels, y up) and returns its widget.
/// </summary>
public static partial class UIFactory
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
        // A label on a face takes the face's caption, unless it asks for a colour of its own that reads there; a label
        // on no face is light over the outline.
        if (FaceUnder(l, out var under) is { } face && (color is not { } own || own == Color.white || Palette.Contrast(own, under) < 4.5))
            return Caption(l, InkOn(face, under));
        l.color = color ?? Color.white;
        l.effectStyle = UILabel.Effect.Outline;
        l.effectColor = Palette.CaptionOutline;
        return l;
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
        button.pressed = Palette.PressedTint(FaceColour(bg));
        button.disabledColor = Palette.DisabledTint(FaceColour(bg));
        button.pressedScale = 0.95f;
        if (caption.Length > 0) Caption(Label(bg.transform, "Label", caption, 0, 2, fontSize, Color.white, width - 16, height - 8, depth: depth + 1), bg);
        if (onClick is not null) EventDelegate.Add(button.onClick, onClick);
        return button;
    }
}
