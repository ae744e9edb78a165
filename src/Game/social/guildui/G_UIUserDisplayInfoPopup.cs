/*
 * Shows another or the own player's recorded profile from one G_DisplayInfo. ResetPopup drives
 * everything: it splits the detail text into sections, and each that parses goes to its own method
 * for summary, cards or equipment, while the guild counters and the age of the record are filled
 * from separate fields. The equipment path first draws the character figure, then fills the slots,
 * and the number of fields in the record decides which values exist. A label or slot that is not
 * assigned is passed over, so a layout may leave parts out.
 */
namespace Game.Social;

/// <summary>
/// A public profile: nickname, guild, battle power, level, best stage, arena tier, the three equipped cards,
/// the equipment with its levels, guild counters and the days since the profile was written. The profile
/// comes from another device, so each section is read on its own and a malformed one is skipped.
/// </summary>
public sealed class G_UIUserDisplayInfoPopup : G_UIBase
{
    /// <summary>
    /// Slots 0 to 3 are weapon, shield, ring and necklace; slot 4 is the wing.
    /// </summary>
    public const int m_iEquipSlotCount = 5;
    /// <summary>
    /// Stage ids above this value share the table row of this id, and the excess is the stage
    /// number shown.
    /// </summary>
    private const int m_iDemonWorldBase = 1000000;

    public Action? m_vOnClose;
    /// <summary>
    /// Rank icon width before any resizing; 0 means not yet captured.
    /// </summary>
    public int m_iOriginArenaRankWidth;
    public GameObject? m_vPanel;
    public UILabel? m_vNicknameLabel;
    public UILabel? m_vGuildNameLabel;
    public UILabel? m_vBattlePowerLabel;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vStageLabel;
    public UILabel? m_vLastUpdateTimeLabel;
    public UISprite? m_vRankIcon;
    public UILabel? m_vUsedDemensionTicketLabel;
    public UILabel? m_vUsedBountyHuntTicketLabel;
    public UILabel? m_vAccumulateGuildMissionClearLabel;
    public UIGrid? m_vEquipmentGrid;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    /// <summary>
    /// The arrays are indexed by slot and start empty, so loops over unassigned ones do nothing.
    /// </summary>
    public G_UISkillCardInvenInfoCtrl?[] m_arraySkillSlots = Array.Empty<G_UISkillCardInvenInfoCtrl?>();
    public UILabel?[] m_arraySkillLevelLabels = Array.Empty<UILabel?>();
    public UISprite?[] m_arrayEquipSprites = Array.Empty<UISprite?>();
    public UILabel?[] m_arrayEquipLevelLabels = Array.Empty<UILabel?>();
    public UILabel?[] m_arrayEquipGradeLabels = Array.Empty<UILabel?>();
    public GameObject?[] m_arrayEquipItem = Array.Empty<GameObject?>();
    public UILabel?[] m_arrayEquipSmeltLabels = Array.Empty<UILabel?>();
    public GameObject?[] m_arrayEquipSmeltIcons = Array.Empty<GameObject?>();

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when the popup closes, so a callback that ResetPopup sets
        // later still takes effect.
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();

    /// <summary>
    /// Fills the popup. Only the player's own profile carries the guild-exit time the guild module keeps; the
    /// caller says whose it is.
    /// </summary>
    public void ResetPopup(G_DisplayInfo vInfo, Action? vOnClose, bool bOwnProfile = false)
    {
        m_vOnClose = vOnClose;
        // A null result skips all three detail sections, but the counters and the date below are
        // still filled.
        var sections = G_DisplayDetailInfo.ReadSections(vInfo.strDetailInfo);
        if (sections is not null)
        {
            if (G_DisplayDetailInfo.TryReadSummary(sections[0], out var texts, out var numbers)) ShowSummary(texts, numbers);
            if (G_DisplayDetailInfo.TryReadCards(sections[1], out var cards)) ShowCards(cards);
            if (G_DisplayDetailInfo.TryReadEquipment(sections[2], out var equipment, out int count)) ShowEquipment(equipment, count);
        }
        ShowCounters(vInfo.strGuildAdditiveInfo);
        // Writes state shared with the guild module, so passing true for someone else's profile
        // would replace the player's own exit time.
        if (bOwnProfile) G_GuildManager.a_instance.a_vGuildExitTime = vInfo.vGuildExitTime;
        if (m_vLastUpdateTimeLabel is not null)
            m_vLastUpdateTimeLabel.text = G_GuildScreens.Format("text_key_user_info_last_update_date", DaysSince(vInfo.vLastUpdateTime, G_BackendMGR.a_instance.a_vServerTime));
        // Comes after ShowEquipment has switched the slot objects on or off, so the layout works
        // from their final state.
        m_vEquipmentGrid?.Reposition();
    }

    /// <summary>Whole days from the last write to now; a write after now counts 0.</summary>
    public static int DaysSince(DateTime vLastUpdate, DateTime vNow) => Math.Max(0, (int)(vNow - vLastUpdate).TotalDays);

    private void ShowSummary(string[] arrayTexts, int[] arrayNumbers)
    {
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = G_GuildScreens.UserText(arrayTexts[0], 40);
        if (m_vGuildNameLabel is not null) m_vGuildNameLabel.text = G_GuildScreens.UserText(arrayTexts[1], 40);
        // Battle power is taken from the record as text; nothing here recomputes it.
        if (m_vBattlePowerLabel is not null) m_vBattlePowerLabel.text = G_GuildScreens.UserText(arrayTexts[2], 40);
        if (m_vLevelLabel is not null) m_vLevelLabel.text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", arrayNumbers[0]);
        int rank = arrayNumbers[1], stage = arrayNumbers[2];
        var data = G_GlobalDataMGR.a_instance;
        // Stage 1000037 is looked up as row 1000000, because the table lookup is capped at the
        // base.
        var row = data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, Math.Min(stage, m_iDemonWorldBase));
        if (row is not null && m_vStageLabel is not null)
            m_vStageLabel.text = row.a_iSubType > 4
                ? G_GuildScreens.Format("text_key_best_demon_world_stage_format", rank, stage > m_iDemonWorldBase ? stage - m_iDemonWorldBase : 1)
                : G_GuildScreens.Format("text_key_best_stage_format", rank, row.a_iGroup, row.a_iLevel);
        if (m_vRankIcon is not null)
        {
            // Captured once, before the first resize, so that later profiles scale from the
            // original width and not from the previous result.
            if (m_iOriginArenaRankWidth == 0) m_iOriginArenaRankWidth = m_vRankIcon.width;
            // An unknown tier or an empty sprite name leaves the icon as it was.
            if (G_ExpArenaTierDataClass.GetTier(arrayNumbers[3])?.a_strTierSpriteName is { Length: > 0 } sprite)
                ResetSpriteWithRatio(m_vRankIcon, G_UIIconAliases.Resolve(sprite) ?? sprite, m_iOriginArenaRankWidth);
        }
    }

    /// <summary>
    /// The cards are id and level pairs: slot 2 reads the id at index 4 and the level at index 5.
    /// </summary>
    private void ShowCards(int[] arrayCards)
    {
        var data = G_GlobalDataMGR.a_instance;
        for (int i = 0; i < m_arraySkillSlots.Length; i++)
        {
            var slot = m_arraySkillSlots[i];
            if (slot is null) continue;
            // Hidden first, so that a missing pair or an unknown card id leaves the slot empty
            // rather than showing an earlier profile's card.
            slot.gameObject.SetActive(false);
            if (i * 2 + 1 >= arrayCards.Length) continue;
            var row = data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, arrayCards[i * 2]);
            if (row is null) continue;
            slot.gameObject.SetActive(true);
            slot.ResetCtrl(row, null, null, true);
            if (i < m_arraySkillLevelLabels.Length && m_arraySkillLevelLabels[i] is { } level)
                level.text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", arrayCards[i * 2 + 1]);
        }
    }

    // The figure in the recorded looks: older, shorter records draw weapon and shield from the equipped ids.
    private void ShowFigure(int[] e, int iCount)
    {
        var look = new G_UserCharData
        {
            m_iEquippedWeaponID = e[0], m_iEquippedShieldID = e[2], m_iEquippedCostumeID = e[8], m_iEquippedAuraID = e[9],
        };
        if (iCount >= 16) (look.m_iEquippedWeaponSkinID, look.m_iEquippedShieldSkinID) = (e[14], e[15]);
        // Wing fields exist only in the full record, hence the test for equality.
        if (iCount == G_DisplayDetailInfo.m_iEquipmentFieldCount) (look.m_iEquippedWingID, look.m_iEquippedWingSkinID) = (e[16], e[17]);
        var costume = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, e[8]);
        // A costume id without a table row passes an empty attachment name.
        m_vCharViewCtrl?.ResetCostumeView(look, costume?.a_strAttachmentName ?? "", iCount < 16, iCount == G_DisplayDetailInfo.m_iEquipmentFieldCount);
    }

    private void ShowEquipment(int[] e, int iCount)
    {
        ShowFigure(e, iCount);
        // ShowEquipSlot only switches slots on, so all are cleared here first.
        for (int i = 0; i < m_arrayEquipItem.Length; i++) m_arrayEquipItem[i]?.SetActive(false);
        // Weapon, shield, ring and necklace ids and levels, then the smelts (from 14 fields) and the wing (20).
        for (int slot = 0; slot < 4; slot++)
            ShowEquipSlot(slot, e[slot * 2], e[slot * 2 + 1], iCount >= 14 ? e[10 + slot] : 0, iCount, false);
        // e[17], the wing skin, is skipped here because only the figure uses it.
        if (iCount == G_DisplayDetailInfo.m_iEquipmentFieldCount) ShowEquipSlot(4, e[16], e[18], e[19], iCount, true);
    }

    /// <summary>
    /// Looks the id up in the wing or the equipment table according to bWing; an id with no row
    /// returns early and the slot stays hidden. The label and sprite arrays may be shorter than
    /// m_arrayEquipItem, so each has its own bounds check.
    /// </summary>
    private void ShowEquipSlot(int iSlot, int iID, int iLevel, int iSmelt, int iCount, bool bWing)
    {
        if (iSlot >= m_arrayEquipItem.Length) return;
        var data = G_GlobalDataMGR.a_instance;
        string sprite, grade;
        LevelText text;
        if (!bWing && data.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, iID) is { } equip)
        {
            sprite = equip.a_strSpriteKey ?? "";
            grade = string.Format(CultureInfo.InvariantCulture, "[{0}]{1}[-]", HexToBBCode(G_Calculator.GetGradeColorHex(equip.a_iGrade, false)), G_Calculator.GetGradeToText(equip.a_iGrade));
            text = EquipmentLevel(iLevel, equip.a_iGrade, iCount);
        }
        else if (bWing && data.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, iID) is { } wing)
        {
            sprite = wing.a_strSpriteKey ?? "";
            grade = string.Format(CultureInfo.InvariantCulture, "[{0}]{1}[-]", HexToBBCode(G_Calculator.GetGradeColorHex(wing.a_iGrade, true)), G_Calculator.GetGradeToTextPet(wing.a_iGrade));
            text = WingLevel(iLevel, wing.a_iGrade);
        }
        else return;
        m_arrayEquipItem[iSlot]?.SetActive(true);
        if (iSlot < m_arrayEquipSprites.Length && m_arrayEquipSprites[iSlot] is { } icon) icon.spriteName = G_UIIconAliases.Resolve(sprite) ?? sprite;
        if (iSlot < m_arrayEquipGradeLabels.Length && m_arrayEquipGradeLabels[iSlot] is { } gradeLabel) gradeLabel.text = grade;
        if (iSlot < m_arrayEquipLevelLabels.Length && m_arrayEquipLevelLabels[iSlot] is { } levelLabel) levelLabel.text = text.Text;
        if (iSlot < m_arrayEquipSmeltIcons.Length) m_arrayEquipSmeltIcons[iSlot]?.SetActive(text.ShowSmelt);
        if (iSlot < m_arrayEquipSmeltLabels.Length && m_arrayEquipSmeltLabels[iSlot] is { } smelt)
        {
            smelt.gameObject.SetActive(text.ShowSmelt);
            smelt.text = string.Format(CultureInfo.InvariantCulture, "[FF3300]{0}[-]", iSmelt);
        }
    }

    /// <summary>
    /// Lets equipment and wings, which have different caps and thresholds, share the display code
    /// at the end of ShowEquipSlot.
    /// </summary>
    public readonly record struct LevelText(string Text, bool ShowSmelt);

    /// <summary>
    /// With a cap of 100, level 100 gives "Lv. 100", while level 120 gives "Lv. 100" followed by a
    /// coloured "+ 20".
    /// </summary>
    private static string Capped(int iLevel, int iCap) => iLevel <= iCap
        ? string.Format(CultureInfo.InvariantCulture, "Lv. {0}", iLevel)
        : string.Format(CultureInfo.InvariantCulture, "Lv. {0:n0} [21FF00]+ {1}[-]", iCap, iLevel - iCap);

    /// <summary>An equipment level: capped at 100; grade 25 and above shows the smelt from level 115.</summary>
    public static LevelText EquipmentLevel(int iLevel, int iGrade, int iFieldCount) =>
        new(Capped(iLevel, 100), iFieldCount != 10 && iGrade >= 25 && iLevel >= 115);

    /// <summary>A wing level: capped at 500; grade 12 and above shows the smelt from level 550.</summary>
    public static LevelText WingLevel(int iLevel, int iGrade) => new(Capped(iLevel, 500), iGrade >= 12 && iLevel >= 550);

    /// <summary>
    /// "3_5_12" gives x3, x5 and x12, and parts after the third are ignored. Null, empty or "0"
    /// gives x0 for all three.
    /// </summary>
    private void ShowCounters(string? strAdditive)
    {
        string a = "0", b = "0", c = "0";
        if (!string.IsNullOrEmpty(strAdditive) && strAdditive != "0")
        {
            var parts = strAdditive.Split('_');
            // Fewer than three parts count as malformed, and the labels are left untouched.
            if (parts.Length <= 2) return;
            (a, b, c) = (parts[0], parts[1], parts[2]);
        }
        SetCounter(m_vUsedDemensionTicketLabel, a);
        SetCounter(m_vUsedBountyHuntTicketLabel, b);
        SetCounter(m_vAccumulateGuildMissionClearLabel, c);
    }

    private static void SetCounter(UILabel? vLabel, string strValue)
    {
        if (vLabel is not null) vLabel.text = "x" + G_GuildScreens.UserText(strValue, 12);
    }
}
