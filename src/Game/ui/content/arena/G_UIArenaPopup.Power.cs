/*
 * Computes the player's own two arena powers and shows them with the equipped skill cards.
 * UpdateMyBattleInfo is the entry point: DisplayPowers works from the hero's live status,
 * EquippedCards decides which card goes to which cell, and CardLevelSum gives the level text. The
 * formatted powers are also kept in fields of the screen.
 */
namespace Game.UI;

// The two battle powers the arena shows, with the hero's active skill buffs divided out, and the equipped cards.
public sealed partial class G_UIArenaPopup
{
    private const float m_fNormalAttackFactor = 0.00001f;

    /// <summary>The skill and normal-attack powers of the aggregate without its skill buffs; null when a divisor is 0.</summary>
    public static (BigInteger iSkill, BigInteger iNormal)? DisplayPowers(G_CharacterStatus s)
    {
        // BigInteger division by zero throws, but a float divided by zero gives infinity or NaN,
        // which throws OverflowException only once converted to BigInteger; hence the two
        // exception types caught below.
        try
        {
            double a = (double)(s.m_iCritPower / s.m_iPower);
            double b = (double)(s.m_iSuperCritPower / s.m_iCritPower);
            double c = (double)(s.m_iUltraCritPower / s.m_iSuperCritPower);
            double d = (double)(s.m_iSoulCritPower / s.m_iUltraCritPower);
            // A hero without soul crit power has 0 here, so the last tier's factor is 1 instead of
            // a division by zero.
            double e = s.m_iSoulCritPower > 0 ? (double)(s.m_iAscendCritPower / s.m_iSoulCritPower) : 0d;
            var basePower = G_CharacterStatus.GetRatio(
                G_CharacterStatus.GetDivide(G_CharacterStatus.GetDivide(s.m_iPower, s.m_fSkillBuffPower), s.m_fSKillBuffChangeAttackSpeedPower),
                s.m_fSkillBuffOriginAttackSpeedPower);
            // The crit buff is divided out of the first ratio alone: a = 4 with a buff of 2 and a
            // rate of 0.5 gives 1 + 2 * 0.5 = 2.
            double k = (1d + a / s.m_fSkillBuffCritPower * s.m_fCritRate) * (1d + b * s.m_fSuperCritRate) * (1d + c * s.m_fUltraCritRate)
                * (1d + d * s.m_fSoulCritRate) * (1d + e * s.m_fAscendCritRate);
            // Elemental skill buffs are multipliers, so they are divided out and 1 means no buff:
            // 0.6 with a buff of 1.2 counts as 0.5.
            float g = 1f + s.m_fFireSkillPower / s.m_fBuffFireSkillPower + s.m_fWaterSkillPower / s.m_fBuffWaterSkillPower
                + s.m_fNatureSkillPower / s.m_fBuffNatureSkillPower + s.m_fVoidSkillPower / s.m_fBuffVoidSkillPower;
            // Friendly buffs are additive, so they are subtracted; the remaining sum is the
            // exponent of ten used for the skill power.
            float f = (s.m_fFireFriendly - s.m_fSkillBuffFireFriendly) + (s.m_fWaterFriendly - s.m_fSKillBuffWaterFriendly)
                + (s.m_fNatureFriendly - s.m_fSkillBuffNatureFriendly) + (s.m_fVoidFriendly - s.m_fSkillBuffVoidFriendly);
            float p = 1f + s.m_fDefensePenetration - s.m_fBuffDefensePenetration - s.m_fSkillBuffDefensePenetration;
            // Rounding to three decimals removes float noise, so 1.2000001 counts as 1.2; the
            // normal power below uses p unrounded.
            var skill = G_CharacterStatus.GetRatio(G_CharacterStatus.GetRatio(basePower, k * (s.m_fSkillPower / s.m_fBuffSkillPower) * g) * G_Calculator.Pow(10, f),
                Math.Round((double)p, 3, MidpointRounding.ToEven));
            var normal = G_CharacterStatus.GetRatio(basePower,
                k * (s.m_fAttackSpeed - s.m_fSkillBuffAttackSpeed) * (1d + s.m_fNormalAttackPower * (double)m_fNormalAttackFactor) * p);
            return (skill, normal);
        }
        catch (Exception ex) when (ex is DivideByZeroException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>A card's level sum as the arena shows it: the first one, two or three skill levels by its grade.</summary>
    public static int CardLevelSum(GT_SkillGrade eGrade, int[] arrayLevels)
    {
        int count = eGrade switch
        {
            GT_SkillGrade.Low => 1,
            GT_SkillGrade.Mid => 2,
            GT_SkillGrade.High or GT_SkillGrade.VeryHigh => 3,
            _ => 0,
        };
        int sum = 0;
        // The length check lets a short array add just the levels it has; a grade outside the
        // switch gives 0.
        for (int i = 0; i < count && i < arrayLevels.Length; i++) sum += arrayLevels[i];
        return sum;
    }

    /// <summary>
    /// The equipped cards in slot order: an empty slot keeps its place, a card missing from the inventory is left
    /// out so the cards after it move up one place.
    /// </summary>
    public static List<int> EquippedCards(int[] arrayEquipped, IReadOnlyDictionary<int, G_SimpleSkillCardData> dicInventory)
    {
        var list = new List<int>(arrayEquipped.Length);
        // Equipped 5, 0, 7, 9 with 7 missing from the inventory gives 5, 0, 9, so card 9 moves
        // from the fourth cell to the third.
        foreach (int id in arrayEquipped)
            if (id == 0 || dicInventory.ContainsKey(id)) list.Add(id);
        return list;
    }

    public void UpdateMyBattleInfo()
    {
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        // Without a status or with a zero divisor, the earlier texts and cells stay as they are.
        if (status is null || DisplayPowers(status) is not { } powers) return;
        m_strMySkillPower = G_Calculator.GetLargeValue(powers.iSkill);
        m_strMyNormalPower = G_Calculator.GetLargeValue(powers.iNormal);
        SetText(m_vSkillPowerLabel, StringFormatter.Format("{0} [FF00C9]{1}[-]", G_Text.Get("text_key_skill_battle_power"), m_strMySkillPower));
        SetText(m_vNormalPowerLabel, StringFormatter.Format("{0} [00FF0D]{1}[-]", G_Text.Get("text_key_normalattack_battle_power"), m_strMyNormalPower));

        // Hidden before the card data is checked, so missing data shows no cards instead of old
        // ones.
        foreach (var cell in m_arraySkillCards) SetActive(cell?.gameObject, false);
        var users = G_UserDataMGR.a_instance;
        var equipped = users.a_vUserCharSkillData?.m_arrayEquipCard;
        var inventory = users.a_vUserSkillInvenData?.m_dicCardData;
        if (equipped is null || inventory is null) return;
        var cards = EquippedCards(equipped, inventory);
        for (int k = 0; k < cards.Count && k < m_arraySkillCards.Length; k++)
        {
            int id = cards[k];
            if (id == 0 || m_arraySkillCards[k] is not { } cell) continue;
            // The lookup finds its key: EquippedCards lets through just 0 and owned ids, and 0 was
            // skipped above.
            var card = inventory[id];
            var row = Game.Data.G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, id);
            if (row is null) continue;
            cell.gameObject.SetActive(true);
            cell.ResetCtrl(row, null, null, true);
            SetText(m_arraySkillCardLevelLabels[k], StringFormatter.Format("Lv. {0}", CardLevelSum(row.a_eGrade, card.m_arraySkillLevels)));
        }
    }
}
