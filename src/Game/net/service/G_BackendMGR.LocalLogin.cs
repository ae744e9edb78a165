using System.Security.Cryptography;

namespace Game.Net.Service;

// The shell's own way in while the title screen is not there: start-up, then the kept login or a guest, a new
// guest getting the shell's generated nickname and its first rows, then the download.
public sealed partial class G_BackendMGR
{
    private const int m_iNicknameTries = 5;

    /// <summary>Signs the player in on the service connection; the callback hears whether the player is logged in.</summary>
    public IEnumerator ProcessServiceLogin(string strGeneratedNickname, Action<bool>? vDone)
    {
        if (!m_bInitComplete) yield return ProcessBackendInit();
        if (!m_bInitComplete || m_vClient is null)
        {
            vDone?.Invoke(false);
            yield break;
        }

        if (m_vClient.HasKeptLogin && !string.IsNullOrEmpty(G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname))
        {
            SilenceLogin();
            yield return WaitForDownload();
            if (m_bLoginState)
            {
                vDone?.Invoke(true);
                yield break;
            }
        }

        bool? isNew = null;
        GuestLogin(n => isNew = n, () => isNew = null);
        if (isNew is null)
        {
            vDone?.Invoke(false);
            yield break;
        }
        if (isNew == true)
        {
            string? nickname = PickNickname(strGeneratedNickname);
            if (nickname is null)
            {
                vDone?.Invoke(false);
                yield break;
            }
            // A player this device made before it had an account is copied aside before the new guest's wipe.
            var data = G_UserDataMGR.a_instance;
            if (!string.IsNullOrEmpty(data.a_vUserInfoData.m_strNickname)) data.KeepRowsBeforeWipe();
            CreateNewUserDB(nickname, "GUEST", Application.deviceUniqueIdentifier);
            UpdateUserAccountInfo(m_vClient.GetUserInfo());
            SetLoginState(true);
        }
        yield return WaitForDownload();
        vDone?.Invoke(m_bLoginState);
    }

    // Sets the nickname on the service: a taken one gets digits added, a refused one falls back to "Player" and digits.
    private string? PickNickname(string strWanted)
    {
        string candidate = strWanted;
        for (int i = 0; i < m_iNicknameTries; i++)
        {
            ServiceResult? result = null;
            CreateNickname(candidate, r => result = r);
            if (result!.IsSuccess) return candidate;
            string digits = RandomNumberGenerator.GetInt32(1000, 10000).ToString(CultureInfo.InvariantCulture);
            candidate = result.ErrorCode switch
            {
                "DuplicatedParameterException" => (strWanted.Length > 16 ? strWanted[..16] : strWanted) + digits,
                "UndefinedParameterException" or "BadParameterException" => "Player" + digits,
                _ => "",
            };
            if (candidate.Length == 0)
            {
                CheckErrorStatus(result);
                return null;
            }
        }
        return null;
    }

    private IEnumerator WaitForDownload()
    {
        yield return null;
        while (a_bDownloadRunning) yield return null;
    }
}
