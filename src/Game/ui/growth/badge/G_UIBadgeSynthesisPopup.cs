/*
 * Runs the badge synthesis screen by moving badges between two lists, the spare ones and the
 * chosen materials, each drawn by its own scroll view. ResetPopup has to come first: it binds the
 * owning badge popup, registers the row renderers and opens the first tab. A tab change refills
 * the spare list from the user's inventory; taps and auto select then move badges across and
 * refresh the markers. The synthesis button leads through a message box to Synthesize, which draws
 * rewards, trades the materials for them, saves and rebuilds the lists. Filter, labels and draws
 * all depend on m_eCurGrade.
 */
namespace Game.UI;

/// <summary>
/// Four spare badges of a grade become one of the next grade: the three lower tabs roll between success and
/// failure, the three upper ones always succeed. Materials are taken in the order they were chosen.
/// </summary>
public sealed class G_UIBadgeSynthesisPopup : G_UIBase
{
    public const int m_iTabCount = 6;

    /// <summary>Per tab (result grade 1 to 6): result sprite, the ratio shown, and the highest roll that succeeds.</summary>
    public static readonly ImmutableArray<string> m_arrayResultSprite = ["badge_rare", "badge_unique", "badge_legend", "badge_ancient", "badge_mystic", "badge_undead"];
    /// <summary>
    /// SelectTab puts this number into the label and Synthesize does not read it; its roll goes to
    /// G_BadgeRules.SynthesisRewardID. The index is the result grade minus one, so tab 3 shows 90.
    /// </summary>
    public static readonly ImmutableArray<int> m_arrayRatioShown = [70, 80, 90, 100, 100, 100];

    public G_UIBadgePopup? m_vPopup;
    public Action? m_vOnClose;
    /// <summary>
    /// Grade of the result, 1 to 6, while a tab is open; the materials are one grade lower.
    /// ResetPopup sets 0 for a moment to mean that no tab is open.
    /// </summary>
    public int m_eCurGrade;
    /// <summary>
    /// Spare badges not yet chosen, kept in CompareBadgeForMaterial order. A badge moves between
    /// this list and m_vTargetBadgeList, so it is meant to be in one of them at a time.
    /// </summary>
    public readonly List<G_SimpleBadgeInfo> m_vInvenBadgeList = new();
    /// <summary>
    /// Chosen materials in the order they were chosen; Synthesize spends them from the front.
    /// </summary>
    public readonly List<G_SimpleBadgeInfo> m_vTargetBadgeList = new();
    public UISprite? m_vTargetIcon;
    public UILabel? m_vTargetRatioLabel, m_vTargetCountLabel, m_vMaterialCountLabel;
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[m_iTabCount];
    public G_UICullingScrollView? m_vInvenScroll, m_vTargetScroll;
    public GameObject? m_vInvenEmptyObj, m_vTargetEmptyObj, m_vReadyVFX;
    public UIPanel? m_vInvenPanel;

    /// <summary>Gives r from 0 to 99 for the roll of the lower tabs; tests replace it.</summary>
    public Func<int, int> m_vRandomIndex = static n => ListExtensions.RandomIndex(n);

    /// <summary>Reward ids drawn by the last synthesis, in order (tests read them).</summary>
    public readonly List<int> m_vLastDraws = new();

    /// <summary>What the last synthesis granted, merged (tests read it).</summary>
    public List<G_SimpleRewardInfo>? a_vLastRewards { get; private set; }

    /// <summary>
    /// Kept in fields so that a reopened popup finds them set and does not register its renderers
    /// again.
    /// </summary>
    private Action<List<G_UICullingScrollView.Column>, int, int>? m_vInvenRenderer, m_vTargetRenderer;
    private Action<G_UIBadgeItemCellCtrl>? m_vOnAdd, m_vOnReturn;

    // "x0" to "x250", every result count a full inventory can give, made once.
    private static readonly string[] m_arrayResultText = Enumerable.Range(0, G_BadgeRules.m_iInventoryCapacity / 4 + 1)
        .Select(i => "x" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Null when there is no game manager; toasts, message boxes and the reward popup are then
    /// skipped.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private GT_BadgeType BadgeType => m_vPopup?.a_eBadgeType ?? GT_BadgeType.Adventurer;

    public void ResetPopup(G_UIBadgePopup vPopup, Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vPopup = vPopup;
        m_vOnClose = vOnClose;
        if (m_vInvenRenderer is null && m_vInvenScroll is not null)
        {
            // The lambda reads m_vOnAdd when a row is drawn, not when it is registered, which is
            // why the handler may be assigned further down but must be set before the first list
            // is shown.
            m_vInvenRenderer = (cols, s, e) => RenderRow(cols, s, m_vInvenBadgeList, m_vOnAdd);
            m_vInvenScroll.RegistRowRenderer<G_UIBadgeItemCellCtrl>(m_vInvenRenderer);
        }
        if (m_vTargetRenderer is null && m_vTargetScroll is not null)
        {
            m_vTargetRenderer = (cols, s, e) => RenderRow(cols, s, m_vTargetBadgeList, m_vOnReturn);
            m_vTargetScroll.RegistRowRenderer<G_UIBadgeItemCellCtrl>(m_vTargetRenderer);
        }
        m_vOnAdd ??= AddTargetList;
        m_vOnReturn ??= ReturnInvenList;
        // SelectTab returns at once when the grade is unchanged. Without this 0, reopening after a
        // visit to the first tab would keep the old lists and labels.
        m_eCurGrade = 0;
        OnBtnTabRare();
    }

    public void OnBtnClose()
    {
        // Pops only when this popup is on top of the stack, so a late call cannot take away
        // another popup. The close callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnTabRare() => SelectTab(1);

    public void OnBtnTabUnique() => SelectTab(2);

    public void OnBtnTabLegend() => SelectTab(3);

    public void OnBtnTabAncient() => SelectTab(4);

    public void OnBtnTabMystic() => SelectTab(5);

    public void OnBtnTabUndead() => SelectTab(6);

    private void SelectTab(int iGrade)
    {
        // A tap on the open tab keeps the chosen materials; a real change empties them through
        // ResetInvenList.
        if (m_eCurGrade == iGrade) return;
        m_eCurGrade = iGrade;
        m_arrayToggles[iGrade - 1]?.OnToggleEnable();
        if (m_vTargetIcon is not null) m_vTargetIcon.spriteName = m_arrayResultSprite[iGrade - 1];
        if (m_vTargetRatioLabel is not null)
            m_vTargetRatioLabel.text = StringFormatter.Format(G_Text.Get("text_key_grade_upgrade_ratio"), m_arrayRatioShown[iGrade - 1]);
        ResetInvenList();
    }

    private void RenderRow(List<G_UICullingScrollView.Column> vColumns, int iStart, List<G_SimpleBadgeInfo> vList, Action<G_UIBadgeItemCellCtrl>? vOnTap)
    {
        for (int c = 0; c < vColumns.Count; c++)
        {
            // Column c of a row starting at iStart shows list entry iStart + c. TryShow gets the
            // list length too, and the list is indexed only when it returns true, as the last row
            // may be partly filled.
            int k = iStart + c;
            if (vColumns[c].TryShow(k, vList.Count, out G_UIBadgeItemCellCtrl? cell)) cell.ResetCtrl(vList[k], GT_BadgeInventoryType.Synthesis, vOnTap, m_vInvenPanel);
        }
    }

    /// <summary>Empties the materials and lists every spare badge one grade below the tab, in material order.</summary>
    public void ResetInvenList()
    {
        m_vTargetBadgeList.Clear();
        m_vTargetScroll?.SetMaxItemCount(0, true);
        m_vInvenBadgeList.Clear();
        // Tab 3 takes badges of grade 2. Badges with lock state 1 or in use by a preset are left
        // out, so they cannot be spent here. The inventory comes sorted, and adding in that order
        // keeps this list sorted.
        foreach (var badge in Users.a_vUserCharEquipData.GetBadgeInventory(BadgeType, G_SimpleBadgeInfo.CompareBadgeForMaterial))
            if (badge.m_iGrade + 1 == m_eCurGrade && badge.m_iLockState != 1 && !badge.IsEquipAnyPreset()) m_vInvenBadgeList.Add(badge);
        m_vInvenScroll?.SetMaxItemCount(m_vInvenBadgeList.Count, true);
        RefreshMarkers();
    }

    public void AddTargetList(G_UIBadgeItemCellCtrl vCell)
    {
        var badge = vCell?.a_vInfo;
        if (badge is null) return;
        // Matches by m_iPK, so a tap from a cell whose badge has already left the list finds
        // nothing and is ignored.
        int at = m_vInvenBadgeList.FindIndex(b => b.m_iPK == badge.m_iPK);
        if (at < 0) return;
        m_vInvenBadgeList.RemoveAt(at);
        m_vTargetBadgeList.Add(badge);
        RefreshLists();
    }

    public void ReturnInvenList(G_UIBadgeItemCellCtrl vCell)
    {
        var badge = vCell?.a_vInfo;
        if (badge is null) return;
        int at = m_vTargetBadgeList.FindIndex(b => b.m_iPK == badge.m_iPK);
        if (at < 0) return;
        m_vTargetBadgeList.RemoveAt(at);
        // Walks past the entries that sort before the badge and inserts it in front of the first
        // that does not, which keeps the list in material order. Against an equal entry the
        // comparison is not 1, so the badge lands before it.
        int i = 0;
        while (i < m_vInvenBadgeList.Count && G_SimpleBadgeInfo.CompareBadgeForMaterial(badge, m_vInvenBadgeList[i]) == 1) i++;
        m_vInvenBadgeList.Insert(i, badge);
        RefreshLists();
    }

    public void OnBtnAutoSelect()
    {
        // Appends behind the badges already chosen by hand, so those are still spent first. The
        // copy must come before the Clear below, or the badges would be lost from both lists.
        m_vTargetBadgeList.AddRange(m_vInvenBadgeList);
        m_vInvenBadgeList.Clear();
        m_vInvenScroll?.SetMaxItemCount(0, true);
        m_vTargetScroll?.SetMaxItemCount(m_vTargetBadgeList.Count, false);
        RefreshMarkers();
    }

    private void RefreshLists()
    {
        m_vInvenScroll?.SetMaxItemCount(m_vInvenBadgeList.Count, false);
        m_vTargetScroll?.SetMaxItemCount(m_vTargetBadgeList.Count, false);
        RefreshMarkers();
    }

    private void RefreshMarkers()
    {
        m_vInvenEmptyObj?.SetActive(m_vInvenBadgeList.Count == 0);
        m_vTargetEmptyObj?.SetActive(m_vTargetBadgeList.Count == 0);
        UpdateTargetBadgeCount();
    }

    public void UpdateTargetBadgeCount()
    {
        if (m_vTargetCountLabel is null) return;
        // With a need of 4, nine materials show "9/4" in green and three show "3/4" in red.
        int n = m_vTargetBadgeList.Count, need = G_BadgeRules.m_iSynthesisMaterialCount;
        if (m_vMaterialCountLabel is not null)
            m_vMaterialCountLabel.text = StringFormatter.Format(n < need ? "[FF0000]{0}/{1}[-]" : "[00FF00]{0}/{1}[-]", n, need);
        if (m_vReadyVFX is not null)
        {
            // Restarted from its beginning each time the count is ready.
            m_vReadyVFX.SetActive(false);
            m_vReadyVFX.SetActive(n >= need);
        }
        // Whole division: nine materials at four each give x2, and the ninth is not counted.
        int k = n / need;
        // A count beyond the prepared texts is formatted on the spot instead of running off the
        // array.
        m_vTargetCountLabel.text = k < m_arrayResultText.Length ? m_arrayResultText[k] : "x" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The answer can arrive after the popup is gone, hence the IsDestroyed test. The materials are
    /// read only on confirmation, not when the question is asked.
    /// </summary>
    public void OnBtnSynthesis() =>
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_really_synthesis_badge"), () =>
        {
            if (!IsDestroyed) Synthesize();
        }, null);

    /// <summary>The confirmed synthesis: k = n / 4 draws for the first 4k materials chosen.</summary>
    public void Synthesize()
    {
        var equip = Users.a_vUserCharEquipData;
        var type = BadgeType;
        // A material that left the row meanwhile is no material.
        m_vTargetBadgeList.RemoveAll(b => equip.GetBadge(type, b.m_iPK) is null);
        int need = G_BadgeRules.m_iSynthesisMaterialCount;
        // Checked after the removal above, so four chosen badges of which one has gone count as
        // three and end in the toast.
        if (m_vTargetBadgeList.Count < need)
        {
            SceneCtrl?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_not_enough_target_badge_for_synthesis"), need), 1.5f);
            return;
        }
        int k = m_vTargetBadgeList.Count / need;
        var ids = new int[k];
        for (int d = 0; d < k; d++)
        {
            // Each draw gets its own roll. Tabs 1 to 3 pass a number from 0 to 99, the higher tabs
            // pass 0. The second argument is the material grade, one below the tab.
            ids[d] = G_BadgeRules.SynthesisRewardID(type, m_eCurGrade - 1, m_eCurGrade <= 3 ? m_vRandomIndex(100) : 0);
            // A draw without reward rows would take the badges for nothing: refuse before removing any.
            if (ids[d] == 0 || G_SimpleRewardInfo.CreateSimpleRewardData(ids[d]) is not { Count: > 0 })
            {
                SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_ready"), 1.5f);
                return;
            }
        }
        var rewards = new List<G_SimpleRewardInfo>();
        // The same ids passed the check above with a list that was neither null nor empty, which
        // is what the null-forgiving mark relies on.
        foreach (int id in ids)
            foreach (var entry in G_SimpleRewardInfo.CreateSimpleRewardData(id)!) Merge(rewards, entry);
        // With nine chosen and a need of four, the first eight are spent and the ninth stays in
        // the inventory. GetRange makes a separate list, so the removal callback does not depend
        // on the popup's own list.
        var spent = m_vTargetBadgeList.GetRange(0, k * need);
        // The removal is handed over as a callback together with the rewards. Everything below,
        // the save included, runs only when Grant returns true; a refusal leaves the records of
        // the last synthesis unchanged.
        if (!G_GrantFit.Deal($"Badge synthesis of {type} grade {m_eCurGrade} x{k}")
                .Take(() => { foreach (var badge in spent) equip.RemoveBadge(type, badge.m_iPK); }).Grant(rewards))
            return;
        m_vLastDraws.Clear();
        m_vLastDraws.AddRange(ids);
        a_vLastRewards = rewards;
        SceneCtrl?.OnShowPublicRewardPopup(rewards);
        Users.SaveUserCharEquipData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        Users.a_vUserBadgeCustomData.UpdateBadgeList();
        m_vPopup?.OnUpdateBadgeList(false);
        // Comes last so that the lists are rebuilt from the inventory after the trade. A leftover
        // material goes back among the spare badges.
        ResetInvenList();
    }

    // Equal results show as one entry with their count.
    private static void Merge(List<G_SimpleRewardInfo> vInto, G_SimpleRewardInfo vEntry)
    {
        // Type and value decide equality; the subtype is not compared, and the first entry's
        // subtype stays.
        foreach (var have in vInto)
            if (have.m_iValue == vEntry.m_iValue && have.m_iType == vEntry.m_iType)
            {
                have.m_iCount += vEntry.m_iCount;
                return;
            }
        // Adds a copy, because later matches raise its count and must not write into the entry
        // that CreateSimpleRewardData returned.
        vInto.Add(new G_SimpleRewardInfo(vEntry.m_iType, vEntry.m_iValue, vEntry.m_iCount) { m_iSubType = vEntry.m_iSubType });
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_synthesis",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_synthesis_detail_desc")) }, null);
}
