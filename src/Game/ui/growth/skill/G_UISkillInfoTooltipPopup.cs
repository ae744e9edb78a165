/*
 * Fills the name, maximum level, cooldown and description labels for one skill of a card, leaving
 * the drawing to G_SkillTexts.Draw. ResetPopup stores the three rows and shows the panel;
 * UpdateText later redraws from those rows, so it has no effect until ResetPopup has run.
 */
namespace Game.UI;

/// <summary>The detail panel of the skill line last tapped.</summary>
public sealed class G_UISkillInfoTooltipPopup : G_UIBase
{
    public G_SkillDataClass? m_vSkillData;
    public G_SkillLevelDataClass? m_vLevelData;
    public G_SkillCardDataClass? m_vCardData;

    public GameObject? m_vToolTipObj;
    public UILabel? m_vNameLabel;
    public UILabel? m_vMaxLevelLabel;
    public UILabel? m_vCoolTimeLabel;
    public UILabel? m_vDescLabel;

    public void ResetPopup(G_SkillDataClass vSkillData, G_SkillLevelDataClass vLevelData, G_SkillCardDataClass vCardData)
    {
        m_vSkillData = vSkillData;
        m_vLevelData = vLevelData;
        m_vCardData = vCardData;
        if (m_vToolTipObj is not null) m_vToolTipObj.SetActive(true);
        // The hidden-skill test feeds the level lookup here, whereas UpdateText passes false.
        int level = G_UISkillCardSkillInfoCtrl.SkillLevel(vSkillData.a_iID, vCardData, G_SkillDataClass.IsHiddenSkill(vSkillData.a_iID));
        G_SkillTexts.Draw(this, vSkillData, vLevelData, level, m_vNameLabel, m_vMaxLevelLabel, m_vCoolTimeLabel, m_vDescLabel, vLevelData.a_iMaxLevel, true);
    }

    /// <summary>Redraws from the stored rows with the slot level and the skill's own maximum; a transform leaves its text.</summary>
    public void UpdateText()
    {
        if (m_vSkillData is null || m_vLevelData is null || m_vCardData is null) return;
        int level = G_UISkillCardSkillInfoCtrl.SkillLevel(m_vSkillData.a_iID, m_vCardData, false);
        // Looked up by skill ID instead of reusing m_vLevelData; when no row is found, -1 goes to
        // Draw as the maximum.
        var own = G_SkillLevelDataClass.GetSkillLevelData(m_vSkillData.a_iID);
        G_SkillTexts.Draw(this, m_vSkillData, m_vLevelData, level, m_vNameLabel, m_vMaxLevelLabel, m_vCoolTimeLabel, m_vDescLabel,
            own?.a_iMaxLevel ?? -1, false);
    }
}
