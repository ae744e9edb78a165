namespace Game.UI;

/// <summary>The pooled field cells: the damage number (one look per damage type) and the element-framed HP bar.</summary>
public static class G_FieldUITemplates
{
    public const string m_strHpBarTemplate = "Prefebs/UI/Items/ui_item_monster_hpbar";

    /// <summary>Frame colours of the elements: none, fire, water, nature, void.</summary>
    public static readonly Color[] m_arrayElementColors =
    {
        Color.FromRgb(0x9AA3B5), Color.FromRgb(0xFF6A3D), Color.FromRgb(0x4FA8FF), Color.FromRgb(0x62D26F), Color.FromRgb(0xB36BFF),
    };

    /// <summary>The template path of a damage style (1 to 3).</summary>
    public static string DamagePath(int iStyle) => iStyle switch
    {
        2 => "Prefebs/UI/Items/ui_item_damage_2",
        3 => "Prefebs/UI/Items/ui_item_damage_3",
        _ => "Prefebs/UI/Items/ui_item_damage_1",
    };

    // The engine the templates were registered on; checked per hit, so without the resource lookup's path work.
    private static readonly Engine.RuntimeLocal<Runtime?> m_vRegisteredOnLocal = new();
    private static Runtime? m_vRegisteredOn
    {
        get => m_vRegisteredOnLocal.Value;
        set => m_vRegisteredOnLocal.Value = value;
    }

    public static void EnsureRegistered()
    {
        var runtime = Runtime.Current;
        if (ReferenceEquals(runtime, m_vRegisteredOn)) return;
        m_vRegisteredOn = runtime;
        if (Resources.HasTemplate(m_strHpBarTemplate)) return;
        for (int style = 1; style <= 3; style++)
        {
            int s = style;
            Resources.RegisterTemplate(DamagePath(s), () => BuildDamage(s));
        }
        Resources.RegisterTemplate(m_strHpBarTemplate, BuildHpBar);
    }

    /// <summary>The six looks of a damage style, one per damage type, and the blocked and resistance marks.</summary>
    public static void BuildDamageLooks(G_UIDamageCtrl ctrl, int iStyle)
    {
        // Style 1 the full look, 2 smaller, 3 compact.
        float k = iStyle switch { 2 => 0.85f, 3 => 0.7f, _ => 1f };
        ctrl.m_arrayDamageLabel = new[]
        {
            new G_UIDamageLabel(Color.FromRgb(0xFFFFFF), 36 * k, 1.15f),
            new G_UIDamageLabel(Color.FromRgb(0xFFC23C), 44 * k, 1.45f),
            new G_UIDamageLabel(Color.FromRgb(0xFF7A2E), 48 * k, 1.55f),
            new G_UIDamageLabel(Color.FromRgb(0xFF3D5A), 52 * k, 1.65f),
            new G_UIDamageLabel(Color.FromRgb(0xC77DFF), 56 * k, 1.75f),
            new G_UIDamageLabel(Color.FromRgb(0x4DF0FF), 60 * k, 1.9f),
        };
        ctrl.m_arrayDamageFX = new ParticleSystem?[6];
        ctrl.m_vBlockedLabel = new G_UIDamageLabel(Color.FromRgb(0x9AA3B5), 22 * k, 1f);
        ctrl.m_vResistanceLabel = new G_UIDamageLabel(Color.FromRgb(0x7FD8FF), 22 * k, 1f);
    }

    private static GameObject BuildDamage(int iStyle)
    {
        var go = new GameObject("ui_item_damage");
        go.AddComponent<G_UIDamageCtrl>().m_iStyle = iStyle;
        return go;
    }

    private static GameObject BuildHpBar()
    {
        var go = new GameObject("ui_item_monster_hpbar");
        var ctrl = go.AddComponent<G_UIHpBarCtrl>();
        var frames = new GameObject?[(int)GT_Element.Count];
        for (int i = 0; i < frames.Length; i++)
        {
            var frame = new GameObject("Frame_" + (GT_Element)i);
            frame.transform.SetParent(go.transform, false);
            frame.SetActive(false);
            frames[i] = frame;
        }
        ctrl.m_arrayElementalObjs = frames;
        return go;
    }
}
