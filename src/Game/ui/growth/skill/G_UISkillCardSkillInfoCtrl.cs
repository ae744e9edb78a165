namespace Game.UI;

/// <summary>
/// One skill line of a card: icon, level, name, maximum level, cool time and description; held for 0.2 s it
/// shows its tooltip, tapped it feeds the detail panel. A level rise of the same skill plays the effect once.
/// </summary>
public sealed class G_UISkillCardSkillInfoCtrl : G_UIBase, IFixedUpdate
{
    public const float m_fHoldTime = 0.2f;

    public bool m_bPress;
    public bool m_bHold;
    public float m_fPressTimer;
    public int m_iPrevID;
    public int m_iPrevLevel;
    public G_SkillDataClass? m_vSkillData;
    public G_SkillLevelDataClass? m_vLevelData;
    public G_SkillCardDataClass? m_vCardData;

    public UISprite? m_vIconSprite;
    public UILabel? m_vLevelLabel;
    public G_PlayParticle? m_vLevelUpEffect;
    public GameObject? m_vHoldToolTipObj;
    public UILabel? m_vNameLabel;
    public UILabel? m_vMaxLevelLabel;
    public UILabel? m_vCoolTimeLabel;
    public UILabel? m_vDescLabel;
    public G_UISkillInfoTooltipPopup? m_vToolTipPopup;

    /// <summary>Level-up effects played so far.</summary>
    public int a_iLevelUpEffectCount { get; private set; }

    public void ResetCtrl(G_SkillDataClass vSkillData, G_SkillLevelDataClass? vLevelData, G_SkillCardDataClass vCardData, bool isHidden)
    {
        // A skill without a level row leaves the line as it was.
        if (vLevelData is null) return;
        m_vSkillData = vSkillData;
        m_vLevelData = vLevelData;
        m_vCardData = vCardData;
        int level = SkillLevel(vSkillData.a_iID, vCardData, isHidden);
        if (m_iPrevID != 0 && m_iPrevID == vSkillData.a_iID && level > m_iPrevLevel)
        {
            a_iLevelUpEffectCount++;
            m_vLevelUpEffect?.PlayParticle(false);
            if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("card_skill_levelup");
        }
        m_iPrevID = vSkillData.a_iID;
        m_iPrevLevel = level;
        if (m_vHoldToolTipObj is not null) m_vHoldToolTipObj.SetActive(false);
        if (m_vIconSprite is not null && vSkillData.a_strIconSpriteKey is { Length: > 0 } icon) m_vIconSprite.spriteName = icon;
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("Lv. {0}", level);
        G_SkillTexts.Draw(this, vSkillData, vLevelData, level, m_vNameLabel, m_vMaxLevelLabel, m_vCoolTimeLabel, m_vDescLabel, vLevelData.a_iMaxLevel, true);
    }

    /// <summary>A hidden skill's level is the card's hidden-skill level, any other the level of its slot.</summary>
    public static int SkillLevel(int iSkillID, G_SkillCardDataClass vCard, bool bHidden)
    {
        var inven = G_UserDataMGR.a_instance.a_vUserSkillInvenData;
        if (inven is null) return 0;
        return bHidden ? inven.GetCardHiddenSkillLevel(vCard.a_iID) : inven.GetCardSkillLevel(vCard.GetSkillNumber(iSkillID), vCard.a_iID);
    }

    public void OnBtnPress()
    {
        m_fPressTimer = 0f;
        m_bPress = true;
    }

    public void OnBtnRelease()
    {
        m_bPress = false;
        m_bHold = false;
        m_fPressTimer = 0f;
        if (m_vHoldToolTipObj is not null) m_vHoldToolTipObj.SetActive(false);
    }

    public void OnBtnInvoke()
    {
        if (m_vSkillData is not null && m_vLevelData is not null && m_vCardData is not null)
            m_vToolTipPopup?.ResetPopup(m_vSkillData, m_vLevelData, m_vCardData);
    }

    public void FixedUpdate()
    {
        if (!m_bPress || m_bHold) return;
        m_fPressTimer += Time.fixedDeltaTime;
        if (m_fPressTimer < m_fHoldTime) return;
        m_fPressTimer = 0f;
        m_bHold = true;
        if (m_vHoldToolTipObj is not null) m_vHoldToolTipObj.SetActive(true);
    }
}
