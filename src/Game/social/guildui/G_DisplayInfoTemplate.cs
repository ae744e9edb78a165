/*
 * Builds the profile popup in code, from the summary at the top through cards and equipment to the
 * guild counters. Build creates the widgets with the shared template helpers and stores the ones
 * that change in fields of G_UIUserDisplayInfoPopup, which is on the root object. It only lays
 * things out: most texts start empty and the equipment starts hidden, for the controller to fill
 * and show.
 */
using static Game.Social.G_GuildTemplates;

namespace Game.Social;

/// <summary>"ui_popup_user_display_info": the profile card with cards, equipment and guild counters.</summary>
public static class G_DisplayInfoTemplate
{
    /// <summary>
    /// Placeholder pictures in slot order. Build reads one for each equipment slot, so the array
    /// needs at least m_iEquipSlotCount entries or the index runs past its end.
    /// </summary>
    private static readonly string[] m_arrayEquipSprites = ["weapon_1", "shield_1", "ring_1", "necklace_1", "wing_1"];

    public static GameObject Build()
    {
        var root = PopupRoot("ui_popup_user_display_info", m_iSubDepth + 5);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIUserDisplayInfoPopup>();
        var panel = Child(t, "Panel");
        ctrl.m_vPanel = panel;
        var p = panel.transform;
        var title = Frame(p, 620, 900);
        G_DungeonHudTemplate.Localize(title, "text_key_user_display_info");
        // The click is tied to the method by its name; nameof makes a rename of OnBtnClose show up
        // at compile time.
        Bound(p, ctrl, nameof(G_UIUserDisplayInfoPopup.OnBtnClose), "close", "", 266, 410, 56, 56, 5);

        Sprite(p, "SummaryBack", "white", 0, 250, 570, 200, 1, m_vDim);
        // With a left pivot, x is the left edge of the text. This label runs from -260 over 330
        // units to 70, just short of the level label at 80, so widening it would make the two
        // overlap.
        ctrl.m_vNicknameLabel = Label(p, "NicknameLabel", "", -260, 320, 28, m_vGold, 330, pivot: UIWidget.Pivot.Left, depth: 4);
        ctrl.m_vLevelLabel = Label(p, "LevelLabel", "", 80, 320, 22, Color.white, 120, pivot: UIWidget.Pivot.Left, depth: 4);
        Text(p, "GuildTitle", "text_key_guild", -260, 280, 20, m_vSoft, 110, UIWidget.Pivot.Left);
        ctrl.m_vGuildNameLabel = Label(p, "GuildNameLabel", "", -140, 280, 20, Color.white, 250, pivot: UIWidget.Pivot.Left, depth: 4);
        Text(p, "PowerTitle", "text_key_battle_power", -260, 245, 20, m_vSoft, 110, UIWidget.Pivot.Left);
        ctrl.m_vBattlePowerLabel = Label(p, "BattlePowerLabel", "", -140, 245, 20, Color.white, 250, pivot: UIWidget.Pivot.Left, depth: 4);
        ctrl.m_vStageLabel = Label(p, "StageLabel", "", -260, 205, 20, Color.white, 380, pivot: UIWidget.Pivot.Left, depth: 4);
        ctrl.m_vRankIcon = Sprite(p, "RankIcon", "arena_tier_1", 128, 262, 60, 60, 3);
        // The player's figure stands at the right of the summary.
        ctrl.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(p, 205, 168);
        // Shrinks the figure to three quarters in width and height to fit the summary; depth keeps
        // its scale.
        ctrl.m_vCharViewCtrl.transform.localScale = new System.Numerics.Vector3(0.75f, 0.75f, 1f);
        ctrl.m_vLastUpdateTimeLabel = Label(p, "LastUpdateTimeLabel", "", -260, 168, 18, m_vSoft, 500, pivot: UIWidget.Pivot.Left, depth: 4);

        // The three equipped cards.
        var slots = new G_UISkillCardInvenInfoCtrl?[3];
        var levels = new UILabel?[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives -170, 0 and 170, which centres the three cards on the panel.
            float x = (i - 1) * 170;
            // The skill screen's own card cell, shown for display only.
            var card = G_SkillCardTemplates.BuildCardCell(p, "SkillSlot" + i, 2, x, 50);
            var go = card.gameObject;
            // The label hangs on the card, so its position is relative to the card's centre and it
            // moves along with it.
            levels[i] = Label(go.transform, "Level", "", 0, -62, 18, Color.white, 120, depth: 6);
            slots[i] = card;
        }
        ctrl.m_arraySkillSlots = slots;
        ctrl.m_arraySkillLevelLabels = levels;

        // The equipment, weapon to wing.
        var grid = Child(p, "EquipmentGrid", -228, -120).AddComponent<UIGrid>();
        grid.cellWidth = 114;
        grid.cellHeight = 170;
        grid.maxPerLine = 5;
        ctrl.m_vEquipmentGrid = grid;
        // The controller's own count sizes the arrays, so it can loop over them with the same
        // number.
        int n = G_UIUserDisplayInfoPopup.m_iEquipSlotCount;
        var items = new GameObject?[n];
        var sprites = new UISprite?[n];
        var levelLabels = new UILabel?[n];
        var grades = new UILabel?[n];
        var smelts = new UILabel?[n];
        var smeltIcons = new GameObject?[n];
        for (int i = 0; i < n; i++)
        {
            var item = Child(grid.transform, "Equip" + i);
            var it = item.transform;
            Sprite(it, "Slot", "slot_bg", 0, 0, 100, 100, 2);
            sprites[i] = Sprite(it, "Sprite", m_arrayEquipSprites[i], 0, 0, 84, 84, 3);
            grades[i] = Label(it, "Grade", "", 0, 38, 16, Color.white, 96, depth: 5);
            levelLabels[i] = Label(it, "Level", "", 0, -64, 15, Color.white, 110, depth: 5);
            var smeltIcon = Sprite(it, "SmeltIcon", "star", -30, -36, 22, 22, 5).gameObject;
            // The star and its number start hidden, as they are separate objects and have to be
            // shown together for an item that needs them.
            smeltIcon.SetActive(false);
            smeltIcons[i] = smeltIcon;
            var smelt = Label(it, "Smelt", "", 0, -36, 16, Color.white, 40, depth: 6);
            smelt.gameObject.SetActive(false);
            smelts[i] = smelt;
            items[i] = item;
            // Hidden as a whole once its children exist; showing the item later does not show the
            // star or its number, which have their own switch.
            item.SetActive(false);
        }
        // These six arrays run in parallel: one index means the same slot in each.
        ctrl.m_arrayEquipItem = items;
        ctrl.m_arrayEquipSprites = sprites;
        ctrl.m_arrayEquipLevelLabels = levelLabels;
        ctrl.m_arrayEquipGradeLabels = grades;
        ctrl.m_arrayEquipSmeltLabels = smelts;
        ctrl.m_arrayEquipSmeltIcons = smeltIcons;

        // The guild counters.
        Sprite(p, "CounterBack", "white", 0, -300, 570, 110, 1, m_vDim);
        ctrl.m_vUsedDemensionTicketLabel = Counter(p, "UsedDemensionTicket", "text_key_used_dimension_ticket", -190);
        ctrl.m_vUsedBountyHuntTicketLabel = Counter(p, "UsedBountyHuntTicket", "text_key_used_bounty_ticket", 0);
        ctrl.m_vAccumulateGuildMissionClearLabel = Counter(p, "AccumulateGuildMissionClear", "text_key_guild_mission_clear_count", 190);
        // A second way to close, bound to the same method as the corner button; its own object
        // name tells the two apart.
        Bound(p, ctrl, nameof(G_UIUserDisplayInfoPopup.OnBtnClose), "button_blue", "text_key_close", 0, -400, 220, 60).gameObject.Name = "BtnCloseBottom";
        return root;
    }

    /// <summary>
    /// Returns only the value label, since the title never changes. Titles are 180 wide and the
    /// columns 190 apart, which leaves a gap of 10 between neighbours.
    /// </summary>
    private static UILabel Counter(Transform t, string name, string key, float x)
    {
        Text(t, name + "Title", key, x, -280, 16, m_vSoft, 180);
        return Label(t, name + "Label", "x0", x, -318, 22, Color.white, 150, depth: 4);
    }
}
