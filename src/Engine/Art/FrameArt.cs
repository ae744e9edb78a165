/*
 * Maps the names of interface pieces to sprite definitions, which carry a size, a paint callback,
 * a representative colour and, for sliced pieces, border widths. Resolve paints nothing itself:
 * its lambdas call the private painters once a canvas is supplied. The painters keep no state and
 * layer their shapes from back to front, so the order of their calls decides what stays visible.
 * Some measure the canvas, while others use fixed coordinates that fit only the size given in
 * Resolve, so size and painter must change together. Raised objects go through IconKit.Object, and
 * flat plates set their own gradients and strokes.
 */
namespace Engine.Art;

/// <summary>
/// The chrome of the screens: panels, popups, buttons, slots, bars, tabs, marks. Framed pieces are made to be
/// sliced: their borders keep their width and only the middle stretches.
/// </summary>
internal static class FrameArt
{
    /// <summary>
    /// Names match exactly and with case, so "Background_red" needs its capital. Names joined by
    /// "or" share one drawing, but the definition keeps the name that was asked for. An unknown
    /// name gives null, which the caller has to handle.
    /// </summary>
    public static SpriteDefinition? Resolve(string name) => name switch
    {
        "white" => new(name, 8, 8, c => c.Fill(RoundRectShape.FromRect(-1, -1, 10, 10, 0), Color.white), Color.white, 2, 1),
        "round" or "circle" => new(name, 64, 64, c => c.Fill(new CircleShape(c.Center, 31.5f), Color.white), Color.white),
        "circle_outline" => new(name, 64, 64, c => c.Stroke(new CircleShape(c.Center, 29), 4, Color.white), Color.white),
        "panel_bg" => new(name, 96, 96, c => Panel(c, 20, true), Palette.PanelTop, 34),
        "popup_bg" => new(name, 128, 128, c => Popup(c), Palette.PanelTop, 46),
        "panel_inner" => new(name, 64, 64, c => Inner(c, 14, Palette.PanelInner), Palette.PanelInner, 20),
        "panel_deep" => new(name, 64, 64, c => Inner(c, 14, Palette.DeepPlate), Palette.DeepPlate, 20),
        "panel_light" => new(name, 64, 64, c => Parchment(c), Palette.Parchment, 22),
        "title_bar" => new(name, 160, 56, c => Ribbon(c), Palette.ButtonRed, 0) { BorderLeft = 52, BorderRight = 52, BorderTop = 20, BorderBottom = 20 },
        "button_yellow" => Button(name, Palette.ButtonYellow),
        "button_blue" => Button(name, Palette.FaceBlue),
        "button_green" => Button(name, Palette.ButtonGreen),
        "button_red" => Button(name, Palette.FaceRed),
        "button_gray" or "button_disabled" or "plain_button_d" => Button(name, Palette.FaceGray),
        "highlight_red" => Button(name, Palette.FaceRed),
        "highlight_orange" => Button(name, Palette.ButtonOrange),
        "highlight_green" => Button(name, Palette.ButtonGreen),
        "button_purple" => Button(name, Palette.FacePurple),
        // The state backgrounds of the event mission button.
        "Background_red" => Button(name, Palette.FaceRed),
        "Background_green" => Button(name, Palette.ButtonGreen),
        "Background_grey" => Button(name, Palette.FaceGray),
        "button_round" => new(name, 72, 72, c => RoundButton(c, Palette.ButtonYellow), Palette.ButtonYellow),
        "slot_bg" => new(name, 96, 96, c => Slot(c), Palette.PanelInner, 26),
        "outline" => new(name, 96, 96, c => Outline(c), Color.white, 26),
        "bar_bg" => new(name, 64, 24, c => BarBack(c), Palette.PanelInner, 12),
        "bar_fill" => new(name, 64, 24, c => BarFill(c, Color.white), Color.white, 12),
        "bar_fill_red" => new(name, 64, 24, c => BarFill(c, Palette.ButtonRed), Palette.ButtonRed, 12),
        "bar_fill_green" => new(name, 64, 24, c => BarFill(c, Palette.ButtonGreen), Palette.ButtonGreen, 12),
        "bar_fill_blue" => new(name, 64, 24, c => BarFill(c, Palette.ButtonBlue), Palette.ButtonBlue, 12),
        "bar_fill_yellow" => new(name, 64, 24, c => BarFill(c, Palette.ButtonYellow), Palette.ButtonYellow, 12),
        "tab_on" => new(name, 96, 56, c => Tab(c, true), Palette.Gold, 24),
        "tab_off" => new(name, 96, 56, c => Tab(c, false), Palette.PanelBottom, 24),
        "input_bg" => new(name, 64, 48, c => InputBack(c), Palette.PanelInner, 18),
        "toggle_off" => new(name, 48, 48, c => Check(c, false), Palette.PanelInner),
        "toggle_on" => new(name, 48, 48, c => Check(c, true), Palette.ButtonGreen),
        "check" => new(name, 48, 48, c => CheckMark(c), Palette.ButtonGreen),
        "red_dot" or "notice" => new(name, 28, 28, c => RedDot(c), Palette.ButtonRed),
        "friend_status_online" => new(name, 28, 28, c => StatusDot(c, Palette.ButtonGreen), Palette.ButtonGreen),
        "friend_status_dnd" => new(name, 28, 28, c => StatusDot(c, Palette.ButtonRed), Palette.ButtonRed),
        "lock" => new(name, 48, 48, c => Lock(c), Palette.ButtonGray),
        "close" => new(name, 64, 64, c => Close(c), Palette.ButtonRed),
        "arrow_left" => new(name, 48, 48, c => Arrow(c, 180), Palette.Gold),
        "arrow_right" => new(name, 48, 48, c => Arrow(c, 0), Palette.Gold),
        "arrow_up" => new(name, 48, 48, c => Arrow(c, -90), Palette.Gold),
        "arrow_down" => new(name, 48, 48, c => Arrow(c, 90), Palette.Gold),
        "plus" => new(name, 48, 48, c => PlusMinus(c, true), Palette.ButtonGreen),
        "minus" => new(name, 48, 48, c => PlusMinus(c, false), Palette.ButtonRed),
        "glow" => new(name, 64, 64, c => c.Fill(new CircleShape(c.Center, 32), Paint.Radial(c.Center, 32, Color.white, Color.white.WithAlpha(0))), Color.white.WithAlpha(0.5f)),
        "shadow" => new(name, 64, 32, c => c.Fill(new EllipseShape(c.Center, 32, 16), Paint.Radial(c.Center, 32, Color.black.WithAlpha(0.5f), Color.black.WithAlpha(0))), Color.black.WithAlpha(0.3f)),
        "cooltime" => new(name, 64, 64, c => c.Fill(RoundRectShape.FromRect(0, 0, 64, 64, 10), new Color(0, 0, 0, 0.62f)), new Color(0, 0, 0, 0.62f), 0, 1),
        "divider" => new(name, 64, 8, c => Divider(c), Palette.Gold, 0) { BorderLeft = 24, BorderRight = 24 },
        "star" or "btn_icon_star" => new(name, 48, 48, c => Star(c, true), Palette.Gold),
        "star_empty" or "btn_icon_star_empty" => new(name, 48, 48, c => Star(c, false), Palette.PanelInner),
        _ => null,
    };

    /// <summary>
    /// Gives the rectangular buttons one size and border, so they differ in colour alone. The 28
    /// border covers the corners, which end 19 units in from the sides.
    /// </summary>
    private static SpriteDefinition Button(string name, Color color) => new(name, 96, 64, c => ButtonFace(c, color), color, 28);

    /// <summary>
    /// Lays down a shadow and a vertical gradient, then, with a rim, three nested strokes. The
    /// radius must stay above 7, since the innermost stroke subtracts that much from it.
    /// </summary>
    private static void Panel(Canvas c, float radius, bool rim)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var outer = RoundRectShape.FromRect(2, 2, w - 4, h - 4, radius);
        c.Soft(outer.Offset(new Vector2(0, 2)), 3, Palette.Shadow);
        c.Fill(outer, Paint.Vertical(0, Palette.PanelTop, h, Palette.PanelBottom));
        if (!rim) return;
        // Each inset takes the same amount off the radius, which keeps the corners concentric.
        // With radius 20, the edge at inset 2 has 20, this line at inset 5 has 17 and the faint
        // one at inset 9 has 13.
        c.Stroke(RoundRectShape.FromRect(5, 5, w - 10, h - 10, radius - 3), 2.6f, Paint.Vertical(0, Palette.GoldLight, h, Palette.GoldDark));
        c.Stroke(outer, 2, Palette.Outline);
        c.Stroke(RoundRectShape.FromRect(9, 9, w - 18, h - 18, radius - 7), 1, Palette.Gold.WithAlpha(0.35f));
    }

    private static void Popup(Canvas c)
    {
        Panel(c, 26, true);
        float w = c.LogicalWidth;
        // Corner studs keep the popup from looking like a plain box.
        foreach (var p in new[] { new Vector2(12, 12), new Vector2(w - 12, 12), new Vector2(12, w - 12), new Vector2(w - 12, w - 12) })
        {
            IconKit.Detail(c, PolygonShape.Star(p, 6, 2.6f, 4, 45), Palette.Gold, 1);
        }
        c.Fill(RoundRectShape.FromRect(16, 14, w - 32, 3, 1.5f), Palette.GoldLight.WithAlpha(0.4f));
    }

    /// <summary>
    /// Looks sunken because the gradient is darker at the top, the reverse of a raised panel. The
    /// faint white stroke starts two units below the plate's top and meets its bottom edge, where
    /// the dark outline is painted over it.
    /// </summary>
    private static void Inner(Canvas c, float radius, Color colour)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var r = RoundRectShape.FromRect(1, 1, w - 2, h - 2, radius);
        c.Fill(r, Paint.Vertical(0, Palette.Darken(colour, 0.2f), h, colour));
        c.Stroke(RoundRectShape.FromRect(2, 3, w - 4, h - 4, radius), 1.5f, new Color(1, 1, 1, 0.08f));
        c.Stroke(r, 1.4f, Color.black.WithAlpha(0.5f));
    }

    private static void Parchment(Canvas c)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var r = RoundRectShape.FromRect(2, 2, w - 4, h - 4, 12);
        c.Fill(r, Paint.Vertical(0, Palette.Lighten(Palette.Parchment, 0.3f), h, Palette.Darken(Palette.Parchment, 0.12f)));
        c.Stroke(r, 2, Palette.Darken(Palette.Parchment, 0.5f));
    }

    private static void Ribbon(Canvas c)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        // Scale 1 and no offset make these plain canvas coordinates. At 160 by 56 the body is a
        // hexagon whose side points lie at (2, 28) and (158, 28), with flat edges from x 14 to
        // 146.
        var body = IconKit.Poly(1, Vector2.Zero, 14, 6, w - 14, 6, w - 2, h * 0.5f, w - 14, h - 6, 14, h - 6, 2, h * 0.5f);
        IconKit.Object(c, body, Palette.ButtonRed, 2.2f);
        c.Stroke(RoundRectShape.FromRect(18, 11, w - 36, h - 22, 3), 1.2f, Palette.GoldLight.WithAlpha(0.7f));
    }

    /// <summary>
    /// Builds a raised face from two equal plates, the darker one four units lower. At height 64
    /// the face covers y 3 to 59 and the dark plate 7 to 63, leaving a lip of four units below. The
    /// final outline is four units taller than the face so that it encloses both.
    /// </summary>
    private static void ButtonFace(Canvas c, Color color)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var body = RoundRectShape.FromRect(3, 3, w - 6, h - 8, 16);
        c.Fill(RoundRectShape.FromRect(3, 7, w - 6, h - 8, 16), Palette.Darken(color, 0.5f));
        c.Fill(body, Paint.Vertical(3, Palette.Lighten(color, 0.3f), h - 5, Palette.Darken(color, 0.12f)));
        c.FillInside(RoundRectShape.FromRect(8, 6, w - 16, (h - 8) * 0.42f, 11), new Color(1, 1, 1, 0.32f));
        c.Stroke(RoundRectShape.FromRect(3, 3, w - 6, h - 4, 16), 2.2f, Palette.Outline);
    }

    private static void RoundButton(Canvas c, Color color)
    {
        var s = new CircleShape(c.Center, 32);
        IconKit.Object(c, s, color);
        c.Stroke(new CircleShape(c.Center, 26), 1.5f, Palette.Lighten(color, 0.5f).WithAlpha(0.6f));
    }

    private static void Slot(Canvas c)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var r = RoundRectShape.FromRect(3, 3, w - 6, h - 6, 16);
        // The light centre sits above the middle, at 35% of the height, so the slot darkens most
        // towards its lower corners.
        c.Fill(r, Paint.Radial(new Vector2(w * 0.5f, h * 0.35f), w * 0.7f, Color.FromRgb(0x2E3454), Color.FromRgb(0x151829)));
        c.Stroke(RoundRectShape.FromRect(6, 6, w - 12, h - 12, 13), 1.2f, new Color(1, 1, 1, 0.1f));
        c.Stroke(r, 2.2f, Palette.Outline);
    }

    /// <summary>
    /// Strokes without a fill, so whatever lies beneath shows through the middle. The dark edge
    /// comes last and stays visible over the thick white line.
    /// </summary>
    private static void Outline(Canvas c)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var outer = RoundRectShape.FromRect(2, 2, w - 4, h - 4, 16);
        c.Stroke(RoundRectShape.FromRect(4.5f, 4.5f, w - 9, h - 9, 14), 4.5f, Color.white);
        c.Stroke(RoundRectShape.FromRect(9, 9, w - 18, h - 18, 10), 1.2f, new Color(1, 1, 1, 0.55f));
        c.Stroke(outer, 1.6f, Palette.Outline.WithAlpha(0.8f));
    }

    private static void BarBack(Canvas c)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        // The radius is half the plate's height, which makes the ends semicircles: at height 24
        // the plate is 22 high with radius 11. Those ends stop 12 units in, exactly at the border.
        var r = RoundRectShape.FromRect(1, 1, w - 2, h - 2, h * 0.5f - 1);
        c.Fill(r, Paint.Vertical(0, Color.FromRgb(0x0C0E18), h, Color.FromRgb(0x22263D)));
        c.Stroke(r, 2f, Palette.Outline);
    }

    private static void BarFill(Canvas c, Color color)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        // Lies two units inside the bar's back on each side, so a rim of the back remains visible
        // when both are drawn at the same size. At height 24 it is 18 high with radius 9, and its
        // round ends also stop at the 12 border.
        var r = RoundRectShape.FromRect(3, 3, w - 6, h - 6, h * 0.5f - 3);
        c.Fill(r, Paint.Vertical(3, Palette.Lighten(color, 0.25f), h - 3, Palette.Darken(color, 0.2f)));
        c.FillInside(RoundRectShape.FromRect(6, 4.5f, w - 12, (h - 6) * 0.35f, 3), new Color(1, 1, 1, 0.4f));
    }

    private static void Tab(Canvas c, bool on)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        // The rounded rectangle runs past the canvas and is cut at h - 1, so only the top corners
        // look round. At height 56 it ends at 72, and its lower corners begin to curve at 56,
        // already below the cut.
        var r = RoundRectShape.FromRect(2, 2, w - 4, h + 14, 16).And(RoundRectShape.FromRect(0, 0, w, h - 1, 0));
        var col = on ? Palette.Gold : Palette.PanelBottom;
        c.Fill(r, Paint.Vertical(0, Palette.Lighten(col, on ? 0.3f : 0.15f), h, Palette.Darken(col, 0.2f)));
        // Strokes the uncut shape, whose bottom side lies outside the canvas. Stroking the cut one
        // would draw a line between the tab and what it stands on.
        c.Stroke(RoundRectShape.FromRect(2, 2, w - 4, h + 14, 16), 2, on ? Palette.Outline : Palette.Gold.WithAlpha(0.5f));
    }

    private static void InputBack(Canvas c)
    {
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var r = RoundRectShape.FromRect(2, 2, w - 4, h - 4, 10);
        c.Fill(r, Paint.Vertical(0, Color.FromRgb(0x0E1020), h, Color.FromRgb(0x1D2136)));
        c.Stroke(r, 2, Palette.Gold.WithAlpha(0.7f));
    }

    private static void Check(Canvas c, bool on)
    {
        // Fixed coordinates for a 48-unit canvas. The box is the same in both states, so switching
        // the toggle does not move it.
        var box = RoundRectShape.FromRect(5, 5, 38, 38, 8);
        IconKit.Object(c, box, on ? Palette.ButtonGreen : Color.FromRgb(0x2B3050), 2.2f, gloss: on);
        if (on) CheckMark(c);
    }

    private static void CheckMark(Canvas c)
    {
        // The two strokes of the tick share the point (21, 33) and are joined before painting, so
        // the outline runs around the whole mark with no seam at the bend. The "toggle_on" and
        // "check" sprites both use it, so a change here shows in both.
        var tick = new CapsuleShape(new Vector2(13, 25), new Vector2(21, 33), 3.6f).Or(new CapsuleShape(new Vector2(21, 33), new Vector2(36, 14), 3.6f));
        c.Soft(tick.Offset(new Vector2(0, 1.5f)), 2, Palette.Shadow);
        c.Fill(tick, Color.white);
        c.Stroke(tick, 1.5f, Palette.Outline);
    }

    private static void RedDot(Canvas c)
    {
        IconKit.Object(c, new CircleShape(c.Center, 11), Palette.ButtonRed, 2.2f);
    }

    // A status light: a dot of the colour with an outline.
    private static void StatusDot(Canvas c, Color vColor) => IconKit.Object(c, new CircleShape(c.Center, 11), vColor, 2.2f);

    private static void Lock(Canvas c)
    {
        // Cutting the ring at y 22 leaves its upper arch. The legs are centred on x 15 and 33,
        // which is the ring's centre 24 plus or minus its radius 9, so they continue the arch
        // downwards.
        var shackle = new RingShape(new Vector2(24, 20), 9, 4.5f).And(RoundRectShape.FromRect(0, 0, 48, 22, 0));
        var legs = RoundRectShape.FromRect(12.8f, 18, 4.4f, 8, 1).Or(RoundRectShape.FromRect(30.8f, 18, 4.4f, 8, 1));
        IconKit.Object(c, shackle.Or(legs), Color.FromRgb(0xC8CCD8), 2);
        // Painted after the shackle because it starts at y 22 and hides the ends of the legs,
        // which reach 26.
        var body = RoundRectShape.FromRect(9, 22, 30, 21, 5);
        IconKit.Object(c, body, Palette.Gold, 2.2f);
        c.Fill(new CircleShape(new Vector2(24, 30), 3), Palette.Outline);
        c.Fill(RoundRectShape.FromRect(22.5f, 31, 3, 7, 1), Palette.Outline);
    }

    private static void Close(Canvas c)
    {
        IconKit.Object(c, new CircleShape(c.Center, 28), Palette.ButtonRed);
        var x = new CapsuleShape(new Vector2(22, 22), new Vector2(42, 42), 4.5f).Or(new CapsuleShape(new Vector2(42, 22), new Vector2(22, 42), 4.5f));
        c.Fill(x, Color.white);
        c.Stroke(x, 1.5f, Palette.Outline);
    }

    private static void Arrow(Canvas c, float angle)
    {
        // The chevron points right, and the other directions are turns about the canvas centre
        // (24, 24). With y growing downwards a positive angle turns clockwise: at 90 the tip (36,
        // 24) moves to (24, 36) and points down.
        var chevron = IconKit.Poly(1, Vector2.Zero, 16, 8, 36, 24, 16, 40, 11, 34, 25, 24, 11, 14);
        var turned = chevron.Transformed(p =>
        {
            var d = p - new Vector2(24, 24);
            var (s, co) = MathF.SinCos(angle * MathF.PI / 180f);
            return new Vector2(24 + d.X * co - d.Y * s, 24 + d.X * s + d.Y * co);
        });
        // Shading comes after the turn, because Object takes its gradient and gloss from the
        // bounds of the shape it receives. All four arrows are therefore lit from above.
        IconKit.Object(c, turned, Palette.Gold, 2);
    }

    private static void PlusMinus(Canvas c, bool plus)
    {
        IconKit.Object(c, new CircleShape(c.Center, 21), plus ? Palette.ButtonGreen : Palette.ButtonRed, 2.2f);
        // Centred on (24, 24), and the upright bar has the same size turned, so the plus is
        // symmetric. Joining the bars first avoids outlines crossing in the middle.
        Shape bar = RoundRectShape.FromRect(13, 21.5f, 22, 5, 2.5f);
        if (plus) bar = bar.Or(RoundRectShape.FromRect(21.5f, 13, 5, 22, 2.5f));
        c.Fill(bar, Color.white);
        c.Stroke(bar, 1.2f, Palette.Outline);
    }

    private static void Divider(Canvas c)
    {
        float w = c.LogicalWidth;
        // Fades in from transparent at the left edge to full gold at the middle, where the small
        // star sits.
        c.Fill(RoundRectShape.FromRect(0, 3, w, 2, 1), Paint.Linear(new Vector2(0, 0), Palette.Gold.WithAlpha(0), new Vector2(w * 0.5f, 0), Palette.Gold));
        c.Fill(PolygonShape.Star(new Vector2(w * 0.5f, 4), 4, 4, 4, 0), Palette.GoldLight);
    }

    /// <summary>
    /// Both states use the same points, so filled and empty stars line up in a row. The empty one
    /// skips IconKit.Object and so has no shadow or gloss, which makes it look flat.
    /// </summary>
    private static void Star(Canvas c, bool filled)
    {
        var star = PolygonShape.Star(new Vector2(24, 25.5f), 21, 9.5f, 5);
        if (filled) IconKit.Object(c, star, Palette.Gold, 2);
        else
        {
            c.Fill(star, Color.FromRgb(0x2B3050));
            c.Stroke(star, 2, Palette.Outline);
        }
    }
}
