/*
 * Turns a stat type from one of several enums into a call of the method that recomputes the
 * matching final stat. The link is the enum member's name: RunByType() uses it as it stands,
 * RunMagicBookType() first translates names that differ, and both pass it to RunByName(), which
 * looks it up in one static table. The instances share that table, since its delegates receive the
 * status object as an argument. Only final stats are derived here, so the caller must refresh the
 * source first. Renaming an enum member still compiles but can cut it off from its entry.
 */
namespace Game.Stats;

// Per-type dispatch: a stat type re-derives the final stat of its own name.
public sealed partial class G_CharacterStatus
{
    /// <summary>Derived operations by the name that follows "Update"; type names that differ are mapped first.</summary>
    private static readonly Dictionary<string, Action<G_CharacterStatus>> s_dicDerived = BuildDerived();

    /// <summary>
    /// Keys are compared ordinally and so by case, which makes MaxHP and MaxHp two different
    /// entries. The lambdas capture nothing; the object to update arrives with the call.
    /// </summary>
    private static Dictionary<string, Action<G_CharacterStatus>> BuildDerived()
    {
        var map = new Dictionary<string, Action<G_CharacterStatus>>(StringComparer.Ordinal)
        {
            ["AttackSpeed"] = static s => s.UpdateAttackSpeed(),
            ["MoveSpeed"] = static s => s.UpdateMoveSpeed(),
            ["DefensePenetration"] = static s => s.UpdateDefensePenetration(),
            ["Power"] = static s => s.UpdatePower(),
            ["CritPower"] = static s => s.UpdateCritPower(),
            ["SuperCritPower"] = static s => s.UpdateSuperCritPower(),
            ["UltraCritPower"] = static s => s.UpdateUltraCritPower(),
            ["SoulCritPower"] = static s => s.UpdateSoulCritPower(),
            ["AscendCritPower"] = static s => s.UpdateAscendCritPower(),
            ["SkillPower"] = static s => s.UpdateSkillPower(),
            ["FireSkillPower"] = static s => s.UpdateFireSkillPower(),
            ["WaterSkillPower"] = static s => s.UpdateWaterSkillPower(),
            ["NatureSkillPower"] = static s => s.UpdateNatureSkillPower(),
            ["VoidSkillPower"] = static s => s.UpdateVoidSkillPower(),
            ["NormalAttackPower"] = static s => s.UpdateNormalAttackPower(),
            ["BossAttackPower"] = static s => s.UpdateBossAttackPower(),
            ["FireFriendly"] = static s => s.UpdateFireFriendly(),
            ["WaterFriendly"] = static s => s.UpdateWaterFriendly(),
            ["NatureFriendly"] = static s => s.UpdateNatureFriendly(),
            ["VoidFriendly"] = static s => s.UpdateVoidFriendly(),
            ["MaxHP"] = static s => s.UpdateMaxHP(),
            ["HPRegen"] = static s => s.UpdateHPRegen(),
            ["Defense"] = static s => s.UpdateDefense(),
            ["GuardDefense"] = static s => s.UpdateGuardDefense(),
            ["VeteranGuardDefense"] = static s => s.UpdateVeteranGuardDefense(),
            ["PerfectGuardDefense"] = static s => s.UpdatePerfectGuardDefense(),
            ["SoulGuardDefense"] = static s => s.UpdateSoulGuardDefense(),
            ["AscendGuardDefense"] = static s => s.UpdateAscendGuardDefense(),
            ["FireResistance"] = static s => s.UpdateFireResistance(),
            ["WaterResistance"] = static s => s.UpdateWaterResistance(),
            ["NatureResistance"] = static s => s.UpdateNatureResistance(),
            ["VoidResistance"] = static s => s.UpdateVoidResistance(),
            ["CritRate"] = static s => s.UpdateCritRate(),
            ["SuperCritRate"] = static s => s.UpdateSuperCritRate(),
            ["UltraCritRate"] = static s => s.UpdateUltraCritRate(),
            ["SoulCritRate"] = static s => s.UpdateSoulCritRate(),
            ["AscendCritRate"] = static s => s.UpdateAscendCritRate(),
            ["GuardRate"] = static s => s.UpdateGuardRate(),
            ["VeteranGuardRate"] = static s => s.UpdateVeteranGuardRate(),
            ["PerfectGuardRate"] = static s => s.UpdatePerfectGuardRate(),
            ["SoulGuardRate"] = static s => s.UpdateSoulGuardRate(),
            ["AscendGuardRate"] = static s => s.UpdateAscendGuardRate(),
            ["AuraRate"] = static s => s.UpdateAuraRate(),
            ["GainItemRate"] = static s => s.UpdateGainItemRate(),
            ["GainGold"] = static s => s.UpdateGainGold(),
            ["GainExp"] = static s => s.UpdateGainExp(),
            ["GainWog"] = static s => s.UpdateGainWog(),
            ["OfflineGainGold"] = static s => s.UpdateOfflineGainGold(),
            ["OfflineGainExp"] = static s => s.UpdateOfflineGainExp(),
            ["NormalMobHpDebuff"] = static s => s.UpdateNormalMobHpDebuff(),
            ["BossMobHpDebuff"] = static s => s.UpdateBossMobHpDebuff(),
            ["BossPowerDebuff"] = static s => s.UpdateBossPowerDebuff(),
            ["BossBattleTimeIncrease"] = static s => s.UpdateBossBattleTimeIncrease(),
            ["CooltimeReduce"] = static s => s.UpdateCooltimeReduce(),
            ["EvilResistance"] = static s => s.UpdateEvilResistance(),
        };
        // Serves the types that feed both values. Maximum HP and regeneration have separate factor
        // lists, so a combined type has to run both methods.
        Action<G_CharacterStatus> hpAndRegen = static s => { s.UpdateMaxHP(); s.UpdateHPRegen(); };
        // The aliases read delegates back out of the map, so they must come after the initializer
        // above. Reading a key that is not there yet would throw and make the static
        // initialization of the class fail.
        map["MaxHp"] = map["MaxHP"];
        map["Hp"] = map["MaxHP"];
        map["HpRegen"] = map["HPRegen"];
        map["GainItem"] = map["GainItemRate"];
        map["Gold"] = map["GainGold"];
        map["Exp"] = map["GainExp"];
        map["NormalAttack"] = map["NormalAttackPower"];
        map["MaxHpAndRegen"] = hpAndRegen;
        map["HpAndRegen"] = hpAndRegen;
        map["AllFriendly"] = static s => s.UpdateFriendly();
        // A type for all elements has to renew fire, water, nature and void together, because the
        // shared term is contained in each stored value.
        map["AllResistance"] = static s => s.UpdateResistance();
        return map;
    }

    /// <summary>Runs the derived operation a type of this name feeds; a name without a case runs nothing.</summary>
    private void RunByName(string? strName)
    {
        // An unknown name is skipped silently. A new stat type without an entry therefore has its
        // source refreshed by the caller while the final stat keeps its old value.
        if (strName is not null && s_dicDerived.TryGetValue(strName, out var action)) action(this);
    }

    /// <summary>Only named members between None and Count dispatch; 0, Count and values out of range run nothing.</summary>
    internal void RunByType<T>(T eType) where T : struct, Enum
    {
        // Read as its int without boxing: held repeats dispatch several types per step.
        int value = System.Runtime.CompilerServices.Unsafe.SizeOf<T>() == sizeof(int)
            ? System.Runtime.CompilerServices.Unsafe.As<T, int>(ref eType)
            : Convert.ToInt32(eType, System.Globalization.CultureInfo.InvariantCulture);
        // Zero and negative values stop here before any name is looked up. An enum whose base type
        // is not four bytes wide comes through Convert, which throws if the value does not fit an
        // int.
        if (value <= 0) return;
        // A value without a member yields null, while Count is a real member and needs its own
        // test. A member called HpRegen, for example, finds the alias of that name and ends in
        // UpdateHPRegen().
        string? name = Enum.GetName(eType);
        if (name is null || name == "Count") return;
        RunByName(name);
    }

    /// <summary>
    /// Needs its own path because several member names of this enum differ from the table's keys
    /// and would find nothing through RunByType().
    /// </summary>
    internal void RunMagicBookType(GT_MagicBookStatType eType)
    {
        // The range is fixed by two members, so a type placed after SkillPower2 runs nothing until
        // this bound is moved.
        if (eType < GT_MagicBookStatType.Power || eType > GT_MagicBookStatType.SkillPower2) return;
        // Spellings such as CirtPower and word orders such as GoldGain are mapped by hand, and the
        // members ending in 2 lead to the same stat as the plain name. BossHpDebuff becomes
        // BossMobHpDebuff and runs UpdateBossMobHpDebuff(). Other names pass unchanged, and a
        // value without a member turns into digits that match no key.
        string name = eType switch
        {
            GT_MagicBookStatType.GoldGain => "GainGold",
            GT_MagicBookStatType.ExpGain => "GainExp",
            GT_MagicBookStatType.CirtPower => "CritPower",
            GT_MagicBookStatType.SuperCirtPower => "SuperCritPower",
            GT_MagicBookStatType.UltraCirtPower => "UltraCritPower",
            GT_MagicBookStatType.SkillPower2 => "SkillPower",
            GT_MagicBookStatType.DefensePenetration2 => "DefensePenetration",
            GT_MagicBookStatType.OfflineGoldGain => "OfflineGainGold",
            GT_MagicBookStatType.OfflineExpGain => "OfflineGainExp",
            GT_MagicBookStatType.BossAttackDebuff => "BossPowerDebuff",
            GT_MagicBookStatType.BossHpDebuff => "BossMobHpDebuff",
            _ => eType.ToString(),
        };
        RunByName(name);
    }
}
