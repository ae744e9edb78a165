namespace Game.UI;

// The batch button: over-growth or synthesis of every owned jinny up to a chosen grade, with its two
// drop-down selectors (the mode, and the grade limit of that mode).
public sealed partial class G_UIJinnyPopup
{
    public const int m_iModeDropDown = 0;
    public const int m_iOverGrowthDropDown = 1;
    public const int m_iSynthesisDropDown = 2;
    public const int m_iTopSynthesisGrade = (int)GT_JinnyGrade.A;
    public const float m_fBatchToastTime = 1f;

    // Toggles by index: the two modes (over-growth first), six over-growth limits, five synthesis limits.
    public G_UIToggleBtnCtrl?[] m_arrayModeToggles = new G_UIToggleBtnCtrl?[2];
    public G_UIToggleBtnCtrl?[] m_arrayOverGrowthToggles = new G_UIToggleBtnCtrl?[(int)GT_JinnyGrade.S];
    public G_UIToggleBtnCtrl?[] m_arraySynthesisToggles = new G_UIToggleBtnCtrl?[m_iTopSynthesisGrade];

    /// <summary>Batch runs that got past the empty-list check (tests read it).</summary>
    public int a_iBatchCount { get; private set; }

    private readonly List<G_SimpleRewardInfo> m_vBatchRewards = new();

    public static string GetGradeComboBoxName(int iLimit) => iLimit switch
    {
        1 => G_Text.Get("text_key_grade_normal_limit"),
        2 => G_Text.Get("text_key_grade_rare_limit"),
        3 => G_Text.Get("text_key_grade_unique_limit"),
        4 => G_Text.Get("text_key_grade_legend_limit"),
        5 => G_Text.Get("text_key_grade_ancient_limit"),
        6 => G_Text.Get("text_key_grade_myth_limit"),
        _ => "",
    };

    public void OnBtnTabComboBox()
    {
        // The toggle after the drop-down: a toggle first shown sets its own look as it wakes.
        if (m_arrayDropDowns[m_iModeDropDown] is { } drop) drop.SetActive(!drop.activeSelf);
        ModeToggle()?.OnToggleEnable();
        m_arrayDropDowns[m_iOverGrowthDropDown]?.SetActive(false);
        m_arrayDropDowns[m_iSynthesisDropDown]?.SetActive(false);
    }

    public void OnBtnComboBoxOverGrowth() => ChooseMode(GT_JinnyTabType.OverGrowth);

    public void OnBtnComboBoxSynthesis() => ChooseMode(GT_JinnyTabType.Synthesis);

    private void ChooseMode(GT_JinnyTabType eMode)
    {
        if (m_eCurAllCommitType == (int)eMode) return;
        m_eCurAllCommitType = (int)eMode;
        ModeToggle()?.OnToggleEnable();
        SetText(m_vAllCommitLabel, G_Text.Get(eMode == GT_JinnyTabType.OverGrowth ? "text_key_over_growth" : "text_key_synthesis"));
        m_eCurLimitType = (int)GT_JinnyGrade.E;
        SetText(m_vLimitLabel, GetGradeComboBoxName(m_eCurLimitType));
        foreach (var drop in m_arrayDropDowns) drop?.SetActive(false);
    }

    public void OnBtnGradeComboBox()
    {
        bool synthesis = m_eCurAllCommitType == (int)GT_JinnyTabType.Synthesis;
        if (m_arrayDropDowns[synthesis ? m_iSynthesisDropDown : m_iOverGrowthDropDown] is { } drop) drop.SetActive(!drop.activeSelf);
        LimitToggle(m_eCurLimitType)?.OnToggleEnable();
    }

    public void OnBtnOverGrowthNormal() => ChooseLimit(GT_JinnyTabType.OverGrowth, 1);

    public void OnBtnOverGrowthRare() => ChooseLimit(GT_JinnyTabType.OverGrowth, 2);

    public void OnBtnOverGrowthUnique() => ChooseLimit(GT_JinnyTabType.OverGrowth, 3);

    public void OnBtnOverGrowthLegend() => ChooseLimit(GT_JinnyTabType.OverGrowth, 4);

    public void OnBtnOverGrowthAncient() => ChooseLimit(GT_JinnyTabType.OverGrowth, 5);

    public void OnBtnOverGrowthMyth() => ChooseLimit(GT_JinnyTabType.OverGrowth, 6);

    public void OnBtnSynthesisNormal() => ChooseLimit(GT_JinnyTabType.Synthesis, 1);

    public void OnBtnSynthesisRare() => ChooseLimit(GT_JinnyTabType.Synthesis, 2);

    public void OnBtnSynthesisUnique() => ChooseLimit(GT_JinnyTabType.Synthesis, 3);

    public void OnBtnSynthesisLegend() => ChooseLimit(GT_JinnyTabType.Synthesis, 4);

    public void OnBtnSynthesisAncient() => ChooseLimit(GT_JinnyTabType.Synthesis, 5);

    private void ChooseLimit(GT_JinnyTabType eMode, int iLimit)
    {
        // A limit toggle of the other mode's list is never shown; a stray press changes nothing.
        if (m_eCurAllCommitType != (int)eMode || m_eCurLimitType == iLimit) return;
        m_eCurLimitType = iLimit;
        LimitToggle(iLimit)?.OnToggleEnable();
        SetText(m_vLimitLabel, GetGradeComboBoxName(iLimit));
        m_arrayDropDowns[eMode == GT_JinnyTabType.Synthesis ? m_iSynthesisDropDown : m_iOverGrowthDropDown]?.SetActive(false);
    }

    private G_UIToggleBtnCtrl? ModeToggle() => m_arrayModeToggles[m_eCurAllCommitType == (int)GT_JinnyTabType.OverGrowth ? 0 : 1];

    private G_UIToggleBtnCtrl? LimitToggle(int iLimit)
    {
        var toggles = m_eCurAllCommitType == (int)GT_JinnyTabType.Synthesis ? m_arraySynthesisToggles : m_arrayOverGrowthToggles;
        return iLimit >= 1 && iLimit <= toggles.Length ? toggles[iLimit - 1] : null;
    }

    /// <summary>Runs the batch of the chosen mode over every owned, unprotected jinny up to the limit.</summary>
    public void OnBtnAllCommit()
    {
        if (m_vItemList.Count == 0 || m_vUserCharData is not { } character) return;
        a_iBatchCount++;
        foreach (var drop in m_arrayDropDowns) drop?.SetActive(false);
        // Each jinny's rewards are granted before the next one is synthesised (copies it gave take part), but
        // the rows the batch changes, the character row among them, are stored once, at its end.
        var saves = new G_RewardSaveBatch();
        if (m_eCurAllCommitType == (int)GT_JinnyTabType.Synthesis) BatchSynthesis(saves);
        else BatchOverGrowth(character);
        saves.Register(typeof(G_UserCharData), Users.SaveUserCharData);
        saves.SaveRows();
        UpdateAllItem();
        RedrawTabs();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        Runtime.Current.Prefs.Flush();
    }

    private void BatchSynthesis(G_RewardSaveBatch vSaves)
    {
        m_vBatchRewards.Clear();
        int limit = Math.Min(m_eCurLimitType, m_iTopSynthesisGrade);
        bool refused = false;
        foreach (var cell in m_vItemList)
        {
            if (cell.a_vSimpleData is not { } record || record.m_iGrade > limit || record.m_iProtectJinnyState == 1) continue;
            // Every synthesised jinny's rewards are shown: lower grades are spent and granted as well.
            if (cell.ProcessSynthesis(1, true, out _, vSaves) is { } rewards) G_UIJinnyCellItemCtrl.MergeRewards(m_vBatchRewards, rewards);
            refused |= cell.a_bLastSynthesisRefused;
        }
        if (m_vBatchRewards.Count == 0)
        {
            // A refusal by the wallet has said why already.
            if (!refused) Toast("text_key_no_material_synthesis_jinny", m_fBatchToastTime);
            return;
        }
        SceneCtrl?.OnShowPublicRewardPopup(null, new List<G_SimpleRewardInfo>(m_vBatchRewards));
    }

    private void BatchOverGrowth(G_UserCharData vCharacter)
    {
        bool spent = false;
        foreach (var cell in m_vItemList)
        {
            if (cell.a_vSimpleData is not { } record || cell.a_vData is not { } row
                || record.m_iGrade > m_eCurLimitType || record.m_iProtectJinnyState == 1) continue;
            var (steps, copies) = GetBatchOverGrowth(row.a_iCostInitValue, row.a_iCostIncreaseValue, record.m_iOverLevel, record.m_iCount - 1);
            if (copies > 0) spent = true;
            vCharacter.UpdateJinnyInfo(record.m_iID, record.m_iGrade, record.m_iCount - copies, record.m_iLevel, record.m_iOverLevel + steps, false);
        }
        Toast(spent ? "text_key_over_growth_complete" : "text_key_no_material_over_growth_jinny", m_fBatchToastTime);
        if (spent) m_vCharStatus?.UpdateJinnyStatus();
    }

    /// <summary>
    /// The over-growth steps spare copies pay for from an over-level, and the copies they take: step k asks
    /// <paramref name="iInit"/> + <paramref name="iIncrease"/> × ((O + k) ÷ 2), up to the top over-level.
    /// </summary>
    public static (int Steps, int Copies) GetBatchOverGrowth(int iInit, int iIncrease, int iOverLevel, int iSpare)
    {
        int steps = 0, copies = 0;
        while (iOverLevel + steps < G_JinnyLevelRules.m_iMaxOverLevel)
        {
            int need = iInit + iIncrease * ((iOverLevel + steps) / 2);
            if (iSpare < copies + need) break;
            copies += need;
            steps++;
        }
        return (steps, copies);
    }
}
