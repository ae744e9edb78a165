namespace Game.Player;

// Rerolls of badge hidden options and the counts of badges that are gone.
public sealed partial class G_UserBadgeCustomData
{
    /// <summary>Rerolls left to the badge: ten, less those it has used.</summary>
    public int GetBadgeHiddenRerollLeftCount(G_SimpleBadgeInfo vBadge) => GetBadgeHiddenRerollLeftCount(vBadge.m_iType, vBadge.m_iPK);

    /// <summary>
    /// Rolls three new hidden options for the badge into the pending result; locked slots keep the badge's
    /// current options. Refused while a result is pending, when the badge has no rerolls left or no design
    /// row. The caller stores the row and raises its upload flag.
    /// </summary>
    public bool UpdateBadgeHiddenStatusSetting(G_SimpleBadgeInfo vBadge)
    {
        if (m_iBadgeHiddenSettingLastPK != 0 || GetBadgeHiddenRerollLeftCount(vBadge) <= 0) return false;
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterBadgeData>(GT_DataTable.CharacterBadge, vBadge.m_iID);
        if (row is null) return false;
        try
        {
            m_iBadgeHiddenSettingLastType = vBadge.m_iType;
            m_iBadgeHiddenSettingLastPK = vBadge.m_iPK;
            int[]? ids = m_arrBadgeHiddenSettingID;
            float[]? values = m_arrBadgeHiddenSettingValue;
            row.GetHiddenStatus(ref ids, ref values);
            m_arrBadgeHiddenSettingID = ids!;
            m_arrBadgeHiddenSettingValue = values!;
            for (int i = 0; i < m_iHiddenSlotCount; i++)
            {
                if (!m_arrBadgeHiddenSettingLocked[i]) continue;
                m_arrBadgeHiddenSettingID[i] = vBadge.m_arrayHiddenID[i];
                m_arrBadgeHiddenSettingValue[i] = vBadge.m_arrayHiddenValue[i];
            }
            AddRerollCount(vBadge.m_iType, vBadge.m_iPK);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Badge reroll of badge {vBadge.m_iType}/{vBadge.m_iPK} failed and was dropped: {e.Message}");
            ClearBadgeHiddenStatusSetting(true);
            return false;
        }
    }

    /// <summary>
    /// Forgets the reroll counts of badges the player no longer has; when any went, the row is stored and
    /// flagged for upload.
    /// </summary>
    public void UpdateBadgeList()
    {
        var equip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        bool changed = false;
        foreach (var (type, keys) in m_dicBadgeHiddenSettingCount)
        {
            var gone = new List<int>();
            foreach (int pk in keys.Keys)
                if (equip.GetBadge((GT_BadgeType)type, pk) is null) gone.Add(pk);
            foreach (int pk in gone) keys.Remove(pk);
            changed |= gone.Count > 0;
        }
        if (!changed) return;
        G_UserDataMGR.a_instance.SaveUserBadgeCustomData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_BADGE_CUSTOM_DB = true;
    }
}
