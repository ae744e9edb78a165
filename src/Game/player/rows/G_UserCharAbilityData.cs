namespace Game.Player;

/// <summary>The ability system: eight pages of eleven slots, the page in use, crafting progress, upgraded slots.</summary>
public sealed class G_UserCharAbilityData
{
    public const int m_iPageCount = 8;
    public const int m_iSlotCount = 11;

    public int m_iSelectPage;
    public int m_iCraftLevel;
    public int m_iCraftExp;
    public int m_iRewardLevel;
    /// <summary>Page to its slots.</summary>
    public Dictionary<int, List<G_SimpleAbilityInfo>> m_dicAbilityList = new();
    /// <summary>Slot index to upgrade level.</summary>
    public Dictionary<int, int> m_dicAbilitySlotList = new();
    public string m_strInDate = "";

    public G_UserCharAbilityData()
    {
        m_iCraftLevel = 1;
        Clear();
    }

    public int a_iSelectPage { get => m_iSelectPage; set => m_iSelectPage = value; }
    public int a_iCraftLevel { get => m_iCraftLevel; set => m_iCraftLevel = value; }
    public int a_iCraftExp { get => m_iCraftExp; set => m_iCraftExp = value; }
    public int a_iRewardLevel { get => m_iRewardLevel; set => m_iRewardLevel = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }
    public Dictionary<int, List<G_SimpleAbilityInfo>> a_dicAbilityList => m_dicAbilityList;

    public void Clear()
    {
        m_strInDate = "";
        m_iSelectPage = 0;
        m_iCraftLevel = 1;
        m_iCraftExp = 0;
        m_iRewardLevel = 0;
        m_dicAbilityList ??= new();
        m_dicAbilityList.Clear();
        for (int page = 0; page < m_iPageCount; page++) m_dicAbilityList[page] = NewPage(page, m_iSlotCount);
        m_dicAbilitySlotList ??= new();
        m_dicAbilitySlotList.Clear();
    }

    /// <summary>Empty slots of one page: grade, type and value 0.</summary>
    public static List<G_SimpleAbilityInfo> NewPage(int iPage, int iCount)
    {
        var list = new List<G_SimpleAbilityInfo>(m_iSlotCount);
        for (int i = 0; i < iCount; i++) list.Add(new G_SimpleAbilityInfo(iPage, 0, 0, 0f));
        return list;
    }
}
