/*
 * Keeps one computed value for each magic book stat, refreshed one stat at a time. UpdateStatus
 * takes the stat's level from the character record and its increase from the design table,
 * multiplies them and hands the product to SetValue, which picks the field. Clear uses the same
 * SetValue to write zeros over the whole enum range. UpdateStatus leaves a field alone when level
 * or row is missing, so a rebuild that must forget old values calls Clear first and then updates
 * each stat.
 */
namespace Game.Stats;

/// <summary>The magic book: one value per book stat, its level times the stat's increase per level.</summary>
public sealed class G_MagicBook
{
    /// <summary>
    /// Each field belongs to exactly one book stat and is written only through SetValue in this
    /// class; some names differ in word order from their enum members.
    /// </summary>
    public float m_fPower;
    public float m_fGainGold;
    public float m_fGainExp;
    public float m_fFireSkillPower;
    public float m_fWaterSkillPower;
    public float m_fNatureSkillPower;
    public float m_fVoidSkillPower;
    public float m_fNormalAttackPower;
    public float m_fMoveSpeed;
    public float m_fAttackSpeed;
    public float m_fDefensePenetration;
    public float m_fCritPower;
    /// <summary>
    /// Held as double, though the product reaching it is computed as float, so the extra width adds
    /// no precision.
    /// </summary>
    public double m_fSkillPower;
    public float m_fNormalMobHpDebuff;
    public float m_fOfflineGainGold;
    public float m_fOfflineExpGain;
    public float m_fBossAttackDebuff;
    public float m_fBossHpDebuff;
    public float m_fBossBattleTimeIncrease;
    public float m_fSuperCritPower;
    public float m_fUltraCritPower;
    public float m_fSoulCritPower;
    public float m_fAscendCritRate;
    public float m_fAscendGuardRate;
    public float m_fAscendCritPower;
    public float m_fAscendGuardDefense;
    /// <summary>
    /// A stat of its own with its own level and row; it does not share or overwrite the first
    /// defense penetration value. The same holds for the second skill power value at the end.
    /// </summary>
    public float m_fDefensePenetration2;
    public float m_fFireResistance;
    public float m_fWaterResistance;
    public float m_fNatureResistance;
    public float m_fVoidResistance;
    public float m_fFireFriendly;
    public float m_fWaterFriendly;
    public float m_fNatureFriendly;
    public float m_fVoidFriendly;
    public float m_fBossAttackPower;
    public float m_fSkillPower2;

    public void Clear()
    {
        // Starts at Power, the first stat to be reset, and stops before Count, which is a bound
        // and not a stat.
        for (var e = GT_MagicBookStatType.Power; e < GT_MagicBookStatType.Count; e++) SetValue(e, 0f);
    }

    /// <summary>
    /// A stat without a level (or without its design row) keeps the value it had. A character record without a
    /// level map gets an empty one.
    /// </summary>
    public void UpdateStatus(GT_MagicBookStatType eType)
    {
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        // With no character record nothing changes, not even to 0.
        if (vChar is null) return;
        // Changes the player's record itself, and does so before the type is checked, so even a
        // call with an invalid type leaves a map in place for later readers.
        vChar.m_dicMagicBookInfo ??= new();
        // Turns away None, Count and anything outside them before the value is used as a map key
        // and row id.
        if (eType <= GT_MagicBookStatType.None || eType >= GT_MagicBookStatType.Count) return;
        // After Clear, a stat without a level therefore reads 0; without Clear it still shows the
        // last computed product. A stored level of 0 is different: it passes this test and writes
        // 0.
        if (!vChar.m_dicMagicBookInfo.TryGetValue((int)eType, out int iLevel)) return;
        // The stat's enum number doubles as the row id in the design table, so renumbering the
        // enum would point stats at other rows and at other saved levels.
        var vRow = G_GlobalDataMGR.a_instance.GetData<G_CharacterMagicBookData>(GT_DataTable.CharacterMagicBook, (int)eType);
        if (vRow is null) return;
        // An increase of 0.5 at level 10 stores 5. The product replaces the old value, so raising
        // the level to 11 and calling again stores 5.5, not 10.5.
        SetValue(eType, vRow.a_fStatIncrease * iLevel);
    }

    /// <summary>
    /// The only link between a stat and its field, shared by Clear and UpdateStatus. A stat without
    /// a case is ignored without any error, so a new enum member needs a field and a case here
    /// before it can take effect or be reset.
    /// </summary>
    private void SetValue(GT_MagicBookStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_MagicBookStatType.Power: m_fPower = fValue; break;
            case GT_MagicBookStatType.GoldGain: m_fGainGold = fValue; break;
            case GT_MagicBookStatType.ExpGain: m_fGainExp = fValue; break;
            case GT_MagicBookStatType.FireSkillPower: m_fFireSkillPower = fValue; break;
            case GT_MagicBookStatType.WaterSkillPower: m_fWaterSkillPower = fValue; break;
            case GT_MagicBookStatType.NatureSkillPower: m_fNatureSkillPower = fValue; break;
            case GT_MagicBookStatType.VoidSkillPower: m_fVoidSkillPower = fValue; break;
            case GT_MagicBookStatType.NormalAttackPower: m_fNormalAttackPower = fValue; break;
            case GT_MagicBookStatType.MoveSpeed: m_fMoveSpeed = fValue; break;
            case GT_MagicBookStatType.AttackSpeed: m_fAttackSpeed = fValue; break;
            case GT_MagicBookStatType.DefensePenetration: m_fDefensePenetration = fValue; break;
            case GT_MagicBookStatType.CirtPower: m_fCritPower = fValue; break;
            case GT_MagicBookStatType.SkillPower: m_fSkillPower = fValue; break;
            case GT_MagicBookStatType.NormalMobHpDebuff: m_fNormalMobHpDebuff = fValue; break;
            case GT_MagicBookStatType.OfflineGoldGain: m_fOfflineGainGold = fValue; break;
            case GT_MagicBookStatType.OfflineExpGain: m_fOfflineExpGain = fValue; break;
            case GT_MagicBookStatType.BossAttackDebuff: m_fBossAttackDebuff = fValue; break;
            case GT_MagicBookStatType.BossHpDebuff: m_fBossHpDebuff = fValue; break;
            case GT_MagicBookStatType.BossBattleTimeIncrease: m_fBossBattleTimeIncrease = fValue; break;
            case GT_MagicBookStatType.SuperCirtPower: m_fSuperCritPower = fValue; break;
            case GT_MagicBookStatType.UltraCirtPower: m_fUltraCritPower = fValue; break;
            case GT_MagicBookStatType.SoulCritPower: m_fSoulCritPower = fValue; break;
            case GT_MagicBookStatType.AscendCritRate: m_fAscendCritRate = fValue; break;
            case GT_MagicBookStatType.AscendGuardRate: m_fAscendGuardRate = fValue; break;
            case GT_MagicBookStatType.AscendCritPower: m_fAscendCritPower = fValue; break;
            case GT_MagicBookStatType.AscendGuardDefense: m_fAscendGuardDefense = fValue; break;
            case GT_MagicBookStatType.DefensePenetration2: m_fDefensePenetration2 = fValue; break;
            case GT_MagicBookStatType.FireResistance: m_fFireResistance = fValue; break;
            case GT_MagicBookStatType.WaterResistance: m_fWaterResistance = fValue; break;
            case GT_MagicBookStatType.NatureResistance: m_fNatureResistance = fValue; break;
            case GT_MagicBookStatType.VoidResistance: m_fVoidResistance = fValue; break;
            case GT_MagicBookStatType.FireFriendly: m_fFireFriendly = fValue; break;
            case GT_MagicBookStatType.WaterFriendly: m_fWaterFriendly = fValue; break;
            case GT_MagicBookStatType.NatureFriendly: m_fNatureFriendly = fValue; break;
            case GT_MagicBookStatType.VoidFriendly: m_fVoidFriendly = fValue; break;
            case GT_MagicBookStatType.BossAttackPower: m_fBossAttackPower = fValue; break;
            case GT_MagicBookStatType.SkillPower2: m_fSkillPower2 = fValue; break;
        }
    }
}
