namespace Game.UI;

// What spans a whole kind: batch synthesis and its option, the aura presets, resetting every aura level for a
// refund, and selling every spare aura.
public sealed partial class G_UIEquipmentPopup
{
    public const int m_iAuraResetRubyCost = 2000;

    /// <summary>Flips the over-growth reserve of batch synthesis (a device-only row).</summary>
    public void OnBtnChageSynthesisOption()
    {
        var local = Users.a_vUserLocalData;
        local.m_bBatchSynthesisOverOption = !local.m_bBatchSynthesisOverOption;
        UpdateBatchSynthesisOption();
        Users.SaveUserLocalData();
    }

    /// <summary>Every listed cell synthesizes what it can, lowest grade first; the row is saved either way.</summary>
    public void OnBtnAutoSynthesis()
    {
        bool option = Users.a_vUserLocalData.m_bBatchSynthesisOverOption, any = false;
        for (int i = 0; i < m_vItemList.Count; i++)
        {
            m_vItemList[i].ProcessSynthesis(true, option, false, out bool batched);
            any |= batched;
        }
        Toast(any ? "text_key_batch_synthesis_complete" : "text_key_batch_synthesis_fail");
        foreach (var cell in m_vItemList) cell.UpdateAffectedInfo();
        UpdateSideInfo();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
    }

    /// <summary>Moves the selection marker onto the selected preset page's button.</summary>
    public void UpdatePresetInfo()
    {
        int page = Users.a_vUserCharData.m_iAuraSelectedPresetPage;
        if (m_vPresetSelect is null || (uint)page >= (uint)m_arrayPresetBtns.Length || m_arrayPresetBtns[page] is not { } button) return;
        m_vPresetSelect.transform.localPosition = button.transform.localPosition;
        m_vPresetSelect.SetActive(false);
        m_vPresetSelect.SetActive(true);
    }

    /// <summary>A preset button, named by its page: wears that page's aura. A name that is no page changes nothing.</summary>
    public void OnBtnChangePreset(GameObject vButton)
    {
        if (!int.TryParse(vButton.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int page)) return;
        var c = Users.a_vUserCharData;
        c.CheckAndCreateFirstPreset();
        if ((uint)page >= (uint)c.m_arrayAuraPreset.Length) return;
        c.m_iAuraSelectedPresetPage = page;
        c.m_iEquippedAuraID = c.m_arrayAuraPreset[page];
        m_vCharStatus?.ClearEquipEffect();
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        m_vCharStatus?.UpdateEquipmentStatus(GT_EquipmentType.Aura);
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
        hero?.UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
        if (Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange) SceneCtrl?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
        Runtime.Current.Prefs.Flush();
        UpdatePresetInfo();
        foreach (var cell in m_vItemList) cell.UpdateAffectedInfo();
        UpdateSideInfo();
    }

    /// <summary>What resetting every aura gives back, summed over the levels before the reset.</summary>
    public static long AuraRefundTotal(G_UserCharEquipData vEquip)
    {
        long total = 0;
        if (!vEquip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Aura, out var auras)) return 0;
        foreach (var aura in auras.Values) total += G_EquipmentGrowthPath.AuraRefund(aura.m_iLevel);
        return total;
    }

    /// <summary>Every aura back to level 0 for 2000 ruby, the aura stones spent on them given back once.</summary>
    public void OnBtnResetAll()
    {
        var equip = Users.a_vUserCharEquipData;
        if (!equip.m_dicEquipmentList.ContainsKey(GT_EquipmentType.Aura))
        {
            Toast("text_key_not_have_aura");
            return;
        }
        long refund = AuraRefundTotal(equip);
        if (refund == 0)
        {
            Toast("text_key_already_reset_aura");
            return;
        }
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"),
            StringFormatter.Format(G_Text.Get("text_key_really_reset_aura_growth"), refund), GT_CurrencyType.Ruby, m_iAuraResetRubyCost,
            ConfirmResetAll, null);
    }

    /// <summary>The confirmed reset; the refund is worked out again from the levels as they stand now.</summary>
    public void ConfirmResetAll()
    {
        var equip = Users.a_vUserCharEquipData;
        var wallet = Users.a_vUserCurrencyData;
        if (!equip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Aura, out var auras)) return;
        long refund = AuraRefundTotal(equip);
        if (refund == 0) return;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, m_iAuraResetRubyCost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var stones = AuraStones(refund);
        if (!G_GrantFit.Deal("Aura growth reset").Pay(GT_CurrencyType.Ruby, m_iAuraResetRubyCost).Take(() =>
            {
                if (equip.m_dicEquipmentGrowthLevel.TryGetValue(GT_EquipmentType.Aura, out var growth))
                    equip.UpdateEquipLevelInfo(GT_EquipmentType.Aura, 1, 0, growth.m_bNewEquipOpen);
                foreach (var aura in auras.Values) aura.m_iLevel = 0;
                Users.SaveUserCharEquipData();
                Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
            }).Grant(stones))
            return;
        ShowAuraStones(stones, null);
        m_eCurTabType = GT_EquipmentType.None;
        OnBtnTabAura();
        UpdateSideInfo();
    }

    private static List<G_SimpleRewardInfo> AuraStones(long iAmount) => [new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.AuraStone, iAmount)];

    private static void ShowAuraStones(List<G_SimpleRewardInfo> rewards, Action? vOnClose)
    {
        var scene = SceneCtrl;
        if (scene is null) return;
        if (vOnClose is null) scene.OnShowPublicRewardPopup(rewards);
        else scene.OnShowPublicRewardPopup(vOnClose, rewards);
    }

    /// <summary>The spare copies of every aura: one aura stone each.</summary>
    public static int SpareAuraCount(G_UserCharEquipData vEquip)
    {
        int total = 0;
        if (!vEquip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Aura, out var auras)) return 0;
        foreach (var aura in auras.Values)
            if (aura.m_iCount > 1) total += aura.m_iCount - 1;
        return total;
    }

    /// <summary>Sells every spare aura after asking; with no spare nothing happens.</summary>
    public void OnBtnSellAllAura()
    {
        if (m_eCurTabType != GT_EquipmentType.Aura) return;
        var equip = Users.a_vUserCharEquipData;
        int spare = SpareAuraCount(equip);
        if (spare == 0) return;
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"),
            StringFormatter.Format(G_Text.Get("text_key_sell_aura_all_question"), spare), GT_CurrencyType.AuraStone, spare, ConfirmSellAllAura, null);
    }

    public void ConfirmSellAllAura()
    {
        var equip = Users.a_vUserCharEquipData;
        int spare = SpareAuraCount(equip);
        if (spare == 0 || !equip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Aura, out var auras)) return;
        var stones = AuraStones(spare);
        if (!G_GrantFit.Deal("Aura sell-all of " + spare + " copies").Take(() =>
            {
                foreach (var aura in auras.Values)
                    if (aura.m_iCount > 1) equip.UpdateEquipInfo(GT_EquipmentType.Aura, aura.m_iID, 1, aura.m_iLevel, aura.m_iSmelt, 0);
                Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                Users.SaveUserCharEquipData();
            }).Grant(stones))
            return;
        ShowAuraStones(stones, () =>
        {
            m_eCurTabType = GT_EquipmentType.Count;
            OnBtnTabAura();
        });
    }
}
