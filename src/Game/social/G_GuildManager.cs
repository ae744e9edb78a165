namespace Game.Social;

/// <summary>The guild facade: the module in use and the guild grades.</summary>
public static class G_GuildManager
{
    /// <summary>The highest guild grade; a score in no range has it too.</summary>
    public const int m_iMaxGuildGrade = 15;

    // Lowest goods score of grades 1 to 15; a grade runs up to the next grade's lowest score.
    private static readonly long[] m_arrayGradeMinScore =
    {
        0, 1000, 3000, 6000, 10000, 15000, 21000, 28000, 36000, 45000, 55000, 66000, 78000, 91000, 105000,
    };

    private static readonly Engine.RuntimeLocal<G_GuildShape?> m_vInstanceLocal = new();
    private static G_GuildShape? m_vInstance
    {
        get => m_vInstanceLocal.Value;
        set => m_vInstanceLocal.Value = value;
    }

    /// <summary>The guild module of the connection in use.</summary>
    public static G_GuildShape a_instance
    {
        get => m_vInstance ??= new G_GuildShape();
        set => m_vInstance = value;
    }

    /// <summary>The tower reward bonus ratio of the player's guild grade; 0 without a guild.</summary>
    public static float GetTowerGuildTierBonus() => a_instance.CheckGuildExists() ? a_instance.m_fTowerGuildTierBonus : 0f;

    /// <summary>The grade whose score range holds the score, 1 to 15; 15 when none does.</summary>
    public static int GetGuildGrade(long iGoodsScore)
    {
        for (int grade = 1; grade <= m_iMaxGuildGrade; grade++)
        {
            long min = m_arrayGradeMinScore[grade - 1];
            long next = grade < m_iMaxGuildGrade ? m_arrayGradeMinScore[grade] : long.MaxValue;
            if (min <= iGoodsScore && iGoodsScore < next) return grade;
        }
        return m_iMaxGuildGrade;
    }
}
