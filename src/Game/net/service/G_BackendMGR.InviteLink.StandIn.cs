using System.Globalization;
using System.Text;
using Game.Core;
using Game.Net.OwnServer;
using Game.Player;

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

// The invite parameter of the shared link and its check when a link brings a new player in. The referrer's
// registration belongs to the invite rules of the commerce screens; until they land the checked referrer is
// only kept here.
public sealed partial class G_BackendMGR
{
    /// <summary>The inviter a link named, checked and kept until the invite rules register it ("" for none).</summary>
    public string a_strPendingReferrer { get; private set; } = "";

    /// <summary>Base64 (UTF-8) of the connection number, the server index and this player's id joined by '^'.</summary>
    public string RequestInviteParameter()
    {
        var users = G_UserDataMGR.a_instance;
        string text = ((int)users.a_eBackendConnection).ToString(CultureInfo.InvariantCulture) + "^"
            + ((int)users.a_eServerIndex).ToString(CultureInfo.InvariantCulture) + "^" + MyInviteID();
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Checks an invite parameter; a malformed one is an invalid link, never an error.</summary>
    public void OnResponseInviteParameter(string strParameter, Action<GT_InviteResult>? vResult)
    {
        if (a_strPendingReferrer.Length > 0)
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
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int connection)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int server)
            || parts[2].Length == 0)
        {
            vResult?.Invoke(GT_InviteResult.Fail_InvalidLink);
            return;
        }
        var users = G_UserDataMGR.a_instance;
        if (connection != (int)users.a_eBackendConnection || server != (int)users.a_eServerIndex || parts[2] == MyInviteID())
        {
            vResult?.Invoke(GT_InviteResult.Fail_InvalidReferrer);
            return;
        }
        a_strPendingReferrer = parts[2];
        vResult?.Invoke(users.a_vUserInfoData.CheckGuestPlatform() ? GT_InviteResult.Fail_GuestAccount : GT_InviteResult.Success);
    }

    private static string MyInviteID() =>
        G_Object.IsGlobalConnection() ? G_QorBackendMGR.a_instance.m_strUserID : G_UserDataMGR.a_instance.a_vUserInfoData.m_strUUID ?? "";
}
