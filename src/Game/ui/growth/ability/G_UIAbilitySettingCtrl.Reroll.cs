/*
 * Spends magic stones to replace the selected slot's ability, by a single press or in a timed run,
 * and upgrades a slot for a price. OnBtnSettingAbility picks the path: a single roll goes to
 * ProcessSettingAbility, after a question if the present line is valuable, while a run first
 * passes its own warnings and then repeats that method from a coroutine. Single rolls are stored
 * at once. A run keeps its rolls in memory, and m_iAutoPlayCount tells OnStopAutoSettingAbility
 * how many to book, so a run has to end in that method.
 */
namespace Game.UI;

// Rerolling the slot once or automatically, and upgrading it.
public sealed partial class G_UIAbilitySettingCtrl
{
    public void OnBtnSettingAbility()
    {
        if (GetSlotLockState(m_iSlotIndex)) return;
        if (!CheckMagicStoneGrade(m_eMagicStoneGrade, m_iSlotIndex))
        {
            Toast("text_key_magic_stone_setting_condition");
            return;
        }
        // The automatic path leaves before the question below; SettingAbilityMultiple asks its
        // own.
        if (m_bAutoEnabled)
        {
            SettingAbilityMultiple();
            return;
        }
        var slot = Users.a_vUserCharAbilityData?.GetAbilityInfo(m_iPage, m_iSlotIndex);
        if (slot is not null && slot.m_iGrade >= (int)GT_BasicGrade.Mystic)
        {
            // A top line is about to be replaced: ask first.
            Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_check_before_reroll_ability"),
                () => ProcessSettingAbility(true), null);
            return;
        }
        ProcessSettingAbility(true);
    }

    /// <summary>One reroll for one stone; <paramref name="bSave"/> stores, flags and counts it at once. True when a roll happened.</summary>
    public bool ProcessSettingAbility(bool bSave)
    {
        // Checked again although the button already did: a confirmation box may lie in between,
        // and the coroutine calls this method directly.
        if (!CheckMagicStoneGrade(m_eMagicStoneGrade, m_iSlotIndex))
        {
            Toast("text_key_magic_stone_setting_condition");
            return false;
        }
        var users = Users;
        var wallet = users.a_vUserCurrencyData;
        var ability = users.a_vUserCharAbilityData;
        var stone = G_UIAbilityPageCtrl.GetMagicStoneID(m_eMagicStoneGrade);
        if (wallet is null || ability is null || !wallet.IsEnoughCurrecny(stone, 1))
        {
            Toast("text_key_not_enough_currency");
            return false;
        }
        // The roll comes before the payment, so a grade without a usable row or a missing slot
        // record ends the call with no stone taken.
        var row = RollAbility((int)m_eMagicStoneGrade);
        if (row is null || ability.GetAbilityInfo(m_iPage, m_iSlotIndex) is null) return false;
        ability.UpdateAbility(m_iPage, m_iSlotIndex, row);
        wallet.UpdateCurrency(stone, BigInteger.MinusOne, Scene?.m_vCurrencySystemUI, bSave);
        if (bSave)
        {
            users.SaveUserCharAbilityData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
            users.a_vUserMissionData?.UpdateMission(GT_MissionType.ResetAbility, 1, 0, true);
            Runtime.Current.Prefs.Flush();
            RaiseSaveFlag();
        }
        // Done for unsaved rolls too, so the hero's status follows each roll of a run and not just
        // its end.
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero) hero.m_vStatus?.UpdateAbilityStatus();
        ResetSlot(m_iPage, m_iSlotIndex);
        if (users.a_vUserLocalData?.m_bConfirmOfflineStageValueChange == true) Scene?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
        m_vOnUpdateAbility?.Invoke(m_iPage, m_iSlotIndex);
        return true;
    }

    /// <summary>A weighted row of the grade; the two stats no slot holds (HP alone, regeneration alone) are drawn again.</summary>
    public static G_CharacterAbilityStatusData? RollAbility(int iGrade)
    {
        // At most 64 draws, so a grade that yields nothing but the two excluded stats gives null
        // instead of looping forever. If MaxHp is drawn first and an allowed row second, the
        // second is returned for the same single stone, as the caller pays once per call.
        for (int i = 0; i < m_iRedrawLimit; i++)
        {
            var row = G_CharacterAbilityStatusData.GetAbility(iGrade);
            if (row is null) return null;
            if (row.a_eType is not (GT_AbilityStatType.MaxHp or GT_AbilityStatType.HpRegen)) return row;
        }
        return null;
    }

    /// <summary>Starts the automatic reroll after the player confirms the warnings and the target list.</summary>
    public void SettingAbilityMultiple()
    {
        // A run without targets would end after its first roll, so it is refused before any stone
        // is spent.
        if (m_vTargetAbilityList.Count == 0)
        {
            Toast("text_key_select_target_ability");
            return;
        }
        var texts = new Queue<string>();
        var slot = Users.a_vUserCharAbilityData?.GetAbilityInfo(m_iPage, m_iSlotIndex);
        if (slot is not null && m_vTargetAbilityList.Contains((GT_AbilityStatType)slot.m_iType)) texts.Enqueue(G_Text.Get("text_key_warning_target_ability"));
        // The flag is set when the slot, grade or targets change and cleared when a run starts, so
        // restarting with the same choices skips this list.
        if (m_bTargetAbilityFixed)
        {
            var text = new StringBuilder(G_Text.Get("text_key_notice_target_ability")).Append("\n\n[FFE200]");
            bool any = false;
            for (int i = 0; i < m_iActiveItems; i++)
            {
                var item = m_vFilterItemPool[i];
                if (!item.IsSelected || item.a_vStatusData is not { } row) continue;
                text.Append(G_Text.Get(G_CharacterAbilityStatusData.GetAbilityStatName(row.a_eType))).Append(", ");
                any = true;
            }
            // Drops the separator after the last name: "A, B, " becomes "A, B".
            if (any) text.Length -= 2;
            texts.Enqueue(text.ToString());
        }
        ShowNextConfirm(texts);
    }

    /// <summary>
    /// Each confirmation calls this method again with one text fewer, and an empty queue starts the
    /// run. Declining has no callback, so the chain ends there and nothing is spent.
    /// </summary>
    private void ShowNextConfirm(Queue<string> vTexts)
    {
        if (vTexts.Count == 0)
        {
            OnStartAutoSettingAbility();
            return;
        }
        var text = vTexts.Dequeue();
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), text, () =>
        {
            // The box can be answered after this page has been destroyed; the chain then stops.
            if (!IsDestroyed) ShowNextConfirm(vTexts);
        }, null);
    }

    public void OnStartAutoSettingAbility()
    {
        m_bTargetAbilityFixed = false;
        m_iAutoPlayCount = 0;
        // Must be set before the coroutine starts, because its first check leaves the loop while
        // the flag is false.
        m_bAutoProcessing = true;
        UpdateAutoState(false);
        // The game manager hosts the run when there is one, so the run is not bound to this object
        // and has to test IsDestroyed itself.
        m_vAutoProcess = G_GameMGR.HasInstance ? G_GameMGR.a_instance.StartCoroutine(IProcessAutoSettingAbility()) : StartCoroutine(IProcessAutoSettingAbility());
    }

    /// <summary>One reroll now and one 0.05 s after each, until a target comes up, the stones run out or the run is stopped.</summary>
    public IEnumerator IProcessAutoSettingAbility()
    {
        while (true)
        {
            // The flag is tested before the roll, so a stop during the wait costs no further
            // stone.
            if (!m_bAutoProcessing || IsDestroyed || !ProcessSettingAbility(false)) break;
            ResetSlot(m_iPage, m_iSlotIndex);
            // Counts paid rolls only. A target on the third roll leaves 3 here, and the end of the
            // run adds 3 to the mission in one update.
            m_iAutoPlayCount++;
            var slot = Users.a_vUserCharAbilityData?.GetAbilityInfo(m_iPage, m_iSlotIndex);
            if (m_vTargetAbilityList.Count == 0 || slot is null) break;
            if (m_vTargetAbilityList.Contains((GT_AbilityStatType)slot.m_iType))
            {
                Toast("text_key_complete_target_ability");
                break;
            }
            yield return new WaitForSeconds(m_fAutoInterval);
        }
        // Cleared first, so that OnStopAutoSettingAbility does not try to stop the coroutine that
        // is calling it.
        m_vAutoProcess = null;
        if (!IsDestroyed) OnStopAutoSettingAbility();
    }

    /// <summary>Ends a run: everything it changed is stored, flagged and counted once.</summary>
    public void OnStopAutoSettingAbility()
    {
        var users = Users;
        // This method is also called when nothing runs, for example on a slot change. A count of 0
        // then skips the storing, and clearing the count below keeps a second call from booking
        // the same rolls twice.
        if (m_iAutoPlayCount != 0)
        {
            users.SaveUserCurrencyData();
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            users.SaveUserCharAbilityData();
            backend.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
            users.a_vUserMissionData?.UpdateMission(GT_MissionType.ResetAbility, m_iAutoPlayCount, 0, true);
            Runtime.Current.Prefs.Flush();
            RaiseSaveFlag();
        }
        m_iAutoPlayCount = 0;
        m_bAutoProcessing = false;
        UpdateAutoState(false);
        if (m_vAutoProcess is not null && G_GameMGR.HasInstance) G_GameMGR.a_instance.StopCoroutine(m_vAutoProcess);
        m_vAutoProcess = null;
    }

    public void OnBtnStopAutoSettingAbility()
    {
        OnStopAutoSettingAbility();
        Toast("text_key_cancel_target_ability");
    }

    public void OnBtnUpgradeSlot()
    {
        var ability = Users.a_vUserCharAbilityData;
        if (ability is null || (uint)m_iSlotIndex >= G_UserCharAbilityData.m_iSlotCount) return;
        if (ability.IsUpgradedSlot(m_iSlotIndex))
        {
            Toast("text_key_already_upgraded");
            return;
        }
        // Copied because the selection can change while the box is open; the callback upgrades the
        // slot the question was about.
        int slot = m_iSlotIndex;
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_slot_upgrade_notice"),
            GT_CurrencyType.MagicStone7, ability.GetSlotUpgradeCost(), () => UpgradeSlot(slot), null);
    }

    public void UpgradeSlot(int iSlotIndex)
    {
        var users = Users;
        var ability = users.a_vUserCharAbilityData;
        var wallet = users.a_vUserCurrencyData;
        if (ability is null || wallet is null) return;
        if (ability.IsUpgradedSlot(iSlotIndex))
        {
            Toast("text_key_already_upgraded");
            return;
        }
        // Read again at confirmation. The same local is tested and charged, so the amount taken is
        // the amount the wallet was checked for.
        int cost = ability.GetSlotUpgradeCost();
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.MagicStone7, cost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        ability.UpgradeSlot(iSlotIndex);
        wallet.UpdateCurrency(GT_CurrencyType.MagicStone7, -cost, Scene?.m_vCurrencySystemUI, true);
        users.SaveUserCharAbilityData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
        // Held in a local because m_iPage is about to be overwritten. The forced ResetSlot also
        // rebuilds the ability list, since the upgraded slot may now take the top grade.
        int page = m_iPage;
        m_vOnUpdateAbility?.Invoke(page, iSlotIndex);
        // The stored page is cleared so that the redraw refreshes the marks and the upgrade button.
        m_iPage = -1;
        ResetSlot(page, iSlotIndex);
    }
}
