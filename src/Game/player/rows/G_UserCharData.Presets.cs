namespace Game.Player;

// The aura, jinny and talent presets: eight pages each and the page in use. The preset screens fill and
// apply them; the row only keeps them.
public sealed partial class G_UserCharData
{
    public const int m_iPresetPageCount = G_UserLocalData.m_iPresetMaxCount;
    /// <summary>Rows stored before there were eight aura pages had five.</summary>
    public const int m_iOldAuraPresetPageCount = 5;

    /// <summary>Appends eight empty jinny pages (to an emptied list, the eight pages).</summary>
    public void JinnyPresetInit()
    {
        if (m_vJinnyPreset is null) return;
        for (int i = 0; i < m_iPresetPageCount; i++) m_vJinnyPreset.Add(new int[m_iEquippedJinnyCount]);
    }

    /// <summary>Appends eight empty talent pages.</summary>
    public void TalentPresetInit()
    {
        if (m_vTalentPreset is null) return;
        for (int i = 0; i < m_iPresetPageCount; i++) m_vTalentPreset.Add(new Dictionary<int, int>());
    }

    /// <summary>Copies the equipped jinnies into the page.</summary>
    public void SetJinnyPresetData(int iOrder)
    {
        if (m_vJinnyPreset is null || iOrder < 0 || iOrder >= m_vJinnyPreset.Count) return;
        CopyEquippedJinnies(m_vJinnyPreset[iOrder]);
    }

    /// <summary>
    /// Copies every talent node level into the page; nodes already on the page that are no longer among the
    /// talent levels stay.
    /// </summary>
    public void SetTalentPresetData(int iOrder)
    {
        if (m_vTalentPreset is null || iOrder < 0 || iOrder >= m_vTalentPreset.Count) return;
        var page = m_vTalentPreset[iOrder];
        if (m_dicTalentStatLevelInfo is null) return;
        foreach (var (id, level) in m_dicTalentStatLevelInfo) page[id] = level;
    }

    /// <summary>Gives every page every current talent node, at level 0 where the page lacks it.</summary>
    public void ZeroSetTalentPresetData()
    {
        if (m_vTalentPreset is null || m_dicTalentStatLevelInfo is null) return;
        foreach (var page in m_vTalentPreset)
        {
            foreach (int id in m_dicTalentStatLevelInfo.Keys) page.TryAdd(id, 0);
        }
    }

    /// <summary>
    /// Brings the presets of a row stored by an older version (or just read from the server) to eight pages
    /// each, and fills an all-empty family's first page from what is equipped now.
    /// </summary>
    public void CheckAndCreateFirstPreset()
    {
        if (m_arrayAuraPreset is null) m_arrayAuraPreset = new int[m_iPresetPageCount];
        else if (m_arrayAuraPreset.Length < m_iPresetPageCount) Array.Resize(ref m_arrayAuraPreset, m_iPresetPageCount);
        if (Array.TrueForAll(m_arrayAuraPreset, static id => id == 0)) m_arrayAuraPreset[0] = m_iEquippedAuraID;

        // A list without pages is treated like a missing one: every preset screen expects eight pages.
        m_vJinnyPreset ??= new();
        if (m_vJinnyPreset.Count == 0) JinnyPresetInit();
        if (m_vJinnyPreset.TrueForAll(static page => page is null || Array.TrueForAll(page, static id => id == 0)))
        {
            m_vJinnyPreset[0] ??= new int[m_iEquippedJinnyCount];
            CopyEquippedJinnies(m_vJinnyPreset[0]);
        }

        m_vTalentPreset ??= new();
        if (m_vTalentPreset.Count == 0) TalentPresetInit();
        if (m_vTalentPreset.TrueForAll(static page => page is null || page.Count == 0))
        {
            for (int i = 0; i < m_vTalentPreset.Count; i++) m_vTalentPreset[i] ??= new();
            SetTalentPresetData(0);
            ZeroSetTalentPresetData();
        }
    }

    private void CopyEquippedJinnies(int[] page)
    {
        if (m_arrayEquippedJinnyID is null) return;
        int count = Math.Min(page.Length, m_arrayEquippedJinnyID.Length);
        for (int slot = 0; slot < count; slot++) page[slot] = m_arrayEquippedJinnyID[slot];
    }
}
