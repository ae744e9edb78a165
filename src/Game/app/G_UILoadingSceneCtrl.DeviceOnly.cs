namespace Game.App;

// A host that runs no game server (the headless game tests and tools): the makers'-server connection has
// nobody to sign in with, so the player of this device is made at the first start and logged in locally.
// Nothing is uploaded on this path; the rows' upload flags stay raised for the first real sign-in.
public sealed partial class G_UILoadingSceneCtrl
{
    public const string m_strGuestNicknamePrefix = "Guest";
    public const string m_strGuestPlatform = "GUEST";

    private IEnumerator DeviceOnlyConnect()
    {
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        if (!IsGlobalLanguageOfFirstStart()) users.a_eServerIndex = Net.OwnServer.GT_ServerList.KR2;
        SetText(m_vLoadingStatusLabel, "Wait for login ...");
        backend.Init();
        yield return new WaitForSeconds(0.3f);
        UpdateDisplayInfoGroup();
        backend.a_bSlienceLoginState = true;
        if ((users.a_vUserInfoData?.m_strNickname ?? "").Length == 0) CreateLocalPlayer();
        backend.a_bLoginState = (users.a_vUserInfoData?.m_strNickname ?? "").Length > 0;
        while (!backend.a_bLoginState) yield return null;
        // No terms were shown on this path, so "AgreeOfTerms" is left for the first real sign-in.
        users.SaveUserServerIndexData(users.a_eServerIndex);
        UpdateDisplayInfoGroup();
        ShowTouchToStart();
        ResetServerLangInfo();
        m_bConnectDone = true;
        if (m_bAutoStart) OnBtnTouchToStart();
    }

    /// <summary>A free-looking guest nickname: "Guest" and four random digits.</summary>
    public static string GenerateGuestNickname() =>
        m_strGuestNicknamePrefix + EngineRandom.Range(0, 10000).ToString("D4", CultureInfo.InvariantCulture);

    // The first start of this device: a guest player with four random digits, made and loaded again.
    private static void CreateLocalPlayer()
    {
        var users = G_UserDataMGR.a_instance;
        using (KeepPermissionsOverWipe())
        {
            users.CreateNewUserData(GenerateGuestNickname(), m_strGuestPlatform, "");
            users.Init();
        }
    }

    /// <summary>Restores the asked permissions after a new player's wipe, so the device is not asked again.</summary>
    private static PermissionsKeeper KeepPermissionsOverWipe() => new(Prefs.GetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, ""));

    private readonly struct PermissionsKeeper(string strAsked) : IDisposable
    {
        public void Dispose()
        {
            if (strAsked.Length > 0 && !Prefs.HasKey(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested))
                Prefs.SetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, strAsked);
        }
    }
}
