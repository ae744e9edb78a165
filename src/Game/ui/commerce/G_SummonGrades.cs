namespace Game.UI;

/// <summary>The grades of summoned items and their texts, as the summon shop and its odds popup write them.</summary>
public static class G_SummonGrades
{
    /// <summary>
    /// The design grade of an equipment, pet, jinny or wing item (and, when asked, a skill card's); counted is
    /// false for any other kind or an item without its design row.
    /// </summary>
    public static int GradeOf(G_ItemDataClass? vItem, bool bCountCards, out bool counted)
    {
        counted = false;
        if (vItem is null) return 0;
        switch ((GT_ItemType)vItem.a_iType)
        {
            case GT_ItemType.Equipment when vItem.GetDataClass<G_CharacterEquipmentData>() is { } equip:
                counted = true;
                return equip.a_iGrade;
            case GT_ItemType.Pet when vItem.GetDataClass<G_CharacterPetData>() is { } pet:
                counted = true;
                return pet.a_iGrade;
            case GT_ItemType.Jinny when vItem.GetDataClass<G_CharacterJinnyData>() is { } jinny:
                counted = true;
                return jinny.a_iGrade;
            case GT_ItemType.Wing when vItem.GetDataClass<G_CharacterWingData>() is { } wing:
                counted = true;
                return wing.a_iGrade;
            case GT_ItemType.Card when bCountCards && vItem.GetDataClass<G_SkillCardDataClass>() is { } card:
                counted = true;
                return (int)card.a_eGrade;
            default:
                return 0;
        }
    }

    /// <summary>An equipment grade in its colour: "[RRGGBB]F+[-]".</summary>
    public static string EquipText(int iGrade) =>
        StringFormatter.Format("[{0}]{1}[-]", G_Calculator.GetGradeColorHex(iGrade, false).ToString("X6", System.Globalization.CultureInfo.InvariantCulture),
            G_Calculator.GetGradeToText(iGrade));

    /// <summary>A pet or wing grade in its colour, one letter per grade.</summary>
    public static string PetText(int iGrade) =>
        StringFormatter.Format("[{0}]{1}[-]", G_Calculator.GetGradeColorHex(iGrade, true).ToString("X6", System.Globalization.CultureInfo.InvariantCulture),
            G_Calculator.GetGradeToTextPet(iGrade));

    /// <summary>The name key of the equipment piece a summon tab draws.</summary>
    public static string PieceKey(GT_SummonTabType eTab) => eTab switch
    {
        GT_SummonTabType.EquipmentShield => "text_key_shield",
        GT_SummonTabType.EquipmentRing => "text_key_ring",
        GT_SummonTabType.Neckless => "text_key_neckless",
        GT_SummonTabType.Wing_Ruby or GT_SummonTabType.Wing_Static => "text_key_wing",
        _ => "text_key_weapon",
    };
}
