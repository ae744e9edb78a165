namespace Game.Net.Service;

/// <summary>The answer of an invite parameter.</summary>
public enum GT_InviteResult
{
    None = 0,
    Success = 1,
    Fail_InvalidLink = 2,
    Fail_InvalidReferrer = 3,
    Fail_AlreadyRegistered = 4,
    Fail_GuestAccount = 5,
    Count = 6,
}

// The invite parameter of the shared link, its check when a link names an inviter, and the registration of that
// inviter as the player's referrer through the connection in use. A registration reports its result once the
// server has answered: only a counted referral is a success, and a refused one stores nothing.
public sealed partial class G_BackendMGR
{
    /// <summary>The inviter the last valid link named (its registration started or waiting for a linked account); "" for none.</summary>
    public string a_strPendingReferrer { get; private set; } = "";

    /// <summary>Registrations started and answered this run (a test can wait for them).</summary>
    public int a_iReferrerRegistrationCount { get; private set; }

    /// <summary>Base64 (UTF-8) of the connection number, the server index and this player's id joined by '^'.</summary>
    public string RequestInviteParameter()
    {
        var users = G_UserDataMGR.a_instance;
        string text = ((int)users.a_eBackendConnection).ToString(CultureInfo.InvariantCulture) + "^"
            + ((int)users.a_eServerIndex).ToString(CultureInfo.InvariantCulture) + "^" + MyInviteID();
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Checks an invite parameter and registers its inviter. A malformed one is an invalid link, never an error;
    /// a guest keeps the inviter unregistered until the account is linked.
    /// </summary>
    public void OnResponseInviteParameter(string strParameter, Action<GT_InviteResult>? vResult)
    {
        var users = G_UserDataMGR.a_instance;
        var invite = users.a_vUserInviteData;
        if (!invite.m_strReferrerID.InvalidDataString())
        {
            vResult?.Invoke(GT_InviteResult.Fail_AlreadyRegistered);
            return;
        }
        string[] parts;
        try
        {
            parts = Encoding.UTF8.GetString(Convert.FromBase64String(strParameter ?? "")).Split('^');
        }
        catch (FormatException)
        {
            parts = Array.Empty<string>();
        }
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int connection)
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int server)
            || parts[2].Length == 0)
        {
            vResult?.Invoke(GT_InviteResult.Fail_InvalidLink);
            return;
        }
        bool own = G_Object.IsGlobalConnection();
        string inviter = parts[2];
        if (connection != (int)users.a_eBackendConnection || (own && server != (int)users.a_eServerIndex) || inviter == MyInviteID())
        {
            vResult?.Invoke(GT_InviteResult.Fail_InvalidReferrer);
            return;
        }
        a_strPendingReferrer = inviter;
        if (users.a_vUserInfoData.CheckGuestPlatform())
        {
            invite.UpdateReferrer(inviter, 0);
            users.SaveUserInviteData();
            if (own) G_QorBackendMGR.a_instance.UpdateUserInvite(null);
            else UpdateUserInviteInfo();
            vResult?.Invoke(GT_InviteResult.Fail_GuestAccount);
            return;
        }
        RegisterReferrer(inviter, vResult);
    }

    /// <summary>Registers a stored referrer that had to wait for the account to be linked; the game start calls it.</summary>
    public void CheckInviteUnregisteredReferrer()
    {
        var users = G_UserDataMGR.a_instance;
        var invite = users.a_vUserInviteData;
        if (invite.IsReferrerRegisted || invite.m_strReferrerID.InvalidDataString() || users.a_vUserInfoData.CheckGuestPlatform()) return;
        RegisterReferrer(invite.m_strReferrerID, null);
    }

    // The inviter's count rises by one through the server's registration; then the player's own row names the inviter.
    private void RegisterReferrer(string strReferrer, Action<GT_InviteResult>? vResult)
    {
        var users = G_UserDataMGR.a_instance;
        var invite = users.a_vUserInviteData;
        string before = invite.m_strReferrerID;
        int beforeRegistered = invite.m_iReferrerRegisted;
        void Refused(GT_InviteResult eResult)
        {
            invite.UpdateReferrer(before, beforeRegistered);
            a_iReferrerRegistrationCount++;
            vResult?.Invoke(eResult);
        }
        if (G_Object.IsGlobalConnection())
        {
            // The own-server client refuses a second registration of a registered row; a pending one is taken back first.
            invite.UpdateReferrer("", 0);
            G_QorBackendMGR.a_instance.UpdateUserInvite(strReferrer, true, _ =>
            {
                // Registered means counted; a failed write of the player's own row after it is sent again with the next save.
                if (!invite.IsReferrerRegisted)
                {
                    Refused(GT_InviteResult.Fail_InvalidReferrer);
                    return;
                }
                a_iReferrerRegistrationCount++;
                vResult?.Invoke(GT_InviteResult.Success);
            });
            return;
        }
        if (m_vClient is null || !m_bSyncEnable)
        {
            Refused(GT_InviteResult.Fail_InvalidReferrer);
            return;
        }
        var result = m_vClient.RegisterReferrer(strReferrer);
        if (!result.IsSuccess)
        {
            Refused(result.ErrorCode == "DuplicatedParameterException" ? GT_InviteResult.Fail_AlreadyRegistered : GT_InviteResult.Fail_InvalidReferrer);
            return;
        }
        invite.UpdateReferrer(strReferrer, 1);
        users.SaveUserInviteData();
        UpdateUserInviteInfo();
        a_iReferrerRegistrationCount++;
        vResult?.Invoke(GT_InviteResult.Success);
    }

    // On the own server the user id; on the service the player's own row key.
    private string MyInviteID() =>
        G_Object.IsGlobalConnection() ? G_QorBackendMGR.a_instance.m_strUserID ?? "" : m_vClient?.OwnerInDate ?? "";
}
