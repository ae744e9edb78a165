/*
 * Maps the numeric value of a costume stat type to a localisation key by using it as an index into
 * one of three parallel-style tables. The three key methods share the range check in Key, and Text
 * turns the resulting key into display text, as the enchant line does with Text(EnchantKey(type)).
 * The tables are immutable and there is no other state, so calls need no order.
 */
namespace Game.UI;

/// <summary>The text keys of the costume stats (holding, potential, enchant), by type value.</summary>
public static class G_CostumeTexts
{
    /// <summary>
    /// The position is the enum's value, so entries must not be sorted or removed: value 7 reads
    /// "text_key_hp". A new type goes at the end with the next number. Unlike the other two tables,
    /// slot 0 holds a real key.
    /// </summary>
    private static readonly ImmutableArray<string> m_arrayHoldingKeys =
    [
        "text_key_not_exist", "text_key_power", "text_key_crit_power", "text_key_crit_rate", "text_key_guard_rate", "text_key_attack_speed",
        "text_key_move_speed", "text_key_hp", "text_key_gain_gold", "text_key_item_gain_rate", "text_key_defense_penetration",
        "text_key_defense", "text_key_hp_regen", "text_key_boss_attack_power", "text_key_skill_power", "text_key_gain_exp",
        "text_key_veteran_defense", "text_key_super_crit_power", "text_key_water_resistance", "text_key_nature_resistance",
        "text_key_gain_wog", "text_key_void_resistance", "text_key_normal_attack_power", "text_key_cooltime_reduce",
    ];

    /// <summary>
    /// Covers values 1 to 31, with slot 0 kept empty so that the numbers line up. The order differs
    /// from the holding table: 7 is fire resistance here, but hp there.
    /// </summary>
    private static readonly ImmutableArray<string> m_arrayPotentialKeys =
    [
        "", "text_key_power", "text_key_crit_power", "text_key_skill_power", "text_key_fire_skill_power", "text_key_water_skill_power",
        "text_key_nature_skill_power", "text_key_fire_resistance", "text_key_water_resistance", "text_key_nature_resistance",
        "text_key_defense_penetration", "text_key_hp_regen", "text_key_hp", "text_key_defense", "text_key_soul_crit_rate",
        "text_key_soul_guard_rate", "text_key_guard_defense", "text_key_veteran_defense", "text_key_boss_attack_power",
        "text_key_gain_gold", "text_key_water_friendly", "text_key_nature_friendly", "text_key_gain_wog", "text_key_fire_friendly",
        "text_key_void_friendly", "text_key_soul_crit_power", "text_key_super_crit_power", "text_key_all_friendly",
        "text_key_all_resistance", "text_key_ascend_guard_rate", "text_key_ascend_crit_rate", "text_key_ascend_crit_power",
    ];

    /// <summary>
    /// Covers values 1 to 17 under a numbering of its own, in which hp is 8. Passing a value of
    /// another stat enum through a cast would give a wrong but plausible name.
    /// </summary>
    private static readonly ImmutableArray<string> m_arrayEnchantKeys =
    [
        "", "text_key_power", "text_key_crit_power", "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_normal_attack_power",
        "text_key_boss_attack_power", "text_key_skill_power", "text_key_hp", "text_key_hp_regen", "text_key_fire_skill_power",
        "text_key_water_skill_power", "text_key_nature_skill_power", "text_key_defense_penetration", "text_key_defense",
        "text_key_attack_speed", "text_key_move_speed", "text_key_hp_and_regen",
    ];

    /// <summary>Holding types 1 to 23 and None (0, "not exist"); any other value the empty key.</summary>
    public static string HoldingKey(GT_CostumeHoldingsStatType eType) => Key(m_arrayHoldingKeys, (int)eType);

    /// <summary>
    /// A value past 31 yields the empty key instead of an exception, so a type added to the enum
    /// but not to the table shows no name.
    /// </summary>
    public static string PotentialKey(GT_CostumePotentialStatType eType) => Key(m_arrayPotentialKeys, (int)eType);

    public static string EnchantKey(GT_CostumeEnchantType eType) => Key(m_arrayEnchantKeys, (int)eType);

    /// <summary>The localised name of a key; the empty text for the empty key.</summary>
    public static string Text(string strKey) => strKey.Length == 0 ? string.Empty : G_Text.Get(strKey);

    /// <summary>The integer part of a fraction as a percentage, after the small lift that keeps a stored 0.03 at 3.</summary>
    public static string WholePercent(float fValue, double fLift) =>
        ((long)(fValue * 100.0 + fLift)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast to uint folds both bounds into one comparison: -1 becomes 4294967295 and fails like
    /// an index that is too large.
    /// </summary>
    private static string Key(ImmutableArray<string> vKeys, int i) => (uint)i < (uint)vKeys.Length ? vKeys[i] : string.Empty;
}
