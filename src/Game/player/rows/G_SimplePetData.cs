namespace Game.Player;

/// <summary>One owned pet: level, copies, the level-ups taken with each currency and whether it is evolved.</summary>
public sealed partial class G_SimplePetData
{
    public const int m_iMaxLevel = 10000;
    /// <summary>Levels one crystal level-up gives.</summary>
    public const int m_iCrystalLevelStep = 5;
    /// <summary>Levels one copy level-up gives.</summary>
    public const int m_iCopyLevelStep = 10;

    public int m_iID;
    public int m_iLevel;
    public int m_iCount;
    /// <summary>Gold level-ups taken, one level each; the input of the gold cost curve.</summary>
    public int m_iLevelUpCount1;
    /// <summary>Crystal level-ups taken, five levels each.</summary>
    public int m_iLevelUpCount2;
    /// <summary>Copy level-ups taken, ten levels each.</summary>
    public int m_iLevelUpCount3;
    /// <summary>0 not evolved, 1 evolved; the server column calls it over-level.</summary>
    public int m_iEvolveLevel;

    public G_SimplePetData()
    {
    }

    public G_SimplePetData(int iID, int iLevel, int iCount, int iLevelUpCount1, int iLevelUpCount2, int iLevelUpCount3, int iOverLevel) =>
        UpdateInfo(iID, iLevel, iCount, iLevelUpCount1, iLevelUpCount2, iLevelUpCount3, iOverLevel);

    public int a_iID => m_iID;
    public int a_iLevel => m_iLevel;
    public int a_iCount => m_iCount;
    public int a_iLevelUpCount1 => m_iLevelUpCount1;
    public int a_iLevelUpCount2 => m_iLevelUpCount2;
    public int a_iLevelUpCount3 => m_iLevelUpCount3;
    public int a_iEvolveLevel => m_iEvolveLevel;

    public void UpdateInfo(int iID, int iLevel, int iCount, int iLevelUpCount1, int iLevelUpCount2, int iLevelUpCount3, int iOverLevel)
    {
        m_iID = iID;
        m_iLevel = iLevel;
        m_iCount = iCount;
        m_iLevelUpCount1 = iLevelUpCount1;
        m_iLevelUpCount2 = iLevelUpCount2;
        m_iLevelUpCount3 = iLevelUpCount3;
        m_iEvolveLevel = iOverLevel;
    }

    public void Clear() => UpdateInfo(0, 0, 0, 0, 0, 0, 0);

    public void SetCount(int iCount) => m_iCount = iCount;

    /// <summary>Gold level-ups: one level each.</summary>
    public bool LevelUp1(int iCount)
    {
        m_iLevel = RaiseLevel(iCount);
        m_iLevelUpCount1 += iCount;
        return true;
    }

    /// <summary>Crystal level-ups: five levels each.</summary>
    public bool LevelUp2(int iCount)
    {
        m_iLevel = RaiseLevel((long)iCount * m_iCrystalLevelStep);
        m_iLevelUpCount2 += iCount;
        return true;
    }

    /// <summary>Copy level-ups: ten levels each, paid with spare copies; one copy always remains.</summary>
    public bool LevelUp3(int iCount, int iCostCount)
    {
        if (m_iCount - 1 < iCostCount) return false;
        m_iLevel = RaiseLevel((long)iCount * m_iCopyLevelStep);
        m_iCount -= iCostCount;
        m_iLevelUpCount3 += iCount;
        return true;
    }

    private int RaiseLevel(long lLevels) => (int)Math.Min(m_iLevel + lLevels, m_iMaxLevel);

    public bool IsEvolved() => m_iEvolveLevel != 0;

    /// <summary>Exchanges level, copies and the three counters of two pets; ids and evolution stay.</summary>
    public static void Swap(G_SimplePetData vData1, G_SimplePetData vData2)
    {
        (vData1.m_iLevel, vData2.m_iLevel) = (vData2.m_iLevel, vData1.m_iLevel);
        (vData1.m_iCount, vData2.m_iCount) = (vData2.m_iCount, vData1.m_iCount);
        (vData1.m_iLevelUpCount1, vData2.m_iLevelUpCount1) = (vData2.m_iLevelUpCount1, vData1.m_iLevelUpCount1);
        (vData1.m_iLevelUpCount2, vData2.m_iLevelUpCount2) = (vData2.m_iLevelUpCount2, vData1.m_iLevelUpCount2);
        (vData1.m_iLevelUpCount3, vData2.m_iLevelUpCount3) = (vData2.m_iLevelUpCount3, vData1.m_iLevelUpCount3);
    }

    /// <summary>The seven petInfo fields joined by '_': id, level, count, the three counters, evolve level.</summary>
    public string GetInfoText() => StringFormatter.FromList(
        [m_iID, m_iLevel, m_iCount, m_iLevelUpCount1, m_iLevelUpCount2, m_iLevelUpCount3, m_iEvolveLevel], '_');
}
