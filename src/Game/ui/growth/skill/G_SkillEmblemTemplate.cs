/*
 * Builds the emblem tab's page and wires it to its controller. BuildPage lays out the emblems with
 * BuildItem, the gauge, and the stat lines with BuildStat, then adds the level-up and compose
 * buttons and has the composition popup built as a child of the page. Glow makes the effects,
 * which are placed to match the widgets they cover. The page is returned inactive with empty
 * texts, so its controller has to fill and show it.
 */
using Engine.Art;
using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>The emblem tab's template: the main emblem over two rows of sub emblems, the gauge, twelve stat lines and the buttons.</summary>
public static class G_SkillEmblemTemplate
{
    private const int m_iSubSize = 84;
    private const int m_iMainSize = 112;
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color GreenColor = Color.FromRgb(0x00FF26);
    private static readonly Color SelectColor = Color.FromRgb(0x3CC8FF);

    public static G_UISkillEmblemPageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PageEmblem");
        var page = go.AddComponent<G_UISkillEmblemPageCtrl>();
        var t = go.transform;
        Sprite(t, "EmblemBack", "panel_inner", 0, -16, 680, 412, 1, PanelColor);
        // Above the main emblem's glow, which shows while the sub emblems lead it.
        page.m_vMainTitleLabel = Label(t, "MainTitleLabel", "", 0, 172, 24, TitleColor, 420, 34, depth: 4);
        var info = Bound(t, page, nameof(G_UISkillEmblemPageCtrl.OnBtnInfo), "button_blue", 296, 166, 56, 48);
        Label(info.transform, "Label", "?", 0, 2, 28, Color.white, 50, 40, depth: 6);

        // An emblem's slot is its ID minus one: the main emblem is ID 9 in slot 8, and the sub
        // emblems with IDs 1 to 8 fill slots 0 to 7. Slot 5 is ID 6 at x = -80, y = -134.
        page.m_arrayEmblemItems[8] = BuildItem(t, 9, 0, 92, m_iMainSize, true);
        for (int i = 0; i < 8; i++)
            page.m_arrayEmblemItems[i] = BuildItem(t, i + 1, (i % 4 - 1.5f) * 160, i < 4 ? -22 : -134, m_iSubSize, false);

        Sprite(t, "GageBack", "bar_bg", 0, -200, 600, 22, 3);
        var gage = Sprite(t, "Gage", "bar_fill_green", 0, -200, 600, 22, 4);
        // The gauge is a full-width sprite cut by fillAmount, which works only with the Filled
        // type. It starts at 0, so just the back of the same size shows.
        gage.type = UISprite.Type.Filled;
        gage.fillDirection = UISprite.FillDirection.Horizontal;
        gage.fillAmount = 0f;
        page.m_vGage = gage;

        var statBack = Sprite(t, "StatBack", "panel_inner", 0, -350, 680, 210, 1, PanelColor);
        // Main and sub stats share one back panel, so both fields point to the same sprite and a
        // change made through one is seen through the other.
        page.m_vMainStatFXBack = statBack;
        page.m_vSubStatFXBack = statBack;
        // The main glow is centred on the first stat column at -224. The sub glow is centred at
        // 112, midway between the columns at 0 and 224, and is scaled larger because it covers
        // two.
        page.m_vMainStatUpdateFX = Glow(t, "MainStatUpdateFX", GoldColor, -224, -350, 500);
        page.m_vSubStatUpdateFX = Glow(t, "SubStatUpdateFX", GreenColor, 112, -350, 700);
        for (int i = 0; i < 4; i++)
            page.m_arrayMainEmblemStatItems[i] = BuildStat(t, "MainStat" + (i + 1), -224, -266 - i * 56);
        // The eight sub lines fill two columns of four, top to bottom: i = 5 goes to x = 224, y =
        // -322, level with the second main line.
        for (int i = 0; i < 8; i++)
            page.m_arraySubEmblemStatItems[i] = BuildStat(t, "SubStat" + (i + 1), i < 4 ? 0 : 224, -266 - i % 4 * 56);

        var levelUp = Bound(t, page, nameof(G_UISkillEmblemPageCtrl.OnBtnLevelUp), "button_green", 0, -520, 260, 90);
        page.m_vLevelUpBtnObj = levelUp.gameObject;
        Text(levelUp.transform, "Label", "text_key_level_up", 0, 20, 24, Color.white, 240);
        var cost = Child(levelUp.transform, "CostCtrl", 0, -18);
        page.m_vLevelUpCostCtrl = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 220, 32, 5, new Color(0, 0, 0, 0.35f));
        page.m_vLevelUpCostCtrl.m_vIconSprite = Sprite(cost.transform, "Icon", G_UICurrencyCtrl.GetIconName(GT_CurrencyType.FireStone) ?? "stone_1", -86, 0, 26, 26, 6);
        page.m_vLevelUpCostCtrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 20, Color.white, 170, 28, depth: 7);
        // The glow hangs on the page and not on the button, so its height is worked out by hand:
        // the button at -520 plus the cost row's -18 gives -538.
        page.m_vLevelUpCostFX = Glow(t, "LevelUpCostFX", GoldColor, 0, -538, 300);

        // This button has the same place and size as the level-up button and starts hidden, so the
        // two are meant to be shown in turn and not together.
        var compose = Bound(t, page, nameof(G_UISkillEmblemPageCtrl.OnBtnShowCompositePopup), "button_purple", 0, -520, 260, 90);
        page.m_vEngraveBtnObj = compose.gameObject;
        Text(compose.transform, "Label", "text_key_emblem_composite", 0, 0, 24, Color.white, 240);
        compose.gameObject.SetActive(false);
        page.m_vCompositePopupObj = G_SkillEmblemCompositeTemplate.BuildPopup(t).gameObject;
        go.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds one emblem, with sizes derived from the given one. The main emblem gets
    /// m_vSelectedEffect, a sub emblem gets m_vSelectMark and m_vActiveMark, and the fields of the
    /// other kind are not assigned here, so code that walks through the items must tell the two
    /// apart.
    /// </summary>
    private static G_UISkillEmblemItemCtrl BuildItem(Transform parent, int iID, float x, float y, int size, bool bMain)
    {
        var go = Child(parent, "Emblem" + iID, x, y);
        var item = go.AddComponent<G_UISkillEmblemItemCtrl>();
        var t = go.transform;
        Sprite(t, "IconBack", "slot_bg", 0, 0, size + 8, size + 8, 3);
        if (bMain)
        {
            var glow = Sprite(t, "SelectedEffect", "slot_bg", 0, 0, size + 24, size + 24, 2, GoldColor);
            item.m_vSelectedEffect = glow.gameObject;
            glow.gameObject.SetActive(false);
        }
        else
        {
            // The mark lies under the back at depth 3 and is 10 wider, 102 against 92 for a sub
            // emblem, so it shows as a rim of 5 around it.
            item.m_vSelectMark = Sprite(t, "SelectMark", "slot_bg", 0, 0, size + 18, size + 18, 2, SelectColor);
            item.m_vActiveMark = Sprite(t, "ActiveMark", "star", size / 2f - 6, size / 2f - 6, 24, 24, 6, GreenColor);
            item.m_vSelectMark.gameObject.SetActive(false);
            item.m_vActiveMark.gameObject.SetActive(false);
        }
        // The pattern covers both null and an empty key; either falls back to the named sprite, so
        // the icon does not start without a sprite name.
        item.m_vIconSprite = Sprite(t, "IconSprite", G_SkillEmblemData.GetSpriteKey(iID, 0) is { Length: > 0 } key ? key : "emblem_main_fire", 0, 0, size - 8, size - 8, 4);
        // The level stands over the emblem's lower edge on a dark strip of its own, so it reads on any emblem's colour.
        Sprite(t, "LevelBack", "white", 0, -size / 2f + 4, size - 8, 26, 6, Palette.PanelInner);
        item.m_vLevelLabel = Label(t, "LevelLabel", "", 0, -size / 2f + 4, 18, Color.white, size - 14, 24, depth: 7);
        // The tween sits on the level label and stays disabled until started, so that showing the
        // page does not replay the shrink from 1.35 to normal size.
        var tween = item.m_vLevelLabel.gameObject.AddComponent<TweenScale>();
        tween.from = new System.Numerics.Vector3(1.35f, 1.35f, 1);
        tween.to = System.Numerics.Vector3.One;
        tween.duration = 0.2f;
        tween.enabled = false;
        item.m_vLevelUpTween = tween;
        item.m_vLevelUpFXBack = item.m_vIconSprite;
        // The scale follows the emblem: 4 times the size gives 336 for a sub emblem and 448 for
        // the main one.
        item.m_vLevelUpFX = Glow(t, "LevelUpFX", GoldColor, 0, 0, size * 4);
        item.m_vLevelUpFX.gameObject.SetActive(false);
        return item;
    }

    // A burst of sparks played once by the page's level-up, scaled to the widget it covers.
    private static Game.Core.G_PlayParticle Glow(Transform parent, string name, Color color, float x, float y, float scale)
    {
        var glow = G_UIWidgetTemplates.BuildGlow(parent, color, false, name);
        glow.transform.localPosition = new System.Numerics.Vector3(x, y, 0);
        glow.transform.localScale = new System.Numerics.Vector3(scale, scale, 1);
        return glow;
    }

    /// <summary>
    /// Builds a title over a value around the given centre. ShrinkContent makes long text smaller
    /// so that it stays within 210 by 22, which keeps it out of the next column 224 away.
    /// </summary>
    private static G_UISkillEmblemStatInfoItemCtrl BuildStat(Transform parent, string name, float x, float y)
    {
        var go = Child(parent, name, x, y);
        var item = go.AddComponent<G_UISkillEmblemStatInfoItemCtrl>();
        item.m_vTitleLabel = Label(go.transform, "TitleLabel", "", 0, 11, 16, Color.white, 210, 22, depth: 4);
        item.m_vTitleLabel.overflowMethod = UILabel.Overflow.ShrinkContent;
        item.m_vValueLabel = Label(go.transform, "ValueLabel", "", 0, -12, 17, GoldColor, 210, 22, depth: 4);
        item.m_vValueLabel.overflowMethod = UILabel.Overflow.ShrinkContent;
        return item;
    }
}
