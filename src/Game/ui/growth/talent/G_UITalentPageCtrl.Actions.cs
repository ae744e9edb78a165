/*
 * Handles the talent page's spending, with each handler running in the same order: check, change
 * the data, save, update the hero's status, then redraw. Deals that hand out points go through
 * G_GrantFit, which takes the price and the data change together with the grant, while a single
 * talent level is paid straight from the wallet. Changed levels are saved before the status is
 * recomputed from them. ChangePreset is static and touches no widget of the page;
 * OnBtnChangePreset wraps it with the redraw and the battle power display.
 */
namespace Game.UI;

// The page's buying: a type level for souls, a talent level for points, a tree reset for rubies, and a preset
// switch that refunds every talent and buys the preset's levels back as far as points and requirements allow.
public sealed partial class G_UITalentPageCtrl
{
    public void OnBtnLevelUp()
    {
        // Count means that no tab has been opened yet, and it is not a valid index for the soul
        // and point lookups below.
        if (m_eCurTab == GT_TalentType.Count) return;
        var character = Character;
        int level = character.GetTalentTypeLevel(m_eCurTab);
        if (level >= m_iMaxTypeLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        var soul = GetSoul(m_eCurTab);
        // Priced from the level before the purchase: going from 99 to 100 costs 1 soul, from 100
        // to 101 costs 2.
        int cost = GetTypeLevelUpCost(level);
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(soul, cost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var type = m_eCurTab;
        var point = Points(type, BigInteger.One);
        // The level write and its save are handed to the deal, not run here, so that payment,
        // level and point are settled as one. A false answer ends the method before any popup or
        // redraw. The callback uses the type and level read above, which keeps it independent of
        // later changes to the page.
        if (!G_GrantFit.Deal($"Talent type {type} level {level + 1}").Pay(soul, cost).Claim(() =>
            {
                character.UpdateTalentTypeLevel(type, level + 1);
                SaveCharacter();
            }).Grant(point))
            return;
        Scene()?.OnShowPublicRewardPopup(point);
        // Has to come before UpdateTalentMainInfo, which prints the bonus from the hero's status
        // and would otherwise show the old one. The group is redrawn as well, because a talent's
        // maximum depends on the type level.
        HeroStatus()?.UpdateTalentTypeStatus(m_eCurTab);
        UpdateTalentPointInfo();
        UpdateTalentMainInfo();
        m_vSelectedGroup?.UpdateInfo();
        UpdateTalentStatInfo();
    }

    public void OnBtnStatLevelUp()
    {
        // No selection, a destroyed cell or a cell without a table row all end here without a
        // message.
        if (m_vSelectedStatItem is not { IsDestroyed: false } item || item.a_vData is not { } row) return;
        if (item.a_bLockState)
        {
            Toast("text_key_not_yet_cur_lock_state");
            return;
        }
        var character = Character;
        int level = character.GetTalentStatLevel(row.a_iID);
        // The cap is not fixed: it is worked out from the current type level, so raising the type
        // can reopen a talent that had reached its maximum.
        if (level >= row.GetMaxLevel(character.GetTalentTypeLevel(m_eCurTab)))
        {
            Toast("text_key_max_level_reached");
            return;
        }
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(row.a_eCostType, row.a_iCostAmount))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // The checks above must have passed, as the payment itself tests nothing. The level is
        // written before the selected preset is updated, and the save comes after both so that it
        // includes them.
        TakeCurrency(row.a_eCostType, row.a_iCostAmount);
        character.UpdateTalentStatLevel(row.a_iID, level + 1);
        character.SetTalentPresetData(character.m_iTalentSelectedPresetPage);
        MarkPresetUpdate();
        SaveCharacter();
        if (m_vLevelUpParticle is not null)
        {
            m_vLevelUpParticle.transform.position = item.transform.position;
            m_vLevelUpParticle.gameObject.SetActive(true);
            m_vLevelUpParticle.PlayParticle(false);
        }
        HeroStatus()?.UpdateTalentStatStatus(row.a_iID);
        // Redraws the whole group and not just this cell, since the new level may meet another
        // talent's requirement.
        m_vSelectedGroup?.UpdateInfo();
        UpdateTalentStatInfo();
        UpdateTalentPointInfo();
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
    }

    /// <summary>The points the talents of a type hold: each talent's price times its level.</summary>
    public static BigInteger GetSpentPoints(GT_TalentType eType)
    {
        var character = Character;
        var sum = BigInteger.Zero;
        // Gives the same sum as RefundType but changes nothing, so a reset can be sized
        // beforehand. Price 2 at level 3 and price 1 at level 4 give 10.
        foreach (var row in GetTalents(eType)) sum += row.a_iCostAmount * character.GetTalentStatLevel(row.a_iID);
        return sum;
    }

    public void OnBtnResetTree()
    {
        if (m_eCurTab == GT_TalentType.Count) return;
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.Ruby, m_iResetRuby))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // Stops the player from paying rubies for a tree that holds no points.
        if (GetSpentPoints(m_eCurTab).IsZero)
        {
            Toast("text_key_no_stat_to_reset");
            return;
        }
        // Fixes the type at the moment of asking, so confirming resets the tree the question was
        // about even if another tab is open by then.
        var type = m_eCurTab;
        Scene()?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_talent_reset_question"), () => ResetTree(type), null);
    }

    private void ResetTree(GT_TalentType eType)
    {
        // The confirmation can arrive after the page has been destroyed.
        if (IsDestroyed) return;
        // The wallet may have changed while the box was open.
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.Ruby, m_iResetRuby))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var character = Character;
        // The points the talents hold come back; a refund the wallet can't hold leaves the tree and the rubies as they are.
        var spent = GetSpentPoints(eType);
        // Zero points become an empty list, so no reward entry with an amount of zero is built.
        var refund = spent.IsZero ? new List<G_SimpleRewardInfo>() : Points(eType, spent);
        // The sum is taken before this callback runs, because afterwards the levels are 0 and the
        // same count would give nothing. That is also why RefundType's own answer can be dropped
        // here.
        if (!G_GrantFit.Deal($"Talent tree reset of {eType}").Pay(GT_CurrencyType.Ruby, m_iResetRuby).Take(() =>
            {
                RefundType(eType);
                character.SetTalentPresetData(character.m_iTalentSelectedPresetPage);
                MarkPresetUpdate();
                SaveCharacter();
            }).Grant(refund))
            return;
        if (refund.Count > 0) Scene()?.OnShowPublicRewardPopup(refund);
        // Needs the levels already at 0, so that the hero loses the bonuses of the talents just
        // reset.
        RecomputeType(eType);
        m_vSelectedGroup?.UpdateInfo();
        UpdateTalentPointInfo();
        UpdateTalentStatInfo();
    }

    // Sets every talent of the type to 0 and answers the points they held.
    private static BigInteger RefundType(GT_TalentType eType)
    {
        var character = Character;
        var refund = BigInteger.Zero;
        foreach (var row in GetTalents(eType))
        {
            // Must precede the write of 0, which would make the product zero. Saving, crediting
            // the points and recomputing the status are left to the caller.
            refund += row.a_iCostAmount * character.GetTalentStatLevel(row.a_iID);
            character.UpdateTalentStatLevel(row.a_iID, 0);
        }
        return refund;
    }

    private static void RecomputeType(GT_TalentType eType)
    {
        if (HeroStatus() is not { } status) return;
        foreach (var row in GetTalents(eType)) status.UpdateTalentStatStatus(row.a_iID);
    }

    public void OnBtnChangePreset(GameObject vObj)
    {
        if (!G_GameMGR.a_instance.CheckEntryContents()) return;
        // NumberStyles.None accepts digits alone, so a sign or a space makes the parse fail. Names
        // "0" to "7" pass; anything else leaves the talents untouched.
        if (!int.TryParse(vObj.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int page)
            || page < 0 || page >= m_iPresetCount) return;
        var status = HeroStatus();
        // Read before the switch, so the display can compare old and new power. Without a hero it
        // is zero and not shown.
        var before = status?.GetBattlePower() ?? BigInteger.Zero;
        ChangePreset(page);
        if (status is not null) Scene()?.m_vAccountSystemUI?.UpdateBattlePower(status.GetBattlePower(), before);
        m_vSelectedGroup?.UpdateInfo();
        UpdateTalentStatInfo();
        UpdateTalentPointInfo();
        if (G_UserDataMGR.a_instance.a_vUserLocalData is { m_bConfirmOfflineStageValueChange: true })
            Scene()?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
        // One flush after the switch, however many saves ChangePreset made along the way.
        Runtime.Current.Prefs.Flush();
        UpdatePresetInfo();
    }

    /// <summary>Refunds every talent, then buys the preset's levels back in the order the talents were first levelled.</summary>
    public static void ChangePreset(int iPage)
    {
        var character = Character;
        // Set first so that the saves below already carry the new page. The preset itself is not
        // rewritten here: if the points don't reach, its stored levels stay as they were.
        character.m_iTalentSelectedPresetPage = iPage;
        // All types are emptied before anything is bought, so the requirement checks below see
        // only levels that have been bought back.
        for (var type = GT_TalentType.Growth; type < GT_TalentType.Count; type++)
        {
            var refund = RefundType(type);
            SaveCharacter();
            if (!refund.IsZero) GivePoints(type, refund);
            RecomputeType(type);
        }
        // A page with no stored preset ends here: every talent stays at 0 and its points stay in
        // the wallet.
        if (character.m_vTalentPreset is not { } presets || iPage >= presets.Count || presets[iPage] is not { } preset) return;
        var data = G_GlobalDataMGR.a_instance;
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        // The entries are read before any requirement lookup adds one.
        var ids = new List<int>(character.m_dicTalentStatLevelInfo.Keys);
        foreach (int id in ids)
        {
            if (!preset.TryGetValue(id, out int target) || target == 0) continue;
            if (data.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, id) is not { } row) continue;
            int max = GetMaxLevel(row);
            int bought = 0;
            var total = BigInteger.Zero;
            // Counts affordable levels first and charges once afterwards. With price 2, 5 points
            // and a target of 4, the checks run at 2, 4 and 6, so it stops at 2 levels for 4
            // points.
            while (bought < target && bought < max)
            {
                if (row.a_iReqID != 0)
                {
                    if (data.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, row.a_iReqID) is null) break;
                    // The required talent must already have been bought back, so it has to come
                    // earlier in ids; otherwise this one gets no levels.
                    if (character.GetTalentStatLevel(row.a_iReqID) < row.a_iReqLevel) break;
                }
                if (!wallet.IsEnoughCurrecny(row.a_eCostType, total + row.a_iCostAmount)) break;
                total += row.a_iCostAmount;
                bought++;
            }
            // Nothing affordable or allowed: skip the payment, the write and the save.
            if (bought == 0) continue;
            TakeCurrency(row.a_eCostType, total);
            character.UpdateTalentStatLevel(id, bought);
            SaveCharacter();
            HeroStatus()?.UpdateTalentStatStatus(id);
        }
    }
}
