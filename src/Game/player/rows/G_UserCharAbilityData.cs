namespace Game.Player;

/// <summary>The ability system: eight pages of eleven slots, the page in use, crafting progress, upgraded slots.</summary>
public sealed partial class G_UserCharAbilityData
{
    public const int m_iPageCount = 8;
    public const int m_iSlotCount = 11;
    /// <summary>Slots above this one are open from the start; the lower ones need an upgrade.</summary>
    public const int m_iLastUpgradeSlot = 5;
    public const int m_iSlotUpgradeCostStep = 3000;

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

    /// <summary>The slot, or null when the page is missing or the slot lies past its end.</summary>
    public G_SimpleAbilityInfo? GetAbilityInfo(int iPage, int iSlot)
    {
        if (m_dicAbilityList is null || !m_dicAbilityList.TryGetValue(iPage, out var slots) || slots is null) return null;
        return iSlot >= 0 && iSlot < slots.Count ? slots[iSlot] : null;
    }

    /// <summary>Rolls the option into the slot: its grade and stat, and a value between its bounds (both included).</summary>
    public void UpdateAbility(int iPage, int iSlot, G_CharacterAbilityStatusData vData)
    {
        var slot = GetAbilityInfo(iPage, iSlot);
        if (slot is null) return;
        slot.m_iGrade = vData.a_iGrade;
        slot.m_iType = (int)vData.a_eType;
        slot.m_fValue = EngineRandom.Range(vData.a_fMin, vData.a_fMax);
    }

    public void UpdateAbility(int iPage, int iSlot, int iGrade, float fValue, string strPageName)
    {
        var slot = GetAbilityInfo(iPage, iSlot);
        if (slot is null) return;
        slot.m_iGrade = iGrade;
        slot.m_fValue = fValue;
    }

    /// <summary>The price of the next slot upgrade, in the seventh magic stone: 3000 more per slot already upgraded.</summary>
    public int GetSlotUpgradeCost()
    {
        int upgraded = 0;
        if (m_dicAbilitySlotList is not null)
        {
            foreach (int level in m_dicAbilitySlotList.Values)
            {
                if (level != 0) upgraded++;
            }
        }
        return m_iSlotUpgradeCostStep + m_iSlotUpgradeCostStep * upgraded;
    }

    public void UpgradeSlot(int iSlot) => (m_dicAbilitySlotList ??= new())[iSlot] = 1;

    public bool IsUpgradedSlot(int iSlot)
    {
        if (m_dicAbilitySlotList is null) return false;
        if (iSlot > m_iLastUpgradeSlot) return true;
        return m_dicAbilitySlotList.TryGetValue(iSlot, out int level) && level == 1;
    }
}
