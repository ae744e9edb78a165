namespace Game.UI;

/// <summary>
/// The over-growth tab: the hero's over-growth level raised one level at a time up to 300 for stones and WOG,
/// with the level, both prices and six values of the hero now and one level higher. The one button repeats
/// while held; a repeat changes memory only and the release stores, flags and counts the whole hold once.
/// </summary>
public sealed class G_UIOverGrowthPageCtrl : G_UIGrowthPageBase
{
    public const int m_iStatLineCount = 6;
    public const string m_strLevelUpSound = "growth_overgrowth";
    public const float m_fToastTime = 1.5f;

    /// <summary>Level-ups of the running hold not yet counted in the missions.</summary>
    public int m_iLevelUpCount;

    /// <summary>The stone price of the next level.</summary>
    public BigInteger m_iLevelUpCost1;

    /// <summary>The WOG price of the next level.</summary>
    public BigInteger m_iLevelUpCost2;

    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;
    public G_CharacterStatus? m_vStatus;

    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vOverLevelLabel;
    public G_UICurrencyCtrl? m_vLevelUpCostCtrl1;
    public G_UICurrencyCtrl? m_vLevelUpCostCtrl2;
    public UILayoutGroup? m_vCostTable;
    public G_UIHoldBtnCtrl? m_vLevelUpBtn;
    public UILabel? m_vMaxLevelLabel;

    /// <summary>Power, HP, HP regeneration, attack speed, skill power and item gain: now and one level higher.</summary>
    public UILabel?[] m_arrayCurStatLabels = new UILabel?[m_iStatLineCount];
    public UILabel?[] m_arrayNextStatLabels = new UILabel?[m_iStatLineCount];

    public G_PlayParticle? m_vLevelUpParticle;
    public UIWidget? m_vParticleBackWidget;

    // The button's actions, made once so binding them at every opening allocates nothing.
    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnLevelUpComplete;

    public G_UIOverGrowthPageCtrl()
    {
        m_vOnLevelUp = OnLevelUp;
        m_vOnLevelUpComplete = OnLevelUpComplete;
    }

    public override void ResetCtrl()
    {
        if (m_vCurrencySystemUI is null && G_GameMGR.HasInstance) m_vCurrencySystemUI = G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI;
        m_vStatus = HeroStatus();
        m_vLevelUpParticle?.ResetRenderQueue(m_vParticleBackWidget);
        m_vLevelUpBtn?.ResetBtn(m_vOnLevelUp, m_vOnLevelUpComplete);
        m_vCharViewCtrl?.ResetCostumeView(G_UserDataMGR.a_instance.a_vUserCharData, "", false, false);
        UpdateInfo();
    }

    /// <summary>The level, both prices and both value columns.</summary>
    public void UpdateInfo()
    {
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        if (character is null) return;
        int level = character.m_iOverLevel;
        if (m_vOverLevelLabel is not null) m_vOverLevelLabel.text = level.ToString(CultureInfo.InvariantCulture);
        if (m_vLevelUpCostCtrl1 is not null)
        {
            m_iLevelUpCost1 = G_OverGrowthPrice.GetStoneCost(level);
            m_vLevelUpCostCtrl1.ResetCtrl(GT_CurrencyType.OverGrowthStone, m_iLevelUpCost1, GT_CurrencyFormatType.Normal, "");
        }
        if (m_vLevelUpCostCtrl2 is not null)
        {
            m_iLevelUpCost2 = G_OverGrowthPrice.GetWOGCost(level);
            m_vLevelUpCostCtrl2.ResetCtrl(GT_CurrencyType.WOG, m_iLevelUpCost2, GT_CurrencyFormatType.Cross, "");
        }
        UpdateStatus();
        if (m_vCostTable is not null) m_vCostTable.repositionNow = true;
    }

    /// <summary>The two value columns and the maximum state; nothing is clamped or stored here.</summary>
    public void UpdateStatus()
    {
        var status = HeroStatus();
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        if (status is null || character is null) return;
        FillColumn(status, m_arrayCurStatLabels);
        int level = character.m_iOverLevel;
        bool max = level >= G_OverGrowthPrice.m_iMaxLevel;
        if (!max)
        {
            status.UpdateOverGrowhStatus(level + 1);
            FillColumn(status, m_arrayNextStatLabels);
        }
        else
        {
            for (int i = 0; i < m_arrayNextStatLabels.Length; i++)
                if (m_arrayNextStatLabels[i] is { } label) label.text = "MAX";
        }
        m_vLevelUpBtn?.gameObject.SetActive(!max);
        m_vMaxLevelLabel?.gameObject.SetActive(max);
        status.UpdateOverGrowhStatus(0);
    }

    /// <summary>
    /// One level: both currencies then the limit tested, the level raised, both prices taken, the stats and the
    /// battle power refreshed, the effect and the sound. A tap also stores, flags and counts at once; a repeat
    /// of a hold only counts itself for the release.
    /// </summary>
    public void OnLevelUp(bool bAuto)
    {
        var users = G_UserDataMGR.a_instance;
        var character = users.a_vUserCharData;
        var wallet = users.a_vUserCurrencyData;
        if (character is null || wallet is null) return;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.OverGrowthStone, m_iLevelUpCost1) || !wallet.IsEnoughCurrecny(GT_CurrencyType.WOG, m_iLevelUpCost2))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        if (character.m_iOverLevel >= G_OverGrowthPrice.m_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        character.m_iOverLevel++;
        wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, -m_iLevelUpCost1, m_vCurrencySystemUI, !bAuto);
        wallet.UpdateCurrency(GT_CurrencyType.WOG, -m_iLevelUpCost2, m_vCurrencySystemUI, !bAuto);
        if (bAuto)
        {
            m_iLevelUpCount++;
        }
        else
        {
            users.SaveUserCharData();
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CHAR_DB = true;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            m_iLevelUpCount = 0;
            CountMission(1);
        }

        var status = HeroStatus();
        if (status is not null)
        {
            var before = status.GetBattlePower();
            status.UpdateOverGrowhStatus(0);
            var after = status.GetBattlePower();
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(after, before);
        }

        m_vLevelUpParticle?.PlayParticle(false);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
        UpdateInfo();
    }

    /// <summary>The end of a press: stores and flags both rows and counts the repeats of the hold in one update.</summary>
    public void OnLevelUpComplete()
    {
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        users.SaveUserCharData();
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        if (users.a_vUserCurrencyData is { } wallet)
        {
            wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, BigInteger.Zero, m_vCurrencySystemUI, true);
            wallet.UpdateCurrency(GT_CurrencyType.WOG, BigInteger.Zero, m_vCurrencySystemUI, true);
        }
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        if (m_iLevelUpCount != 0) CountMission(m_iLevelUpCount);
        m_iLevelUpCount = 0;
    }

    private static void CountMission(int iCount)
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserMissionData?.UpdateMission(GT_MissionType.CharOverLvUp, iCount, 0, true);
        int level = users.a_vUserCharData?.m_iOverLevel ?? 0;
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.CharacterOverGrowthLevel, level, 0);
    }

    // Power, HP and regeneration of the growth source with the over-growth factor; the rest of the aggregate.
    private static void FillColumn(G_CharacterStatus vStatus, UILabel?[] arrayLabels)
    {
        if (arrayLabels.Length < m_iStatLineCount) return;
        var growth = vStatus.m_vGrowth;
        var over = vStatus.m_vOverGrowth;
        SetText(arrayLabels[0], G_Calculator.GetLargeValue(G_CharacterStatus.GetRatio(growth.m_iPower, over.m_fPower + 1)));
        SetText(arrayLabels[1], G_Calculator.GetLargeValue(G_CharacterStatus.GetRatio(growth.m_iHp, over.m_fMaxHp + 1)));
        SetText(arrayLabels[2], G_Calculator.GetLargeValue(G_CharacterStatus.GetRatio(growth.m_iHpRegen, over.m_fHpRegen + 1)));
        SetText(arrayLabels[3], Percent(vStatus.m_fAttackSpeed * 100f));
        SetText(arrayLabels[4], G_Calculator.GetLargeValue(new BigInteger(vStatus.m_fSkillPower * 100)) + "%");
        SetText(arrayLabels[5], Percent(vStatus.m_fGainItem * 100f));
    }

    private static string Percent(float fValue) => fValue.ToString(CultureInfo.InvariantCulture) + "%";

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }

    private static G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero ? hero.m_vStatus : null;

    private static void Toast(string strKey)
    {
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
    }
}
