/*
 * Builds the auto-engrave window as one object tree and returns its root. The popup component is
 * created first, because the bound buttons need it as their click target and the labels, sprites
 * and glows are stored in its fields as they are made. The labels for values start empty, so the
 * tree shows no sums, target or price until something writes to those fields. Resources calls the
 * builder through the path that G_SkillCardTemplates registers, and its Text and Bound helpers are
 * used here too.
 */
using static Game.UI.G_SkillCardTemplates;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The auto-engrave window: current and target sums, the target stepper, speed, pass price and start or stop.</summary>
public static class G_SkillAutoEngraveTemplate
{
    public static GameObject Build()
    {
        // The panel depth is ten above the skill popup's PopupDepth, so this window draws over
        // that screen and over its card grid and sort menu, which use PopupDepth + 1 and + 2.
        var popup = PopupScreen<G_UISkillCardAutoEngravePopup>("ui_popup_skill_card_auto_engrave", PopupDepth + 10);
        var root = popup.gameObject;
        var t = popup.transform;
        FullBack(t, "Dim");
        Sprite(t, "WindowBack", "popup_bg", 0, 0, 600, 560, 1);
        Sprite(t, "TitleBar", "title_bar", 0, 250, 420, 58, 2);
        Text(t, "TitleLabel", "text_key_auto_engrave_info_title", 0, 252, 28, Color.white, 380);
        var close = Bound(t, popup, nameof(G_UISkillCardAutoEngravePopup.OnBtnClose), "button_red", 262, 250, 64, 58);
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 44, depth: 6);
        var info = Bound(t, popup, nameof(G_UISkillCardAutoEngravePopup.OnBtnInfo), "button_round", -262, 250, 44, 44);
        Label(info.transform, "Label", "?", 0, 0, 24, Color.white, 40, 40, depth: 6);

        var stone = Child(t, "Stone", -200, 140);
        popup.m_vStoneCtrl = stone.AddComponent<G_UISkillEngraveStoneCtrl>();
        var s = stone.transform;
        popup.m_vStoneCtrl.m_vVFXBack = Sprite(s, "StoneBack", "slot_bg", 0, 0, 70, 70, 3);
        // The slot number is the state: 0 locked, 1 failed, 2 succeeded. The three sprites share
        // one place and depth and are left active here, so the template alone shows them stacked;
        // changing the order changes which picture a state selects.
        popup.m_vStoneCtrl.m_vStoneSprite[0] = Sprite(s, "Lock", "lock", 0, 0, 30, 30, 4).gameObject;
        popup.m_vStoneCtrl.m_vStoneSprite[1] = Sprite(s, "Fail", "stone_1", 0, 0, 44, 44, 4).gameObject;
        popup.m_vStoneCtrl.m_vStoneSprite[2] = Sprite(s, "Success", "stone_2", 0, 0, 44, 44, 4).gameObject;
        popup.m_vStoneCtrl.m_vSuccessVFX = G_UIWidgetTemplates.BuildGlow(s, new Color(0.4f, 0.9f, 0.5f, 1f), false, "SuccessVFX");
        Text(t, "CurrentTitle", "text_key_auto_engrave_current", -60, 165, 20, TextColor, 140);
        popup.m_vCurrentValueLabel = Label(t, "CurrentValueLabel", "", 80, 130, 22, Color.white, 380, 32, depth: 4);
        popup.m_vVFXBack = Sprite(t, "CurrentBack", "panel_inner", 80, 130, 390, 40, 2);
        // BuildGlow takes no position, so the glow is moved afterwards to 80, 130, the centre of
        // CurrentBack. Move the label, the back and the glow together.
        popup.m_vCurrentStatVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.84f, 0.3f, 1f), false, "CurrentStatVFX");
        popup.m_vCurrentStatVFX.transform.localPosition = new System.Numerics.Vector3(80, 130, 0);

        Text(t, "TargetTitle", "text_key_auto_engrave_target", 0, 60, 22, TextColor, 200);
        var minus = Bound(t, popup, nameof(G_UISkillCardAutoEngravePopup.OnBtnMinus), "button_gray", -150, 10, 70, 60);
        Label(minus.transform, "Label", "-", 0, 2, 34, Color.white, 50, 44, depth: 6);
        popup.m_vTargetCountLabel = Label(t, "TargetCountLabel", "", 0, 10, 36, Color.white, 160, 50, depth: 4);
        var plus = Bound(t, popup, nameof(G_UISkillCardAutoEngravePopup.OnBtnPlus), "button_gray", 150, 10, 70, 60);
        Label(plus.transform, "Label", "+", 0, 2, 34, Color.white, 50, 44, depth: 6);
        popup.m_vTargetValueLabel = Label(t, "TargetValueLabel", "", 0, -50, 22, Color.white, 500, 32, depth: 4);

        var speed = Bound(t, popup, nameof(G_UISkillCardAutoEngravePopup.OnBtnSpeed), "button_purple", -160, -170, 140, 70);
        popup.m_vSpeedLabel = Label(speed.transform, "SpeedLabel", "x1", 0, 0, 28, Color.white, 120, 40, depth: 6);
        var engrave = Bound(t, popup, nameof(G_UISkillCardAutoEngravePopup.OnBtnEngrave), "button_green", 90, -170, 280, 90);
        popup.m_vEngraveBtnLabel = Label(engrave.transform, "EngraveBtnLabel", "", 0, 18, 26, Color.white, 260, 36, depth: 6);
        var cost = Child(engrave.transform, "Cost", 0, -20);
        popup.m_vCostCtrl = cost.AddComponent<G_UICurrencyCtrl>();
        // GetIconName may give null, in which case the ticket sprite stands in and the icon still
        // has a sprite name.
        popup.m_vCostCtrl.m_vIconSprite = Sprite(cost.transform, "Icon", G_UICurrencyCtrl.GetIconName(GT_CurrencyType.SkillEngraveTicket) ?? "ticket_1", -34, 0, 26, 26, 6);
        popup.m_vCostCtrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 20, Color.white, 90, 26, depth: 6);
        return root;
    }
}
