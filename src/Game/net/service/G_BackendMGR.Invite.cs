namespace Game.Net.Service;

// The invite row: how many players this player invited, who referred this player and whether that referral
// is counted, and the invite rewards taken. Registering a referrer is one server operation that raises the
// referrer's count; the client never writes another player's row.
public sealed partial class G_BackendMGR
{
    private static G_UserInviteData Invite => Users.a_vUserInviteData;

    private static JsonObject InviteColumns()
    {
        var row = Invite;
        return new JsonObject
        {
            [G_Constant.m_strBColumn_InviteCount] = row.m_iInviteCount,
            [G_Constant.m_strBColumn_Referrer] = row.m_strReferrerID ?? "",
            [G_Constant.m_strBColumn_ReferrerRegisted] = row.m_iReferrerRegisted,
            [G_Constant.m_strBColumn_RewardOrder] = row.m_iRewardOrder,
        };
    }

    /// <summary>Creates the player's invite row from the record; true when it exists afterwards.</summary>
    public bool InsertUserInviteInfo()
    {
        if (!m_bSyncEnable || m_vClient is null) return false;
        var result = m_vClient.Insert(G_Constant.m_strBTable_UserInvite, InviteColumns());
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return false;
        }
        Invite.m_strInDate = result.InDate ?? "";
        Users.SaveUserInviteData();
        return true;
    }

    /// <summary>Writes the player's own invite row (asynchronously), inserting it when the player has none.</summary>
    public void UpdateUserInviteInfo()
    {
        if (m_vClient is null) return;
        string key = Invite.m_strInDate ?? "";
        if (key.Length == 0 && !CheckExistRow(G_Constant.m_strBTable_UserInvite, ref key))
        {
            InsertUserInviteInfo();
            return;
        }
        m_vClient.UpdateAsync(G_Constant.m_strBTable_UserInvite, key, m_vClient.OwnerInDate ?? "", InviteColumns(), result =>
        {
            if (!result.IsSuccess) CheckErrorStatus(result);
        });
    }

    /// <summary>
    /// Takes <paramref name="strOwnerInDate"/> as the player's referrer. With <paramref name="bRegistReferrer"/> the
    /// service registers it and raises the referrer's count in one operation; a refused or failed registration
    /// stops silently and leaves the record as it was.
    /// </summary>
    public void UpdateUserInviteInfo(string strOwnerInDate, bool bRegistReferrer)
    {
        if (!m_bSyncEnable || m_vClient is null) return;
        bool registered = false;
        if (bRegistReferrer)
        {
            if (!m_vClient.RegisterReferrer(strOwnerInDate).IsSuccess) return;
            registered = true;
        }
        Invite.UpdateReferrer(strOwnerInDate, registered ? 1 : 0);
        Users.SaveUserInviteData();
        UpdateUserInviteInfo();
    }

    /// <summary>Loads the player's invite row into the record; an account without one gets it, unable to take a referrer.</summary>
    public bool LoadUserInviteInfo(bool bSaveLocalData)
    {
        if (m_vClient is null) return false;
        var result = m_vClient.GetMyRows(G_Constant.m_strBTable_UserInvite);
        if (result.IsSuccess && result.Rows is null) return false;
        if (result.IsSuccess && result.Rows is { Count: > 0 } rows)
        {
            var row = rows[0];
            const string name = G_Constant.m_strBTable_UserInvite;
            if (!G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_InviteCount, 0, out int count, name)
                || !G_ServerColumns.TryReadText(row, G_Constant.m_strBColumn_Referrer, out var referrer, name)
                || !G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_ReferrerRegisted, 0, out int registered, name)
                || !G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_RewardOrder, 0, out int order, name)
                || !G_ServerColumns.TryReadKey(row, GT_BackendConnection.Service, out var key, name))
                return false;
            var invite = Invite;
            invite.UpdateInviteCount(count);
            invite.UpdateReferrer(referrer ?? "", registered);
            invite.UpdateRewardOrder(order);
            invite.m_strInDate = key ?? "";
            if (bSaveLocalData) Users.SaveUserInviteData();
            return true;
        }
        if (result.IsSuccess || result.StatusCode == "404")
        {
            Invite.UpdateReferrer(G_UserInviteData.m_strNoReferrer, 1);
            return InsertUserInviteInfo();
        }
        CheckErrorStatus(result);
        return false;
    }

    /// <summary>
    /// Whether the player has a row in the table, with its key: false only for "404" or an empty list; any other
    /// failure counts as a row and leaves the key as it was.
    /// </summary>
    public bool CheckExistRow(string strBTableName, ref string strInDate)
    {
        if (m_vClient is null) return true;
        var result = m_vClient.GetMyRows(strBTableName);
        if (!result.IsSuccess) return result.StatusCode != "404";
        if (result.Rows is not { } rows) return true;
        if (rows.Count == 0) return false;
        strInDate = Text(GetData(rows[0], "inDate")) ?? "";
        return true;
    }
}
