/*
 * Turns spare copies of the selected jinny into reward draws. The number buttons and the input
 * panel only set the shared m_iSynthesisCount and redraw; OnBtnSynthesis then passes that count to
 * the cell's ProcessSynthesis, which returns the rewards. UpdateSynthesisInfo and OnBtnSynthesis
 * both raise a count below 1 to 1 before using it.
 */
namespace Game.UI;

// The synthesis tab: every ten spare copies of the selected jinny make one draw of its grade's synthesis
// reward; the player picks how many draws with the number buttons or the number input.
public sealed partial class G_UIJinnyPopup
{
    public UISprite? m_vSynthesisJinnySprite;
    public UISprite? m_vSynthesisBackSprite;
    public UILabel? m_vSynthesisLevelLabel;
    public UILabel? m_vSynthesisOverLevelLabel;
    public UILabel? m_vSynthesisGradeLabel;
    public UILabel? m_vSynthesisNameLabel;
    public UILabel? m_vSynthesisCountLabel;
    public G_UIProgressBar? m_vSynthesisProgress;
    public UILabel? m_vConsumptionLabel;
    public UILabel? m_vSynthesisCountSetLabel;
    public GameObject? m_vCountInputPanel;
    public UIInput? m_vCountInputField;

    /// <summary>
    /// One copy is held back as the jinny itself: 31 owned copies give 30 spare, enough for three
    /// draws. Without a selection it is 0.
    /// </summary>
    private int SpareCopies => m_vCurJinnyCellItemCtrl?.a_vSimpleData is { } record ? record.m_iCount - 1 : 0;

    /// <summary>Redraws the synthesis tab for the selection; nothing without one.</summary>
    public void UpdateSynthesisInfo()
    {
        var cell = m_vCurJinnyCellItemCtrl;
        if (cell?.a_vData is not { } row || cell.a_vSimpleData is not { } record) return;
        cell.UpdateAffectedInfo();
        int grade = record.m_iGrade;
        if (m_vSynthesisJinnySprite is not null) m_vSynthesisJinnySprite.spriteName = row.a_strSpriteKey ?? "";
        if (m_vSynthesisBackSprite is not null) m_vSynthesisBackSprite.color = G_CharacterJinnyData.GetGradeColor(grade);
        SetText(m_vSynthesisLevelLabel, "Lv." + record.m_iLevel.ToString("n0", CultureInfo.InvariantCulture));
        SetText(m_vSynthesisOverLevelLabel, "+" + record.m_iOverLevel.ToString("n0", CultureInfo.InvariantCulture));
        if (grade is >= 1 and <= 6) SetText(m_vSynthesisGradeLabel, G_CharacterJinnyData.GetGradeName(grade));
        SetText(m_vSynthesisNameLabel, G_Text.Get(row.a_strNameKey ?? ""));
        // Must come before the requirement is computed: a count of 0 would make need 0 and the
        // bar's division meaningless.
        if (m_iSynthesisCount <= 0) m_iSynthesisCount = 1;
        int spare = record.m_iCount - 1, need = G_UIJinnyCellItemCtrl.m_iSynthesisCopies * m_iSynthesisCount;
        SetText(m_vSynthesisCountLabel, spare.ToString("n0", CultureInfo.InvariantCulture) + " / " + need.ToString("n0", CultureInfo.InvariantCulture));
        // With 12 spare copies and three draws chosen the bar shows 12 / 30, or 0.4. The clamp
        // keeps it full when there are more copies than needed.
        if (m_vSynthesisProgress is not null) m_vSynthesisProgress.value = Math.Clamp(spare / (float)need, 0f, 1f);
        SetText(m_vConsumptionLabel, "(x" + need.ToString("n0", CultureInfo.InvariantCulture) + ")");
        SetText(m_vSynthesisCountSetLabel, m_iSynthesisCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Refuses in order for no selection, a grade above the synthesis limit and protection, each
    /// with its own toast. Whether the copies suffice is left to ProcessSynthesis.
    /// </summary>
    public void OnBtnSynthesis()
    {
        var cell = m_vCurJinnyCellItemCtrl;
        // With no jinny owned there is no selection, and a press that did nothing would say nothing either.
        if (cell?.a_vSimpleData is not { } record)
        {
            Toast("text_key_not_enough_jinny_count", m_fTabToastTime);
            return;
        }
        if (record.m_iGrade > m_iTopSynthesisGrade)
        {
            Toast("text_key_already_max_grade", m_fTabToastTime);
            return;
        }
        if (record.m_iProtectJinnyState == 1)
        {
            Toast("text_key_protect_jinny", m_fTabToastTime);
            return;
        }
        if (m_iSynthesisCount <= 0) m_iSynthesisCount = 1;
        // Both results must agree before anything is redrawn or shown: the out flag has to be true
        // and the rewards present.
        var rewards = cell.ProcessSynthesis(m_iSynthesisCount, false, out bool bBatched);
        if (!bBatched || rewards is null) return;
        // The item list and all three tabs are redrawn before the reward popup opens, because they
        // share the copy count that the synthesis changed.
        UpdateAllItem();
        UpdateLevelUpInfo();
        UpdateOverGrowthInfo();
        UpdateSynthesisInfo();
        SceneCtrl?.OnShowPublicRewardPopup(null, rewards);
    }

    public void OnBtnMin()
    {
        m_iSynthesisCount = 1;
        UpdateSynthesisInfo();
    }

    /// <summary>
    /// Stops at 1, the smallest valid number of draws.
    /// </summary>
    public void OnBtnMinus()
    {
        if (m_iSynthesisCount > 1) m_iSynthesisCount--;
        UpdateSynthesisInfo();
    }

    /// <summary>
    /// Integer division drops the incomplete ten: 35 spare copies allow three draws, so a press at
    /// 2 goes to 3 and a press at 3 does nothing.
    /// </summary>
    public void OnBtnPlus()
    {
        if (SpareCopies / G_UIJinnyCellItemCtrl.m_iSynthesisCopies < m_iSynthesisCount + 1) return;
        m_iSynthesisCount++;
        UpdateSynthesisInfo();
    }

    /// <summary>
    /// 37 spare copies give 3. Fewer than ten still give 1 rather than 0, so the requirement stays
    /// visible.
    /// </summary>
    public void OnBtnMax()
    {
        int spare = SpareCopies;
        m_iSynthesisCount = spare >= G_UIJinnyCellItemCtrl.m_iSynthesisCopies ? spare / G_UIJinnyCellItemCtrl.m_iSynthesisCopies : 1;
        UpdateSynthesisInfo();
    }

    /// <summary>
    /// The panel opens only if at least one draw can be paid for, as no number typed there could be
    /// accepted otherwise.
    /// </summary>
    public void OnBtnCountPopupOn()
    {
        if (SpareCopies < G_UIJinnyCellItemCtrl.m_iSynthesisCopies)
        {
            Toast("text_key_not_enough_count", m_fTabToastTime);
            return;
        }
        m_vCountInputPanel?.SetActive(true);
        UpdateSynthesisInfo();
    }

    /// <summary>
    /// Accepts a typed count from 1 up to what the spare copies pay for. A minus sign parses, but
    /// the count check turns it away.
    /// </summary>
    public void OnBtnCountSet()
    {
        string typed = m_vCountInputField?.value ?? "";
        // Empty, zero or not a whole number: the input stays as it is.
        if (!int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || count <= 0) return;
        // Too large a number, such as 4 with 35 spare copies, clears the field and leaves the
        // panel open for another try.
        if (count > SpareCopies / G_UIJinnyCellItemCtrl.m_iSynthesisCopies)
        {
            if (m_vCountInputField is not null) m_vCountInputField.value = "";
            Toast("text_key_not_enough_jinny", m_fTabToastTime);
            return;
        }
        m_iSynthesisCount = count;
        // The field goes back to 1 for the next opening; the accepted number now lives in
        // m_iSynthesisCount.
        if (m_vCountInputField is not null) m_vCountInputField.value = "1";
        m_vCountInputPanel?.SetActive(false);
        UpdateSynthesisInfo();
    }

    /// <summary>
    /// Closes the panel without reading the field and drops any earlier choice back to one draw.
    /// </summary>
    public void OnBtnOverPanel()
    {
        m_iSynthesisCount = 1;
        if (m_vCountInputField is not null) m_vCountInputField.value = "1";
        m_vCountInputPanel?.SetActive(false);
        SetText(m_vSynthesisCountSetLabel, "1");
    }
}
