/*
 * Runs what the player does to the piece the cell is bound to: growing it, fusing spare copies,
 * wearing it, choosing it as the look and selling aura spares. The level-up button enters through
 * OnLevelUpInvoke, which picks the stage from level, grade and smelt count and passes on to
 * LevelUpStep or SmeltStep. The steps read the cached record m_vSimpleData, write through
 * m_vUserEquipData and then refresh the display, which reads the record again. Steps inside a hold
 * leave saving to the hold's completion callback, so a new step needs a matching save there.
 */
namespace Game.UI;

// The actions on the cell's piece. Each checks the currency, takes it, changes the record, saves and flags
// the rows (a held button saves once at its release), lets the popup recompute the stats, counts the
// mission and plays the result. A refused step takes nothing.
public sealed partial class G_UIEquipmentCellItemCtrl
{
    private const float m_fToastTime = 1f;

    /// <summary>
    /// Without a game scene there is no scene controller, and the message is dropped silently.
    /// </summary>
    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    /// <summary>
    /// Callers succeed when the roll is at or below the chance, so a chance of 1 cannot fail for
    /// rolls in [0, 1].
    /// </summary>
    private float Roll() => m_vRoll?.Invoke() ?? EngineRandom.value;

    // A record the path cannot grow from (a count below one, a negative level) shows as it stands.
    private bool Growable => m_vSimpleData is { m_iCount: >= 1, m_iLevel: >= 0, m_iSmelt: >= 0 };

    /// <summary>The level-up button's action: a level-up, over-growth or smelting step by the piece's stage.</summary>
    public void OnLevelUpInvoke(bool bAuto)
    {
        // A null record means the player does not own the piece, so there is nothing to grow.
        if (m_vSimpleData is null || m_vData is null) return;
        if (!Growable) return;
        // Both values are read before any step runs; the tests below choose exactly one branch for
        // this press.
        int level = m_vSimpleData.m_iLevel, grade = a_iGrade;
        if (level >= m_iMaxLevel)
        {
            // Only grades above the last synthesis grade go on to smelting. Lower grades end at
            // the maximum level, and a record beyond that maximum is refused whatever its grade.
            if (grade <= G_EquipmentGrowthPath.m_iLastSynthesisGrade || level > m_iMaxLevel) Toast("text_key_max_level_reached");
            else if (m_vSimpleData.m_iSmelt < m_iMaxSmelt) SmeltStep(bAuto);
            else Toast("text_key_max_smelt_reached");
            return;
        }
        // The question comes only at exactly this level. Once the first over-growth step has
        // raised the piece by one, later presses go straight to LevelUpStep.
        if (level == G_EquipmentGrowthPath.m_iOverGrowthLevel)
        {
            // A box that is still open swallows further presses, so ticks of the button cannot
            // stack several questions.
            if (m_vOverGrowthMsgCtrl is { IsDestroyed: false }) return;
            // The hold ends here (its release saves what it did); the first over-growth step is asked for.
            m_vLevelUpHoldBtn?.OnBtnRelease();
            // The step runs only from the confirm callback. Both callbacks clear the field so that
            // a later press can ask again.
            m_vOverGrowthMsgCtrl = SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_overgrowth_warning"),
                () =>
                {
                    // The hold is over by now, so the step is run with false and saves itself.
                    // LevelUpStep repeats the record, currency and copy checks, because things may
                    // have changed while the box was open.
                    m_vOverGrowthMsgCtrl = null;
                    LevelUpStep(false);
                },
                () => m_vOverGrowthMsgCtrl = null);
            return;
        }
        LevelUpStep(bAuto);
    }

    /// <summary>One level-up or over-growth step; saved at once when not part of a hold.</summary>
    public void LevelUpStep(bool bAuto)
    {
        if (m_vSimpleData is null || m_vData is null || !Growable) return;
        var wallet = Users.a_vUserCurrencyData;
        // Copied to locals because UpdateEquipInfo below needs the old level plus one and a count
        // that may have been reduced.
        int level = m_vSimpleData.m_iLevel, grade = a_iGrade, count = m_vSimpleData.m_iCount;
        bool success, overGrowth = false;
        // The over-growth level itself belongs to the next branch: with 100 as that level, 99 is
        // still paid in WOG and rolled, while 100 is paid in OverGrowthStone.
        if (level < G_EquipmentGrowthPath.m_iOverGrowthLevel)
        {
            var cost = G_EquipmentGrowthPath.LevelUpCost(level, grade);
            if (!wallet.IsEnoughCurrecny(GT_CurrencyType.WOG, cost))
            {
                Toast("text_key_not_enough_currency");
                return;
            }
            // Payment comes before the roll, so a failed roll still costs the currency while the
            // record stays as it was. If the payment is refused, the step ends without rolling.
            if (!wallet.UpdateCurrency(GT_CurrencyType.WOG, -cost, m_vCurrenctSystemCtrl, !bAuto)) return;
            success = Roll() <= G_EquipmentGrowthPath.LevelUpChance(level);
        }
        else if (level < G_EquipmentGrowthPath.m_iMaxLevel)
        {
            // Over-growth has no roll: once the stones, and for some grades a copy, are there, it
            // succeeds.
            var cost = G_EquipmentGrowthPath.OverGrowthCost(level, grade);
            if (!wallet.IsEnoughCurrecny(GT_CurrencyType.OverGrowthStone, cost))
            {
                Toast("text_key_not_enough_currency");
                return;
            }
            if (G_EquipmentGrowthPath.OverGrowthNeedsCopy(grade))
            {
                // One copy is the piece itself, so two are needed to use one up: a count of 2
                // becomes 1, and a count of 1 is refused.
                if (count < 2)
                {
                    Toast("text_key_not_enough_item");
                    return;
                }
                // Only the local count drops here. It reaches the record after the stones are
                // paid, so a refused payment costs no copy.
                count--;
            }
            if (!wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, -cost, m_vCurrenctSystemCtrl, !bAuto)) return;
            success = overGrowth = true;
        }
        else
        {
            return;
        }
        if (success)
        {
            // The record is written before UpdateEquipmentInfo, which fetches it again and would
            // otherwise show the old level. The last argument sets the smelt failure count to
            // zero.
            m_vUserEquipData!.UpdateEquipInfo(m_eType, m_vData.a_iID, count, level + 1, m_vSimpleData.m_iSmelt, 0);
            UpdateEquipmentInfo();
            // An over-growth step gives 15 growth experience for the type, a normal level-up gives
            // 1.
            m_vUserEquipData.AddEquipExp(m_eType, overGrowth ? 15 : 1);
            m_vOnUpdateSideInfo?.Invoke();
            Users.a_vUserMissionData.UpdateMission(GT_MissionType.EquipmentLvUp, 1, 0, true);
            Sound("levelup");
        }
        else
        {
            Sound("levelup_fail");
        }
        ShowResult(success);
        // In a hold the save is left to OnLevelUpComplete at the release.
        if (!bAuto) SaveRows();
    }

    /// <summary>One smelting step of a finished piece of grade 25 or more.</summary>
    public void SmeltStep(bool bAuto)
    {
        // Expects a caller that has already checked level, grade and smelt limit, as
        // OnLevelUpInvoke does; here only the record and the currency are tested.
        if (m_vSimpleData is null || m_vData is null || !Growable) return;
        var wallet = Users.a_vUserCurrencyData;
        int smelt = m_vSimpleData.m_iSmelt, fails = m_vSimpleData.m_iSmeltFailCount, grade = a_iGrade;
        var cost = G_EquipmentGrowthPath.SmeltCost(smelt, grade);
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Glintium, cost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        if (!wallet.UpdateCurrency(GT_CurrencyType.Glintium, -cost, m_vCurrenctSystemCtrl, !bAuto)) return;
        // The chance depends on the earlier failures as well as the smelt count, so both are read
        // before the record changes.
        bool success = Roll() <= G_EquipmentGrowthPath.SmeltChance(smelt, fails);
        int afterFails = G_EquipmentGrowthPath.SmeltFailCountAfter(success, fails);
        // Unlike a failed level-up, a failed smelt also writes the record, because the new failure
        // count has to be kept for the next chance.
        m_vUserEquipData!.UpdateEquipInfo(m_eType, m_vData.a_iID, m_vSimpleData.m_iCount, m_vSimpleData.m_iLevel, success ? smelt + 1 : smelt, afterFails);
        UpdateEquipmentInfo();
        if (success)
        {
            m_vOnUpdateSideInfo?.Invoke();
            Users.a_vUserMissionData.UpdateMission(GT_MissionType.EquipmentLvUp, 1, 0, true);
            Sound("levelup");
        }
        else
        {
            Sound("levelup_fail");
        }
        ShowResult(success);
        if (!bAuto) SaveRows();
    }

    /// <summary>
    /// Both marks are switched off first, so the same result twice in a row still turns its mark
    /// off and on again.
    /// </summary>
    private void ShowResult(bool bSuccess)
    {
        a_bLastStepSuccess = bSuccess;
        m_vSuccessObj?.SetActive(false);
        m_vFailObj?.SetActive(false);
        (bSuccess ? m_vSuccessObj : m_vFailObj)?.SetActive(true);
    }

    private static void Sound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }

    /// <summary>
    /// Used where a step changed both the equipment and a currency; SaveEquipRow covers changes to
    /// the equipment alone.
    /// </summary>
    private static void SaveRows()
    {
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }

    /// <summary>The end of a level-up hold: the rows, and the currencies the unsaved steps spent, are stored.</summary>
    private void OnLevelUpComplete()
    {
        SaveRows();
        var wallet = Users.a_vUserCurrencyData;
        // A change of zero leaves the balance alone, while the last argument is true where the
        // held steps passed false. All three currencies are covered because one hold can run from
        // over-growth into smelting.
        wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, BigInteger.Zero, m_vCurrenctSystemCtrl, true);
        wallet.UpdateCurrency(GT_CurrencyType.WOG, BigInteger.Zero, m_vCurrenctSystemCtrl, true);
        wallet.UpdateCurrency(GT_CurrencyType.Glintium, BigInteger.Zero, m_vCurrenctSystemCtrl, true);
    }

    /// <summary>
    /// Each aura step has already saved itself; the release stores the rows once more and redraws
    /// the cell.
    /// </summary>
    private void OnSpecialComplete()
    {
        SaveRows();
        UpdateSpecialInfo();
    }

    /// <summary>
    /// Synthesis spends copies and no currency, so the currency flag is left alone here; SellSpares
    /// sets it itself.
    /// </summary>
    private static void SaveEquipRow()
    {
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
    }

    /// <summary>The aura's level-up: always succeeds, one growth experience, no mission.</summary>
    public void OnBtnLevelUpSpecial()
    {
        if (m_vSimpleData is null || m_vData is null || !Growable) return;
        int level = m_vSimpleData.m_iLevel;
        if (level >= G_EquipmentGrowthPath.m_iAuraMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        var wallet = Users.a_vUserCurrencyData;
        var cost = G_EquipmentGrowthPath.AuraCost(level);
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.AuraStone, cost))
        {
            Toast("text_key_not_enough_item");
            return;
        }
        if (!wallet.UpdateCurrency(GT_CurrencyType.AuraStone, -cost, m_vCurrenctSystemCtrl, true)) return;
        // Only the level changes: copies and smelt count are passed through, and the failure count
        // is written as zero.
        m_vUserEquipData!.UpdateEquipInfo(m_eType, m_vData.a_iID, m_vSimpleData.m_iCount, level + 1, m_vSimpleData.m_iSmelt, 0);
        m_vUserEquipData.AddEquipExp(GT_EquipmentType.Aura, 1);
        m_vOnUpdateSideInfo?.Invoke();
        SaveRows();
        UpdateSpecialInfo();
    }

    /// <summary>
    /// Five spare copies make one copy of the next grade. In batch mode several at once, keeping back the
    /// copies over-growth still needs when the option is on, and silent on refusal. Both records keep their
    /// smelt failure counts. Answers whether anything was made.
    /// </summary>
    public bool ProcessSynthesis(bool bBatchMode, bool bOverGrowthOption, bool bAuto, out bool bBatched)
    {
        bBatched = false;
        // The record as this cell was last refreshed: a piece made earlier in the same batch pass waits for the next.
        var own = m_vSimpleData;
        if (own is null || m_vData is null || own.m_iCount < 1 || own.m_iLevel < 0) return false;
        // The copy in use is never spent. With a cost of five, six copies are the fewest that
        // allow a synthesis.
        int spare = own.m_iCount - 1;
        if (spare < G_EquipmentGrowthPath.m_iSynthesisCost)
        {
            if (!bBatchMode) Toast("text_key_not_enough_item");
            return false;
        }
        int grade = a_iGrade;
        // A single press makes one copy however many spares there are; only batch mode can get
        // zero here, when the kept-back copies leave too few.
        int make = bBatchMode ? G_EquipmentGrowthPath.BatchMakes(bOverGrowthOption, grade, own.m_iLevel, spare) : 1;
        if (make <= 0) return false;
        var rows = G_CharacterEquipmentData.GetTypeList(m_eType);
        // The next grade needs both a design row and a place within the type's synthesis range;
        // failing either counts as the top grade.
        if (rows is null || !rows.TryGetValue(grade + 1, out var next) || grade + 1 > G_EquipmentGrowthPath.LastSynthesisGrade(m_eType))
        {
            if (!bBatchMode) Toast("text_key_already_max_grade");
            return false;
        }
        var equip = m_vUserEquipData!;
        // An owned target keeps its level, smelt and failures and only gains copies. A target not
        // owned yet starts at level 0 with just the new copies.
        if (equip.GetEquipData(m_eType, next.a_iID) is { } have)
            equip.UpdateEquipInfo(m_eType, next.a_iID, have.m_iCount + make, have.m_iLevel, have.m_iSmelt, have.m_iSmeltFailCount);
        else
            equip.UpdateEquipInfo(m_eType, next.a_iID, make, 0, 0, 0);
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.SynthesisEquipment, make, 0, true);
        // Example for a cost of five: 8 copies and one synthesis leave 8 - 5 * 1 = 3.
        equip.UpdateEquipInfo(m_eType, m_vData.a_iID, own.m_iCount - G_EquipmentGrowthPath.m_iSynthesisCost * make, own.m_iLevel, own.m_iSmelt, own.m_iSmeltFailCount);
        // Batch mode neither saves nor refreshes the list, so the caller must do both after its
        // pass. A held button saves through SaveEquipRow at its release.
        if (!bBatchMode && !bAuto) SaveEquipRow();
        if (!bBatchMode) m_vOnUpdateAllItem?.Invoke();
        bBatched = true;
        return true;
    }

    /// <summary>Wears the piece; an aura also goes into the selected preset page.</summary>
    public void OnBtnEquip()
    {
        if (m_vData is null) return;
        // Fetched again because the player may have gained the piece since the cell was last
        // refreshed.
        m_vSimpleData = m_vUserEquipData?.GetEquipData(m_eType, m_vData.a_iID);
        if (m_vSimpleData is null)
        {
            Toast("text_key_only_equip_have_item");
            return;
        }
        var c = Users.a_vUserCharData;
        int id = m_vData.a_iID;
        switch (m_eType)
        {
            case GT_EquipmentType.Weapon: c.m_iEquippedWeaponID = id; break;
            case GT_EquipmentType.Shield: c.m_iEquippedShieldID = id; break;
            case GT_EquipmentType.Ring: c.m_iEquippiedRingID = id; break;
            case GT_EquipmentType.Neckless: c.m_iEquipedNecklessID = id; break;
            case GT_EquipmentType.Aura:
                c.m_iEquippedAuraID = id;
                // Must come before the next line, which reads the preset array without a null
                // check.
                c.CheckAndCreateFirstPreset();
                // The cast turns a negative page into a very large number, so one comparison
                // rejects pages below zero and past the end.
                if ((uint)c.m_iAuraSelectedPresetPage < (uint)c.m_arrayAuraPreset!.Length) c.m_arrayAuraPreset[c.m_iAuraSelectedPresetPage] = id;
                Hero?.a_vStatus?.ClearEquipEffect();
                break;
        }
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        Hero?.UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.EquipEquipment, 1, 0, true);
        m_vOnUpdateAllItem?.Invoke();
    }

    /// <summary>Chooses the weapon or shield as the look; the piece need not be owned.</summary>
    public void OnBtnSkinEquip()
    {
        // Only weapons and shields have a separate look; UpdateSkinState hides the look mark for
        // the other types.
        if (m_vData is null || m_eType is not (GT_EquipmentType.Weapon or GT_EquipmentType.Shield)) return;
        var c = Users.a_vUserCharData;
        if (m_eType == GT_EquipmentType.Weapon) c.m_iEquippedWeaponSkinID = m_vData.a_iID;
        else c.m_iEquippedShieldSkinID = m_vData.a_iID;
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        m_vOnUpdateAllItem?.Invoke();
        Hero?.UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
    }

    /// <summary>Sells this aura's spare copies for one aura stone each, after asking.</summary>
    public void OnBtnCellRemainItem()
    {
        if (m_vData is null) return;
        m_vSimpleData = m_vUserEquipData?.GetEquipData(m_eType, m_vData.a_iID);
        if (m_vSimpleData is null) return;
        // One copy is kept, so an aura with 4 copies offers 3 for 3 stones.
        int spare = m_vSimpleData.m_iCount - 1;
        if (spare <= 0)
        {
            Toast("text_key_not_enough_item");
            return;
        }
        var desc = StringFormatter.Format(G_Text.Get("text_key_sell_remain_aura_popup_desc"), G_Text.Get(m_vData.a_strNameKey ?? ""), spare);
        var own = m_vSimpleData;
        // Nothing is sold until the box is confirmed; declining has no callback.
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), desc, GT_CurrencyType.AuraStone, spare, () => SellSpares(own), null);
        UpdateSpecialInfo();
    }

    private void SellSpares(G_SimpleEquipData vOwn)
    {
        // Worked out again from the captured record at the moment of confirming, not taken from
        // the number shown in the box.
        int spare = vOwn.m_iCount - 1;
        if (spare <= 0 || m_vData is null) return;
        // The stones are granted first; if that is refused, the copies stay.
        if (!Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.AuraStone, spare, m_vCurrenctSystemCtrl, true)) return;
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // The count becomes 1, the copy in use, while level and smelt stay.
        m_vUserEquipData!.UpdateEquipInfo(m_eType, vOwn.m_iID, 1, vOwn.m_iLevel, vOwn.m_iSmelt, 0);
        SaveEquipRow();
        UpdateSpecialInfo();
    }

    /// <summary>
    /// Null outside the game field, so callers skip the change of shape and effects there.
    /// </summary>
    private static G_CharacterUnit? Hero => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
}
