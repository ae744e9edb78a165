namespace Game.Player;

/// <summary>One owned skill card: copies, engraving, the levels of its three skills and hidden skill, its world tree.</summary>
public sealed partial class G_SimpleSkillCardData
{
    public const int m_iEngraveResultCount = 10;
    public const int m_iSkillCount = 3;
    public const int m_iWorldTreeCount = 6;

    public int m_iID;
    public int m_iCount;
    public int m_iEngraveID;
    public int m_iEngraveLevel;
    public int[] m_arrayEngraveResult = new int[m_iEngraveResultCount];
    public int[] m_arraySkillLevels = new int[m_iSkillCount];
    public int m_iHiddenSkillLevel;
    public int[] m_arrayWorldTreeLevels = new int[m_iWorldTreeCount];
    /// <summary>Failed hidden-skill level-up tries, counted toward a guaranteed success.</summary>
    public int m_iFailCount;

    public G_SimpleSkillCardData() => Clear();

    /// <summary>
    /// A card from stored values. The skill-level array fills the three skill slots; when it has more than
    /// three values its last one is the hidden-skill level.
    /// </summary>
    public G_SimpleSkillCardData(int iID, int iCount, int iEngraveID, int iEngraveLevel, int[]? arrayEngraveResult,
        int iFailCount, int[]? arrayWorldTreeLevels, int[]? arraySkillLevels)
    {
        Clear();
        m_iID = iID;
        m_iCount = iCount;
        m_iEngraveID = iEngraveID;
        m_iEngraveLevel = iEngraveLevel;
        if (arrayEngraveResult is not null) m_arrayEngraveResult = arrayEngraveResult;
        m_iFailCount = iFailCount;
        if (arrayWorldTreeLevels is not null) m_arrayWorldTreeLevels = arrayWorldTreeLevels;
        if (arraySkillLevels is not null)
        {
            int n = Math.Min(arraySkillLevels.Length, m_iSkillCount);
            Array.Copy(arraySkillLevels, m_arraySkillLevels, n);
            if (arraySkillLevels.Length > m_iSkillCount) m_iHiddenSkillLevel = arraySkillLevels[^1];
        }
    }

    public void Clear()
    {
        m_iID = 0;
        m_iCount = 0;
        m_iEngraveID = 0;
        m_iEngraveLevel = 0;
        m_arrayEngraveResult = new int[m_iEngraveResultCount];
        m_arraySkillLevels = [1, 1, 1];
        WorldTreeLevelsInit();
        m_iHiddenSkillLevel = 1;
        m_iFailCount = 0;
    }

    /// <summary>Engrave level and results back to 0; the option stays.</summary>
    public void ResetOnlyEngraveRecord()
    {
        m_iEngraveLevel = 0;
        m_arrayEngraveResult ??= new int[m_iEngraveResultCount];
        Array.Clear(m_arrayEngraveResult);
    }

    /// <summary>Zeroes the six world-tree levels; rows stored before the tree existed get the array here.</summary>
    public void WorldTreeLevelsInit()
    {
        if (m_arrayWorldTreeLevels is null || m_arrayWorldTreeLevels.Length != m_iWorldTreeCount)
            m_arrayWorldTreeLevels = new int[m_iWorldTreeCount];
        else
            Array.Clear(m_arrayWorldTreeLevels);
    }

    public G_SkillCardDataClass? GetSkillData() =>
        G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, m_iID);
}
