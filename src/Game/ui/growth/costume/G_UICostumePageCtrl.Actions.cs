namespace Game.UI;

// What the page's buttons do: the potential reroll (tap and hold), obtaining a costume, and the two enchant
// popups and the help box.
public sealed partial class G_UICostumePageCtrl
{
    // The hold button's repeat: a false answer releases it (the repeating stops and the completion runs).
    private void OnPotentialRepeat(bool bAuto)
    {
        if (!OnEnchantCostume(bAuto)) m_vPotentialBtn?.OnBtnRelease();
    }

    /// <summary>One reroll request: a top-band potential asks first and ends a hold.</summary>
    public bool OnEnchantCostume(bool bAuto)
    {
        if (m_vSelectCostume?.a_vData is not { } data || m_vSelectCostume.a_vUserData is not { m_iBuyState: 1 } record) return false;
        if (G_Calculator.GetCostumeGrade(data, record.m_fPotentialValue).iGrade < m_iTopPotentialGrade) return RollPotential(!bAuto);
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_check_before_reroll_ability"), ConfirmedRoll, null);
        return false;
    }

    // The box came after the hold's release: the confirmed roll stores, flags and counts as a tap does.
    private void ConfirmedRoll()
    {
        if (!IsDestroyed) RollPotential(true);
    }

    /// <summary>
    /// One paid reroll. Every roll stores the wallet and the character row locally, so a crash during a hold
    /// loses no paid roll; with <paramref name="bSaveData"/> (a tap) the row is also flagged, the roll counted
    /// for the mission and the store flushed. A hold's rolls are counted together at its release.
    /// </summary>
    public bool RollPotential(bool bSaveData)
    {
        if (m_vSelectCostume?.a_vData is not { } data || m_vSelectCostume.a_vUserData is not { } record) return false;
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(data.a_ePotentialCurrencyType, data.a_iPotentialBuyCost))
        {
            Toast("text_key_not_enough_currency");
            return false;
        }
        wallet.UpdateCurrency(data.a_ePotentialCurrencyType, -data.a_iPotentialBuyCost, SceneCtrl?.m_vCurrencySystemUI, true);
        float value = G_Calculator.GetCostumePotential(data);
        Users.a_vUserCharData.UpdateCostumeInfo(data.a_iID, 1, 1, value, record.m_iEnchantID1, record.m_iEnchantID2, record.m_iEnchantID3,
            record.m_iEnchantLockState1, record.m_iEnchantLockState2, record.m_iEnchantLockState3);
        a_iRollCount++;
        Users.SaveUserCharData();
        if (bSaveData)
        {
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
            CountMission(1);
            FlushStore();
        }
        else
        {
            m_iHoldRolls++;
        }
        m_vSelectCostume.UpdateDetailInfo();
        ResetLeftInfo(m_vSelectCostume);
        m_vCharStatus?.UpdateCostumePotentialStatus(data.a_ePotentialStatType);
        m_vPotentialEffect?.PlayParticle(false);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("costume_potential_change");
        return true;
    }

    /// <summary>The release (it comes before a tap's own roll): stores and flags the row, counts the hold's rolls, flushes.</summary>
    public void OnEnchantCostumeComplete()
    {
        var backend = G_BackendMGR.a_instance;
        Users.SaveUserCharData();
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        if (m_iHoldRolls > 0) CountMission(m_iHoldRolls);
        m_iHoldRolls = 0;
        FlushStore();
        RaiseServerSave();
    }

    private void CountMission(int iRolls)
    {
        a_iMissionRollCount += iRolls;
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.ResetCostumePotential, iRolls, 0, true);
    }

    private void RaiseServerSave()
    {
        var now = Clock.UtcNow;
        if ((now - m_vLastServerSaveTime).TotalSeconds < m_fServerSaveSeconds) return;
        m_vLastServerSaveTime = now;
        G_BackendMGR.a_instance.a_bSaveFlag = true;
    }

    private static void FlushStore()
    {
        if (Runtime.HasCurrent) Prefs.Save();
    }

    /// <summary>The release on a costume not owned: buy it, send the player where it is sold, or say how to get it.</summary>
    public void OnBuyCostume()
    {
        if (m_vSelectCostume?.a_vData is not { } data || m_vSelectCostume.a_vUserData is { m_iBuyState: 1 }) return;
        var hub = SceneCtrl?.m_vNormalModeUI;
        switch (data.a_iBuyType)
        {
            case 0:
                BuyWithCurrency(data);
                return;
            case 2:
                hub?.a_vGrowthPopup?.OnBtnCancel();
                hub?.OnShortCut(GT_UIType.Shop, (int)data.a_eBuyCurrencyType, (int)data.a_iBuyCost, data.a_iBuySubTabType);
                return;
            case 6:
                hub?.a_vGrowthPopup?.OnBtnCancel();
                hub?.OnShortCut(GT_UIType.Guild, 0, 0, 0);
                return;
            case 3:
            case 4:
            case 5:
            case 7:
                SceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(BuyMessageKey(data.a_iBuyType)), null, null);
                return;
        }
    }

    private void BuyWithCurrency(G_CharacterCostumeData vData)
    {
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(vData.a_eBuyCurrencyType, vData.a_iBuyCost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        wallet.UpdateCurrency(vData.a_eBuyCurrencyType, -vData.a_iBuyCost, SceneCtrl?.m_vCurrencySystemUI, true);
        var character = Users.a_vUserCharData;
        character.UpdateCostumeInfo(vData.a_iID, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        Users.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        m_vSelectCostume!.UpdateDetailInfo();
        ResetLeftInfo(m_vSelectCostume);
        m_vCharStatus?.UpdateCostumeHoldingsStatus(vData.a_eHoldingsStatType);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("purchase_item");
    }

    /// <summary>True when quest 443 is cleared; otherwise the quest toast (when the quest has a row).</summary>
    private static bool EnchantQuestOpen()
    {
        var missions = Users.a_vUserMissionData;
        if (missions.IsClearQuest(m_iEnchantQuestID)) return true;
        if (G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, m_iEnchantQuestID) is { } quest)
        {
            string name = StringFormatter.Format("{0} {1}", G_Text.Get("text_key_quest"), quest.a_iOrder);
            SceneCtrl?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_quest_clear_for_open"), name), m_fToastTime);
        }
        return false;
    }

    public void OnBtnCostumeEnchant()
    {
        if (m_vEnchantPopup is not null || !EnchantQuestOpen()) return;
        if (m_vSelectCostume?.a_vData is not { } data || m_vSelectCostume.a_vUserData is not { m_iBuyState: 1 } record)
        {
            Toast("text_key_need_have_costume");
            return;
        }
        G_CostumeTemplates.Register();
        m_vEnchantPopup = CreateUI<G_UICostumeEnchantPopup>(m_strEnchantPopupPath, PopupParent());
        m_vEnchantPopup?.ResetPopup(data, record, m_vOnEnchantClose);
    }

    private void OnEnchantPopupClose()
    {
        if (m_vEnchantPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vEnchantPopup = null;
        if (IsDestroyed || m_vSelectCostume is null) return;
        m_vSelectCostume.UpdateDetailInfo();
        ResetLeftInfo(m_vSelectCostume);
    }

    public void OnBtnTotalCostumeEnchantInfo()
    {
        if (m_vTotalEnchantInfoPopup is not null || !EnchantQuestOpen()) return;
        G_CostumeTemplates.Register();
        m_vTotalEnchantInfoPopup = CreateUI<G_UICostumeTotalEnchantInfoPopup>(m_strTotalEnchantPopupPath, PopupParent());
        m_vTotalEnchantInfoPopup?.ResetPopup(m_vOnTotalEnchantClose);
    }

    private void OnTotalEnchantPopupClose()
    {
        if (m_vTotalEnchantInfoPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vTotalEnchantInfoPopup = null;
    }

    public void OnBtnInformation() =>
        SceneCtrl?.CreateInformationBox("text_key_costume_info",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_costume_info_desc") }, null);

    // The hub's object holds the popups; without a hub they go beside the growth popup.
    private GameObject? PopupParent() => SceneCtrl?.m_vNormalModeUI?.gameObject ?? transform.root?.gameObject;
}
