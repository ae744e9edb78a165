using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>The world-tree work area: the main tree with its stat, the five branch trees, four sub stats and the level-up hold button.</summary>
public static class G_SkillWorldTreeTemplate
{
    private const float m_fButtonX = 262f;
    private static readonly Color SelectColor = new(0.5f, 1f, 0.6f, 1f);

    public static GameObject Build(Transform parent)
    {
        var area = Child(parent, "WorldTreeCtrl");
        var ctrl = area.AddComponent<G_UISkillWorldTreeCtrl>();
        var t = area.transform;
        Sprite(t, "AreaBack", "panel_inner", 0, 35, 680, 170, 1, PanelColor);

        // The main tree (tree 5) at the left, its picture tinted once it grew far; its stat's name may take two
        // lines above its value.
        ctrl.m_vTreeImage = Sprite(t, "TreeImage", "round", -275, 78, 88, 88, 2, G_UISkillWorldTreeCtrl.TreeColor);
        Tree(t, ctrl, G_UISkillWorldTreeCtrl.m_iMainTree, -275, 80, 44);
        ctrl.m_vMainStatTitle = Label(t, "MainStatTitle", "", -275, 4, 16, TextColor, 130, 44, depth: 4);
        ctrl.m_vMainStatValue = Label(t, "MainStatValue", "", -275, -33, 18, TitleColor, 130, 24, depth: 4);

        // The five branch trees in turn order, then their four stat lines, one under the other, each name left of
        // its value across the whole width: two columns left no room for names at the readable minimum.
        for (int i = 0; i < G_UISkillWorldTreeCtrl.m_iMainTree; i++) Tree(t, ctrl, i, -150 + i * 66, 88, 42);
        for (int i = 0; i < ctrl.m_arraySubStatTitles.Length; i++)
        {
            float y = 34 - i * 24;
            ctrl.m_arraySubStatTitles[i] = Label(t, "SubStatTitle" + i, "", -205, y, 16, TextColor, 280, 24, depth: 4, pivot: UIWidget.Pivot.Left);
            ctrl.m_arraySubStatTitles[i]!.maxLineCount = 1;
            ctrl.m_arraySubStatValues[i] = Label(t, "SubStatValue" + i, "", 175, y, 16, Color.white, 95, 24, depth: 4, pivot: UIWidget.Pivot.Right);
        }
        ctrl.m_vStatVFXAnchor = Sprite(t, "StatVFXAnchor", "white", -30, -7, 10, 10, 2, new Color(1f, 1f, 1f, 0f));
        ctrl.m_vSubStatVFX = G_UIWidgetTemplates.BuildGlow(t, SelectColor, false, "SubStatVFX");
        ctrl.m_vSubStatVFX.transform.localPosition = new System.Numerics.Vector3(-30, -7, 0);
        ctrl.m_vMainStatVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.85f, 0.3f, 1f), false, "MainStatVFX");
        ctrl.m_vMainStatVFX.transform.localPosition = new System.Numerics.Vector3(-275, -30, 0);
        Sprite(t, "Divider", "white", m_fButtonX - 78, 35, 2, 150, 2, new Color(1f, 1f, 1f, 0.15f));

        var hold = Button(t, "BtnWorldTreeLevelUp", "button_green", "", m_fButtonX, 48, 140, 96, depth: 4);
        ctrl.m_vHoldBtnCtrl = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        ctrl.m_vHoldBtnCtrl.RegistEventTriggers(hold.gameObject);
        ctrl.m_vLevelUpBtn = hold.gameObject;
        Text(hold.transform, "Label", "text_key_level_up", 0, 24, 22, Color.white, 130);
        ctrl.m_vCostCtrl = PriceTag(hold.transform, 0, -14, G_UICurrencyCtrl.GetIconName(GT_CurrencyType.SkillEngraveTicket) ?? "ticket_1");
        ctrl.m_vCostVFX = G_UIWidgetTemplates.BuildGlow(hold.transform, new Color(1f, 0.85f, 0.3f, 1f), false, "CostVFX");
        var info = Bound(t, ctrl, nameof(G_UISkillWorldTreeCtrl.OnBtnInfo), "button_round", m_fButtonX, -28, 36, 36);
        Label(info.transform, "Label", "?", 0, 0, 20, Color.white, 30, 30, depth: 6);

        // A card not owned: the cover takes the taps of the button.
        var locked = Child(t, "LcokGroup");
        var cover = Sprite(locked.transform, "Cover", "white", m_fButtonX, 35, 150, 160, 8, new Color(0.05f, 0.05f, 0.1f, 0.92f));
        AddCollider(cover);
        Sprite(locked.transform, "LockIcon", "lock", m_fButtonX, 70, 40, 40, 9);
        var label = Text(locked.transform, "Label", "text_key_skill_upgrade_lock", m_fButtonX, 10, 18, TextColor, 140, 9);
        label.SetDimensions(140, 70);
        ctrl.m_vLcokGroup = locked;
        locked.SetActive(false);
        area.SetActive(false);
        return area;
    }

    private static void Tree(Transform t, G_UISkillWorldTreeCtrl ctrl, int index, float x, float y, int size)
    {
        var go = Child(t, "Tree" + index, x, y);
        var g = go.transform;
        var back = Sprite(g, "TreeBack", "slot_bg", 0, 0, size + 8, size + 8, 3);
        ctrl.m_arraySelectAnchors[index] = back;
        ctrl.m_arrayTreeIcons[index] = Sprite(g, "TreeIcon", "gem_1", 0, 0, size, size, 4);
        // The level stands on a plate of its own over the slot's lower edge, readable on the slot and on what lies behind it.
        Sprite(g, "TreeLevelBack", "panel_inner", 0, -(size / 2 + 8), 58, 24, 5, new Color(0.06f, 0.07f, 0.1f, 0.95f));
        ctrl.m_arrayTreeLevelLabels[index] = Label(g, "TreeLevelLabel", "", 0, -(size / 2 + 8), 14, Color.white, 54, 22, depth: 6);
        ctrl.m_arrayLevelUpVFXs[index] = G_UIWidgetTemplates.BuildGlow(g, SelectColor, false, "LevelUpVFX");
        var select = G_UIWidgetTemplates.BuildGlow(g, SelectColor, true, "SelectVFX");
        select.gameObject.SetActive(false);
        ctrl.m_arraySelectVFXs[index] = select;
    }
}
