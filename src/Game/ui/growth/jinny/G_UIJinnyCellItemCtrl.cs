/*
 * Draws one jinny cell in two passes: ResetCtrl stores the table row and popup, then
 * ResetDefaultInfo paints what depends on the row alone and UpdateAffectedInfo paints what depends
 * on the player's record. The second pass looks the record up by jinny id and leaves it in
 * m_vSimpleData, where null means not owned. Selection and synthesis both read that field, so
 * UpdateAffectedInfo must run before them, and again after the player's data changes if the labels
 * are to follow.
 */
namespace Game.UI;

/// <summary>One jinny of the jinny screen's list: its look and grade, and how far the player has grown it.</summary>
public sealed partial class G_UIJinnyCellItemCtrl : G_UIBase
{
    public G_CharacterJinnyData? m_vData;
    public G_SimpleJinnyData? m_vSimpleData;
    public G_UserCharData? m_vUserCharData;
    public G_UIJinnyPopup? m_vJinnyPopup;

    public UILabel? m_vGradeLabel;
    public UISprite? m_vJinnySprite;
    public UISprite? m_vBackSprite;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vOverLevelLabel;
    public UILabel? m_vCountLabel;
    public G_UIProgressBar? m_vCountProgress;
    public GameObject? m_vEquippedMark;
    public GameObject? m_vNotGainedObj;

    public G_CharacterJinnyData? a_vData => m_vData;

    public G_SimpleJinnyData? a_vSimpleData => m_vSimpleData;

    public void ResetCtrl(G_CharacterJinnyData vData, G_UIJinnyPopup? vPopup)
    {
        m_vData = vData;
        m_vJinnyPopup = vPopup;
        ResetDefaultInfo();
        UpdateAffectedInfo();
    }

    public void ResetDefaultInfo()
    {
        if (m_vData is null) return;
        if (m_vJinnySprite is not null) m_vJinnySprite.spriteName = m_vData.a_strSpriteKey ?? "";
        if (m_vBackSprite is not null) m_vBackSprite.color = G_CharacterJinnyData.GetGradeColor(m_vData.a_iGrade);
        // A grade outside 1 to 6 leaves the label's earlier text in place.
        if (m_vGradeLabel is not null && m_vData.a_iGrade is >= 1 and <= 6) m_vGradeLabel.text = G_CharacterJinnyData.GetGradeName(m_vData.a_iGrade);
    }

    public void UpdateAffectedInfo()
    {
        m_vUserCharData = G_UserDataMGR.a_instance.a_vUserCharData;
        // Cleared before the lookup, so a missing dictionary or row reads as not owned instead of
        // keeping the previous jinny's record.
        m_vSimpleData = null;
        if (m_vData is not null && m_vUserCharData?.m_dicJinnyInfo is { } owned) owned.TryGetValue(m_vData.a_iID, out m_vSimpleData);
        m_vNotGainedObj?.SetActive(m_vSimpleData is null);
        m_vEquippedMark?.SetActive(m_vData is not null && (m_vUserCharData?.IsEquippedJinny(m_vData.a_iID) ?? false));
        if (m_vSimpleData is null || m_vData is null)
        {
            SetText(m_vLevelLabel, "Lv.0");
            SetText(m_vOverLevelLabel, "+0");
            SetText(m_vCountLabel, "0 / 0");
            if (m_vCountProgress is not null) m_vCountProgress.value = 0f;
            return;
        }
        SetText(m_vLevelLabel, "Lv." + m_vSimpleData.m_iLevel.ToString(CultureInfo.InvariantCulture));
        SetText(m_vOverLevelLabel, "+" + m_vSimpleData.m_iOverLevel.ToString(CultureInfo.InvariantCulture));
        DrawCount(m_vData, m_vSimpleData, m_vCountLabel, m_vCountProgress);
    }

    /// <summary>Spare copies over the next over-growth requirement (or over MAX at the top), and the bar.</summary>
    public static void DrawCount(G_CharacterJinnyData vData, G_SimpleJinnyData vRecord, UILabel? vLabel, G_UIProgressBar? vBar)
    {
        // One copy is the jinny itself and is not spare: a count of 25 shows 24.
        int spare = vRecord.m_iCount - 1;
        // Tested before the requirement is looked up, so no requirement is asked for at or above
        // the top over-level.
        if (vRecord.m_iOverLevel >= G_JinnyLevelRules.m_iMaxOverLevel)
        {
            SetText(vLabel, spare.ToString("n0", CultureInfo.InvariantCulture) + " / [FF0000]MAX[-]");
            if (vBar is not null) vBar.value = 1f;
            return;
        }
        int need = G_JinnyLevelRules.GetOverGrowthRequirement(vData, vRecord.m_iOverLevel);
        SetText(vLabel, spare.ToString("n0", CultureInfo.InvariantCulture) + " / " + need.ToString("n0", CultureInfo.InvariantCulture));
        // The cast avoids integer division: 3 spare of 4 needed gives 0.75, not 0. A requirement
        // of zero empties the bar instead of dividing by it, and a surplus passes a value above 1.
        if (vBar is not null) vBar.value = need > 0 ? (float)spare / need : 0f;
    }

    /// <summary>The cell's button: selects the jinny when it is owned.</summary>
    public void OnBtnSelected()
    {
        // Ownership is judged by the record found at the last UpdateAffectedInfo, not looked up
        // anew here.
        if (m_vJinnyPopup is null || m_vJinnyPopup.IsDestroyed || m_vSimpleData is null) return;
        m_vJinnyPopup.SetCurSelectedItem(this);
    }

    /// <summary>Synthesis of this jinny's spare copies; arrives with the synthesis tab.</summary>
    public void ProcessSynthesis() { }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }
}
