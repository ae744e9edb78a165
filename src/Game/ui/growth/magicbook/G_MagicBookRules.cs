namespace Game.UI;

/// <summary>The fixed numbers of the magic books: tab of a row, sell prices, the mystic lock and the stat names.</summary>
public static class G_MagicBookRules
{
    public const int m_iSpecialQuestID = 563;
    public const int m_iMysticOpenLevelSum = 47200;
    public const float m_fToastTime = 1.5f;

    private static readonly string[] StatNameKeys =
    [
        "", "text_key_power", "text_key_gain_gold", "text_key_gain_exp", "text_key_fire_skill_power", "text_key_water_skill_power",
        "text_key_nature_skill_power", "text_key_void_skill_power", "text_key_normal_attack_power", "text_key_move_speed",
        "text_key_attack_speed", "text_key_defense_penetration", "text_key_crit_power", "text_key_skill_power",
        "text_key_normal_mob_hp_reduce", "text_key_offline_gold_gain_increase", "text_key_offline_exp_gain_increase",
        "text_key_boss_power_reduce", "text_key_boss_hp_reduce", "text_key_boss_battle_time_increase", "text_key_super_crit_power",
        "text_key_ultra_crit_power", "text_key_soul_crit_power", "text_key_ascend_crit_rate", "text_key_ascend_guard_rate",
        "text_key_ascend_crit_power", "text_key_ascend_defense", "text_key_defense_penetration", "text_key_fire_resistance",
        "text_key_water_resistance", "text_key_nature_resistance", "text_key_void_resistance", "text_key_fire_friendly",
        "text_key_water_friendly", "text_key_nature_friendly", "text_key_void_friendly", "text_key_boss_attack_power",
        "text_key_skill_power",
    ];

    public static string StatNameKey(GT_MagicBookStatType eType) => (uint)eType < StatNameKeys.Length ? StatNameKeys[(int)eType] : "";

    /// <summary>The currency a maxed copy sells for and its price, by book tier (0 normal, 1 special, 2 mystic).</summary>
    public static (GT_CurrencyType eCurrency, int iPrice) SellPrice(int iType) => iType switch
    {
        0 => (GT_CurrencyType.Ruby, 200),
        1 => (GT_CurrencyType.AncientPiece, 100),
        _ => (GT_CurrencyType.AncientPiece, 300),
    };

    /// <summary>The level-up chance of a normal book in percent (special and mystic books always succeed).</summary>
    public static float Chance(G_CharacterMagicBookData vData, int iLevel) => 100f - vData.a_fRatioDecrease * iLevel * 100f;

    /// <summary>The sum of the special books' levels, which opens the mystic tab.</summary>
    public static int SpecialLevelSum(G_UserCharData vChar)
    {
        int sum = 0;
        for (var t = GT_MagicBookStatType.BossAttackDebuff; t <= GT_MagicBookStatType.SoulCritPower; t++) sum += vChar.GetMagicBookLevel(t);
        return sum;
    }
}
