/*
 * Paints a field's backdrop from a few colours chosen by the field's name. G_FieldTheme.For turns
 * the name into a theme, which G_FieldScenes.Build stores in the scenery component while passing
 * its light value to the field's anchors. On each draw G_FieldScenery projects fixed world points
 * through the camera and paints sky, ground, stripes, marks and props in that order. They share
 * one depth, so the order of the calls is what lets later shapes cover earlier ones.
 */
namespace Game.Battle;

/// <summary>The colours and props of one field, made from its name so every field looks its own.</summary>
public sealed class G_FieldTheme
{
    public Color m_vSkyTop;
    public Color m_vSkyBottom;
    public Color m_vFar;
    public Color m_vGround;
    public Color m_vGroundStripe;
    public Color m_vProp;
    public Color m_vPropDark;
    /// <summary>
    /// Plays no part in the drawing here: the scene builder copies it to the anchors' light
    /// intensity.
    /// </summary>
    public float m_fLight = 1f;
    /// <summary>
    /// Chooses the shape in DrawProp: 0 and 2 have their own, any other number falls to the rock.
    /// </summary>
    public int m_iPropKind;

    /// <summary>
    /// Searched from top to bottom and the first key found in the name wins, so a longer key must
    /// stand before a shorter one it contains: "world_boss" comes before "world_", or it would
    /// never be reached.
    /// </summary>
    private static readonly (string Key, int Sky, int Ground, int Prop, int Kind)[] m_arrayThemes =
    {
        ("forest", 0x8FD3F4, 0x5E9E4A, 0x2F6B34, 0),
        ("desert", 0xF6D7A0, 0xD9B26A, 0xA97C3B, 1),
        ("swamp", 0x9DB59A, 0x4E6B45, 0x2E4430, 0),
        ("glacier", 0xCFE9F7, 0xDDEEF5, 0x8BB6CF, 2),
        ("volcano", 0x6B3A3A, 0x4A2B26, 0xC4502A, 1),
        ("canyon", 0xF2B880, 0xB8663D, 0x7E3F22, 1),
        ("ruins", 0xB9C3C9, 0x8A8F7E, 0x6C6A60, 1),
        ("jungle", 0x9FE0B0, 0x3F8A3A, 0x1E5A2A, 0),
        ("tundra", 0xD6E3EA, 0xB9C9C9, 0x6F8C8C, 2),
        ("abyss", 0x2A2340, 0x3A3354, 0x7A5CC4, 1),
        ("sky", 0xA8D8FF, 0xE8F4FF, 0x9CC8EE, 2),
        ("crystal", 0x5B4E8A, 0x463C6A, 0x9EE6F0, 1),
        ("graveyard", 0x5A6370, 0x4A4F45, 0x2E302C, 1),
        ("coral", 0x7FD6E0, 0xE7C79A, 0xF27E7E, 0),
        ("wasteland", 0xC9B89A, 0x9E8B6A, 0x6A5A45, 1),
        ("storm", 0x59667A, 0x6E7A70, 0x3A4450, 1),
        ("shadow", 0x3A3450, 0x3E3A4A, 0x1E1A2A, 0),
        ("golden", 0xFFE6A0, 0xE0C25A, 0xB08A2A, 0),
        ("frozen", 0xBFD8EF, 0xD5E6F2, 0x7FA8CC, 2),
        ("dragon", 0x4A2020, 0x5A3A2A, 0xA03020, 1),
        ("tower", 0x4C5C7A, 0x6A6F7C, 0x3C4050, 1),
        ("dungeon", 0x3B3550, 0x4F4A5A, 0x2A2638, 1),
        ("arena", 0xE8C88A, 0xC8A46A, 0x8A6A3A, 1),
        ("dimension", 0x2A1E4A, 0x3A2E5A, 0xB070FF, 1),
        ("world_boss", 0x3A1E2A, 0x4A2E3A, 0xD04060, 1),
        ("challenge", 0x5A4A7A, 0x6A5A7A, 0x3A2A5A, 1),
        ("world_", 0x3A0E16, 0x451A1E, 0xB02030, 1),
        ("demon", 0x3A0E16, 0x451A1E, 0xB02030, 1),
    };

    public static G_FieldTheme For(string strName)
    {
        // Used when no key matches; these are the same values as the forest entry.
        int sky = 0x8FD3F4, ground = 0x5E9E4A, prop = 0x2F6B34, kind = 0;
        foreach (var t in m_arrayThemes)
        {
            // The key may sit anywhere in the name, in exact case: "field_dungeon_swamp" takes the
            // swamp row, which stands before the dungeon row.
            if (!strName.Contains(t.Key, StringComparison.Ordinal)) continue;
            (sky, ground, prop, kind) = (t.Sky, t.Ground, t.Prop, t.Kind);
            break;
        }
        var g = Color.FromRgb(ground);
        // The light looks only at the start of the name: world_001 gets 0.7, while a name with
        // "world_" further in can take the same colours but keeps 1.
        return new G_FieldTheme
        {
            m_vSkyTop = Color.Lerp(Color.FromRgb(sky), Color.black, 0.15f),
            m_vSkyBottom = Color.Lerp(Color.FromRgb(sky), Color.white, 0.25f),
            m_vFar = Color.Lerp(g, Color.FromRgb(sky), 0.45f),
            m_vGround = g,
            m_vGroundStripe = Color.Lerp(g, Color.black, 0.12f),
            m_vProp = Color.FromRgb(prop),
            m_vPropDark = Color.Lerp(Color.FromRgb(prop), Color.black, 0.35f),
            m_fLight = strName.StartsWith("world_", StringComparison.Ordinal) ? 0.7f : 1f,
            m_iPropKind = kind,
        };
    }
}

/// <summary>Draws a field's sky, ground and props through the camera, behind the units.</summary>
public sealed class G_FieldScenery : Engine.Effects.Renderer
{
    /// <summary>
    /// A default theme gives DrawContent something to draw with until the builder assigns the
    /// field's own.
    /// </summary>
    public G_FieldTheme m_vTheme = G_FieldTheme.For("");

    // Props: x, z and size in world units, fixed per field so the scene does not flicker.
    // Props along both edges of the view, near to far: x, z and size in world units, fixed per field so
    // the scene does not flicker.
    private static readonly Vector3[] m_arrayProps =
    {
        new(-2.3f, -2.0f, 0.9f), new(2.2f, -1.2f, 0.8f), new(-2.1f, 1.0f, 0.7f), new(2.3f, 2.2f, 0.9f),
        new(-2.4f, 4.0f, 0.8f), new(2.1f, 5.2f, 0.7f), new(-2.2f, 7.0f, 0.9f), new(2.4f, 8.5f, 0.8f),
        new(-1.4f, 10.5f, 0.7f), new(1.2f, 11.5f, 0.8f),
    };

    // Small ground marks (grass, pebbles) scattered over the field.
    private static readonly Vector2[] m_arrayTufts =
    {
        new(-1.6f, -1.0f), new(0.9f, -0.4f), new(-0.4f, 0.8f), new(1.5f, 1.6f), new(-1.1f, 2.7f), new(0.3f, 3.4f),
        new(1.8f, 4.1f), new(-1.8f, 5.0f), new(0.7f, 5.9f), new(-0.6f, 6.8f), new(1.3f, 7.6f), new(-1.3f, 8.7f),
    };

    protected override void DrawContent(DrawList list, in RenderContext ctx)
    {
        var p = ctx.Projector;
        var theme = m_vTheme;
        int depth = ctx.Depth;
        float w = DrawList.VirtualWidth, h = DrawList.VirtualHeight;
        // Sky in bands, darker at the top.
        const int bands = 8;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 makes the last band reach the bottom colour exactly: i = 7
            // gives 7 / 7 = 1.
            var c = Color.Lerp(theme.m_vSkyTop, theme.m_vSkyBottom, i / (float)(bands - 1));
            // The extra unit of height overlaps the next band, so no gap shows between them.
            list.Rect(new RectF(0, h * i / bands, w, h / bands + 1), c, depth);
        }
        // Ground from behind the camera to the horizon; stripes across it give depth.
        var far = p.WorldToDraw(new Vector3(0, 0, 40), out _, out _);
        // The ground point at z = 40 stands for the horizon; the clamp keeps the ground's height
        // between 0 and h wherever the camera looks.
        float top = MathF.Max(0, MathF.Min(far.Y, h));
        list.Rect(new RectF(0, top, w, h - top), theme.m_vGround, depth);
        list.Rect(new RectF(0, top - 26, w, 26), theme.m_vFar, depth);
        // Each stripe is one unit deep with one unit of bare ground after it: z 0 to 1 is striped,
        // 1 to 2 is not.
        for (float z = -2; z < 30; z += 2)
        {
            var a = p.WorldToDraw(new Vector3(0, 0, z), out _, out float da);
            var b = p.WorldToDraw(new Vector3(0, 0, z + 1), out _, out float db);
            // An edge within half a unit of the camera, or behind it, gives no usable screen
            // position, so the whole stripe is dropped.
            if (da <= 0.5f || db <= 0.5f) continue;
            float y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
            if (y1 < top) continue;
            // Cuts off the part above the horizon: with top at 100, a stripe from 90 to 130 is
            // drawn from 100 with height 30.
            list.Rect(new RectF(0, MathF.Max(y0, top), w, y1 - MathF.Max(y0, top)), theme.m_vGroundStripe, depth);
        }
        // Ground marks, then props, far ones first.
        var tuft = Color.Lerp(theme.m_vGround, theme.m_vProp, 0.45f);
        // The table runs from near to far, so walking it backward paints distant marks first; keep
        // new entries sorted by their second number, the world z.
        for (int i = m_arrayTufts.Length - 1; i >= 0; i--)
        {
            var t = m_arrayTufts[i];
            var at = p.WorldToDraw(new Vector3(t.X, 0, t.Y), out float tppu, out float tdepth);
            if (tdepth <= 0.5f) continue;
            // tppu turns world lengths into draw units at that distance: at 100 this radius is 7,
            // and the second blob lies 9 to the right with radius 5.
            list.Circle(at, 0.07f * tppu, tuft, depth);
            list.Circle(at + new Vector2(0.09f * tppu, 0.02f * tppu), 0.05f * tppu, tuft, depth);
        }
        // Relies on m_arrayProps being sorted by z from near to far, so that a near prop covers
        // those behind it.
        for (int i = m_arrayProps.Length - 1; i >= 0; i--)
        {
            var prop = m_arrayProps[i];
            var basePos = p.WorldToDraw(new Vector3(prop.X, 0, prop.Y), out float ppu, out float viewDepth);
            if (viewDepth <= 0.5f) continue;
            float s = prop.Z * ppu;
            DrawProp(list, depth, basePos, s, theme);
        }
    }

    /// <summary>
    /// basePos is where the prop meets the ground and s is its size in draw units. Y grows
    /// downward, so subtracting from it builds the prop upward.
    /// </summary>
    private static void DrawProp(DrawList list, int depth, Vector2 basePos, float s, G_FieldTheme theme)
    {
        switch (theme.m_iPropKind)
        {
            case 0: // tree
                list.Rect(new RectF(basePos.X - s * 0.08f, basePos.Y - s * 0.45f, s * 0.16f, s * 0.45f), theme.m_vPropDark, depth);
                // The crown spans 0.37 to 1.13 of s above the base and so overlaps the trunk,
                // which ends at 0.45.
                list.Circle(new Vector2(basePos.X, basePos.Y - s * 0.75f), s * 0.38f, theme.m_vProp, depth);
                list.Circle(new Vector2(basePos.X - s * 0.12f, basePos.Y - s * 0.85f), s * 0.22f, Color.Lerp(theme.m_vProp, Color.white, 0.15f), depth);
                break;
            case 2: // ice spike
                list.Triangle(new Vector2(basePos.X - s * 0.3f, basePos.Y), new Vector2(basePos.X + s * 0.3f, basePos.Y), new Vector2(basePos.X, basePos.Y - s * 1.1f), theme.m_vProp, depth);
                // Shares the tip and right corner with the first triangle, leaving a lighter face
                // on the left.
                list.Triangle(new Vector2(basePos.X - s * 0.05f, basePos.Y), new Vector2(basePos.X + s * 0.3f, basePos.Y), new Vector2(basePos.X, basePos.Y - s * 1.1f), theme.m_vPropDark, depth);
                break;
            default: // rock or pillar
                list.RoundedRect(new RectF(basePos.X - s * 0.35f, basePos.Y - s * 0.55f, s * 0.7f, s * 0.55f), s * 0.15f, theme.m_vProp, depth);
                // Covers the lowest 0.2 of s of the same body as its shaded foot.
                list.RoundedRect(new RectF(basePos.X - s * 0.35f, basePos.Y - s * 0.2f, s * 0.7f, s * 0.2f), s * 0.08f, theme.m_vPropDark, depth);
                break;
        }
    }
}
