/*
 * Each tab change ends in ResetInvenList, which rebuilds the owned cells for the chosen grade and
 * element from the player's card rows and empties the materials. A tap on an owned cell runs
 * AddTargetList and a tap on a material runs GiveBackOne; both shift a_iSynthesisCount between two
 * cells of the same card, then refresh the count, effect and result labels. OnConfirmSynthesis
 * reads the material cells, rolls the rewards, takes the copies together with the grant, saves and
 * rebuilds the lists. ResetPopup has to run first, since it fetches the inventory and opens the
 * middle tab.
 */
namespace Game.UI;

/// <summary>
/// Turns spare copies of skill cards into new cards: the player moves copies of one grade (and, on the high
/// tab, one element) from the owned list to the materials, and every full batch gives one reward roll.
/// Selections live only in the cells; only the confirmed synthesis changes the player's rows.
/// </summary>
public sealed class G_UISkillCardSynthesisPopup : G_UIBase
{
    public const string m_strTemplatePath = G_HubScreens.m_strPopupPath + "ui_popup_skill_card_synthesis";
    public const int m_iGradeCopies = 5;
    public const int m_iHighCopies = 3;
    /// <summary>
    /// The chance in percent that a batch gives the success reward. OnConfirmSynthesis compares it
    /// with a draw from 0 to 99, so 70 wins on 0 to 69.
    /// </summary>
    public const int m_iLowRatio = 70;
    public const int m_iMidRatio = 30;
    /// <summary>
    /// Used for the label alone: the high tab draws no random number and gives one reward for each
    /// full batch.
    /// </summary>
    public const int m_iHighRatio = 100;
    /// <summary>
    /// A failed batch still pays out, under the fail id. The middle tab's fail id equals the low
    /// tab's success id, so the two share one reward row.
    /// </summary>
    public const int m_iLowSuccessReward = 1000131;
    public const int m_iLowFailReward = 1000130;
    public const int m_iMidSuccessReward = 1000132;
    public const int m_iMidFailReward = 1000131;
    /// <summary>
    /// The element's enum value is added to this, so the reward ids must stay in the order of
    /// GT_Element.
    /// </summary>
    public const int m_iHighRewardBase = 1000180;
    public const float m_fToastTime = 1.5f;

    public Action? m_vOnClose;
    /// <summary>
    /// 1 is low, 2 middle and 3 high, and it is compared with the card row's grade. 0 means no tab
    /// is shown yet.
    /// </summary>
    public int m_eCurGrade;
    public GT_Element m_eCurElement = GT_Element.None;
    public G_UserSkillInvenData? m_vUserInvenData;
    /// <summary>
    /// In these cells a_iSynthesisCount is what can still be moved; in the material cells it is
    /// what has been chosen. A card with 8 copies starts at 7 here, and after one tap the two cells
    /// hold 6 and 1.
    /// </summary>
    public List<G_UISkillCardInvenInfoCtrl> m_vInvenCardList = new();
    public List<G_UISkillCardInvenInfoCtrl> m_vTargetCardList = new();
    /// <summary>Draws an integer in [0, n); tests give a fixed one.</summary>
    public Func<int, int>? m_vRandomIndex;

    /// <summary>Successful rolls of the last graded synthesis (tests read it).</summary>
    public int a_iLastSuccessCount { get; private set; }

    // Widgets, filled by the template.
    public GameObject?[] m_arrayTargetFrames = new GameObject?[3];
    public UILabel? m_vResultCountLabel;
    public UILabel? m_vRatioLabel;
    public UIScrollView? m_vInvenScrollView;
    public UIGrid? m_vInvenGrid;
    public GameObject? m_vInvenEmptyObj;
    public G_UIToggleBtnCtrl?[] m_arrayGradeToggles = new G_UIToggleBtnCtrl?[3];
    public GameObject? m_vElementTabGroup;
    public G_UIToggleBtnCtrl?[] m_arrayElementToggles = new G_UIToggleBtnCtrl?[4];
    public UIScrollView? m_vTargetScrollView;
    public UIGrid? m_vTargetGrid;
    public GameObject? m_vTargetEmptyObj;
    public UILabel? m_vTargetCountLabel;
    /// <summary>The effects by grade tab: high, middle, low.</summary>
    public G_PlayParticle? m_vHighVFX, m_vMidVFX, m_vLowVFX;
    public UIWidget? m_vVFXBack;

    /// <summary>
    /// The callbacks are built once in the constructor, so all cells of a list share one delegate
    /// however often the list is rebuilt.
    /// </summary>
    private readonly Action m_vBackKeyClose;
    private readonly Action<G_UISkillCardInvenInfoCtrl> m_vOnInvenSelect;
    private readonly Action<G_UISkillCardInvenInfoCtrl> m_vOnTargetSelect;
    private readonly Action m_vOnConfirm;

    public G_UISkillCardSynthesisPopup()
    {
        // Reads m_vOnClose when the key is pressed, so ResetPopup may register it before storing
        // the new callback. Unlike OnBtnClose, it pops nothing itself.
        m_vBackKeyClose = () => m_vOnClose?.Invoke();
        m_vOnInvenSelect = c => AddTargetList(c, false);
        m_vOnTargetSelect = GiveBackOne;
        m_vOnConfirm = OnConfirmSynthesis;
    }

    private int Rand(int iMax) => (m_vRandomIndex ?? ListExtensions.RandomIndex)(iMax);

    private int CopiesPerResult => m_eCurGrade == 3 ? m_iHighCopies : m_iGradeCopies;

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        m_vUserInvenData ??= G_UserDataMGR.a_instance.a_vUserSkillInvenData;
        if (m_vVFXBack is not null)
        {
            m_vHighVFX?.ResetRenderQueue(m_vVFXBack);
            m_vMidVFX?.ResetRenderQueue(m_vVFXBack);
            m_vLowVFX?.ResetRenderQueue(m_vVFXBack);
        }
        // Grade 0 matches no tab, so the guard in ShowGrade lets the middle tab through and the
        // lists are rebuilt even when the popup was last left on that tab.
        m_eCurGrade = 0;
        m_eCurElement = GT_Element.None;
        m_arrayGradeToggles[2]?.ResetLockState(!m_vUserInvenData.IsOpenVeryHighSynthesis());
        OnBtnTabMid();
    }

    public void OnBtnClose()
    {
        // Pops only when this popup is on top, so closing it can't take another popup off the
        // stack; the opener is told either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public void OnBtnTabLow() => ShowGrade(1, m_iLowRatio);

    public void OnBtnTabMid() => ShowGrade(2, m_iMidRatio);

    public void OnBtnTabHigh()
    {
        if (m_eCurGrade == 3) return;
        // The lock drawn in ResetPopup is only a look. This check is what keeps the tab shut, and
        // it leaves the current tab and its selection untouched.
        if (m_vUserInvenData is null || !m_vUserInvenData.IsOpenVeryHighSynthesis())
        {
            Toast("text_key_not_enough_high_skill_level_max");
            return;
        }
        m_eCurGrade = 3;
        // Clearing the element lets OnBtnTabFire pass the guard in ShowElement, which then fills
        // the lists. Without it, a leftover Fire would show the high tab over the old cells.
        m_eCurElement = GT_Element.None;
        ShowGradeLook(3, m_iHighRatio);
        if (m_vElementTabGroup is not null) m_vElementTabGroup.SetActive(true);
        OnBtnTabFire();
    }

    public void OnBtnTabFire() => ShowElement(GT_Element.Fire);

    public void OnBtnTabWater() => ShowElement(GT_Element.Water);

    public void OnBtnTabNature() => ShowElement(GT_Element.Nature);

    public void OnBtnTabVoid() => ShowElement(GT_Element.Void);

    private void ShowGrade(int iGrade, int iRatio)
    {
        // Tapping the open tab again returns here, so the chosen materials are kept.
        if (m_eCurGrade == iGrade) return;
        m_eCurGrade = iGrade;
        m_eCurElement = GT_Element.None;
        ShowGradeLook(iGrade, iRatio);
        if (m_vElementTabGroup is not null) m_vElementTabGroup.SetActive(false);
        ResetInvenList();
    }

    private void ShowGradeLook(int iGrade, int iRatio)
    {
        m_arrayGradeToggles[iGrade - 1]?.OnToggleEnable();
        for (int i = 0; i < m_arrayTargetFrames.Length; i++) m_arrayTargetFrames[i]?.SetActive(i == iGrade - 1);
        ResetUILabelText(m_vRatioLabel, "text_key_grade_upgrade_ratio", iRatio);
    }

    private void ShowElement(GT_Element eElement)
    {
        if (m_eCurElement == eElement) return;
        m_eCurElement = eElement;
        // The four toggles are indexed by enum value less one, so the elements shown here must
        // have the values 1 to 4.
        m_arrayElementToggles[(int)eElement - 1]?.OnToggleEnable();
        ResetUILabelText(m_vRatioLabel, "text_key_grade_upgrade_ratio", m_iHighRatio);
        ResetInvenList();
    }

    public void ResetInvenList()
    {
        ClearUIGrid(m_vInvenGrid);
        ClearUIGrid(m_vTargetGrid);
        m_vInvenCardList.Clear();
        m_vTargetCardList.Clear();
        // Runs after the lists are cleared, so the sum is 0: the labels fall back to zero and a
        // playing effect stops.
        UpdateTargetCardCount();
        var data = G_GlobalDataMGR.a_instance;
        if (m_vUserInvenData is not null)
            foreach (var card in m_vUserInvenData.m_dicCardData.Values)
            {
                var row = card is null ? null : data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID);
                // Cards without a table row are skipped. The element counts only on the high tab;
                // the other two mix all elements of their grade.
                if (row is null || (int)row.a_eGrade != m_eCurGrade || (m_eCurGrade == 3 && row.a_eElement != m_eCurElement)) continue;
                var cell = CreateCell(m_vInvenGrid, row, card!, m_vOnInvenSelect);
                if (cell is null) continue;
                // One copy of each card is held back, so synthesis can't use up a card. A card
                // with a single copy is still listed but offers 0, and tapping it only shows the
                // toast.
                cell.ResetSynthesis(true, card!.m_iCount - 1);
                m_vInvenCardList.Add(cell);
            }
        m_vInvenGrid?.Reposition();
        UpdateEmptyMarks();
        ResetScrollImmediate(m_vInvenScrollView, m_vInvenGrid, null);
    }

    private static G_UISkillCardInvenInfoCtrl? CreateCell(UIGrid? vGrid, G_SkillCardDataClass vRow, G_SimpleSkillCardData vCard, Action<G_UISkillCardInvenInfoCtrl> vOnSelect)
    {
        if (vGrid is null) return null;
        var cell = CreateUI<G_UISkillCardInvenInfoCtrl>(G_UISkillCardInvenInfoCtrl.m_strTemplatePath, vGrid.gameObject);
        cell?.ResetCtrl(vRow, vCard, vOnSelect, false);
        return cell;
    }

    private void UpdateEmptyMarks()
    {
        if (m_vInvenEmptyObj is not null) m_vInvenEmptyObj.SetActive(m_vInvenCardList.Count == 0);
        if (m_vTargetEmptyObj is not null) m_vTargetEmptyObj.SetActive(m_vTargetCardList.Count == 0);
    }

    private int MaterialCount()
    {
        int sum = 0;
        for (int i = 0; i < m_vTargetCardList.Count; i++) sum += m_vTargetCardList[i].a_iSynthesisCount;
        return sum;
    }

    public void UpdateTargetCardCount()
    {
        if (m_vResultCountLabel is null) return;
        int sum = MaterialCount();
        int k = CopiesPerResult;
        // Red below one full batch, green from there on. With 12 materials at 5 a batch it reads
        // 12/5 in green and the result label shows x2; with 4 it is red and x0.
        if (m_vTargetCountLabel is not null) m_vTargetCountLabel.text = StringFormatter.Format(sum < k ? "[FF0000]{0}/{1}[-]" : "[00FF00]{0}/{1}[-]", sum, k);
        m_vHighVFX?.StopParticle();
        m_vMidVFX?.StopParticle();
        m_vLowVFX?.StopParticle();
        if (sum >= k) (m_eCurGrade switch { 3 => m_vHighVFX, 1 => m_vLowVFX, _ => m_vMidVFX })?.PlayParticle(false);
        m_vResultCountLabel.text = StringFormatter.Format("x{0}", sum / k);
    }

    /// <summary>Moves one copy (or, with <paramref name="bAll"/>, every copy the cell offers) to the materials.</summary>
    public void AddTargetList(G_UISkillCardInvenInfoCtrl vCtrl, bool bAll)
    {
        int count = vCtrl.a_iSynthesisCount;
        if (count <= 0)
        {
            Toast("text_key_not_enough_synthesis_count");
            return;
        }
        int moved = bAll ? count : 1;
        vCtrl.a_iSynthesisCount = count - moved;
        vCtrl.UpdateSynthesisCount(vCtrl.a_iSynthesisCount);
        // One material cell stands for each card, so further copies raise its count instead of
        // adding a cell.
        var target = FindCell(m_vTargetCardList, vCtrl.a_vData?.a_iID ?? 0);
        if (target is not null)
        {
            target.a_iSynthesisCount += moved;
            target.UpdateSynthesisCount(target.a_iSynthesisCount);
        }
        else if (vCtrl.a_vData is { } row && vCtrl.a_vSimpleData is { } card && CreateCell(m_vTargetGrid, row, card, m_vOnTargetSelect) is { } cell)
        {
            cell.ResetSynthesis(false, moved);
            m_vTargetCardList.Add(cell);
            m_vTargetGrid?.Reposition();
            ResetScrollImmediate(m_vTargetScrollView, m_vTargetGrid, null);
        }
        UpdateEmptyMarks();
        UpdateTargetCardCount();
    }

    private void GiveBackOne(G_UISkillCardInvenInfoCtrl vCtrl)
    {
        vCtrl.a_iSynthesisCount--;
        vCtrl.UpdateSynthesisCount(vCtrl.a_iSynthesisCount);
        // The owned cell is found by the card id held in this cell, so the copy goes back before
        // an emptied cell is destroyed.
        ReturnInvenList(vCtrl);
        if (vCtrl.a_iSynthesisCount <= 0)
        {
            m_vTargetCardList.Remove(vCtrl);
            Destroy(vCtrl.gameObject);
            m_vTargetGrid?.Reposition();
        }
        UpdateEmptyMarks();
        UpdateTargetCardCount();
    }

    /// <summary>One copy back to the owned cell of the same card.</summary>
    public void ReturnInvenList(G_UISkillCardInvenInfoCtrl vCtrl)
    {
        var inven = FindCell(m_vInvenCardList, vCtrl.a_vData?.a_iID ?? 0);
        if (inven is null) return;
        inven.a_iSynthesisCount++;
        inven.UpdateSynthesisCount(inven.a_iSynthesisCount);
    }

    private static G_UISkillCardInvenInfoCtrl? FindCell(List<G_UISkillCardInvenInfoCtrl> vList, int iCardID)
    {
        // A cell without data compares as null and matches no id, not even the 0 that callers pass
        // when their own cell has none.
        for (int i = 0; i < vList.Count; i++)
            if (vList[i].a_vData?.a_iID == iCardID) return vList[i];
        return null;
    }

    public void OnBtnAutoSelect()
    {
        // Rebuilding first returns hand-picked copies to the owned cells, so the result doesn't
        // depend on earlier taps.
        ResetInvenList();
        for (int i = 0; i < m_vInvenCardList.Count; i++)
            if (m_vInvenCardList[i].a_iSynthesisCount > 0) AddTargetList(m_vInvenCardList[i], true);
    }

    public void OnBtnSynthesis() =>
        Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_really_synthesis_skill_card"), m_vOnConfirm, null);

    internal void OnConfirmSynthesis()
    {
        // This runs from the message box, by which time the popup may be gone. The materials are
        // counted now, not when the box was opened.
        if (IsDestroyed) return;
        int k = CopiesPerResult;
        int sum = MaterialCount();
        if (sum < k)
        {
            Scene()?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_not_enough_target_skill_card_for_synthesis"), k), m_fToastTime);
            return;
        }
        // Only full batches count: 13 copies at 5 a batch give 2 rolls and spend 10, and the other
        // 3 stay owned.
        int n = sum / k;
        var rewards = new List<G_SimpleRewardInfo>();
        if (m_eCurGrade == 3)
        {
            if (m_eCurElement is >= GT_Element.Fire and <= GT_Element.Void)
                G_SimpleRewardInfo.CreateSimpleRewardData(rewards, m_iHighRewardBase + (int)m_eCurElement, n);
        }
        else
        {
            int ratio = m_eCurGrade == 1 ? m_iLowRatio : m_iMidRatio;
            // Each batch rolls on its own, and the batches that miss are paid as n - success, so
            // the two rewards add up to n.
            int success = 0;
            for (int i = 0; i < n; i++)
                if (Rand(100) < ratio) success++;
            a_iLastSuccessCount = success;
            G_SimpleRewardInfo.CreateSimpleRewardData(rewards, m_eCurGrade == 1 ? m_iLowSuccessReward : m_iMidSuccessReward, success);
            G_SimpleRewardInfo.CreateSimpleRewardData(rewards, m_eCurGrade == 1 ? m_iLowFailReward : m_iMidFailReward, n - success);
        }
        var users = G_UserDataMGR.a_instance;
        // The cards go only with what they make: results the wallet can't hold leave them chosen.
        if (!G_GrantFit.Deal($"Skill card synthesis of grade {m_eCurGrade} x{n}").Take(() => Consume(n * k)).Grant(rewards)) return;
        Scene()?.OnShowPublicRewardPopup(rewards);
        users.SaveUserSkillInvenData();
        G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB = true;
        // The owned cells are read again from the reduced rows, and copies left over from the last
        // batch return to them unchosen.
        ResetInvenList();
    }

    // Takes the copies from the materials in the order they were first moved, each up to its own count.
    private void Consume(int iTotal)
    {
        var inven = m_vUserInvenData;
        if (inven is null) return;
        int left = iTotal;
        for (int i = 0; i < m_vTargetCardList.Count && left > 0; i++)
        {
            var cell = m_vTargetCardList[i];
            // To take 10 from cells of 4, 7 and 2, it takes 4, then 6, and the loop ends before
            // the third.
            int take = Math.Min(left, cell.a_iSynthesisCount);
            if (take <= 0 || cell.a_vData is null) continue;
            inven.UpdateCardCount(cell.a_vData.a_iID, -take);
            left -= take;
        }
    }

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
