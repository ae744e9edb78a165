/*
 * Builds the talent page's widget tree in code and hands back its controller, hidden. BuildPage
 * creates the root and the controller, then passes both to one builder per section; each builder
 * stores its widgets in the controller's fields and binds buttons to controller methods by name.
 * Many texts and icons start empty because the controller fills them when a tab is opened. Tabs
 * and trees are stored by index, and that index is the talent type the controller later uses to
 * find them.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The talent page of the growth popup: type tabs, type info, the three trees, the selected talent and the presets.</summary>
public static class G_TalentTemplates
{
    private static readonly Color RowColor = G_GrowthPopupTemplate.RowColor;
    private static readonly Color GoldColor = G_GrowthPopupTemplate.GoldColor;

    // The talents of each tree, as they stand in it: four to a line.
    private static readonly int[][] m_arrayTreeIDs =
    [
        [101, 102, 103, 104, 105, 106, 107],
        [201, 202, 203, 204, 205],
        [301, 302, 303, 304, 305],
    ];

    /// <summary>
    /// The position in this list is the talent type: tab i goes to m_arrayToggles[i], which
    /// ChangeTab reads by the enum's number. Reordering the entries must go together with the tree
    /// lists and the controller's m_arrayTypes. Using nameof keeps the bindings valid when a
    /// handler is renamed.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arrayTabs =
    [
        (nameof(G_UITalentPageCtrl.OnBtnTabGrowth), "text_key_growth"),
        (nameof(G_UITalentPageCtrl.OnBtnTabEquip), "text_key_equipment"),
        (nameof(G_UITalentPageCtrl.OnBtnTabSkill), "text_key_fairy_word"),
    ];

    public static G_UITalentPageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PageTalent");
        var page = go.AddComponent<G_UITalentPageCtrl>();
        var t = go.transform;

        BuildTabs(t, page);
        BuildTypeInfo(t, page);
        var trees = Child(t, "Trees");
        // Slot i must receive the tree of type i, since ResetTalentInfo shows the group whose
        // index equals the current tab.
        for (int i = 0; i < m_arrayTreeIDs.Length; i++) page.m_arrayTreeGroup[i] = BuildTree(trees.transform, i);
        BuildStatInfo(t, page);
        BuildPresets(t, page);
        // Hidden last, after the sections are in place; whoever shows the page must activate it.
        go.SetActive(false);
        return page;
    }

    private static void BuildTabs(Transform t, G_UITalentPageCtrl page)
    {
        var tabs = Child(t, "TalentTabs");
        for (int i = 0; i < m_arrayTabs.Length; i++)
        {
            // Centres the three tabs on the page: the middles fall at -226, 0 and 226, and a width
            // of 220 leaves a gap of 6 between neighbours.
            var button = Bound(tabs.transform, page, m_arrayTabs[i].Handler, "button_gray", (i - 1) * 226, 176, 220, 56);
            var b = button.transform;
            var toggle = TabFaces(button, 220, 56);
            Text(b, "NameLabel", m_arrayTabs[i].Key, 0, 1, 22, Color.white, 200, depth: 7);
            toggle.m_vLockObj = CornerMark(b, "Lock", "lock", 220, 56, 22, 8).gameObject;
            // Both the lock and the selected face start off, so no tab looks chosen until the
            // controller enables one. The lock object has to be stored on the toggle before it can
            // be switched here.
            toggle.m_vLockObj.SetActive(false);
            toggle.m_vEnableObj!.SetActive(false);
            page.m_arrayToggles[i] = toggle;
        }
        // Runs after the loop because linking needs the array with all its toggles in place.
        LinkTabs(page.m_arrayToggles);
    }

    private static void BuildTypeInfo(Transform t, G_UITalentPageCtrl page)
    {
        Sprite(t, "TypeBack", "panel_inner", 0, 75, 690, 130, 1, RowColor);
        page.m_vTypeIconSprite = Sprite(t, "TypeIconSprite", "growth", -300, 100, 60, 60, 3);
        page.m_vTypeNameLabel = Label(t, "TypeNameLabel", "", -185, 115, 26, TitleColor, 150, 36, depth: 3);
        page.m_vTypeLevelLabel = Label(t, "TypeLevelLabel", "", -185, 82, 24, GoldColor, 150, 32, depth: 3);
        page.m_vTypeBonusLabel = Label(t, "TypeBonusLabel", "", 20, 100, 22, Color.FromRgb(0x00FF26), 250, 60, depth: 3);
        page.m_vMaxLevelStepLabel = Label(t, "MaxLevelStepLabel", "", -120, 30, 18, TextColor, 420, 30, depth: 3);
        var levelUp = Bound(t, page, nameof(G_UITalentPageCtrl.OnBtnLevelUp), "button_green", 250, 90, 170, 90);
        Text(levelUp.transform, "Label", "text_key_level_up", 0, 18, 24, Color.white, 160, depth: 6);
        page.m_vTypeLevelUpCostCtrl = Cost(levelUp.transform, "TypeLevelUpCostCtrl", 0, -20, "talent_char_soul");

        page.m_vPointCtrl = Cost(t, "PointCtrl", -230, -20, "talent_char_point", 200, true);
        var reset = Bound(t, page, nameof(G_UITalentPageCtrl.OnBtnResetTree), "button_red", 230, -20, 200, 56);
        Text(reset.transform, "Label", "text_key_talent_reset", -40, 0, 20, Color.white, 100, depth: 6);
        page.m_vResetCostCtrl = Cost(reset.transform, "ResetCostCtrl", 50, 0, "ruby", 100);
    }

    private static G_UITalentTreeGroupCtrl BuildTree(Transform parent, int iType)
    {
        var go = Child(parent, "TreeGroup_" + iType);
        var tree = go.AddComponent<G_UITalentTreeGroupCtrl>();
        var ids = m_arrayTreeIDs[iType];
        // Sized to this tree's own list, since the trees differ in length: seven talents in the
        // first, five in each of the others.
        tree.m_arrayStatItems = new G_UITalentTreeStatItemCtrl?[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            float x = (i % 4 - 1.5f) * 168, y = -120 - i / 4 * 140;
            var cellGo = Child(go.transform, "TalentCell_" + ids[i], x, y);
            var cell = cellGo.AddComponent<G_UITalentTreeStatItemCtrl>();
            // The ID is the cell's only tie to its talent; position and object name carry no
            // meaning for the game data.
            cell.m_iTalentID = ids[i];
            tree.m_arrayStatItems[i] = cell;
            // Bound to the cell and not to the page. The page learns of the choice through the
            // callback it passes to the group's ResetCtrl.
            Bound(cellGo.transform, cell, nameof(G_UITalentTreeStatItemCtrl.OnBtnSelect), "slot_bg", 0, 10, 104, 104, depth: 2);
            cell.m_vIconSprite = Sprite(cellGo.transform, "IconSprite", "", 0, 10, 80, 80, 4);
            cell.m_vLevelLabel = Label(cellGo.transform, "LevelLabel", "", 0, -56, 20, Color.white, 150, 28, depth: 4);
        }
        // Each tree starts hidden, and ResetTalentInfo switches on the one that belongs to the
        // open tab.
        go.SetActive(false);
        return tree;
    }

    private static void BuildStatInfo(Transform t, G_UITalentPageCtrl page)
    {
        Sprite(t, "StatBack", "panel_inner", 0, -400, 690, 150, 1, RowColor);
        page.m_vStatIconSprite = Sprite(t, "StatIconSprite", "", -290, -400, 90, 90, 3);
        page.m_vStatNameLabel = Label(t, "StatNameLabel", "", -70, -380, 22, Color.white, 320, 64, depth: 3);
        page.m_vStatReqLabel = Label(t, "StatReqLabel", "", -70, -440, 20, Color.FromRgb(0xFF5A5A), 320, 28, depth: 3);
        page.m_vStatLevelLabel = Label(t, "StatLevelLabel", "", 230, -345, 22, GoldColor, 180, 30, depth: 3);
        var levelUp = Bound(t, page, nameof(G_UITalentPageCtrl.OnBtnStatLevelUp), "button_green", 230, -412, 200, 86);
        Text(levelUp.transform, "Label", "text_key_level_up", 0, 18, 24, Color.white, 190, depth: 6);
        page.m_vStatCostCtrl = Cost(levelUp.transform, "StatCostCtrl", 0, -20, "talent_char_point");
        // The effect gets a node of its own because it serves every cell: OnBtnStatLevelUp moves
        // it onto the talent just levelled before playing it.
        var fx = Child(t, "LevelUpParticleRoot");
        page.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(fx.transform, GoldColor, false, "LevelUpParticle");
        page.m_vLevelUpParticle.transform.localScale = new Vector3(160, 160, 1);
    }

    private static void BuildPresets(Transform t, G_UITalentPageCtrl page)
    {
        var group = Child(t, "PresetGroup", 0, -530);
        Text(group.transform, "PresetTitle", "text_key_preset", -300, 0, 20, TextColor, 100, depth: 4);
        for (int i = 0; i < G_UITalentPageCtrl.m_iPresetCount; i++)
        {
            // The object's name is data: OnBtnChangePreset parses it back into the preset index.
            // It counts from 0 while the visible label counts from 1, so the button named "0"
            // shows "1". Renaming the object breaks the switch.
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Steps of 70 with a width of 62 leave gaps of 8; the eight buttons run from x = -190
            // to x = 300.
            var button = Button(group.transform, name, "button_blue", "", -190 + i * 70, 0, 62, 56, depth: 4);
            var call = new EventDelegate(page, nameof(G_UITalentPageCtrl.OnBtnChangePreset));
            // One handler serves all presets and needs to know which button was pressed, so the
            // button's object is attached as the argument before the call is added.
            call.SetParameters(button.gameObject);
            EventDelegate.Add(button.onClick, call);
            Label(button.transform, "Label", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 1, 24, Color.white, 56, 40, depth: 6);
            page.m_arrayPresetBtns[i] = button.gameObject;
        }
        // Starts on preset 0, whose button is also at x = -190. It is 6 larger than a button in
        // both directions, so the outline shows around the edge.
        page.m_vSelectedPresetObj = Sprite(group.transform, "SelectedPresetObj", "outline", -190, 0, 68, 62, 7, GoldColor).gameObject;
    }

    /// <summary>
    /// The layout follows from the width. At the default 150 the icon sits at x = -53, 22 in from
    /// the left edge, and the amount has 100 to write in; at 200 these become -78 and 150. Depths
    /// 5, 6 and 7 keep the optional backing behind the icon and the amount.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, string name, float x, float y, string icon, int width = 150, bool back = false)
    {
        var cost = Child(t, name, x, y);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        if (back) Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, width, 48, 5, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", icon, -width / 2f + 22, 0, 32, 32, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 16, 0, 22, Color.white, width - 50, 30, depth: 7);
        return currency;
    }
}
