/*
 * Builds the engraving area's widget tree and hands references to it over to G_UISkillEngraveCtrl,
 * which Build adds to the new area before anything else. Stone, CostButton and Cover make the
 * repeated pieces, and Build stores what they return in the controller's fields. Buttons are tied
 * to that controller by handler name through Bound. The change glow goes to the page controller
 * instead, which is why Build takes the page as well as the parent. The area comes back inactive
 * and stays hidden until it is activated.
 */
using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>
/// The engraving work area of the skill page: option and total, chance, ten stones, the change, reset, auto,
/// roll-type and open buttons with their prices, and the first-open and lock views laid over it.
/// </summary>
public static class G_SkillEngraveTemplate
{
    /// <summary>
    /// The three rows share the 170-high back centred at 35, which runs from -50 to 120: labels at
    /// 100, 56-high stones at 48 (20 to 76) and 56-high buttons at -14 (-42 to 14). Moving one row
    /// means checking the gaps to the others.
    /// </summary>
    private const float m_fTop = 100f;
    private const float m_fStones = 48f;
    private const float m_fButtons = -14f;
    private static readonly Color StoneSuccess = new(0.4f, 0.9f, 0.5f, 1f);
    private static readonly Color StoneFail = new(0.9f, 0.35f, 0.35f, 1f);

    public static GameObject Build(Transform parent, G_UISkillInfoPageCtrl page)
    {
        var area = Child(parent, "EngraveCtrl");
        var ctrl = area.AddComponent<G_UISkillEngraveCtrl>();
        var t = area.transform;
        Sprite(t, "AreaBack", "panel_inner", 0, 35, 680, 170, 1, PanelColor);
        ctrl.m_vCurEngraveLabel = Label(t, "CurEngraveLabel", "", -200, m_fTop, 20, Color.white, 250, 30, depth: 4);
        ctrl.m_vTotalLabel = Label(t, "TotalLabel", "", 30, m_fTop, 20, Color.white, 200, 30, depth: 4);
        ctrl.m_vRatioLabel = Label(t, "RatioLabel", "", 215, m_fTop, 18, TextColor, 170, 30, depth: 4);
        var info = Bound(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnInfo), "button_round", 320, m_fTop, 34, 34);
        Label(info.transform, "Label", "?", 0, 0, 20, Color.white, 30, 30, depth: 6);
        // The array's length sets how many stones are made. With ten, the centres run from -279 to
        // -279 + 9 * 62 = 279, so the row is centred, and 56-wide stones leave gaps of 6.
        for (int i = 0; i < ctrl.m_arrayStones.Length; i++) ctrl.m_arrayStones[i] = Stone(t, i, -279 + i * 62, m_fStones);

        // The six buttons of this row are placed by hand with gaps of 3 or 4: this one ends at
        // -278 + 56 = -222 and the reset button starts at -163 - 56 = -219. A wider button needs
        // its neighbours moved.
        ctrl.m_vChangeCost = CostButton(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnChangeEngrave), "button_blue", "text_key_engrave_change", -278, 112);
        ctrl.m_vResetCost = CostButton(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnResetEngrave), "button_gray", "text_key_engrave_reset", -163, 112);
        var auto = Bound(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnTargetSetting), "button_purple", -58, m_fButtons, 92, 56);
        Text(auto.transform, "Label", "text_key_auto_engrave", 0, 0, 20, Color.white, 86);
        var roll = Bound(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnRollType), "button_gray", 48, m_fButtons, 112, 56);
        // Kept by the controller, unlike the fixed arrow beside it, so that the button can name
        // the roll type in use.
        ctrl.m_vRollBtnLabel = Label(roll.transform, "RollLabel", "", -6, 0, 18, Color.white, 96, 30, depth: 6);
        Label(roll.transform, "Arrow", "▲", 46, 0, 14, Color.white, 16, 20, depth: 6);
        ctrl.m_vOpenCostCtrl = CostButton(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnOpenEngrave), "button_green", "text_key_open_engrave", 163, 112);
        ctrl.m_vOpenAllCostCtrl = CostButton(t, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnOpenEngraveAll), "button_yellow", "text_key_skill_engrave_open_type_2", 278, 112);

        // The roll-type menu opens upwards over the stones, on a panel of its own.
        var menu = Panel(t, "RollTypeMenu", PopupDepth + 3).gameObject;
        // Shares x 48 with the roll button. Its centre is at -14 + 84 = 70, so the 104-high back
        // starts at 18, just above the button's top edge at 14.
        menu.transform.localPosition = new Vector3(48, m_fButtons + 84, 0);
        Sprite(menu.transform, "MenuBack", "panel_light", 0, 0, 140, 104, 20, new Color(0.05f, 0.05f, 0.1f, 0.98f));
        var one = Bound(menu.transform, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnRollType1), "button_gray", 0, 24, 128, 42, 21);
        Label(one.transform, "Label", "x1", 0, 0, 20, Color.white, 120, 30, depth: 22);
        var all = Bound(menu.transform, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnRollType2), "button_gray", 0, -24, 128, 42, 21);
        Text(all.transform, "Label", "text_key_skill_engrave_open_type_2", 0, 0, 20, Color.white, 120, 22);
        ctrl.m_vRollTypeMenu = menu;
        // Starts closed. The label below starts as "x1" to agree with the menu's first entry.
        menu.SetActive(false);
        ctrl.m_vRollBtnLabel.text = "x1";

        // The two views over the area while the card has no option yet; their backs catch the taps.
        var first = Cover(t, "FirstOpenObj");
        // Depth 11, with its text at 12, keeps the button above the cover's back at 10. At a lower
        // depth the back would hide it and take its taps.
        var open = Bound(first.transform, ctrl, nameof(G_UISkillEngraveCtrl.OnBtnFirstOpen), "button_green", 0, 35, 240, 64, 11);
        Text(open.transform, "Label", "text_key_first_open_engrave", 0, 0, 24, Color.white, 230, 12);
        ctrl.m_vFirstOpenObj = first;
        var locked = Cover(t, "LockObj");
        Sprite(locked.transform, "LockIcon", "lock", 0, 65, 44, 44, 11);
        Text(locked.transform, "Label", "text_key_engrave_lock", 0, 15, 22, TextColor, 600, 11);
        ctrl.m_vLockObj = locked;
        // Both covers start hidden, so neither lies over the area until one is activated.
        first.SetActive(false);
        locked.SetActive(false);

        // Stored on the page, not on the area's controller, although it is a child of the area and
        // is hidden along with it. It sits over the current engraving label at the left of the top
        // row.
        page.m_vChangeVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(0.7f, 0.8f, 1f, 1f), false, "ChangeVFX");
        page.m_vChangeVFX.transform.localPosition = new Vector3(-190, m_fTop, 0);
        area.SetActive(false);
        return area;
    }

    /// <summary>
    /// Makes a full-size cover with the same position and size as the area's back. Depth 10 puts it
    /// over the area's labels, stones and buttons, which stay at 6 or below, and the collider stops
    /// taps from reaching the buttons underneath.
    /// </summary>
    private static GameObject Cover(Transform t, string name)
    {
        var go = Child(t, name);
        var back = Sprite(go.transform, "CoverBack", "panel_inner", 0, 35, 680, 170, 10, PanelColor);
        AddCollider(back);
        return go;
    }

    /// <summary>
    /// Makes a button with its caption in the upper half and a price in the lower half, and returns
    /// the price control so that the amount can be filled in later. The handler must be the name of
    /// a method on ctrl, hence nameof at the calls. The caption is 8 narrower than the button: 104
    /// for a width of 112.
    /// </summary>
    private static G_UICurrencyCtrl CostButton(Transform t, G_UISkillEngraveCtrl ctrl, string handler, string sprite, string key, float x, int w)
    {
        var button = Bound(t, ctrl, handler, sprite, x, m_fButtons, w, 56);
        Text(button.transform, "Label", key, 0, 12, 18, Color.white, w - 8);
        var cost = Child(button.transform, "Cost", 0, -13);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        // The fallback sprite name is used when the currency has no icon name, so the icon is
        // never built with null.
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", G_UICurrencyCtrl.GetIconName(GT_CurrencyType.SkillEngraveTicket) ?? "ticket_1", -22, 0, 22, 22, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 12, 0, 18, Color.white, 60, 24, depth: 6);
        return currency;
    }

    private static G_UISkillEngraveStoneCtrl Stone(Transform parent, int index, float x, float y)
    {
        var go = Child(parent, "Stone" + index, x, y);
        var stone = go.AddComponent<G_UISkillEngraveStoneCtrl>();
        var t = go.transform;
        stone.m_vVFXBack = Sprite(t, "StoneBack", "slot_bg", 0, 0, 56, 56, 2);
        // The three marks lie on the same spot and their index carries the meaning: 0 lock, 1
        // fail, 2 success. Keep this order when adding or replacing a sprite.
        stone.m_vStoneSprite[0] = Sprite(t, "Lock", "lock", 0, 4, 26, 26, 3).gameObject;
        stone.m_vStoneSprite[1] = Sprite(t, "Fail", "stone_1", 0, 4, 36, 36, 3, StoneFail).gameObject;
        stone.m_vStoneSprite[2] = Sprite(t, "Success", "stone_2", 0, 4, 36, 36, 3, StoneSuccess).gameObject;
        stone.m_vStatLabel = Label(t, "StatLabel", "?", 0, -19, 16, Color.white, 50, 20, depth: 5);
        stone.m_vSuccessVFX = G_UIWidgetTemplates.BuildGlow(t, StoneSuccess, false, "SuccessVFX");
        stone.m_vFailVFX = G_UIWidgetTemplates.BuildGlow(t, StoneFail, false, "FailVFX");
        // Must come last: it puts the stone in its locked state, and by now the sprites, label and
        // glows are all assigned.
        stone.ResetCtrl(G_UISkillEngraveStoneCtrl.GT_SkillEngraveStoneState.Lock, 0);
        return stone;
    }
}
