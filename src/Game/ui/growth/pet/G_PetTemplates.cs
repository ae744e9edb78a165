/*
 * Builds the widget trees of the pet popup and of a pet cell in code and registers the two
 * builders as templates. Each builder creates its controller, stores the widgets in the
 * controller's fields and binds buttons to its handlers by method name. The texts left empty here,
 * and the choice of which groups are visible, come later from the controllers' own reset and
 * update methods. Depths decide what lies over what, so a widget added to a cell has to be placed
 * above or below the dimming cover on purpose.
 */
using static Game.UI.G_SkillCardTemplates;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The pet popup (totals, ten equip slots and the pet list) and the pet cell.</summary>
public static class G_PetTemplates
{
    private const int m_iCellWidth = 680;
    private const int m_iCellHeight = 196;
    /// <summary>
    /// Upper and lower edge of the list in the popup's coordinates, with y growing upwards;
    /// BuildPopup derives the list's centre and height from the two.
    /// </summary>
    private const float m_fListTop = 270f;
    private const float m_fListBottom = -630f;

    /// <summary>
    /// In the order of the three level-up buttons: gold, crystals, copies. BuildCell reads it with
    /// the button's index.
    /// </summary>
    private static readonly string[] m_arrayStepIcons = ["gold", "crystal", "pet_1"];

    // A cell's depths: its back and picture, the dimming of a pet not owned over them, and every text and control
    // above the dimming, so the name, the counts and the prices of a pet not owned read at full contrast.
    private const int m_iCoverDepth = 6;
    /// <summary>
    /// Has to stay above m_iCoverDepth. Labels and icons on the level-up and evolve buttons use one
    /// more, 8, to lie over the button's face.
    /// </summary>
    private const int m_iTextDepth = 7;

    public static void EnsureRegistered()
    {
        // The popup's template stands for both in this test, so the two must go on being
        // registered together. Without a running runtime nothing is registered, and a later call
        // can still do it.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Pet)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_HubScreens.Pet, BuildPopup);
        Resources.RegisterTemplate(G_UIPetItemCellCtrl.m_strTemplatePath, BuildCell);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIPetPopup>("ui_popup_pet", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        StripHead(t, popup, "text_key_pet", nameof(G_UIPetPopup.OnBtnClose));

        // The two totals above the slots.
        Sprite(t, "TotalBack", "panel_inner", 0, 537, 680, 56, 1, PanelColor);
        Text(t, "EquipTitle", "text_key_pet_equip_effect", -250, 537, 22, TextColor, 140);
        popup.m_vTotalEquipStatLabel = Label(t, "TotalEquipStatLabel", "", -100, 537, 24, TitleColor, 150, 34, depth: 4);
        Text(t, "HoldingTitle", "text_key_pet_holding_effect", 90, 537, 22, TextColor, 140);
        popup.m_vTotalHoldingStatLabel = Label(t, "TotalHoldingStatLabel", "", 240, 537, 24, TitleColor, 150, 34, depth: 4);

        // Ten slots: normal pets in 1 to 6, boss pets in 7 to 10 (the lower row's last four).
        Sprite(t, "SlotBack", "panel_inner", 0, 415, 680, 172, 1, PanelColor);
        // Slots are numbered from 1 while the list counts from 0, five to a row. For i = 6 the
        // column is 1 and the row 1, which puts slot 7 at x = -272 + 136 = -136 and y = 458 - 84 =
        // 374.
        for (int i = 0; i < G_UIPetPopup.m_iSlotCount; i++)
            popup.m_vEquippedPetSlotList.Add(Slot(t, i + 1, -272 + (i % 5) * 136, 458 - (i / 5) * 84));

        // The pet list, one cell per line.
        float centreY = (m_fListTop + m_fListBottom) / 2f;
        // Works out as 270 + 630 = 900 around a centre of -180. The first cell then sits at 450 -
        // 98 - 4 = 348, its upper edge 4 below the top of the list, and lines follow every 196 + 6
        // = 202, which leaves a gap of 6.
        int height = (int)(m_fListTop - m_fListBottom);
        var (_, scroll, _, grid) = ScrolledList(t, "PetScrollView", "PetListDrag", "PetGrid", PopupDepth + 1, centreY, m_iCellWidth + 10, m_iCellWidth,
            height, 0, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, m_iCellHeight + 6, 1, fSoftness: null);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
        return root;
    }

    /// <summary>
    /// Builds one equip slot around the given position; index counts from 1 and also names the
    /// object. Picture, lock and remove button are all created here, and the slot's ResetCtrl
    /// chooses which of them show.
    /// </summary>
    private static G_UIPetEquippedSlotCtrl Slot(Transform parent, int index, float x, float y)
    {
        var go = Child(parent, "PetSlot" + index, x, y);
        var slot = go.AddComponent<G_UIPetEquippedSlotCtrl>();
        var t = go.transform;
        // Slots 7 to 10 take boss pets and are tinted red to set them apart from the first six.
        Sprite(t, "SlotBg", "slot_bg", 0, 0, 128, 80, 2, index > 6 ? new Color(0.85f, 0.6f, 0.6f, 1f) : Color.white);
        // The picture is laid out at its full width of 165 and drawn at half size inside the slot.
        var anchor = Child(t, "PictureAnchor");
        // The scale sits on a parent, so ResetCtrl can set the picture's size in full units
        // without knowing it. A width of 165 comes out at 165 × 0.45, about 74, on a slot 128
        // wide.
        anchor.transform.localScale = new Vector3(0.45f, 0.45f, 1);
        slot.m_vPetSprite = Sprite(anchor.transform, "PetSprite", "pet_1", 0, 0, 165, 165, 3);
        var remove = Button(t, "BtnRemove", "close", "", 52, 28, 26, 26, depth: 5);
        EventDelegate.Add(remove.onClick, new EventDelegate(slot, nameof(G_UIPetEquippedSlotCtrl.OnBtnRemove)));
        // Kept as an object because an empty or locked slot hides the whole button.
        slot.m_vRemoveBtn = remove.gameObject;
        // Groups the lock's parts so that one switch shows or hides them together. Their depths of
        // 4 to 6 put them over the picture at 3.
        var lockObj = Child(t, "LockObj");
        Sprite(lockObj.transform, "LockBack", "white", 0, 0, 124, 76, 4, new Color(0f, 0f, 0f, 0.55f));
        // A small lock on the slot's upper edge leaves the condition three lines at the readable minimum.
        Sprite(lockObj.transform, "LockIcon", "lock", 0, 38, 18, 18, 5);
        slot.m_vLockConditionLabel = Label(lockObj.transform, "LockConditionLabel", "", 0, -7, 14, TextColor, 120, 66, depth: 6);
        slot.m_vLockObj = lockObj;
        return slot;
    }

    public static GameObject BuildCell()
    {
        var root = new GameObject("ui_item_pet_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UIPetItemCellCtrl>();
        var t = root.transform;
        var back = Sprite(t, "CellBack", "panel_light", 0, 0, m_iCellWidth, m_iCellHeight, 1, new Color(0.17f, 0.18f, 0.27f, 1f));
        // The collider lets the cell's back receive touches and UIDragScroll turns a drag on it
        // into scrolling; without the pair, the list could not be dragged by a cell's empty areas.
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();

        // The picture at the left, sized by its aspect within 290 × 210 and drawn at half size.
        var anchor = Child(t, "PictureAnchor", -262, 8);
        // PictureSize returns at most 290 by 210, which this scale brings down to 145 by 105 on a
        // cell 196 high.
        anchor.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        cell.m_vPetSprite = Sprite(anchor.transform, "PetSprite", "pet_1", 0, 0, 210, 210, 3);
        cell.m_vBossVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.35f, 0.3f, 1f), true, "BossVFX").gameObject;
        // Both glows are moved to the position of PictureAnchor. They are not its children, which
        // keeps them out of its scale, so all three positions have to be changed together.
        cell.m_vBossVFX.transform.localPosition = new Vector3(-262, 8, 0);
        cell.m_vEvolveVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.85f, 0.3f, 1f), true, "EvolveVFX").gameObject;
        cell.m_vEvolveVFX.transform.localPosition = new Vector3(-262, 8, 0);
        // A frame 4 smaller than the cell each way, 676 by 192, which leaves 2 free at every edge.
        // UpdateStateInfo shows it on the pet that follows the hero.
        cell.m_vFollowVFX = Sprite(t, "FollowVFX", "outline", 0, 0, m_iCellWidth - 4, m_iCellHeight - 4, 2, new Color(0.4f, 1f, 0.5f, 1f)).gameObject;
        cell.m_vIconSprite = Sprite(t, "IconSprite", "pet_1", -318, 72, 36, 36, 5);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", -262, -76, 20, Color.white, 140, 28, depth: m_iTextDepth);

        cell.m_vGradeLabel = Label(t, "GradeLabel", "", -140, 70, 24, Color.white, 70, 32, depth: m_iTextDepth);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -10, 70, 24, TitleColor, 190, 32, depth: m_iTextDepth);
        cell.m_vCountLabel = Label(t, "CountLabel", "", 110, 70, 20, Color.white, 60, 28, depth: m_iTextDepth);
        Text(t, "EquipTitle", "text_key_pet_equip_effect", -125, 34, 18, TextColor, 100, m_iTextDepth);
        cell.m_vEquipStatLabel = Label(t, "EquipStatLabel", "", -20, 34, 20, Color.white, 110, 26, depth: m_iTextDepth);
        Text(t, "HoldingTitle", "text_key_pet_holding_effect", 85, 34, 18, TextColor, 100, m_iTextDepth);
        cell.m_vHoldingStatLabel = Label(t, "HoldingStatLabel", "", 190, 34, 20, Color.white, 100, 26, depth: m_iTextDepth);

        // The label is discarded because the follow button's text stays the same; the one of the
        // add button is kept, as UpdateStateInfo swaps its text.
        cell.m_vFollowBtn = CellToggle(t, cell, nameof(G_UIPetItemCellCtrl.OnBtnSelectMain), "text_key_pet_follow", 200, 72, out _);
        cell.m_vAddBtn = CellToggle(t, cell, nameof(G_UIPetItemCellCtrl.OnBtnAdd), "text_key_add_pet", 290, 72, out var addLabel);
        cell.m_vAddBtnLabel = addLabel;

        var levelUp = Child(t, "LevelUpObj");
        // The index ties a button to its icon, its cost and its action in the cell, so this order
        // must match m_arrayLevelUps there. The buttons stand at x = -90, 60 and 210, and with a
        // width of 140 that leaves gaps of 10.
        for (int i = 0; i < 3; i++)
        {
            var hold = Button(levelUp.transform, "BtnLevelUp" + (i + 1), i == 2 ? "button_purple" : "button_green", "", -90 + i * 150, -46, 140, 80, depth: m_iTextDepth);
            cell.m_arrayHoldBtns[i] = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
            cell.m_arrayHoldBtns[i]!.RegistEventTriggers(hold.gameObject);
            cell.m_arrayHoldBtnLabels[i] = Label(hold.transform, "Label", "", 0, 18, 20, Color.white, 130, 28, depth: m_iTextDepth + 1);
            cell.m_arrayCostCtrls[i] = Cost(hold.transform, m_arrayStepIcons[i]);
        }
        cell.m_vLevelUpObj = levelUp;
        // Evolve button, MAX label and level-up buttons use the same area. The first two start
        // hidden, and UpdateLevelInfo later shows exactly one of the three groups.
        var evolve = Child(t, "EvolveObj");
        var evolveBtn = Bound(evolve.transform, cell, nameof(G_UIPetItemCellCtrl.OnBtnEvolve), "button_yellow", 60, -46, 300, 80, m_iTextDepth);
        Text(evolveBtn.transform, "Label", "text_key_pet_evolve", 0, 18, 22, Color.white, 280, m_iTextDepth + 1);
        cell.m_vEvolveCostCtrl = Cost(evolveBtn.transform, "ruby");
        cell.m_vEvolveObj = evolve;
        evolve.SetActive(false);
        var max = Child(t, "MaxLevelObj");
        Label(max.transform, "MaxLabel", "MAX", 60, -46, 36, TitleColor, 200, 50, depth: m_iTextDepth);
        cell.m_vMaxLevelObj = max;
        max.SetActive(false);

        // Covers the whole cell in half-transparent black. It darkens what lies at depths up to 5,
        // such as picture, icon and frame, and UpdateStateInfo hides it once the pet is owned.
        cell.m_vNotOwnedObj = Sprite(t, "NotOwnedObj", "white", 0, 0, m_iCellWidth, m_iCellHeight, m_iCoverDepth, new Color(0f, 0f, 0f, 0.5f)).gameObject;
        return root;
    }

    /// <summary>
    /// Builds an icon and an amount for a button's lower half and returns the control, which the
    /// caller stores so that UpdateLevelInfo can fill in the price.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform parent, string icon)
    {
        var cost = Child(parent, "Cost", 0, -14);
        var ctrl = cost.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = Sprite(cost.transform, "Icon", icon, -42, 0, 26, 26, m_iTextDepth + 1);
        ctrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 18, Color.white, 96, 24, depth: m_iTextDepth + 1);
        return ctrl;
    }

    // A cell button with on and off looks and a lock, above the dimming of a pet not owned.
    private static G_UIToggleBtnCtrl CellToggle(Transform t, Component ctrl, string handler, string key, float x, float y, out UILabel label)
    {
        // The parts are stacked from here: button 10, faces 11, label 13, lock 14, so the lock
        // stays visible over both faces and the text.
        var button = Bound(t, ctrl, handler, "button_gray", x, y, 84, 44, 10);
        var b = button.transform;
        var toggle = TabFaces(button, 84, 44, iDepth: 11);
        label = Text(b, "NameLabel", key, 0, 1, 18, Color.white, 78, 13);
        toggle.m_vLockObj = G_ScreenKit.CornerMark(b, "Lock", "lock", 84, 44, 20, 14).gameObject;
        // Starts unlocked and with the "on" face hidden, until UpdateStateInfo applies the pet's
        // real state.
        toggle.m_vLockObj.SetActive(false);
        toggle.m_vEnableObj!.SetActive(false);
        return toggle;
    }
}
