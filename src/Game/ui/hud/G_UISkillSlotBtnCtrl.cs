namespace Game.UI;

/// <summary>
/// One skill slot of the skill bar: the skill's icon, its radial cool-down and the seconds left. Showing a skill
/// that is not cooling gives it a one-second cool-down, so a newly shown card cannot be cast at once.
/// </summary>
public sealed class G_UISkillSlotBtnCtrl : G_UIBase, IFixedUpdate
{
    public const float m_fShowCoolTime = 1f;

    public Action<G_UISkillSlotBtnCtrl>? m_vOnSelect;
    public bool m_bCoolTimeActive;
    public G_SkillUseCtrl? m_vSkillUserCtrl;
    public G_SkillCardDataClass? m_vCardData;
    public G_SkillDataClass? m_vSkillData;
    public G_SkillLevelDataClass? m_vSkillLevelData;
    public G_SimpleSkillCardData? m_vSimpleData;
    public int m_iOrder;
    public float m_fCoomTime = 1f;
    public UISprite? m_vIconSprite;
    public UISprite? m_vCoolTimeSprite;
    public UILabel? m_vCoolTimeLabel;
    public G_PlayParticle? m_vPlayVFX;

    public G_SkillUseCtrl? a_vSkillUserCtrl { get => m_vSkillUserCtrl; set => m_vSkillUserCtrl = value; }
    public G_SkillCardDataClass? a_vCardData => m_vCardData;
    public G_SkillDataClass? a_vSkillData => m_vSkillData;
    public G_SkillLevelDataClass? a_vSkillLevelData => m_vSkillLevelData;
    public G_SimpleSkillCardData? a_vSimpleData => m_vSimpleData;
    public int a_iOrder { get => m_iOrder; set => m_iOrder = value; }

    /// <summary>Shows the skill of the card; links the hero's cool-down entry of it, or starts a one-second one.</summary>
    public void ResetCtrl(Action<G_UISkillSlotBtnCtrl>? vOnSelect, int iOrder, G_SkillCardDataClass? vCardData, G_SkillDataClass? vSkillData)
    {
        m_vOnSelect = vOnSelect;
        m_vSkillData = vSkillData;
        m_vCardData = vCardData;
        m_iOrder = iOrder;
        if (vCardData is null || vSkillData is null) return;
        m_vSimpleData = G_UserDataMGR.a_instance.a_vUserSkillInvenData?.m_dicCardData.GetValueOrDefault(vCardData.a_iID);
        // A card not owned has no level: the level row of a card shown earlier must not stay behind.
        m_vSkillLevelData = m_vSimpleData is not null ? G_SkillLevelDataClass.GetSkillLevelData(vSkillData.a_iID) : null;
        if (m_vIconSprite is not null) m_vIconSprite.spriteName = vSkillData.a_strIconSpriteKey ?? "";
        m_vSkillUserCtrl = null;
        if (m_vCoolTimeSprite is not null) m_vCoolTimeSprite.fillAmount = 0f;
        if (m_vCoolTimeLabel is not null) m_vCoolTimeLabel.text = "";
        m_iShownSeconds = -1;
        m_bCoolTimeActive = false;
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        if (hero is not null)
        {
            var entry = FindEntry(hero, vSkillData.a_iID);
            if (entry is not null)
            {
                // The fill keeps the divisor of the cast that started this cool-down.
                m_vSkillUserCtrl = entry;
                m_bCoolTimeActive = true;
            }
            else
            {
                m_fCoomTime = m_fShowCoolTime;
                var bar = GetComponentInParent<G_UISkillSystemCtrl>();
                m_vSkillUserCtrl = bar is not null ? bar.NewSkillUse(hero, vSkillData.a_iID, m_fShowCoolTime) : new G_SkillUseCtrl(vSkillData.a_iID, m_fShowCoolTime);
                hero.m_vSkillUseList.Add(m_vSkillUserCtrl);
                if (bar is not null) bar.a_fAutoTimer = 0f;
            }
        }
        if (m_vPlayVFX is not null && m_vCoolTimeSprite is not null) m_vPlayVFX.ResetRenderQueue(m_vCoolTimeSprite);
    }

    private static G_SkillUseCtrl? FindEntry(G_CharacterUnit vHero, int iSkillID)
    {
        var list = vHero.m_vSkillUseList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_iID == iSkillID) return list[i];
        return null;
    }

    /// <summary>The slot's button: hands the slot to the bar.</summary>
    public void OnBtnSelect(GameObject? vButton = null)
    {
        _ = vButton;
        m_vOnSelect?.Invoke(this);
    }

    /// <summary>The use effect of a cast; the cool-down just started is the divisor of the fill from now on.</summary>
    public void OnPlayUseVFX(float fCoolTime)
    {
        m_vPlayVFX?.PlayParticle(false);
        m_fCoomTime = fCoolTime;
    }

    public void FixedUpdate() => UpdateCoolTimeDisplay();

    /// <summary>The fill and the seconds left of the linked entry; without one a running display is emptied once.</summary>
    public void UpdateCoolTimeDisplay()
    {
        var entry = m_vSkillUserCtrl;
        if (entry is not null)
        {
            m_bCoolTimeActive = true;
            float left = entry.m_fCoolTime;
            if (m_vCoolTimeSprite is not null) m_vCoolTimeSprite.fillAmount = m_fCoomTime > 0 ? left / m_fCoomTime : 0f;
            if (m_vCoolTimeLabel is not null) ShowSeconds(left);
            return;
        }
        if (!m_bCoolTimeActive) return;
        if (m_vCoolTimeLabel is not null) m_vCoolTimeLabel.text = "";
        m_iShownSeconds = -1;
        m_bCoolTimeActive = false;
    }

    // The whole seconds the counter shows (-1: empty), so a step within the same second writes nothing.
    private long m_iShownSeconds = -1;

    private void ShowSeconds(float fLeft)
    {
        long whole = fLeft <= 0 ? -1 : (long)Math.Floor((double)fLeft + 1);
        if (whole == m_iShownSeconds) return;
        m_iShownSeconds = whole;
        m_vCoolTimeLabel!.text = GetCoolTimeText(fLeft);
    }

    private static readonly string?[] m_arrayNumberTexts = new string?[1000];

    /// <summary>The counter: empty at 0 or less, else the integer part of (seconds left + 1); small numbers are made once.</summary>
    public static string GetCoolTimeText(float fLeft)
    {
        if (fLeft <= 0) return "";
        double whole = Math.Floor((double)fLeft + 1);
        if (whole >= m_arrayNumberTexts.Length) return whole.ToString("0", CultureInfo.InvariantCulture);
        int n = (int)whole;
        return m_arrayNumberTexts[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
