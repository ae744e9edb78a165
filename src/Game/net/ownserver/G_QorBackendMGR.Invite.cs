namespace Game.Net.OwnServer;

/// <summary>The invite row: the player's own, another player's, and the referrer registration.</summary>
public sealed partial class G_QorBackendMGR
{
    private const string m_strInviteTable = "user-invite";

    private static G_QorParams InviteColumns(G_UserInviteData row) => new G_QorParams()
        .Add("inviteCount", row.m_iInviteCount)
        .Add("referrer", row.m_strReferrerID)
        .Add("referrerRegisted", row.m_iReferrerRegisted)
        .Add("rewardOrder", row.m_iRewardOrder);

    private static G_QorRowBinding InviteRow()
    {
        var row = Users.a_vUserInviteData;
        // "0" and empty both mean no known row id.
        return new G_QorRowBinding(m_strInviteTable, () => row.m_strInDate.InvalidDataString() ? "" : row.m_strInDate,
            id => row.m_strInDate = id, () => InviteColumns(row), _ => true, Users.SaveUserInviteData);
    }

    /// <summary>
    /// Loads the player's own invite row. An account without one counts as having a registered referrer
    /// ("NONE") and gets its row created.
    /// </summary>
    public void LoadUserInvite(Action<Code>? vOnResult)
    {
        LoadUserTableData(m_strInviteTable, null, (code, json) =>
        {
            var row = Users.a_vUserInviteData;
            if (code == Code.Error404)
            {
                row.UpdateReferrer(G_UserInviteData.m_strNoReferrer, 1);
                InsertUserInvite(vOnResult);
                return;
            }
            if (code == Code.Success && json is JsonObject)
            {
                row.UpdateInviteCount(json.GetIntegerData("inviteCount", 0));
                row.UpdateReferrer(json.GetStringData("referrer", ""), json.GetIntegerData("referrerRegisted", 0));
                row.UpdateRewardOrder(json.GetIntegerData("rewardOrder", 0));
                row.m_strInDate = json.GetStringData("_id", "");
            }
            vOnResult?.Invoke(code);
        }, false);
    }

    public void InsertUserInvite(Action<Code>? vOnResult) => InsertRow(InviteRow(), vOnResult);

    public void UpdateUserInvite(Action<Code>? vOnResult) => UpdateRow(InviteRow(), vOnResult);

    /// <summary>Another player's invite row as the server sent it; no common error handling.</summary>
    public void LoadUserInvite(string strUserID, Action<Code, JsonNode?>? vOnResult)
    {
        if (!CheckCommonRequestCondition())
        {
            vOnResult?.Invoke(Code.AccountSettingFailed, null);
            return;
        }
        StartCoroutine(SendWebRequest(GT_WebRequsetType.GET, "/custom-tables/" + m_strInviteTable + "/" + PathValue(strUserID) + "/fetch-one", "", vOnResult));
    }

    /// <summary>
    /// Stores a referrer. With <paramref name="bRegistReferrer"/> the referrer's row first counts this player
    /// (the server checks and applies it); without, the referrer stays pending. A missing referrer, the
    /// player's own id, or a second registration is refused without a request.
    /// </summary>
    public void UpdateUserInvite(string strReferrerID, bool bRegistReferrer, Action<Code>? vOnResult)
    {
        var row = Users.a_vUserInviteData;
        if (strReferrerID.InvalidDataString() || strReferrerID == m_strUserID || (bRegistReferrer && row.IsReferrerRegisted))
        {
            vOnResult?.Invoke(Code.Error400);
            return;
        }
        if (!bRegistReferrer)
        {
            row.UpdateReferrer(strReferrerID, 0);
            Users.SaveUserInviteData();
            UpdateUserInvite(vOnResult);
            return;
        }
        LoadUserInvite(strReferrerID, (code, json) =>
        {
            if (code != Code.Success || json is not JsonObject)
            {
                vOnResult?.Invoke(code);
                return;
            }
            var parameters = new G_QorParams()
                .Add("_id", json.GetStringData("_id", ""))
                .Add("inviteCount", json.GetIntegerData("inviteCount", 0) + 1)
                .Add("referrer", json.GetStringData("referrer", ""))
                .Add("referrerRegisted", json.GetIntegerData("referrerRegisted", 0))
                .Add("rewardOrder", json.GetIntegerData("rewardOrder", 0));
            StartCoroutine(SendWebRequest(GT_WebRequsetType.POST, "/custom-tables/" + m_strInviteTable + "/" + PathValue(strReferrerID) + "/update-one",
                G_QorParams.ToText(parameters), (result, _) =>
                {
                    if (result != Code.Success)
                    {
                        vOnResult?.Invoke(result);
                        return;
                    }
                    row.UpdateReferrer(strReferrerID, 1);
                    Users.SaveUserInviteData();
                    UpdateUserInvite(vOnResult);
                }));
        });
    }
}
