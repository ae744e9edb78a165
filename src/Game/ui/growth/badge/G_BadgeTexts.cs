/*
 * Turns the numeric value of a badge stat enum into a text key by position in one of two fixed
 * tables. Each lookup subtracts 1 and casts to uint, so 0 or a negative value wraps to a huge
 * number, fails the length test and gives the empty string, as a value past the end does.
 */
namespace Game.UI;

/// <summary>The text keys of the enchant and hidden-option stats.</summary>
public static class G_BadgeTexts
{
    /// <summary>
    /// Order is the contract: entry i belongs to enum value i + 1, so 1 gives text_key_power and 15
    /// gives text_key_hp_and_regen. Inserting in the middle shifts every later label.
    /// </summary>
    private static readonly string[] m_arrayEnchantKeys =
    {
        "text_key_power", "text_key_fire_skill_power", "text_key_water_skill_power", "text_key_nature_skill_power", "text_key_void_skill_power",
        "text_key_gain_gold", "text_key_gain_exp", "text_key_defense_penetration", "text_key_defense", "text_key_fire_resistance",
        "text_key_water_resistance", "text_key_nature_resistance", "text_key_void_resistance", "text_key_skill_power", "text_key_hp_and_regen",
    };

    /// <summary>
    /// Same value-minus-one rule, but in its own order: 2 is text_key_crit_power here and
    /// text_key_fire_skill_power in the enchant table.
    /// </summary>
    private static readonly string[] m_arrayHiddenKeys =
    {
        "text_key_power", "text_key_crit_power", "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_soul_crit_power",
        "text_key_ascend_crit_power", "text_key_skill_power", "text_key_boss_attack_power", "text_key_defense_penetration", "text_key_defense",
        "text_key_gain_exp", "text_key_gain_gold", "text_key_gain_wog", "text_key_fire_skill_power", "text_key_water_skill_power",
        "text_key_nature_skill_power", "text_key_void_skill_power", "text_key_fire_friendly", "text_key_water_friendly", "text_key_nature_friendly",
        "text_key_void_friendly", "text_key_fire_resistance", "text_key_water_resistance", "text_key_nature_resistance", "text_key_void_resistance",
    };

    /// <summary>The key of an enchant stat; empty for other values.</summary>
    public static string EnchantTypeKey(GT_BadgeEnchantType eType) =>
        (uint)((int)eType - 1) < m_arrayEnchantKeys.Length ? m_arrayEnchantKeys[(int)eType - 1] : "";

    /// <summary>The key of a hidden-option stat; empty for other values.</summary>
    public static string HiddenTypeKey(GT_BadgeHiddenStatusType eType) =>
        (uint)((int)eType - 1) < m_arrayHiddenKeys.Length ? m_arrayHiddenKeys[(int)eType - 1] : "";
}
