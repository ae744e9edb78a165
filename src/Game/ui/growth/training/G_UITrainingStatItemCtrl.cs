/*
 * Draws one training stat and sells its levels. ResetCtrl sets the type, wires the hold button,
 * fills in the texts that do not depend on the training level, and then calls UpdateInfo for the
 * level, value and prices. OnLevelUp pays the amounts that UpdateInfo left in the cost fields, so
 * UpdateInfo has to follow every change of level. The level and the balances live in the user
 * data, the stat value in the hero's status.
 */
namespace Game.UI;

/// <summary>One training stat: its equipment's growth bonus, its level and value, and the two prices of the next level.</summary>
public sealed class G_UITrainingStatItemCtrl : G_UIBase
{
    public const float m_fToastTime = 1.5f;
    public const string m_strLevelUpSound = "growth_levelup";

    // Per type 1 to 10: icon, title key, suffix, growth-level key, stat key, bonus divisor and factor.
    private static readonly (string Icon, string Title, string Suffix, string GrowthKey, string StatKey, float Divisor, float Factor)[] m_arrayTypes =
    [
        ("TrainingWeapon", "text_key_weapon_training", "I", "text_key_weapon_growth_level", "text_key_normal_attack_power", 195f, 0.5f),
        ("TrainingWeapon", "text_key_weapon_training", "II", "text_key_weapon_growth_level", "text_key_defense_penetration", 195f, 0.1f),
        ("TrainingShield", "text_key_shield_training", "I", "text_key_shield_growth_level", "text_key_hp_and_regen", 195f, 0.5f),
        ("TrainingShield", "text_key_shield_training", "II", "text_key_shield_growth_level", "text_key_defense", 195f, 0.1f),
        ("TrainingRing", "text_key_ring_training", "I", "text_key_ring_growth_level", "text_key_hp_and_regen", 195f, 0.5f),
        ("TrainingRing", "text_key_ring_training", "II", "text_key_ring_growth_level", "text_key_attack_speed", 195f, 0.03f),
        ("TrainingNeckless", "text_key_neckless_training", "I", "text_key_neckless_growth_level", "text_key_power", 195f, 0.5f),
        ("TrainingNeckless", "text_key_neckless_training", "II", "text_key_neckless_growth_level", "text_key_hp_and_regen", 195f, 0.5f),
        ("TrainingAura", "text_key_aura_training", "I", "text_key_aura_growth_level", "text_key_skill_power", 200f, 0.5f),
        ("TrainingAura", "text_key_aura_training", "II", "text_key_aura_growth_level", "text_key_move_speed", 200f, 0.03f),
    ];

    public GT_TrainingStatType m_eType = GT_TrainingStatType.None;
    public GT_CurrencyType m_eCostType1 = GT_CurrencyType.MimicReward;
    public BigInteger m_iCostAmount1;
    public GT_CurrencyType m_eCostType2 = GT_CurrencyType.WOG;
    public BigInteger m_iCostAmount2;

    public UISprite? m_vIconSprite;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vGrowthLabel;
    public UILabel? m_vGrowthValueLabel;
    public UILabel? m_vStatNameLabel;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vValueLabel;
    public G_UICurrencyCtrl? m_vCostCtrl1;
    public G_UICurrencyCtrl? m_vCostCtrl2;
    public G_UIHoldBtnCtrl? m_vHoldBtn;
    public G_PlayParticle? m_vLevelUpParticle;

    /// <summary>
    /// Both delegates are made once in the constructor, so a repeated ResetBtn hands over the same
    /// instances.
    /// </summary>
    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnRelease;

    public G_UITrainingStatItemCtrl()
    {
        m_vOnLevelUp = OnLevelUp;
        m_vOnRelease = OnRelease;
    }

    public GT_TrainingStatType a_eType => m_eType;

    /// <summary>
    /// Both bounds are exclusive, so a known type minus 1 is its index in m_arrayTypes.
    /// </summary>
    private static bool IsKnown(GT_TrainingStatType eType) => eType is > GT_TrainingStatType.None and < GT_TrainingStatType.Count;

    /// <summary>The growth bonus of the type's equipment at its growth level: level / divisor × factor, in single precision.</summary>
    public static float GetGrowthBonus(GT_TrainingStatType eType, int iGrowthLevel)
    {
        if (!IsKnown(eType)) return 0f;
        var info = m_arrayTypes[(int)eType - 1];
        return iGrowthLevel / info.Divisor * info.Factor;
    }

    public void ResetCtrl(GT_TrainingStatType eType)
    {
        m_eType = eType;
        ResetBtn();
        ResetBasicInfo();
        UpdateInfo();
    }

    public void ResetBtn()
    {
        if (m_vHoldBtn is null) return;
        m_vHoldBtn.ResetBtn(m_vOnLevelUp, m_vOnRelease);
        // Held, it repeats on every fixed step once the hold delay is over.
        m_vHoldBtn.SetPressTick(0f);
    }

    /// <summary>
    /// The equipment's growth level is read here and not in UpdateInfo, so a change of it shows
    /// only after this has run again.
    /// </summary>
    public void ResetBasicInfo()
    {
        // A type outside the table has no row to read, so only the bonus text is set and the other
        // widgets keep their content.
        if (!IsKnown(m_eType))
        {
            if (m_vGrowthValueLabel is not null) m_vGrowthValueLabel.text = "0.00%";
            return;
        }
        var info = m_arrayTypes[(int)m_eType - 1];
        if (m_vIconSprite is not null) m_vIconSprite.spriteName = info.Icon;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = StringFormatter.Format("{0} {1}", G_Text.Get(info.Title), info.Suffix);
        int growth = G_UserDataMGR.a_instance.a_vUserCharEquipData.GetEquipGrowthLevel(G_TrainingRoom.GetEquipmentType(m_eType));
        // Two formats are nested: the growth text takes the level, and the result goes into the
        // bonus text.
        if (m_vGrowthLabel is not null)
            m_vGrowthLabel.text = StringFormatter.Format(G_Text.Get("text_key_bonus_effect_format"), StringFormatter.Format(G_Text.Get(info.GrowthKey), growth));
        ResetUILabelText(m_vStatNameLabel, info.StatKey);
        if (m_vGrowthValueLabel is not null) m_vGrowthValueLabel.text = StringFormatter.Format("{0:F2}%", GetGrowthBonus(m_eType, growth) * 100f);
    }

    public void UpdateInfo()
    {
        int level = G_UserDataMGR.a_instance.a_vUserCharData.GetTrainingLevel(m_eType);
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("Lv. {0}", level);
        // The value comes from the hero on the field; without one the label reads 0.00% while the
        // level beside it is still the saved one.
        float value = HeroStatus()?.m_vTrainingRoom.GetTrainingStatValue(m_eType) ?? 0f;
        if (m_vValueLabel is not null) m_vValueLabel.text = StringFormatter.Format("{0:F2}%", value * 100f);
        m_eCostType1 = GT_CurrencyType.MimicReward;
        // Integer divisions make this price rise in steps: level 250 costs 25 × 3 + 2 × 40 + 1 =
        // 156, and so does level 259.
        m_iCostAmount1 = G_TrainingPrice.GetFirstPrice(level);
        m_eCostType2 = G_TrainingPrice.GetSecondCurrency(m_eType);
        // At level 0 both currencies ask 1: WOG as 1^1.74, aura stones because (0 - 1) / 2500 is
        // cut to 0 before 1 is added. Aura stones go up to 2 at level 2501.
        m_iCostAmount2 = G_TrainingPrice.GetSecondPrice(m_eType, level);
        // At the cap the widgets get zero and the Max format, but the cost fields still hold
        // computed prices; OnLevelUp tests the cap before it uses them.
        bool max = level >= G_TrainingPrice.GetMaxLevel(m_eType);
        var format = max ? GT_CurrencyFormatType.Max : GT_CurrencyFormatType.Cross;
        m_vCostCtrl1?.ResetCtrl(m_eCostType1, max ? BigInteger.Zero : m_iCostAmount1, format, "");
        m_vCostCtrl2?.ResetCtrl(m_eCostType2, max ? BigInteger.Zero : m_iCostAmount2, format, "");
    }

    /// <summary>
    /// Null without a field manager, without a hero or with a destroyed one, so callers have to
    /// allow for null.
    /// </summary>
    private static G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero ? hero.m_vStatus : null;

    private static void Toast(string strKey) =>
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    /// <summary>One level; a tap and a repeat of a held button do the same.</summary>
    public void OnLevelUp(bool bAuto)
    {
        _ = bAuto;
        var users = G_UserDataMGR.a_instance;
        int level = users.a_vUserCharData.GetTrainingLevel(m_eType);
        if (level >= G_TrainingPrice.GetMaxLevel(m_eType))
        {
            Toast("text_key_max_level_reached");
            return;
        }
        var wallet = users.a_vUserCurrencyData;
        // Both balances are tested before anything is spent, so a shortage of one currency leaves
        // the other untouched.
        if (!wallet.IsEnoughCurrecny(m_eCostType1, m_iCostAmount1) || !wallet.IsEnoughCurrecny(m_eCostType2, m_iCostAmount2))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var backend = G_BackendMGR.a_instance;
        users.a_vUserCharData.SetTrainingLevel(m_eType, level + 1);
        users.SaveUserCharData();
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        var bar = G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI;
        // The amounts still belong to the level just left. Both have to be taken before
        // UpdateInfo, which overwrites them with the prices of the next level.
        wallet.UpdateCurrency(m_eCostType1, -m_iCostAmount1, bar, true);
        wallet.UpdateCurrency(m_eCostType2, -m_iCostAmount2, bar, true);
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // Comes before UpdateInfo, which reads the stat value from the hero's status; the other
        // way round, the cell could show the value of the old level.
        HeroStatus()?.UpdateTrainingRoomStatStatus(m_eType);
        UpdateInfo();
        OnPlayLevelVFX();
    }

    public void OnPlayLevelVFX()
    {
        if (m_vLevelUpParticle is not null)
        {
            m_vLevelUpParticle.gameObject.SetActive(true);
            m_vLevelUpParticle.PlayParticle(false);
        }
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
    }

    /// <summary>
    /// Runs at the end of a press, and saves and flags the character data whether or not a level
    /// was bought.
    /// </summary>
    private void OnRelease()
    {
        G_UserDataMGR.a_instance.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
    }
}
