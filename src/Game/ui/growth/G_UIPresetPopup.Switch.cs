/*
 * Turns a press on a numbered preset button into a change of the hero's active loadout for one
 * kind. A handler first asks MayEnter, then has TryPage turn the button's 1-based name into a
 * 0-based page, and returns early if either refuses. The chosen page goes into the user data
 * before the hero's stats are refreshed from it, and AfterSwitch comes last because the marker is
 * placed from the page number stored there. Talents hand the switch itself to G_UITalentPageCtrl,
 * and both badge kinds share ChangeBadgePreset.
 */
namespace Game.UI;

// The page switches: each writes the kind's row and flag, re-applies its stats, then moves the marker.
public sealed partial class G_UIPresetPopup
{
    /// <summary>
    /// Without a game manager there is nothing to ask, so entry is allowed.
    /// </summary>
    private static bool MayEnter() => !G_GameMGR.HasInstance || G_GameMGR.a_instance.CheckEntryContents();

    public void OnBtnChangeAbilityPreset(GameObject vButton)
    {
        if (!MayEnter() || !TryPage(vButton, out int page) || page >= m_iPagesPerKind) return;
        Users.a_vUserCharAbilityData.m_iSelectPage = page;
        Users.SaveUserCharAbilityData();
        Backend.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
        HeroStatus?.UpdateAbilityStatus();
        AfterSwitch(true);
    }

    public void OnBtnChangeAuraPreset(GameObject vButton)
    {
        if (!MayEnter() || !TryPage(vButton, out int page)) return;
        var c = Users.a_vUserCharData;
        // Runs before the length test and the read below, which both depend on the preset array.
        c.CheckAndCreateFirstPreset();
        if (page >= c.m_arrayAuraPreset.Length) return;
        c.m_iAuraSelectedPresetPage = page;
        c.m_iEquippedAuraID = c.m_arrayAuraPreset[page];
        var status = HeroStatus;
        status?.ClearEquipEffect();
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        status?.UpdateEquipmentStatus(GT_EquipmentType.Aura);
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        hero?.UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
        AfterSwitch(true);
    }

    public void OnBtnChangeSkillPreset(GameObject vButton)
    {
        if (!MayEnter() || !TryPage(vButton, out int page) || page >= G_UserCharSkillData.m_iPresetCount) return;
        var skills = Users.a_vUserCharSkillData;
        skills.m_iSelectedPage = page;
        // Cleared first so the loop leaves the last non-zero card of the page here: a page of 0,
        // 12, 7, 0 ends with 7, and an all-zero page with 0.
        skills.m_iSelectCardID = 0;
        if (skills.m_dicPresetList.TryGetValue(page, out var preset))
            for (int i = 0; i < preset.Count && i < skills.m_arrayEquipCard.Length; i++)
            {
                skills.m_arrayEquipCard[i] = preset[i];
                if (preset[i] != 0) skills.m_iSelectCardID = preset[i];
            }
        G_SkillBase.ClearSkillFXPool();
        var bar = SceneCtrl?.a_vSkillSystemUI;
        bar?.ResetCardBtnInfos();
        bar?.UpdateUserSkills();
        Users.SaveUserCharSkillData();
        Backend.FLAG_UPDATE_USER_CHAR_SKILL_DB = true;
        var status = HeroStatus;
        status?.UpdateSkillEngraveStatus();
        status?.UpdateSkillWorldTreeStatus();
        bar?.ActiveAllCoolTime();
        AfterSwitch(false);
    }

    public void OnBtnChangeJinnyPreset(GameObject vButton)
    {
        if (!MayEnter() || !TryPage(vButton, out int page)) return;
        // Slots, preset list and the page's own entry are all checked before the first write, so a
        // page without ids changes neither the selection nor the equipped jinnies.
        var c = Users.a_vUserCharData;
        if (c.m_arrayEquippedJinnyID is not { } slots || c.m_vJinnyPreset is not { } presets
            || page >= presets.Count || presets[page] is not { } ids) return;
        c.m_iJinnySelectedPresetPage = page;
        // Slots past the end of the preset are emptied rather than kept: with five slots and three
        // ids, slots 3 and 4 become 0.
        for (int i = 0; i < slots.Length; i++) slots[i] = i < ids.Length ? ids[i] : 0;
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        if (HeroStatus is { } status)
        {
            status.UpdateJinnyStatus();
            // Walks the enum by value with both ends included, so the refreshed stats depend on
            // the declaration order of GT_JinnyEnchantStatType.
            for (var type = GT_JinnyEnchantStatType.SuperCritPower; type <= GT_JinnyEnchantStatType.GainExp; type++)
                status.UpdateJinnyEnchantStatus(type);
        }
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.ResetJinnyUnits();
        AfterSwitch(true);
    }

    public void OnBtnChangeTalentPreset(GameObject vButton)
    {
        if (!MayEnter() || !TryPage(vButton, out int page) || page >= G_UserCharData.m_iPresetPageCount) return;
        // Must be read before ChangePreset, or the report would compare the new power with itself.
        var before = HeroStatus?.GetBattlePower() ?? BigInteger.Zero;
        G_UITalentPageCtrl.ChangePreset(page);
        ReportBattlePower(before);
        AfterSwitch(true);
    }

    public void OnBtnChangeAdventurerPreset(GameObject vButton) => ChangeBadgePreset(vButton, GT_BadgeType.Adventurer);

    public void OnBtnChangeHonorPreset(GameObject vButton) => ChangeBadgePreset(vButton, GT_BadgeType.Honor);

    private void ChangeBadgePreset(GameObject vButton, GT_BadgeType eType)
    {
        if (!MayEnter() || !TryPage(vButton, out int page)) return;
        var equip = Users.a_vUserCharEquipData;
        if (!equip.m_dicBadgePreset.TryGetValue(eType, out var pages) || page >= pages.Count
            || !equip.m_dicEquippedBadge.TryGetValue(eType, out var slots)) return;
        var status = HeroStatus;
        var before = status?.GetBattlePower() ?? BigInteger.Zero;
        equip.m_dicBadgeSelectedPresetPage[eType] = page;
        // Copies values into the equipped array instead of pointing it at the preset, so later
        // changes to the slots do not write into the stored page; the shorter length bounds the
        // copy.
        Array.Copy(pages[page], slots, Math.Min(slots.Length, pages[page].Length));
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        status?.UpdateBadgeStatus();
        status?.UpdateBadgeEnchantStatus();
        ReportBattlePower(before);
        AfterSwitch(true);
    }

    private static void ReportBattlePower(BigInteger vBefore)
    {
        // Reads the power now, so call it after the stats are refreshed; with no hero nothing is
        // reported, and the zero used as the earlier power goes unused.
        if (HeroStatus is { } status) SceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(status.GetBattlePower(), vBefore);
    }

    // The skill switch leaves the device flush to the skill bar's own save.
    private void AfterSwitch(bool bFlush)
    {
        if (Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange) SceneCtrl?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
        if (bFlush) Runtime.Current.Prefs.Flush();
        UpdateSelectedPos();
    }
}
