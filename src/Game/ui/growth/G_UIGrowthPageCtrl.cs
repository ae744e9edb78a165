namespace Game.UI;

/// <summary>
/// The growth tab: the hero's growth level bought with gold one level or a hundred at a time, with the level,
/// both prices and five growth values now and one level higher. Both buttons repeat while held; a repeat
/// changes memory only and the release stores the rows once.
/// </summary>
public sealed class G_UIGrowthPageCtrl : G_UIGrowthPageBase
{
    public const int m_iStatLineCount = 5;
    public const string m_strLevelUpSound = "growth_levelup";
    public const float m_fToastTime = 1.5f;

    /// <summary>The price of one level at the current level (recomputed by every redraw).</summary>
    public BigInteger m_iLevelUpCost1;

    /// <summary>The price of the +100 step at the current level: the one-level price for each level it gives.</summary>
    public BigInteger m_iLevelUpCost2;

    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;
    public G_CharacterStatus? m_vStatus;

    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vLevelLabel;
    public G_UICurrencyCtrl? m_vLevelUpCostCtrl1;
    public G_UICurrencyCtrl? m_vLevelUpCostCtrl2;
    public G_UIHoldBtnCtrl? m_vLevelUpBtn1;
    public G_UIHoldBtnCtrl? m_vLevelUpBtn2;
    public UILabel? m_vLevelUpBtnLabel1;
    public UILabel? m_vLevelUpBtnLabel2;
    public UILabel? m_vMaxLevelLabel;

    /// <summary>Power, HP, HP regeneration, defense and defense penetration: now and one level higher.</summary>
    public UILabel?[] m_arrayCurStatLabels = new UILabel?[m_iStatLineCount];
    public UILabel?[] m_arrayNextStatLabels = new UILabel?[m_iStatLineCount];

    public G_PlayParticle? m_vLevelUpParticle;
    public UIWidget? m_vParticleBackWidget;
    public UITweener? m_vLevelUpTween;

    // The buttons' actions, made once so binding them again at every opening allocates nothing.
    private readonly Action<bool> m_vOnLevelUp1;
    private readonly Action<bool> m_vOnLevelUp100;
    private readonly Action m_vOnLevelUpComplete;

    public G_UIGrowthPageCtrl()
    {
        m_vOnLevelUp1 = b => LevelUp(1, b);
        m_vOnLevelUp100 = b => LevelUp(G_GrowthLevelPrice.m_iBigStep, b);
        m_vOnLevelUpComplete = OnLevelUpComplete;
    }

    public override void ResetCtrl()
    {
        UpdateInfo(true);
        if (m_vCurrencySystemUI is null && G_GameMGR.HasInstance) m_vCurrencySystemUI = G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI;
        ResetBtnEvent();
        if (m_vLevelUpParticle is not null) m_vLevelUpParticle.ResetRenderQueue(m_vParticleBackWidget);
        if (m_vLevelUpTween is not null) m_vLevelUpTween.ResetToBeginning();
        string growth = G_Text.Get("text_key_growth");
        if (m_vLevelUpBtnLabel1 is not null) m_vLevelUpBtnLabel1.text = growth + "+1";
        if (m_vLevelUpBtnLabel2 is not null) m_vLevelUpBtnLabel2.text = growth + "+100";
        m_vStatus = HeroStatus();
    }

    /// <summary>Level, both prices and both value columns; with <paramref name="bFirst"/> the character preview too.</summary>
    public void UpdateInfo(bool bFirst)
    {
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        if (character is null) return;
        int level = character.m_iLevel;
        if (m_vLevelLabel is not null) m_vLevelLabel.text = level.ToString("n0", CultureInfo.InvariantCulture);
        if (m_vLevelUpCostCtrl1 is not null)
        {
            m_iLevelUpCost1 = G_GrowthLevelPrice.GetLevelUpCost(level);
            m_vLevelUpCostCtrl1.ResetCtrl(GT_CurrencyType.Gold, m_iLevelUpCost1, GT_CurrencyFormatType.None, "");
        }
        if (m_vLevelUpCostCtrl2 is not null)
        {
            m_iLevelUpCost2 = G_GrowthLevelPrice.GetStepCost(G_GrowthLevelPrice.GetLevelUpCost(level), level, G_GrowthLevelPrice.m_iBigStep);
            m_vLevelUpCostCtrl2.ResetCtrl(GT_CurrencyType.Gold, m_iLevelUpCost2, GT_CurrencyFormatType.None, "");
        }
        if (bFirst) m_vCharViewCtrl?.ResetCostumeView(character, "", false, false);
        ResetStatusInfo();
    }

    /// <summary>The two value columns, the buttons or the maximum state; a level above the maximum is stored as the maximum.</summary>
    public void ResetStatusInfo()
    {
        var status = HeroStatus();
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        if (status is null || character is null) return;
        FillColumn(status, m_arrayCurStatLabels);
        int level = character.m_iLevel;
        bool max = level >= G_GrowthLevelPrice.m_iMaxLevel;
        if (!max)
        {
            status.UpdateGrowthStatus(level + 1);
            FillColumn(status, m_arrayNextStatLabels);
        }
        else
        {
            for (int i = 0; i < m_arrayNextStatLabels.Length; i++)
                if (m_arrayNextStatLabels[i] is { } label) label.text = "MAX";
            // No upload flag: the next level-up or save run takes the corrected row along.
            character.m_iLevel = G_GrowthLevelPrice.m_iMaxLevel;
            G_UserDataMGR.a_instance.SaveUserCharData();
        }
        m_vLevelUpBtn1?.gameObject.SetActive(!max);
        m_vLevelUpBtn2?.gameObject.SetActive(!max);
        m_vMaxLevelLabel?.gameObject.SetActive(max);
        status.UpdateGrowthStatus(0);
    }

    public void ResetBtnEvent()
    {
        m_vLevelUpBtn1?.ResetBtn(m_vOnLevelUp1, m_vOnLevelUpComplete);
        m_vLevelUpBtn2?.ResetBtn(m_vOnLevelUp100, m_vOnLevelUpComplete);
    }

    /// <summary>
    /// One step of a button: gold and limit tests, the level, the price, the stat refresh and its report, the
    /// redraw and the effect. A tap also stores both rows, flags them and counts the mission; a repeat of a
    /// hold leaves all of that to the release.
    /// </summary>
    public void LevelUp(int iStep, bool bAuto)
    {
        var users = G_UserDataMGR.a_instance;
        var character = users.a_vUserCharData;
        var wallet = users.a_vUserCurrencyData;
        if (character is null || wallet is null) return;
        var price = iStep == 1 ? m_iLevelUpCost1 : m_iLevelUpCost2;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Gold, price))
        {
            Toast("text_key_not_enough_gold");
            return;
        }
        int level = character.m_iLevel;
        if (level >= G_GrowthLevelPrice.m_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        character.m_iLevel = level + G_GrowthLevelPrice.GetStepLevels(level, iStep);
        if (!bAuto)
        {
            users.SaveUserCharData();
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CHAR_DB = true;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            users.a_vUserMissionData?.UpdateMission(GT_MissionType.CharLvUp, character.m_iLevel, 0, false);
        }
        wallet.UpdateCurrency(GT_CurrencyType.Gold, -price, m_vCurrencySystemUI, !bAuto);

        var status = HeroStatus();
        if (status is not null)
        {
            var before = status.GetBattlePower();
            status.UpdateGrowthStatus(0);
            var after = status.GetBattlePower();
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(after, before);
        }
        UpdateInfo(false);

        m_vLevelUpParticle?.PlayParticle(false);
        if (m_vLevelUpTween is not null)
        {
            m_vLevelUpTween.ResetToBeginning();
            m_vLevelUpTween.PlayForward();
        }
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
    }

    /// <summary>The end of a press (tap or hold): counts the mission and stores and flags both rows once.</summary>
    public void OnLevelUpComplete()
    {
        var users = G_UserDataMGR.a_instance;
        var character = users.a_vUserCharData;
        if (character is null) return;
        users.a_vUserMissionData?.UpdateMission(GT_MissionType.CharLvUp, character.m_iLevel, 0, false);
        users.SaveUserCharData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        users.a_vUserCurrencyData?.UpdateCurrency(GT_CurrencyType.Gold, BigInteger.Zero, m_vCurrencySystemUI, true);
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }

    // Power, HP and regeneration of the growth source with the over-growth factor; defense and penetration of the aggregate.
    private static void FillColumn(G_CharacterStatus vStatus, UILabel?[] arrayLabels)
    {
        if (arrayLabels.Length < m_iStatLineCount) return;
        var growth = vStatus.m_vGrowth;
        var over = vStatus.m_vOverGrowth;
        SetText(arrayLabels[0], G_Calculator.GetLargeValue(G_CharacterStatus.GetRatio(growth.m_iPower, over.m_fPower + 1)));
        SetText(arrayLabels[1], G_Calculator.GetLargeValue(G_CharacterStatus.GetRatio(growth.m_iHp, over.m_fMaxHp + 1)));
        SetText(arrayLabels[2], G_Calculator.GetLargeValue(G_CharacterStatus.GetRatio(growth.m_iHpRegen, over.m_fHpRegen + 1)));
        SetText(arrayLabels[3], Percent(vStatus.m_fDefense));
        SetText(arrayLabels[4], Percent(vStatus.m_fDefensePenetration));
    }

    private static string Percent(float fValue) => (fValue * 100f).ToString("F4", CultureInfo.InvariantCulture) + "%";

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
