namespace Game.Battle;

// A guild member's set-up in the dimension dungeon, from another player's public profile text.
public sealed partial class G_CharacterUnit
{
    /// <summary>Longest battle-power text read; another player's profile is outside input.</summary>
    public const int m_iMaxBattlePowerTextLength = 64;

    /// <summary>Most digits read in one number group (the largest unit is 10^2100; anything longer is not a real value).</summary>
    public const int m_iMaxBattlePowerDigits = 24;

    private static readonly Dictionary<string, int> m_dicGlobalUnits = BuildUnits<G_Calculator.GT_DigitGlobal>();
    private static readonly Dictionary<string, int> m_dicKoreanUnits = BuildUnits<G_Calculator.GT_DigitKorean>();

    private static Dictionary<string, int> BuildUnits<T>() where T : struct, Enum
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<T>())
        {
            string name = value.ToString();
            if (name != "Count") map.TryAdd(name, Convert.ToInt32(value, CultureInfo.InvariantCulture));
        }
        return map;
    }

    /// <summary>Sets a guild member up before <see cref="Init(GT_TeamType, GameObject?)"/>.</summary>
    public void InitGuildMember(bool bState, string strNickname, int iCostume, int[]? arraySkillList, int[]? arraySkillLevelList, string? strBattlePower)
    {
        m_bMyChar = bState;
        var power = ParseBattlePower(strBattlePower);
        m_vGuildCharInfo = new G_GuildCharacterInfo(strNickname ?? "", iCostume, arraySkillList, arraySkillLevelList, power);
    }

    /// <summary>
    /// The battle power of a profile text in the display form of big numbers ("1.50AB" or "12억 3400만"); a
    /// text that is too long, has too many digits, names an unknown unit or is not a finite number gives 0.
    /// </summary>
    public static BigInteger ParseBattlePower(string? strText)
    {
        if (string.IsNullOrEmpty(strText)) return BigInteger.Zero;
        if (strText.Length > m_iMaxBattlePowerTextLength)
        {
            Log.Warning("A battle-power text of " + strText.Length + " characters is refused");
            return BigInteger.Zero;
        }
        return strText.Contains('.') ? ParseGlobal(strText) : ParseKorean(strText);
    }

    private static BigInteger ParseGlobal(string strText)
    {
        var number = new System.Text.StringBuilder();
        var unit = new System.Text.StringBuilder();
        foreach (char ch in strText)
        {
            if (char.IsAsciiDigit(ch) || ch == '.') number.Append(ch);
            else unit.Append(ch);
        }
        if (number.Length > m_iMaxBattlePowerDigits) return Refuse(strText);
        if (!double.TryParse(number.ToString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double n) || !double.IsFinite(n))
            return Refuse(strText);
        if (unit.Length == 0) return new BigInteger(Math.Truncate(n));
        if (!m_dicGlobalUnits.TryGetValue(unit.ToString(), out int k)) return BigInteger.Zero;
        return new BigInteger(Math.Truncate(n)) * BigInteger.Pow(10, 3 * (k + 1));
    }

    private static BigInteger ParseKorean(string strText)
    {
        BigInteger total = BigInteger.Zero;
        var number = new System.Text.StringBuilder();
        var unit = new System.Text.StringBuilder();
        bool ok = true;
        void Flush(bool bAtEnd)
        {
            if (number.Length == 0) { unit.Clear(); return; }
            if (number.Length > m_iMaxBattlePowerDigits) { ok = false; return; }
            var value = BigInteger.Parse(number.ToString(), NumberStyles.None, CultureInfo.InvariantCulture);
            if (unit.Length == 0) { if (bAtEnd) total += value; }
            else if (m_dicKoreanUnits.TryGetValue(unit.ToString(), out int j)) total += value * BigInteger.Pow(10, 4 * (j + 1));
            number.Clear();
            unit.Clear();
        }
        foreach (char ch in strText)
        {
            if (char.IsAsciiDigit(ch)) number.Append(ch);
            else if (ch == ' ') Flush(false);
            else unit.Append(ch);
            if (!ok) break;
        }
        if (ok) Flush(true);
        return ok ? total : Refuse(strText);
    }

    private static BigInteger Refuse(string strText)
    {
        Log.Warning("A battle-power text that is not a plausible number is refused (" + strText.Length + " characters)");
        return BigInteger.Zero;
    }
}
