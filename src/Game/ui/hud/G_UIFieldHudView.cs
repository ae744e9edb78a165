namespace Game.UI;

/// <summary>
/// Draws what no HUD widget covers: the monsters' HP bars and the floating damage numbers, both at their
/// units' places on the field (the pooled cells hold only their state). The stage panel, boss timer, summon
/// button, gold and banners are the HUD widgets' own.
/// </summary>
public sealed class G_UIFieldHudView : G_Object, IDrawable
{
    /// <summary>Where the stage panel puts the summon button (draw space, y down), for pointer presses.</summary>
    public static readonly RectF m_vSummonButton = G_FieldNormalStageTemplate.a_vSummonButtonDrawRect;
    private const int m_iDepth = Projector.BandSize * 8;

    private static readonly Color m_vHp = Color.FromRgb(0xE0485A);

    private G_UIGameSceneCtrl? m_vScene;

    private G_UIGameSceneCtrl? Scene => m_vScene ??= GetComponent<G_UIGameSceneCtrl>();

    public void Draw(DrawList list)
    {
        if (!Runtime.Current.Renderer.DrawsPixels) return;
        var scene = Scene;
        var hud = scene?.m_vNormalModeUI;
        if (scene is null || hud is null) return;
        var camera = scene.m_vMainCamera;
        if (camera is not null && !camera.IsDestroyed && camera.fadeAlpha < 0.99f)
        {
            var projector = camera.GetProjector();
            DrawHpBars(list, scene, projector);
            DrawDamageNumbers(list, scene, projector);
        }
    }

    private static void DrawHpBars(DrawList list, G_UIGameSceneCtrl scene, Projector p)
    {
        var bars = scene.a_vActiveHpBars;
        for (int i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            var target = bar.a_vTarget;
            if (target is null || target.IsDestroyed || !target.activeInHierarchy) continue;
            float size = target.GetComponent<G_UnitBase>()?.a_fUnitSize ?? 1f;
            var pos = p.WorldToDraw(target.transform.position + new Vector3(0, 1.1f * size + 0.2f, 0), out _, out float depth);
            if (depth <= 0.5f) continue;
            var element = bar.a_eShownElement ?? GT_Element.None;
            var frame = G_FieldUITemplates.m_arrayElementColors[(int)element];
            var rect = new RectF(pos.X - 44, pos.Y - 8, 88, 14);
            list.RoundedRect(rect, 5, frame, m_iDepth - 11);
            var inner = new RectF(rect.x + 2, rect.y + 2, rect.width - 4, rect.height - 4);
            list.Rect(inner, new Color(0.05f, 0.05f, 0.08f, 0.9f), m_iDepth - 10);
            list.Rect(new RectF(inner.x, inner.y, inner.width * bar.a_fPercent, inner.height), m_vHp, m_iDepth - 9);
            if (element != GT_Element.None) list.Circle(new Vector2(rect.x - 7, rect.y + rect.height / 2), 7, frame, m_iDepth - 9);
        }
    }

    private static void DrawDamageNumbers(DrawList list, G_UIGameSceneCtrl scene, Projector p)
    {
        var numbers = scene.m_vDamageLabelList;
        for (int i = 0; i < numbers.Count; i++)
        {
            var n = numbers[i];
            if (!n.a_bDisplayed || n.a_vShownLabel is not { } look) continue;
            var pos = p.WorldToDraw(n.a_vAnchor, out _, out float depth);
            if (depth <= 0.5f) continue;
            float alpha = n.a_fAlpha;
            // UI heights are in virtual units upwards from the unit's feet; the draw space runs downwards.
            float y = pos.Y - n.a_fStartY - n.a_fRise;
            float sizePx = look.m_fSize * n.a_fScale;
            // A dark copy under the number keeps it readable on any ground; criticals get a wider one.
            float off = n.a_eType >= GT_DamageType.Critical ? 3f : 2f;
            list.Text(n.GetText(), new Vector2(pos.X + off, y + off), sizePx, new Color(0.05f, 0.04f, 0.1f, 0.75f * alpha), TextAlign.Center, m_iDepth - 6);
            list.Text(n.GetText(), new Vector2(pos.X, y), sizePx, look.m_vColor.WithAlpha(alpha), TextAlign.Center, m_iDepth - 5);
            if (n.a_bResistanceShown && n.m_vResistanceLabel is { } r)
                list.Text(G_Text.Get("text_key_hud_resist"), new Vector2(pos.X, y - r.m_fSize - 2), r.m_fSize, r.m_vColor.WithAlpha(alpha), TextAlign.Center, m_iDepth - 5);
            else if (n.a_bBlockedShown && n.m_vBlockedLabel is { } b)
                list.Text(G_Text.Get("text_key_hud_block"), new Vector2(pos.X, y - b.m_fSize - 2), b.m_fSize, b.m_vColor.WithAlpha(alpha), TextAlign.Center, m_iDepth - 5);
        }
    }
}
