/*
 * Decides which parts of the cell are visible and how they are coloured for one entry. ResetItem
 * hides the groups and then calls either ResetCurrencyLook or ResetItemLook, so the code here only
 * switches parts on and relies on that clean start. Each item kind turns on its own group and
 * fills it from its design row, with SetGrade shared by the kinds that show a coloured grade text.
 * Icon, name and count are not handled here, as ResetInfo writes them afterwards from the stored
 * row.
 */
namespace Game.UI;

// The look of each entry kind: currency outline colours and grade effects, and the item kinds' groups.
public sealed partial class G_UIItemCtrl
{
    /// <summary>
    /// The outline for currencies that GetCurrencyLook does not name. Six hex digits without a
    /// prefix, the form SetOutline hands to BBCodeToColor.
    /// </summary>
    private const string m_strPlainOutline = "989898";

    /// <summary>Outline colour (six hex digits) and magic-book grade effect (-1 none) of a currency.</summary>
    public static (string Color, int Effect) GetCurrencyLook(GT_CurrencyType e)
    {
        static string G(GT_BasicGrade g) => GetGradeColor(g);
        // The range arms compare the enum's numeric values, both ends included, so they cover
        // whatever members are declared between the two bounds; moving or inserting enum members
        // can change a colour here. For example, Book_0_4 gives the Legend colour with effect 0,
        // and Book_1_1 gives "FF0000" with effect 3.
        return e switch
        {
            GT_CurrencyType.MagicStone1 or GT_CurrencyType.Book_0_2 or GT_CurrencyType.Book_0_3 => (G(GT_BasicGrade.Normal), -1),
            GT_CurrencyType.MagicStone2 or GT_CurrencyType.Book_0_15 or GT_CurrencyType.Book_0_16 => (G(GT_BasicGrade.Rare), -1),
            GT_CurrencyType.MagicStone3 or GT_CurrencyType.Book_0_1 or GT_CurrencyType.Book_0_8 or GT_CurrencyType.Book_0_9
                or GT_CurrencyType.Book_0_10 => (G(GT_BasicGrade.Unique), -1),
            GT_CurrencyType.MagicStone4 => (G(GT_BasicGrade.Legend), -1),
            >= GT_CurrencyType.Book_0_4 and <= GT_CurrencyType.Book_0_7 => (G(GT_BasicGrade.Legend), 0),
            GT_CurrencyType.MagicStone5 or GT_CurrencyType.Glintium or GT_CurrencyType.SpiritEnergy => (G(GT_BasicGrade.Ancient), -1),
            GT_CurrencyType.Book_0_11 or GT_CurrencyType.Book_0_14 => (G(GT_BasicGrade.Ancient), 1),
            GT_CurrencyType.MagicStone6 => (G(GT_BasicGrade.Mystic), -1),
            >= GT_CurrencyType.Book_2_1 and <= GT_CurrencyType.Book_2_15 => (G(GT_BasicGrade.Mystic), -1),
            GT_CurrencyType.Book_0_12 or GT_CurrencyType.Book_0_13 => (G(GT_BasicGrade.Mystic), 2),
            >= GT_CurrencyType.Book_1_1 and <= GT_CurrencyType.Book_1_6 => ("FF0000", 3),
            GT_CurrencyType.MagicStone7 => (G(GT_BasicGrade.Undead), -1),
            _ => (m_strPlainOutline, -1),
        };
    }

    private void ResetCurrencyLook(GT_CurrencyType eType)
    {
        // Currencies share the item group with equipment and pets, but the grade label stays off,
        // since ResetItem has just hidden it.
        SetActive(m_vItemGroup, true);
        var (color, effect) = GetCurrencyLook(eType);
        SetOutline(m_vOutlineSprite, color);
        // The cast turns -1 into 4294967295, so one comparison rejects both "no effect" and an
        // index past the end of the array. With the default empty array no effect plays, and a
        // slot may also be null.
        if ((uint)effect < (uint)m_arrayGradeVFX.Length && m_arrayGradeVFX[effect] is { } vfx)
        {
            vfx.ResetRenderQueue(m_vIconSprite);
            vfx.PlayParticle(false);
        }
    }

    /// <summary>
    /// A kind's group is shown before its row is looked up, so with a missing row the group appears
    /// with the sprites it already had. A kind without a case shows no group and gets only what
    /// ResetInfo writes.
    /// </summary>
    private void ResetItemLook(G_ItemDataClass vItem)
    {
        var data = G_GlobalDataMGR.a_instance;
        switch ((GT_ItemType)vItem.a_iType)
        {
            case GT_ItemType.Card:
                SetActive(m_vSkillGroup, true);
                if (vItem.GetDataClass<G_SkillCardDataClass>() is { } card)
                {
                    // Card 12 asks for "skill_b_12" in the card shape and "skill_i_12" otherwise.
                    // SetSprite ignores a name the atlas lacks.
                    SetSprite(m_vSkillSprite, string.Format(System.Globalization.CultureInfo.InvariantCulture, m_bCardShape ? "skill_b_{0}" : "skill_i_{0}", card.a_iID));
                    int grade = (int)card.a_eGrade;
                    // Grade 3 picks "frame_3"; a grade outside 1 to 4 leaves the frame as it was.
                    if (grade is >= 1 and <= 4) SetSprite(m_vSkillFrameSprite, "frame_" + grade);
                    m_vElementIconCtrl?.ResetCtrl(card.a_eElement);
                }
                break;
            case GT_ItemType.Rune:
                break;
            case GT_ItemType.Equipment:
                SetActive(m_vItemGrade, true);
                if (vItem.GetDataClass<G_CharacterEquipmentData>() is not { } equipment) break;
                // An aura is drawn by its effect controller in its own group, so it leaves before
                // the item group is shown and before SetGrade writes an outline or a grade text.
                if (equipment.a_eType == GT_EquipmentType.Aura)
                {
                    SetActive(m_vAuraGroup, true);
                    m_vAuraFXCtrl?.ResetAura(equipment.a_iID);
                    break;
                }
                SetActive(m_vItemGroup, true);
                SetGrade(m_vOutlineSprite, m_vItemGradeLabel, G_Calculator.GetGradeColorHex(equipment.a_iGrade, false), G_Calculator.GetGradeToText(equipment.a_iGrade));
                break;
            case GT_ItemType.Pet:
                SetActive(m_vItemGroup, true);
                SetActive(m_vItemGrade, true);
                // The grade text is the enum member's name, not a localised text; a grade without
                // a member prints as its number.
                if (vItem.GetDataClass<G_CharacterPetData>() is { } pet)
                    SetGrade(m_vOutlineSprite, m_vItemGradeLabel, G_Calculator.GetGradeColorHex(pet.a_iGrade, true), ((GT_PetGrade)pet.a_iGrade).ToString());
                break;
            case GT_ItemType.Costume:
                SetActive(m_vCostumeGroup, true);
                // Costumes and badges are read from their design tables by the item's a_iValue,
                // while the other kinds go through GetDataClass.
                if (data.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, vItem.a_iValue) is { } costume)
                    SetSprite(m_vCostumeSprite, costume.a_strSpriteKey);
                break;
            case GT_ItemType.Jinny:
                SetActive(m_vJinnyGroup, true);
                if (vItem.GetDataClass<G_CharacterJinnyData>() is { } jinny)
                {
                    SetSprite(m_vJinnySprite, jinny.a_strSpriteKey);
                    SetLabel(m_vJinnyGradeLabel, G_CharacterJinnyData.GetGradeName(jinny.a_iGrade));
                }
                break;
            case GT_ItemType.EquipmentCostume:
                SetActive(m_vEquipmentCostumeGroup, true);
                if (vItem.GetDataClass<G_CharacterEquipmentCostumeData>() is { } ecostume)
                {
                    SetSprite(m_vEquipmentCostumeSprite, ecostume.a_strSpriteKey);
                    var hex = GetGradeColor(ecostume.a_eGrade);
                    // SetOutline skips an empty colour, which would leave the outline of the
                    // previous entry on a reused cell, so a grade without a colour gets this fixed
                    // one.
                    SetOutline(m_vEquipmentCostumeOutlineSprite, hex.Length > 0 ? hex : "D30000");
                }
                break;
            case GT_ItemType.Wing:
                SetActive(m_vWingGroup, true);
                if (vItem.GetDataClass<G_CharacterWingData>() is { } wing)
                {
                    SetSprite(m_vWingSprite, wing.a_strSpriteKey);
                    SetGrade(m_vWingOutlineSprite, m_vWingGradeLabel, G_Calculator.GetGradeColorHex(wing.a_iGrade, true), G_Calculator.GetGradeToTextPet(wing.a_iGrade));
                }
                break;
            case GT_ItemType.Badge:
                SetActive(m_vBadgeGroup, true);
                if (data.GetData<G_CharacterBadgeData>(GT_DataTable.CharacterBadge, vItem.a_iValue) is { } badge)
                {
                    SetSprite(m_vBadgeSprite, badge.a_strSpriteKey);
                    var patterns = G_UIBadgeItemCellCtrl.m_arrayBadgeGradePatternSpriteKey;
                    // The pattern array is indexed by grade. The unsigned comparison rejects
                    // negative and too large grades alike, and the pattern sprite then stays
                    // unchanged.
                    if ((uint)badge.a_eGrade < (uint)patterns.Length) SetSprite(m_vBadgePatternSprite, patterns[(int)badge.a_eGrade]);
                }
                break;
            case GT_ItemType.Relic:
                SetActive(m_vRelicGroup, true);
                if (vItem.GetDataClass<G_CharacterRelicData>() is { } relic)
                {
                    SetSprite(m_vRelicSprite, relic.a_strIconKey);
                    // A relic shows its grade as a sprite, so neither SetGrade nor the shared
                    // grade label is involved.
                    SetSprite(m_vRelicGradeSprite, G_UIRelicItemCell.GetRelicGradeSprite(relic.a_iGrade));
                }
                break;
        }
    }

    /// <summary>Outline in the grade colour; the grade label coloured by markup, or plain with a coloured outline.</summary>
    private void SetGrade(UISprite? vOutline, UILabel? vLabel, int iColorHex, string strText)
    {
        // One hex string serves both outline and label, so the two always match.
        var hex = HexToBBCode(iColorHex);
        SetOutline(vOutline, hex);
        if (vLabel is null) return;
        if (m_bOutlineOnly)
        {
            vLabel.text = strText;
            vLabel.effectColor = BBCodeToColor(hex);
        }
        else
        {
            // With the colour FF0000 and the text "A" the label holds "[FF0000]A[-]"; the closing
            // mark ends the colour. The label must have markup enabled for this, unlike the branch
            // above, which colours the effect instead.
            vLabel.text = "[" + hex + "]" + strText + "[-]";
        }
    }
}
