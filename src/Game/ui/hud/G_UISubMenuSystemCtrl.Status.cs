namespace Game.UI;

// The status line, the attendance buttons and what is left of the switched-off chat box.
public sealed partial class G_UISubMenuSystemCtrl
{
    /// <summary>Battery, local clock, version and server, network kind.</summary>
    /// <remarks>Written once a minute from characters on the stack: the labels keep them, no string is made.</remarks>
    public void UpdateStatusLine()
    {
        Span<char> text = stackalloc char[128];
        SetLabel(m_vBatteryLabel, text[..FormatBattery(Application.batteryLevel, text)]);
        SetLabel(m_vTimeLabel, Clock.Now.TryFormat(text, out int time, "HH:mm", CultureInfo.InvariantCulture) ? text[..time] : "");
        SetLabel(m_vVersionLabel, TryWriteVersion(text, out int written) ? text[..written]
            : StringFormatter.Format("V{0}({1})", Application.version, G_UserDataMGR.a_instance.a_strDisplayServerName));
        SetLabel(m_vNetworkLabel, FormatNetwork(Application.internetReachability));
    }

    // "V{version}({server})" into the characters; false when they are too few.
    private static bool TryWriteVersion(Span<char> vText, out int iWritten)
    {
        iWritten = 0;
        string version = Application.version;
        if (vText.Length < version.Length + 3) return false;
        vText[0] = 'V';
        version.CopyTo(vText[1..]);
        int at = 1 + version.Length;
        vText[at++] = '(';
        if (!G_UserDataMGR.a_instance.TryWriteDisplayServerName(vText[at..^1], out int server)) return false;
        at += server;
        vText[at++] = ')';
        iWritten = at;
        return true;
    }

    /// <summary>
    /// The battery level as a whole percentage ("{0:d}%" of the level times 100, truncated). A device that does
    /// not know its level (a desktop without battery reports -1) shows "--%" rather than a negative number.
    /// </summary>
    public static string FormatBattery(float fLevel)
    {
        Span<char> text = stackalloc char[8];
        return new string(text[..FormatBattery(fLevel, text)]);
    }

    /// <summary>The battery text written into the characters (at least eight); returns how many it wrote.</summary>
    public static int FormatBattery(float fLevel, Span<char> text)
    {
        if (fLevel < 0 || float.IsNaN(fLevel))
        {
            "--%".CopyTo(text);
            return 3;
        }
        ((int)(Math.Min(fLevel, 1f) * 100)).TryFormat(text, out int digits, "d", CultureInfo.InvariantCulture);
        text[digits] = '%';
        return digits + 1;
    }

    public static string FormatNetwork(NetworkReachability eReachability) => eReachability switch
    {
        NetworkReachability.ReachableViaCarrierDataNetwork => "3G/LTE",
        NetworkReachability.ReachableViaLocalAreaNetwork => "WIFI",
        _ => "-",
    };

    private static void SetLabel(Engine.UI.UILabel? vLabel, ReadOnlySpan<char> vText) => vLabel?.SetText(vText);

    /// <summary>
    /// The attendance red dot follows the local row's flag, except while the button's lock mark shows: a dot
    /// would call the player to a screen the button does not open yet. The flag itself stays as it is.
    /// </summary>
    public void CheckAttendanceBtnNotice() =>
        m_vAttendanceNotice?.SetActive(G_UserDataMGR.a_instance.a_vUserLocalData is { m_bAttendanceNotice: true }
            && m_vAttendanceLockMark is not { activeSelf: true });

    /// <summary>Opens the multi-attendance screen once quest 42 is cleared.</summary>
    public void OnBtnMultiAttendance()
    {
        // The developer's screen opener passes the quest gate through the hub, as it does for the hub's own launchers.
        bool pass = Scene?.m_vNormalModeUI is { a_bPassLauncherGates: true };
        if (!pass && G_UserDataMGR.a_instance.a_vUserMissionData is { } mission && !mission.CheckContentsUnlock(G_Constant.m_iContentUnlockMissionID_SkillCard)) return;
        if (m_vAttendanceMultiPopup is { IsDestroyed: false }) return;
        var go = CreateUI(G_Constant.m_strUIAttendanceMultiPopup, gameObject);
        if (go is null) return;
        var popup = go.GetComponent<G_UIMultiAttendancePopup>();
        if (popup is null)
        {
            Destroy(go);
            return;
        }
        m_vAttendanceMultiPopup = popup;
        popup.ResetPopup(() =>
        {
            Destroy(go);
            m_vAttendanceMultiPopup = null;
            var users = G_UserDataMGR.a_instance;
            users.a_vUserLocalData?.UpdateAttendanceNotice();
            CheckAttendanceBtnNotice();
            Scene?.m_vNormalModeUI?.UpdateMenuNotice();
        });
    }

    /// <summary>Opens or closes the chat box (the chat itself is switched off and never connects).</summary>
    public void OnBtnChatIcon()
    {
        if (m_bChatBoxOpen)
        {
            m_vChatGroupOpend?.SetActive(false);
            m_vChatGroupClosed?.SetActive(true);
        }
        else
        {
            m_vChatGroupOpend?.SetActive(true);
            m_vChatGroupClosed?.SetActive(false);
            if (m_bConnectedGuildChat) JoinGuildChat();
            else StartConnectChat();
            StartCoroutine(RepositionChatTable());
        }
        m_bChatBoxOpen = !m_bChatBoxOpen;
    }

    private IEnumerator RepositionChatTable()
    {
        m_vChatTable?.Reposition();
        yield return null;
    }

    public void SendSummonResultChat(GT_SummonTabType eType, string strItemText) { }

    public void SendCraftResultChat(int iItemType, int iGrade, string strItemText) { }

    public void OnBtnSendChat() { }

    public void StartConnectChat() { }

    public void JoinGuildChat() { }

    public void InitChatEventCallBack() { }

    public void ResetChatGroup() { }
}
