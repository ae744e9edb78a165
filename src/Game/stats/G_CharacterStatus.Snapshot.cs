namespace Game.Stats;

// The arena snapshot: the final stats of the character as one '$'-separated line, written for the arena
// ranking and read back into an opponent's aggregate.
public sealed partial class G_CharacterStatus
{
    private const char c_cSnapshotSeparator = '$';

    /// <summary>Parts every snapshot has; older writers stop here.</summary>
    public const int m_iSnapshotRequiredCount = 27;

    /// <summary>Parts the current writer writes.</summary>
    public const int m_iSnapshotFieldCount = 42;

    /// <summary>
    /// Most digits of a big integer in a snapshot. Powers and HP the game reaches stay far below it, and the
    /// writer clamps to it, so everything written reads back.
    /// </summary>
    public const int m_iSnapshotMaxDigits = 400;

    // Ranges of the real fields: rates are compared with a roll of 0..1, resistances and friendliness are
    // powers of ten, speeds are never negative. Anything outside is no snapshot this game wrote.
    private const double c_dSnapshotRateLimit = 100d;
    private const double c_dSnapshotExponentLimit = 100d;
    private const double c_dSnapshotSpeedLimit = 1000d;
    private const double c_dSnapshotSingleLimit = 1e12;
    private const double c_dSnapshotDoubleLimit = 1e100;

    private static readonly BigInteger s_biSnapshotBigLimit = BigInteger.Pow(10, m_iSnapshotMaxDigits) - 1;

    private enum SnapshotKind { Single, Double, Big }

    private static readonly SnapshotKind[] s_eSnapshotKinds =
    [
        SnapshotKind.Single, SnapshotKind.Big, SnapshotKind.Big, SnapshotKind.Big, SnapshotKind.Big, SnapshotKind.Double,
        SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Big, SnapshotKind.Single, SnapshotKind.Single,
        SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Big, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single,
        SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single,
        SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Big, SnapshotKind.Double, SnapshotKind.Double, SnapshotKind.Single,
        SnapshotKind.Big, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single,
        SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Big, SnapshotKind.Single, SnapshotKind.Single, SnapshotKind.Single,
    ];

    /// <summary>The snapshot text of this aggregate; field 26 is the battle power computed now.</summary>
    public string GetOptiStatus()
    {
        var text = new StringBuilder(512);
        for (int i = 0; i < m_iSnapshotFieldCount; i++)
        {
            if (i > 0) text.Append(c_cSnapshotSeparator);
            // Values are clamped into what the reader takes, so every snapshot written reads back.
            switch (s_eSnapshotKinds[i])
            {
                case SnapshotKind.Single: text.Append(((float)ClampToRange(i, GetSnapshotSingle(i))).ToString("G7", CultureInfo.InvariantCulture)); break;
                case SnapshotKind.Double: text.Append(ClampToRange(i, GetSnapshotDouble(i)).ToString("G15", CultureInfo.InvariantCulture)); break;
                default: text.Append(ClampBig(i == 26 ? SnapshotBattlePower() : GetSnapshotBig(i)).ToString(CultureInfo.InvariantCulture)); break;
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a snapshot into the final stats it carries. Null, empty or "0" changes nothing and succeeds. A text
    /// with too few parts or a part that is not a number of its kind is refused whole: nothing is overwritten
    /// and the reason is returned in <paramref name="strError"/>.
    /// </summary>
    public bool SetOptiStatus(string? strData, out string? strError)
    {
        strError = null;
        if (string.IsNullOrEmpty(strData) || strData == "0") return true;
        string[] parts = strData.Split(c_cSnapshotSeparator);
        if (parts.Length < m_iSnapshotRequiredCount)
        {
            strError = string.Format(CultureInfo.InvariantCulture, "snapshot has {0} parts, at least {1} needed", parts.Length, m_iSnapshotRequiredCount);
            return false;
        }

        // Everything is parsed first, so a bad part leaves the aggregate as it was.
        int count = Math.Min(parts.Length, m_iSnapshotFieldCount);
        var singles = new float[m_iSnapshotFieldCount];
        var doubles = new double[m_iSnapshotFieldCount];
        var bigs = new BigInteger[m_iSnapshotFieldCount];
        for (int i = 0; i < count; i++)
        {
            string part = parts[i];
            bool ok = s_eSnapshotKinds[i] switch
            {
                SnapshotKind.Single => TryParseSingle(part, out singles[i]),
                SnapshotKind.Double => TryParseDouble(part, out doubles[i]),
                _ => TryParseBig(part, out bigs[i]),
            };
            if (!ok)
            {
                strError = string.Format(CultureInfo.InvariantCulture, "snapshot part {0} is not a valid number", i);
                return false;
            }
            bool inRange = s_eSnapshotKinds[i] switch
            {
                SnapshotKind.Single => IsInRange(i, singles[i]),
                SnapshotKind.Double => IsInRange(i, doubles[i]),
                _ => BigInteger.Abs(bigs[i]) <= s_biSnapshotBigLimit,
            };
            if (!inRange)
            {
                strError = string.Format(CultureInfo.InvariantCulture, "snapshot part {0} holds a value no character has: '{1}'", i,
                    part.Length > 40 ? part[..40] + "..." : part);
                return false;
            }
        }
        // Optional fields an older writer left out take their defaults.
        for (int i = count; i < m_iSnapshotFieldCount; i++)
        {
            singles[i] = i == 41 ? 1f : 0f;
            doubles[i] = 0d;
            bigs[i] = BigInteger.Zero;
        }
        for (int i = 0; i < m_iSnapshotFieldCount; i++)
        {
            switch (s_eSnapshotKinds[i])
            {
                case SnapshotKind.Single: SetSnapshotSingle(i, singles[i]); break;
                case SnapshotKind.Double: SetSnapshotDouble(i, doubles[i]); break;
                default: SetSnapshotBig(i, bigs[i]); break;
            }
        }
        return true;
    }

    /// <summary>The same without the reason.</summary>
    public bool SetOptiStatus(string? strData) => SetOptiStatus(strData, out _);

    private static bool TryParseSingle(string strPart, out float fValue) =>
        float.TryParse(strPart, NumberStyles.Float, CultureInfo.InvariantCulture, out fValue) && float.IsFinite(fValue);

    private static bool TryParseDouble(string strPart, out double dValue) =>
        double.TryParse(strPart, NumberStyles.Float, CultureInfo.InvariantCulture, out dValue) && double.IsFinite(dValue);

    // A text far longer than the longest number keeps hostile input from costing a long parse.
    private static bool TryParseBig(string strPart, out BigInteger biValue)
    {
        biValue = BigInteger.Zero;
        if (strPart.Length > m_iSnapshotMaxDigits + 8) return false;
        return BigInteger.TryParse(strPart, NumberStyles.Integer, CultureInfo.InvariantCulture, out biValue);
    }

    private static (double dMin, double dMax) SnapshotRange(int i) => i switch
    {
        18 or 19 or 20 or 21 or 22 or 23 or 29 or 37 or 39 or 41 => (-c_dSnapshotRateLimit, c_dSnapshotRateLimit),
        15 or 16 or 17 or 32 or 33 or 34 or 35 or 36 => (-c_dSnapshotExponentLimit, c_dSnapshotExponentLimit),
        24 or 25 => (0d, c_dSnapshotSpeedLimit),
        5 or 27 or 28 => (-c_dSnapshotDoubleLimit, c_dSnapshotDoubleLimit),
        _ => (-c_dSnapshotSingleLimit, c_dSnapshotSingleLimit),
    };

    private static bool IsInRange(int i, double dValue)
    {
        var (min, max) = SnapshotRange(i);
        return dValue >= min && dValue <= max;
    }

    private static double ClampToRange(int i, double dValue)
    {
        if (double.IsNaN(dValue)) return 0d;
        var (min, max) = SnapshotRange(i);
        return Math.Clamp(dValue, min, max);
    }

    private static BigInteger ClampBig(BigInteger biValue) =>
        BigInteger.Abs(biValue) <= s_biSnapshotBigLimit ? biValue : biValue.Sign * s_biSnapshotBigLimit;

    // Stats outside every range the game reaches (a damaged aggregate) must not stop the arena from sending
    // the score: such a battle power is written as 0.
    private BigInteger SnapshotBattlePower()
    {
        try
        {
            return GetBattlePower();
        }
        catch (ArithmeticException e)
        {
            Engine.Log.Warning($"Battle power of the snapshot cannot be computed ({e.Message}); it is written as 0");
            return BigInteger.Zero;
        }
    }

    private float GetSnapshotSingle(int i) => i switch
    {
        0 => m_fDefensePenetration,
        6 => m_fFireSkillPower,
        7 => m_fWaterSkillPower,
        8 => m_fNatureSkillPower,
        10 => m_fDefense,
        11 => m_fGuardDefense,
        12 => m_fVeteranGuardDefense,
        13 => m_fPerfectGuardDefense,
        15 => m_fFireResistance,
        16 => m_fWaterResistance,
        17 => m_fNatureResistance,
        18 => m_fCritRate,
        19 => m_fSuperCritRate,
        20 => m_fUltraCritRate,
        21 => m_fGuardRate,
        22 => m_fVeteranGuardRate,
        23 => m_fPerfectGuardRate,
        24 => m_fAttackSpeed,
        25 => m_fMoveSpeed,
        29 => m_fSoulCritRate,
        31 => m_fVoidSkillPower,
        32 => m_fFireFriendly,
        33 => m_fWaterFriendly,
        34 => m_fNatureFriendly,
        35 => m_fVoidFriendly,
        36 => m_fVoidResistance,
        37 => m_fAscendCritRate,
        39 => m_fAscendGuardRate,
        40 => m_fAscendGuardDefense,
        41 => m_fCooltimeReduce,
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };

    private void SetSnapshotSingle(int i, float f)
    {
        switch (i)
        {
            case 0: m_fDefensePenetration = f; break;
            case 6: m_fFireSkillPower = f; break;
            case 7: m_fWaterSkillPower = f; break;
            case 8: m_fNatureSkillPower = f; break;
            case 10: m_fDefense = f; break;
            case 11: m_fGuardDefense = f; break;
            case 12: m_fVeteranGuardDefense = f; break;
            case 13: m_fPerfectGuardDefense = f; break;
            case 15: m_fFireResistance = f; break;
            case 16: m_fWaterResistance = f; break;
            case 17: m_fNatureResistance = f; break;
            case 18: m_fCritRate = f; break;
            case 19: m_fSuperCritRate = f; break;
            case 20: m_fUltraCritRate = f; break;
            case 21: m_fGuardRate = f; break;
            case 22: m_fVeteranGuardRate = f; break;
            case 23: m_fPerfectGuardRate = f; break;
            case 24: m_fAttackSpeed = f; break;
            case 25: m_fMoveSpeed = f; break;
            case 29: m_fSoulCritRate = f; break;
            case 31: m_fVoidSkillPower = f; break;
            case 32: m_fFireFriendly = f; break;
            case 33: m_fWaterFriendly = f; break;
            case 34: m_fNatureFriendly = f; break;
            case 35: m_fVoidFriendly = f; break;
            case 36: m_fVoidResistance = f; break;
            case 37: m_fAscendCritRate = f; break;
            case 39: m_fAscendGuardRate = f; break;
            case 40: m_fAscendGuardDefense = f; break;
            case 41: m_fCooltimeReduce = f; break;
        }
    }

    private double GetSnapshotDouble(int i) => i switch
    {
        5 => m_fSkillPower,
        27 => m_fNormalAttackPower,
        28 => m_fBossAttackPower,
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };

    private void SetSnapshotDouble(int i, double d)
    {
        switch (i)
        {
            case 5: m_fSkillPower = d; break;
            case 27: m_fNormalAttackPower = d; break;
            case 28: m_fBossAttackPower = d; break;
        }
    }

    private BigInteger GetSnapshotBig(int i) => i switch
    {
        1 => m_iPower,
        2 => m_iCritPower,
        3 => m_iSuperCritPower,
        4 => m_iUltraCritPower,
        9 => m_iMaxHP,
        14 => m_iHpRegen,
        26 => m_iBattlePower,
        30 => m_iSoulCritPower,
        38 => m_iAscendCritPower,
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };

    private void SetSnapshotBig(int i, BigInteger bi)
    {
        switch (i)
        {
            case 1: m_iPower = bi; break;
            case 2: m_iCritPower = bi; break;
            case 3: m_iSuperCritPower = bi; break;
            case 4: m_iUltraCritPower = bi; break;
            case 9: m_iMaxHP = bi; break;
            case 14: m_iHpRegen = bi; break;
            case 26: m_iBattlePower = bi; break;
            case 30: m_iSoulCritPower = bi; break;
            case 38: m_iAscendCritPower = bi; break;
        }
    }
}
