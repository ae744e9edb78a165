/*
 * Computes the skill card bonuses in four independent groups, each with its own update method:
 * engraving, world tree, growth and hidden cards. The equipped card ids come from the character's
 * skill record, while the cards themselves come from the skill inventory, and both are looked up
 * again on each call. Engraving and world tree add up over the equipped cards through a getter and
 * setter pair, whereas hidden values are overwritten. Order matters in one place: the engraving
 * update also zeroes the growth value, so the growth update has to run after it.
 */
namespace Game.Stats;

/// <summary>
/// The skill cards: engraving of the equipped cards, the world tree of the equipped top-grade cards, the spirit
/// growth bonus of the whole collection and the four hidden cards. The collection values are never filled.
/// </summary>
public sealed class G_SkillCardStatus
{
    /// <summary>The hidden cards, in the order in which a later card overrides an earlier one's hidden type.</summary>
    private static readonly int[] s_arrayHiddenCardIDs = { 140004, 240004, 340004, 440005 };

    /// <summary>
    /// Skill power per point of growth bonus: a bonus of 10 gives 0.5.
    /// </summary>
    private const float m_fGrowthSkillPowerFactor = 0.05f;

    /// <summary>
    /// Engraving sums over the equipped cards, reached by type through GetEquip and SetEquip.
    /// </summary>
    public float m_fEquipPower;
    public float m_fEquipCirtPower;
    public float m_fEquipSuperCirtPower;
    public float m_fEquipUltraCritPower;
    public float m_fEquipMaxHp;
    public float m_fEquipFireSkillPower;
    public float m_fEquipWaterSkillPower;
    public float m_fEquipNatureSkillPower;
    public float m_fEquipFireResistance;
    public float m_fEquipWaterResistance;
    public float m_fEquipNatureResistance;
    public float m_fEquipDefensePenetration;
    public float m_fEquipDefense;
    public float m_fEquipHpRegen;
    public float m_fEquipMaxHpAndRegen;

    /// <summary>
    /// World-tree sums over the equipped top-grade cards, reached through GetTree and SetTree.
    /// </summary>
    public float m_fEquipTreeUnifyElementPower;
    public float m_fEquipTreeDefense;
    public float m_fEquipTreeMaxHpAndRegen;
    public float m_fEquipTreeDefensePenetration;
    public float m_fEquipTreeFireSkillPower;
    public float m_fEquipTreeWaterSkillPower;
    public float m_fEquipTreeNatureSkillPower;
    public float m_fEquipTreeVoidSkillPower;

    public float m_fCollectionPower;
    public float m_fCollectionMaxHp;
    public float m_fCollectionCritPower;
    public float m_fCollectionSuperCritPower;
    public float m_fCollectionUltraCritRate;
    public float m_fCollectionUltraCritPower;
    public float m_fCollectionSkillPower;
    public float m_fCollectionPerfectGuardRate;
    public float m_fCollectionDefense;
    public float m_fCollectionVeteranGuardDefense;
    public float m_fCollectionPerfectGuardDefense;
    public float m_fCollectionDefensePenetration;
    public float m_fCollectionAttackSpeed;
    public float m_fCollectionMoveSpeed;

    /// <summary>
    /// Values of the hidden cards. Each holds the result of one card, not a sum, and owning the
    /// card is enough; it need not be equipped.
    /// </summary>
    public float m_fHiddenOverAttackSpeedPower;
    public float m_fHiddenOverMoveSpeedPower;
    public float m_fHiddenCooltimeReduce;
    public float m_fHiddenDefenseAndPenetration;
    public float m_fHiddenFireFriendly;
    public float m_fHiddenWaterFriendly;
    public float m_fHiddenNatureFriendly;
    public float m_fHiddenVoidFriendly;
    public float m_fHiddenFireResistance;
    public float m_fHiddenWaterResistance;
    public float m_fHiddenNatureResistance;
    public float m_fHiddenVoidResistance;

    /// <summary>
    /// Comes from the whole inventory, yet is reset together with the engraving values.
    /// </summary>
    public float m_fGrowthSkillPower;

    public void Claer()
    {
        // Covers the growth value too, which is why that field is not listed below.
        ClearEquipStat();
        ClearEquipTreeStat();
        ClearHiddenSkillStat();
        m_fCollectionPower = m_fCollectionMaxHp = m_fCollectionCritPower = m_fCollectionSuperCritPower = 0f;
        m_fCollectionUltraCritRate = m_fCollectionUltraCritPower = m_fCollectionSkillPower = m_fCollectionPerfectGuardRate = 0f;
        m_fCollectionDefense = m_fCollectionVeteranGuardDefense = m_fCollectionPerfectGuardDefense = 0f;
        m_fCollectionDefensePenetration = m_fCollectionAttackSpeed = m_fCollectionMoveSpeed = 0f;
    }

    /// <summary>The fifteen engrave values and the growth value, which the engraving refresh also clears.</summary>
    public void ClearEquipStat()
    {
        // Relies on the engrave types lying without gaps of meaning between Power and Count, since
        // each number in that range is handed to SetEquip.
        for (var e = GT_SkillEngraveStatType.Power; e < GT_SkillEngraveStatType.Count; e++) SetEquip(e, 0f);
        // Any caller that clears or refreshes the engraving has to run UpdateSkillGrowthStatus
        // afterwards to get this value back.
        m_fGrowthSkillPower = 0f;
    }

    public void ClearEquipTreeStat()
    {
        // Starts at the first real type, so None is not visited; numbers without a case in SetTree
        // have no effect.
        for (var e = GT_SkillWorldTreeStatType.UnifyElementPower; e < GT_SkillWorldTreeStatType.Count; e++) SetTree(e, 0f);
    }

    /// <summary>
    /// Run at the start of each hidden refresh, since that refresh writes only the types of cards
    /// the player owns.
    /// </summary>
    public void ClearHiddenSkillStat()
    {
        for (var e = GT_SkillHiddenStatType.OverAttackSpeedPower; e < GT_SkillHiddenStatType.Count; e++) SetHidden(e, 0f);
    }

    /// <summary>
    /// Each equipped, engraved card adds its engrave row's value times the sum of its engrave results. The growth
    /// value is 0 afterwards until <see cref="UpdateSkillGrowthStatus"/> runs.
    /// </summary>
    public void UpdateSkillEngraveStatus()
    {
        // Comes before the null checks, so missing skill or inventory records leave zeros instead
        // of old sums.
        ClearEquipStat();
        var vEquipped = GetEquippedCards();
        var vCards = GetCards();
        if (vEquipped is null || vCards is null) return;
        for (int i = 0; i < vEquipped.Length; i++)
        {
            int iCardID = vEquipped[i];
            // Card id 0 is an empty slot and engrave id 0 a card without engraving; an equipped id
            // that is not in the inventory is skipped too.
            if (iCardID == 0 || !vCards.TryGetValue(iCardID, out var vCard) || vCard is null || vCard.m_iEngraveID == 0) continue;
            // Results of 3, 1 and 2 make 6, so a row value of 0.01 adds 0.06. A card without a
            // result array keeps 0 and adds nothing.
            int iResult = 0;
            if (vCard.m_arrayEngraveResult is not null)
                for (int r = 0; r < vCard.m_arrayEngraveResult.Length; r++) iResult += vCard.m_arrayEngraveResult[r];
            var vRow = G_GlobalDataMGR.a_instance.GetData<G_SkillCardEngraveDataClass>(GT_DataTable.SkillCardEngrave, vCard.m_iEngraveID);
            if (vRow is null) continue;
            // Reads the running sum and writes it back, so two cards engraved with the same type
            // stack. A type outside the known ones reads 0 and is then dropped by SetEquip.
            SetEquip(vRow.a_eType, GetEquip(vRow.a_eType) + vRow.a_fValue * iResult);
        }
    }

    /// <summary>
    /// The world-tree levels of every equipped top-grade card; the unify-element position counts only while all
    /// equipped cards share one element.
    /// </summary>
    public void UpdateSkillWorldTreeStatus()
    {
        // The sums below build on the stored values, so without this a second refresh would double
        // them.
        ClearEquipTreeStat();
        var vEquipped = GetEquippedCards();
        var vCards = GetCards();
        if (vEquipped is null || vCards is null) return;
        // The skill record cannot be null here, because GetEquippedCards has just returned an
        // array from it. The answer concerns the equipped set as a whole, so it is asked once,
        // before the loop.
        bool bUnify = G_UserDataMGR.a_instance.a_vUserCharSkillData.IsUnifyElement();
        for (int i = 0; i < vEquipped.Length; i++)
        {
            int iCardID = vEquipped[i];
            if (iCardID == 0 || !vCards.TryGetValue(iCardID, out var vCard) || vCard is null) continue;
            var vRow = GetCardRow(iCardID);
            // Cards below the top grade give nothing here, whatever levels they hold.
            if (vRow is null || vRow.a_eGrade != GT_SkillGrade.VeryHigh || vRow.a_arrayWorldTreeStatType is null) continue;
            var arrayTypes = vRow.a_arrayWorldTreeStatType;
            for (int j = 0; j < arrayTypes.Length; j++)
            {
                // Position j links the type in the design row to the level at the same position on
                // the owned card, so reordering one array without the other would apply levels to
                // the wrong stats.
                var eType = arrayTypes[j];
                // Skips an unused position without shifting the later ones, so they still meet
                // their own levels.
                if (eType <= GT_SkillWorldTreeStatType.None || eType >= GT_SkillWorldTreeStatType.Count) continue;
                // Drops only this one position; the card's other types still count when elements
                // are mixed.
                if (eType == GT_SkillWorldTreeStatType.UnifyElementPower && !bUnify) continue;
                // A missing or short level array counts as level 0: with three types and two
                // levels, the third type is valued at level 0.
                int n = vCard.m_arrayWorldTreeLevels is not null && j < vCard.m_arrayWorldTreeLevels.Length ? vCard.m_arrayWorldTreeLevels[j] : 0;
                // Adds to what earlier cards gave, so two top-grade cards with the same type
                // stack.
                SetTree(eType, GetTree(eType) + G_SkillCardDataClass.GetWorldTreeValue(eType, n));
            }
        }
    }

    /// <summary>
    /// Independent of which cards are equipped. Without an inventory record the stored value is
    /// kept, which is 0 right after an engraving refresh.
    /// </summary>
    public void UpdateSkillGrowthStatus()
    {
        G_UserSkillInvenData? vInven = G_UserDataMGR.a_instance.a_vUserSkillInvenData;
        if (vInven is null) return;
        // Plain assignment, so repeated calls do not build up.
        m_fGrowthSkillPower = vInven.GetGrowthBonus() * m_fGrowthSkillPowerFactor;
    }

    /// <summary>
    /// The hidden cards in their fixed order; each sets (not adds) the values of its hidden types, so of two
    /// cards with one type the later decides.
    /// </summary>
    public void UpdateHiddenSKillStatus()
    {
        // Without it, a type set by a card that is no longer in the inventory would keep its
        // value.
        ClearHiddenSkillStat();
        var vCards = GetCards();
        if (vCards is null) return;
        for (int i = 0; i < s_arrayHiddenCardIDs.Length; i++)
        {
            // A card the player does not own is passed over, leaving the types set by earlier
            // cards as they are.
            if (!vCards.TryGetValue(s_arrayHiddenCardIDs[i], out var vCard) || vCard is null) continue;
            // The row is looked up by the id stored on the card, not by the key it was found
            // under.
            var vRow = GetCardRow(vCard.m_iID);
            if (vRow?.a_arrayHiddenStatType is null) continue;
            int h = vCard.m_iHiddenSkillLevel;
            // Skill levels 5, 3 and 2 total 10; without a level array the total stays 0. The total
            // and the hidden level both go into each value below.
            int iTotal = 0;
            if (vCard.m_arraySkillLevels is not null)
                for (int s = 0; s < vCard.m_arraySkillLevels.Length; s++) iTotal += vCard.m_arraySkillLevels[s];
            var arrayTypes = vRow.a_arrayHiddenStatType;
            // The later card wins even with a smaller value: if 140004 sets a type to 0.3 and
            // 440005 sets the same type to 0.2, the field ends at 0.2.
            for (int t = 0; t < arrayTypes.Length; t++) SetHidden(arrayTypes[t], G_SkillCardDataClass.GetHiddenValue(arrayTypes[t], h, iTotal));
        }
    }

    /// <summary>
    /// Null when the skill record or its array is missing; callers treat both as nothing equipped.
    /// Entries may be 0 for empty slots.
    /// </summary>
    private static int[]? GetEquippedCards()
    {
        G_UserCharSkillData? vSkill = G_UserDataMGR.a_instance.a_vUserCharSkillData;
        return vSkill?.m_arrayEquipCard;
    }

    /// <summary>
    /// Maps card id to owned card; null when there is no inventory, which callers check before use.
    /// </summary>
    private static Dictionary<int, G_SimpleSkillCardData>? GetCards()
    {
        G_UserSkillInvenData? vInven = G_UserDataMGR.a_instance.a_vUserSkillInvenData;
        return vInven?.m_dicCardData;
    }

    /// <summary>
    /// May give null, so callers test the row before reading it.
    /// </summary>
    private static G_SkillCardDataClass? GetCardRow(int iCardID) =>
        G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iCardID);

    /// <summary>
    /// Has to mirror SetEquip case for case. A type present there but missing here would read 0
    /// each time, so a second card would replace the first card's value instead of adding to it.
    /// </summary>
    private float GetEquip(GT_SkillEngraveStatType eType) => eType switch
    {
        GT_SkillEngraveStatType.Power => m_fEquipPower,
        GT_SkillEngraveStatType.CritPower => m_fEquipCirtPower,
        GT_SkillEngraveStatType.SuperCritPower => m_fEquipSuperCirtPower,
        GT_SkillEngraveStatType.UltraCirtPower => m_fEquipUltraCritPower,
        GT_SkillEngraveStatType.MaxHp => m_fEquipMaxHp,
        GT_SkillEngraveStatType.FireSkillPower => m_fEquipFireSkillPower,
        GT_SkillEngraveStatType.WaterSkillPower => m_fEquipWaterSkillPower,
        GT_SkillEngraveStatType.NatureSkillPower => m_fEquipNatureSkillPower,
        GT_SkillEngraveStatType.FireResistance => m_fEquipFireResistance,
        GT_SkillEngraveStatType.WaterResistance => m_fEquipWaterResistance,
        GT_SkillEngraveStatType.NatureResistance => m_fEquipNatureResistance,
        GT_SkillEngraveStatType.DefensePenetration => m_fEquipDefensePenetration,
        GT_SkillEngraveStatType.Defense => m_fEquipDefense,
        GT_SkillEngraveStatType.HpRegen => m_fEquipHpRegen,
        GT_SkillEngraveStatType.MaxHpAndRegen => m_fEquipMaxHpAndRegen,
        _ => 0f,
    };

    /// <summary>
    /// Overwrites the field; adding is left to the caller, which passes the old value plus the new
    /// part. The same method can therefore also reset with 0.
    /// </summary>
    private void SetEquip(GT_SkillEngraveStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_SkillEngraveStatType.Power: m_fEquipPower = fValue; break;
            case GT_SkillEngraveStatType.CritPower: m_fEquipCirtPower = fValue; break;
            case GT_SkillEngraveStatType.SuperCritPower: m_fEquipSuperCirtPower = fValue; break;
            case GT_SkillEngraveStatType.UltraCirtPower: m_fEquipUltraCritPower = fValue; break;
            case GT_SkillEngraveStatType.MaxHp: m_fEquipMaxHp = fValue; break;
            case GT_SkillEngraveStatType.FireSkillPower: m_fEquipFireSkillPower = fValue; break;
            case GT_SkillEngraveStatType.WaterSkillPower: m_fEquipWaterSkillPower = fValue; break;
            case GT_SkillEngraveStatType.NatureSkillPower: m_fEquipNatureSkillPower = fValue; break;
            case GT_SkillEngraveStatType.FireResistance: m_fEquipFireResistance = fValue; break;
            case GT_SkillEngraveStatType.WaterResistance: m_fEquipWaterResistance = fValue; break;
            case GT_SkillEngraveStatType.NatureResistance: m_fEquipNatureResistance = fValue; break;
            case GT_SkillEngraveStatType.DefensePenetration: m_fEquipDefensePenetration = fValue; break;
            case GT_SkillEngraveStatType.Defense: m_fEquipDefense = fValue; break;
            case GT_SkillEngraveStatType.HpRegen: m_fEquipHpRegen = fValue; break;
            case GT_SkillEngraveStatType.MaxHpAndRegen: m_fEquipMaxHpAndRegen = fValue; break;
        }
    }

    /// <summary>
    /// Supplies the running sum for UpdateSkillWorldTreeStatus and must cover the same types as
    /// SetTree, or cards sharing a type would stop stacking.
    /// </summary>
    private float GetTree(GT_SkillWorldTreeStatType eType) => eType switch
    {
        GT_SkillWorldTreeStatType.UnifyElementPower => m_fEquipTreeUnifyElementPower,
        GT_SkillWorldTreeStatType.Defense => m_fEquipTreeDefense,
        GT_SkillWorldTreeStatType.MaxHpAndRegen => m_fEquipTreeMaxHpAndRegen,
        GT_SkillWorldTreeStatType.DefensePenetration => m_fEquipTreeDefensePenetration,
        GT_SkillWorldTreeStatType.FireSkillPower => m_fEquipTreeFireSkillPower,
        GT_SkillWorldTreeStatType.WaterSkillPower => m_fEquipTreeWaterSkillPower,
        GT_SkillWorldTreeStatType.NatureSkillPower => m_fEquipTreeNatureSkillPower,
        GT_SkillWorldTreeStatType.VoidSkillPower => m_fEquipTreeVoidSkillPower,
        _ => 0f,
    };

    /// <summary>
    /// Overwrites, like SetEquip. A new world-tree type needs a field and a case both here and in
    /// GetTree.
    /// </summary>
    private void SetTree(GT_SkillWorldTreeStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_SkillWorldTreeStatType.UnifyElementPower: m_fEquipTreeUnifyElementPower = fValue; break;
            case GT_SkillWorldTreeStatType.Defense: m_fEquipTreeDefense = fValue; break;
            case GT_SkillWorldTreeStatType.MaxHpAndRegen: m_fEquipTreeMaxHpAndRegen = fValue; break;
            case GT_SkillWorldTreeStatType.DefensePenetration: m_fEquipTreeDefensePenetration = fValue; break;
            case GT_SkillWorldTreeStatType.FireSkillPower: m_fEquipTreeFireSkillPower = fValue; break;
            case GT_SkillWorldTreeStatType.WaterSkillPower: m_fEquipTreeWaterSkillPower = fValue; break;
            case GT_SkillWorldTreeStatType.NatureSkillPower: m_fEquipTreeNatureSkillPower = fValue; break;
            case GT_SkillWorldTreeStatType.VoidSkillPower: m_fEquipTreeVoidSkillPower = fValue; break;
        }
    }

    /// <summary>
    /// Has no matching getter because hidden values are never summed. Types without a case, such as
    /// an unused entry in a card's row, change nothing.
    /// </summary>
    private void SetHidden(GT_SkillHiddenStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_SkillHiddenStatType.OverAttackSpeedPower: m_fHiddenOverAttackSpeedPower = fValue; break;
            case GT_SkillHiddenStatType.OverMoveSpeedPower: m_fHiddenOverMoveSpeedPower = fValue; break;
            case GT_SkillHiddenStatType.CooltimeReduce: m_fHiddenCooltimeReduce = fValue; break;
            case GT_SkillHiddenStatType.DefenseAndPenetration: m_fHiddenDefenseAndPenetration = fValue; break;
            case GT_SkillHiddenStatType.FireFriendly: m_fHiddenFireFriendly = fValue; break;
            case GT_SkillHiddenStatType.WaterFriendly: m_fHiddenWaterFriendly = fValue; break;
            case GT_SkillHiddenStatType.NatureFriendly: m_fHiddenNatureFriendly = fValue; break;
            case GT_SkillHiddenStatType.VoidFriendly: m_fHiddenVoidFriendly = fValue; break;
            case GT_SkillHiddenStatType.FireResistance: m_fHiddenFireResistance = fValue; break;
            case GT_SkillHiddenStatType.WaterResistance: m_fHiddenWaterResistance = fValue; break;
            case GT_SkillHiddenStatType.NatureResistance: m_fHiddenNatureResistance = fValue; break;
            case GT_SkillHiddenStatType.VoidResistance: m_fHiddenVoidResistance = fValue; break;
        }
    }
}
