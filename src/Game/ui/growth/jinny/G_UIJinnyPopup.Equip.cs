namespace Game.UI;

// The level-up tab's equip and unequip, the eight jinny presets and the protection against being consumed.
public sealed partial class G_UIJinnyPopup
{
    public const float m_fBossToastTime = 2f;

    public GameObject?[] m_arrayPresetBtns = new GameObject?[Player.G_UserCharData.m_iPresetPageCount];
    public GameObject? m_vPresetSelect;

    /// <summary>Rebuilds of the three jinny units asked of the field (tests read it).</summary>
    public int a_iJinnyUnitResetCount { get; private set; }

    public void OnBtnEquip() => ChangeEquip(true);

    public void OnBtnUnEquip() => ChangeEquip(false);

    private void ChangeEquip(bool bEquip)
    {
        if (m_vCurJinnyCellItemCtrl?.a_vSimpleData is not { } record || m_vUserCharData is not { } character)
        {
            Toast("text_key_only_jinny_have_item", m_fCurrencyToastTime);
            return;
        }
        // The screen hides equip for an equipped jinny; a press that reaches it anyway must not fill a second slot.
        if (bEquip && character.IsEquippedJinny(record.m_iID)) return;
        if (bEquip && character.IsMaxEquippedJinny())
        {
            Toast("text_key_only_jinny_equipped_three_item", m_fCurrencyToastTime);
            return;
        }
        var before = BattlePower();
        if (bEquip) character.EquipJinny(record.m_iID);
        else character.UnEquipJinny(record.m_iID);
        // The selected preset always follows the equipped set.
        character.SetJinnyPresetData(character.m_iJinnySelectedPresetPage);
        RefreshEquipStats(before);
        Users.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        ResetUnits();
        UpdateAllItem();
        m_vEquipBtn?.SetActive(!bEquip);
        m_vUnEquipBtn?.SetActive(bEquip);
        RedrawTabs();
    }

    /// <summary>A preset button, named by its page 0 to 7: the page's three jinnies become the equipped ones.</summary>
    public void OnBtnChangePreset(GameObject vButton)
    {
        if (vButton is null || m_vUserCharData is not { } character || character.m_arrayEquippedJinnyID is not { } slots) return;
        if (!int.TryParse(vButton.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int page)
            || character.m_vJinnyPreset is not { } presets || page >= presets.Count || presets[page] is not { } ids) return;
        if (G_GameMGR.HasInstance && !G_GameMGR.a_instance.CheckEntryContents()) return;
        var before = BattlePower();
        character.m_iJinnySelectedPresetPage = page;
        for (int i = 0; i < slots.Length; i++) slots[i] = i < ids.Length ? ids[i] : 0;
        Users.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        RefreshEquipStats(before);
        ResetUnits();
        Runtime.Current.Prefs.Flush();
        UpdateAllItem();
        RedrawTabs();
        UpdatePresetInfo();
    }

    /// <summary>Moves the marker onto the selected preset and replays its appearing.</summary>
    public void UpdatePresetInfo()
    {
        int page = m_vUserCharData?.m_iJinnySelectedPresetPage ?? 0;
        if (m_vPresetSelect is null || (uint)page >= (uint)m_arrayPresetBtns.Length || m_arrayPresetBtns[page] is not { } button) return;
        m_vPresetSelect.transform.localPosition = button.transform.localPosition;
        m_vPresetSelect.SetActive(false);
        m_vPresetSelect.SetActive(true);
    }

    public void OnBtnProtect()
    {
        if (m_vCurJinnyCellItemCtrl?.a_vSimpleData is not { } record || m_vUserCharData is not { } character) return;
        int state = record.m_iProtectJinnyState == 1 ? 0 : 1;
        character.UpdateJinnyProtectState(record.m_iID, state);
        m_vProtectOnObj?.SetActive(state == 1);
        UpdateLevelUpInfo();
    }

    private BigInteger BattlePower() => m_vCharStatus?.GetBattlePower() ?? BigInteger.Zero;

    /// <summary>The jinny and jinny-enchant stat sources afresh, then one report of the whole battle-power change.</summary>
    private void RefreshEquipStats(BigInteger vBefore)
    {
        if (m_vCharStatus is not { } status) return;
        status.UpdateJinnyStatus();
        for (var type = GT_JinnyEnchantStatType.SuperCritPower; type <= GT_JinnyEnchantStatType.GainExp; type++)
            status.UpdateJinnyEnchantStatus(type);
        SceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(status.GetBattlePower(), vBefore);
    }

    private void ResetUnits()
    {
        a_iJinnyUnitResetCount++;
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.ResetJinnyUnits();
        if (Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange) SceneCtrl?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
    }

    private void RedrawTabs()
    {
        UpdateLevelUpInfo();
        UpdateOverGrowthInfo();
        UpdateSynthesisInfo();
    }
}
