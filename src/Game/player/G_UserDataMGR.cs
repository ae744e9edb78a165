namespace Game.Player;

/// <summary>
/// The single owner of the player's data on the device: one object per player row, their local load and
/// save, and the device preferences (languages, chosen connection, game server). Callers change a row in
/// place, store it with its saver and then raise its upload flag.
/// </summary>
public sealed partial class G_UserDataMGR : G_SimpleMGR<G_UserDataMGR>, IFixedUpdate, IPlayerContext, IPlayerLanguageSource
{
    /// <summary>Fixed-step time between two checks of the pending mission save.</summary>
    private const float m_fMissionSaveInterval = 10.0f;

    private float m_fSaveTimer;
    private bool m_bFlag_UserMissionTimeSave;
    private readonly Dictionary<int, G_UserAttendanceData> m_vUserAttendanceData = new();
    private SystemLanguage m_eLanguage = SystemLanguage.English;
    private GT_ServerList m_eServerIndex = GT_ServerList.None;
    private string m_strSelectServerInfo = "";
    private SystemLanguage m_eSystemLanguage = SystemLanguage.Unknown;
    private GT_BackendConnection m_eBackendConnection = GT_BackendConnection.None;
    private bool m_eReconnectionRequested;

    /// <summary>The interface language chosen by the player.</summary>
    public SystemLanguage a_eLanguage { get => m_eLanguage; set => m_eLanguage = value; }

    public GT_ServerList a_eServerIndex { get => m_eServerIndex; set => m_eServerIndex = value; }

    /// <summary>The server last entered and when: server index and local date-time joined by '_'.</summary>
    public string a_strSelectServerInfo { get => m_strSelectServerInfo; set => m_strSelectServerInfo = value; }

    /// <summary>The device language seen at the first start, kept for good.</summary>
    public SystemLanguage a_eSystemLanguage { get => m_eSystemLanguage; set => m_eSystemLanguage = value; }

    public GT_BackendConnection a_eBackendConnection => m_eBackendConnection;

    public bool a_bReconnectionRequested => m_eReconnectionRequested;

    /// <summary>The mission row changed and waits for its timed save.</summary>
    public bool a_bFlag_UserMissionTimeSave { get => m_bFlag_UserMissionTimeSave; set => m_bFlag_UserMissionTimeSave = value; }

    int IPlayerContext.Connection => (int)m_eBackendConnection;

    int IPlayerContext.Language => (int)m_eLanguage;

    int IPlayerContext.SystemLanguage => (int)m_eSystemLanguage;

    SystemLanguage IPlayerLanguageSource.PlayerLanguage { get => m_eLanguage; set => m_eLanguage = value; }

    SystemLanguage IPlayerLanguageSource.SystemLanguage => Application.systemLanguage;

    protected override void Awake()
    {
        base.Awake();
        // The object base, the text table and the number display read the languages from the live manager.
        PlayerContext = this;
        G_GlobalDataMGR.LanguageSource = this;
        G_Calculator.IsKoreanLanguage = static () => HasInstance && a_instance.m_eLanguage == SystemLanguage.Korean;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(PlayerContext, this)) PlayerContext = null;
        if (ReferenceEquals(G_GlobalDataMGR.LanguageSource, this)) G_GlobalDataMGR.LanguageSource = new DeviceLanguageSource();
        base.OnDestroy();
    }

    public override void Initalize() => base.Initalize();

    /// <summary>
    /// The start-up load: languages, connection choice, every row in a fixed order, the attendance records,
    /// then the local fix-ups. Run by the loading scene, and again after a sign-in has stored the downloaded rows.
    /// </summary>
    public void Init()
    {
        Initalize();

        m_eLanguage = ReadStoredLanguage();

        // The first language seen stays, so a device whose language changes later keeps its first choice.
        m_eSystemLanguage = Prefs.HasKey(G_Constant.m_StrSAVE_KEY_Check_Language)
            ? (SystemLanguage)Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Check_Language)
            : Application.systemLanguage;
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Check_Language, (int)m_eSystemLanguage);

        if (m_eBackendConnection != GT_BackendConnection.None)
            SaveUserBackendConnectionInfo(m_eBackendConnection, true);
        else if (Prefs.HasKey(G_Constant.m_StrSAVE_KEY_Check_Backend))
            m_eBackendConnection = (GT_BackendConnection)Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Check_Backend);
        else if (m_eSystemLanguage != SystemLanguage.Korean)
            SaveUserBackendConnectionInfo(GT_BackendConnection.Global, true);
        // A Korean device without a saved choice lets the player pick later; nothing is stored yet.

        m_eReconnectionRequested = Prefs.HasKey(G_Constant.m_strSAVE_KEY_Check_Reconnection)
                                   && Prefs.GetInt(G_Constant.m_strSAVE_KEY_Check_Reconnection) != 0;

        // A damage found at an earlier start stays marked until a download has replaced the rows.
        m_bLocalDataDamaged |= Prefs.GetInt(m_strSAVE_KEY_LocalDataDamaged) != 0;

        LoadAllRows();

        m_vUserAttendanceData.Clear();
        foreach (int type in AttendanceTypeList())
            m_vUserAttendanceData[type] = LoadUserAttendanceData(type);

        ApplyLocalFixUps();

        G_SoundManager.muteBGM = m_vUserOptionData!.m_bBGMState;
        G_SoundManager.muteSFX = m_vUserOptionData.m_bSEState;
    }

    /// <summary>The stored "Language", or the device's language when none is stored or the stored code is unknown.</summary>
    public static SystemLanguage ReadStoredLanguage()
    {
        if (!Prefs.HasKey(G_Constant.m_StrSAVE_KEY_Language)) return Application.systemLanguage;
        int stored = Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Language);
        return Enum.IsDefined(typeof(SystemLanguage), stored) && stored != (int)SystemLanguage.Unknown
            ? (SystemLanguage)stored
            : Application.systemLanguage;
    }

    private void ApplyLocalFixUps()
    {
        var local = m_vUserLocalData!;
        if (local.m_iLastStageContentsID == 0)
        {
            local.m_iLastStageContentsID = m_vUserGameStatusData!.m_iStageContentsID;
            SaveUserLocalData();
        }

        // Rows from before skins existed show the equipped item itself.
        var character = m_vUserCharData!;
        if (character.m_iEquippedWeaponSkinID == 0)
        {
            character.m_iEquippedWeaponSkinID = character.m_iEquippedWeaponID;
            SaveUserCharData();
        }
        if (character.m_iEquippedShieldSkinID == 0)
        {
            character.m_iEquippedShieldSkinID = character.m_iEquippedShieldID;
            SaveUserCharData();
        }
        if (character.m_iEquippedWingSkinID == 0)
        {
            character.m_iEquippedWingSkinID = character.m_iEquippedWingID;
            SaveUserCharData();
        }

        m_vUserMissionData!.FindCurrentQuest();
    }

    /// <summary>Stores the mission row at most once per 10 s of fixed-step time while its progress is pending.</summary>
    public void FixedUpdate()
    {
        m_fSaveTimer += Time.fixedDeltaTime;
        if (m_fSaveTimer < m_fMissionSaveInterval) return;
        m_fSaveTimer = 0f;
        if (!m_bFlag_UserMissionTimeSave) return;
        SaveUserMissionData();
        m_bFlag_UserMissionTimeSave = false;
    }

    /// <summary>
    /// Stores the three account texts in the info row, stamps it with this device's identifier and saves it.
    /// </summary>
    public void UpdateAccountData(string strUUID, string strNickname, string strPlatform)
    {
        var info = m_vUserInfoData!;
        info.m_strUUID = strUUID;
        info.m_strNickname = strNickname;
        info.m_strPlatform = strPlatform;
        info.m_strDeviceToken = Application.deviceUniqueIdentifier;
        SaveUserInfo();
    }
}
