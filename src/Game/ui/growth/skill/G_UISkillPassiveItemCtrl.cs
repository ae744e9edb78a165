namespace Game.UI;

/// <summary>
/// One passive skill of the hero: its name, level, the stat it raises with the value now, and the hold button
/// that buys the next level with the type's passive stone. The page does the buying.
/// </summary>
public sealed class G_UISkillPassiveItemCtrl : G_UIBase
{
    // Per type 1 to 8: name key, sprite, stat key, value per level, stone and level cap.
    private static readonly (string Name, string Sprite, string Stat, double Value, GT_CurrencyType Currency, int Cap)[] m_arrayTypes =
    [
        ("text_key_passive_skill_name_gold", "psiv_gold", "text_key_gain_gold", 0.05, GT_CurrencyType.PsivSkillStone_1, 4000),
        ("text_key_passive_skill_name_exp", "psiv_exp", "text_key_gain_exp", 0.01, GT_CurrencyType.PsivSkillStone_2, 4000),
        ("text_key_passive_skill_name_defense_penetration", "psiv_defense_penetration", "text_key_defense_penetration", 0.005, GT_CurrencyType.PsivSkillStone_3, 4000),
        ("text_key_passive_skill_name_normal_attack", "psiv_normalattack", "text_key_normal_attack_power", 0.25, GT_CurrencyType.PsivSkillStone_4, 40000),
        ("text_key_passive_skill_name_power", "psiv_power", "text_key_power", 0.1, GT_CurrencyType.PsivSkillStone_5, 100000),
        ("text_key_passive_skill_name_maxhp", "psiv_maxhp", "text_key_hp", 0.1, GT_CurrencyType.PsivSkillStone_5, 100000),
        ("text_key_passive_skill_name_hpregen", "psiv_hpregen", "text_key_hp_regen", 0.1, GT_CurrencyType.PsivSkillStone_5, 100000),
        ("text_key_passive_skill_name_defense", "psiv_defense", "text_key_defense", 0.02, GT_CurrencyType.PsivSkillStone_5, 4000),
    ];

    public G_SimpleSkillPassiveData? m_vData;
    public Action<G_UISkillPassiveItemCtrl, bool>? m_vOnLevelUp;
    public Action? m_vOnInvokeComplete;
    public GT_SkillPassiveType m_eType = GT_SkillPassiveType.None;

    // Widgets, filled by the template.
    public UILabel? m_vNameLabel;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vStatNameLabel;
    public UILabel? m_vStatValueLabel;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UISprite? m_vSkillSprite;
    public G_PlayParticle? m_vLevelUpEffect;
    public G_UIHoldBtnCtrl? m_vHoldBtn;

    // Bound once so the hold button's binding allocates nothing.
    private readonly Action<bool> m_vOnHold;

    public G_UISkillPassiveItemCtrl() => m_vOnHold = OnHold;

    public G_SimpleSkillPassiveData? a_vData => m_vData;

    /// <summary>Level-up effects played so far.</summary>
    public int a_iLevelUpEffectCount { get; private set; }

    private static bool IsKnown(GT_SkillPassiveType eType) => eType is > GT_SkillPassiveType.None and < GT_SkillPassiveType.Count;

    public static GT_CurrencyType GetCurrency(GT_SkillPassiveType eType) => IsKnown(eType) ? m_arrayTypes[(int)eType - 1].Currency : GT_CurrencyType.None;

    public static int GetMaxLevel(GT_SkillPassiveType eType) => IsKnown(eType) ? m_arrayTypes[(int)eType - 1].Cap : 0;

    /// <summary>The stone price of the level after <paramref name="iLevel"/>; products in double precision, cut to integers.</summary>
    public static BigInteger GetCost(GT_SkillPassiveType eType, int iLevel)
    {
        double l = iLevel;
        long cost = eType switch
        {
            GT_SkillPassiveType.Gold => (long)(23.5 * l) + 10L * iLevel + (long)(9.68 * l) + 10,
            GT_SkillPassiveType.Exp => (long)(30.78 * l) + 15L * iLevel + 10,
            GT_SkillPassiveType.DefensePenetration => (long)(42.96 * l) + 15L * iLevel + 10,
            GT_SkillPassiveType.NormalAttack => (long)(1.05 * l) + 10,
            GT_SkillPassiveType.Power or GT_SkillPassiveType.MaxHp or GT_SkillPassiveType.HpRegen => iLevel / 10 + 1,
            GT_SkillPassiveType.Defense when iLevel <= 2000 => (long)(2.5 * l) + 1,
            GT_SkillPassiveType.Defense => 46L * iLevel + (long)(1.5 * l) - iLevel % 10 - 90000,
            _ => 0,
        };
        return cost;
    }

    public BigInteger GetCost() => m_vData is null ? BigInteger.Zero : GetCost(m_vData.m_eType, m_vData.m_iLevel);

    public void ResetCtrl(GT_SkillPassiveType eType, Action<G_UISkillPassiveItemCtrl, bool>? vOnLevelUp, Action? vOnComplete)
    {
        m_vOnLevelUp = vOnLevelUp;
        m_vOnInvokeComplete = vOnComplete;
        m_eType = eType;
        m_vData = G_UserDataMGR.a_instance.a_vUserSkillPassiveData?.GetSimplePassiveData(eType);
        ResetBasicInfo();
        Updateinfo();
        ResetHoldBtn();
    }

    /// <summary>Name, picture and stat name by the type; an unknown type leaves them as they are.</summary>
    public void ResetBasicInfo()
    {
        if (!IsKnown(m_eType)) return;
        var info = m_arrayTypes[(int)m_eType - 1];
        ResetUILabelText(m_vNameLabel, info.Name);
        if (m_vSkillSprite is not null) m_vSkillSprite.spriteName = info.Sprite;
        ResetUILabelText(m_vStatNameLabel, info.Stat);
    }

    public void Updateinfo()
    {
        m_vData ??= G_UserDataMGR.a_instance.a_vUserSkillPassiveData?.GetSimplePassiveData(m_eType);
        if (m_vData is null) return;
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("Lv. {0}", m_vData.m_iLevel);
        double per = IsKnown(m_vData.m_eType) ? m_arrayTypes[(int)m_vData.m_eType - 1].Value : 0.0;
        if (m_vStatValueLabel is not null) m_vStatValueLabel.text = StringFormatter.Format("+ {0:n}%", m_vData.m_iLevel * per * 100.0);
        m_vCostCtrl?.ResetCtrl(GetCurrency(m_vData.m_eType), GetCost(), GT_CurrencyFormatType.Cross, "");
    }

    /// <summary>A tap levels once; held, it repeats on every fixed step after the hold delay; the release completes.</summary>
    public void ResetHoldBtn()
    {
        if (m_vHoldBtn is null) return;
        m_vHoldBtn.ResetBtn(m_vOnHold, m_vOnInvokeComplete);
        m_vHoldBtn.SetPressTick(0f);
    }

    public void OnPlayLevelUpVFX()
    {
        a_iLevelUpEffectCount++;
        m_vLevelUpEffect?.PlayParticle(false);
    }

    private void OnHold(bool bAuto) => m_vOnLevelUp?.Invoke(this, bAuto);
}
