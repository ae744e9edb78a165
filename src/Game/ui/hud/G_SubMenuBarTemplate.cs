namespace Game.UI;

/// <summary>
/// The sub-menu bar's widgets: the status line in the lower right of the top panel (battery, clock, version and
/// server, network), the attendance button in the right-hand column with its red dot and lock marks, and the
/// chat box, which stays hidden.
/// </summary>
public static class G_SubMenuBarTemplate
{
    public const int m_iBarDepth = 59;

    public static readonly Color m_vStatusColor = Color.FromRgb(0xB9C2D6);

    public static G_UISubMenuSystemCtrl Build(Transform vParent)
    {
        var panel = Panel(vParent, "SubMenuSystemUI", m_iBarDepth);
        panel.gameObject.layer = G_UITemplates.UILayer;
        var bar = panel.gameObject.AddComponent<G_UISubMenuSystemCtrl>();
        var t = panel.transform;

        // In the right half of the account bar's last row.
        var status = Child(t, "StatusLine", 200, G_AccountBarTemplate.m_fLastRowY);
        var s = status.transform;
        Sprite(s, "StatusBack", "panel_inner", 0, 0, 300, 28, 1, new Color(0, 0, 0, 0.35f));
        bar.m_vBatteryLabel = Label(s, "BatteryLabel", "", -118, 0, 17, m_vStatusColor, 56, 24, depth: 2);
        bar.m_vTimeLabel = Label(s, "TimeLabel", "", -62, 0, 17, G_FieldNormalStageTemplate.m_vTextColor, 56, 24, depth: 2);
        bar.m_vVersionLabel = Label(s, "VersionLabel", "", 28, 0, 17, m_vStatusColor, 124, 24, depth: 2);
        bar.m_vNetworkLabel = Label(s, "NetworkLabel", "", 118, 0, 17, G_FieldNormalStageTemplate.m_vGoldColor, 60, 24, depth: 2);

        var attend = Button(t, "BtnMultiAttendance", "button_yellow", "", 300, 20, 100, 56, depth: 4);
        EventDelegate.Add(attend.onClick, new EventDelegate(bar, nameof(G_UISubMenuSystemCtrl.OnBtnMultiAttendance)));
        Sprite(attend.transform, "AttendanceIcon", "check", -26, 0, 30, 30, 6);
        G_UITemplates.Localize(Label(attend.transform, "AttendanceLabel", "Daily", 16, 0, 18, Color.white, 60, 40, depth: 7), "text_key_hud_daily");
        bar.m_vAttendanceNotice = G_HudMarks.Dot(attend.transform, "AttendanceNotice", 40, 22);
        bar.m_vFirstAttendanceNotice = G_HudMarks.Dot(attend.transform, "FirstAttendanceNotice", 40, -22);
        bar.m_vAttendanceLockMark = G_HudMarks.Lock(attend.transform, "AttendanceLock", 100, 56);
        // The first attendance has no button of its own on this bar, and its lock follows the same quest: its mark
        // draws nothing, so the one button is not dimmed twice over (its black caption would sink into the face).
        Child(attend.transform, "FirstAttendanceLock").SetActive(false);

        // The chat box: kept in the tree for the toggle, never shown (the field chat is switched off).
        var chat = Child(t, "ChattingGroup", 0, -250);
        var c = chat.transform;
        bar.m_vChatGroupOpend = Child(c, "ChatGroupOpend");
        bar.m_vChatGroupClosed = Child(c, "ChatGroupClosed");
        bar.m_vChatChannelLabel = Label(bar.m_vChatGroupOpend.transform, "ChatChannelLabel", "", 0, 0, 18);
        var table = Child(bar.m_vChatGroupOpend.transform, "ChatTable");
        bar.m_vChatTable = table.AddComponent<UITable>();
        bar.m_vChatMessgaePool = Child(c, "ChatMessgaePool");
        bar.m_vChatClosedCtrl = Child(bar.m_vChatGroupClosed.transform, "ChatClosedCtrl");
        var icon = G_UITemplates.LocalizeCaption(Button(c, "BtnChatIcon", "button_blue", "Chat", 0, 0, 80, 40, depth: 4), "text_key_hud_chat");
        EventDelegate.Add(icon.onClick, new EventDelegate(bar, nameof(G_UISubMenuSystemCtrl.OnBtnChatIcon)));
        chat.SetActive(false);
        bar.m_vChattingGroupObj = chat;
        return bar;
    }
}

/// <summary>The HUD's marks: a red dot in a button's corner and a padlock veil over a locked button.</summary>
public static class G_HudMarks
{
    public static readonly Color m_vDotColor = Color.FromRgb(0xFF3B3B);
    // Dims the button and its caption without hiding it: a locked launcher still says what it opens. Its name is
    // read through it, so it stays light enough that the black caption of a coloured face, drawn small, keeps 4.5:1
    // as the window draws it (about 5:1 at 360 x 640; half opaque, it fell to 4.3:1).
    public static readonly Color m_vLockVeil = new(0.04f, 0.05f, 0.08f, 0.4f);

    /// <summary>A red dot at the corner of a button (hidden until its condition holds).</summary>
    public static GameObject Dot(Transform vButton, string strName, float fX, float fY)
    {
        var dot = Sprite(vButton, strName, "red_dot", fX, fY, 20, 20, 12, m_vDotColor);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>
    /// A dimming veil over the whole button with a small padlock in its top left corner, beside the caption
    /// rather than over it (hidden while the content is open).
    /// </summary>
    public static GameObject Lock(Transform vButton, string strName, int iWidth, int iHeight)
    {
        var veil = Sprite(vButton, strName, "panel_inner", 0, 0, iWidth, iHeight, 10, m_vLockVeil);
        const int lockWidth = 14, lockHeight = 17;
        Sprite(veil.transform, "LockIcon", "lock", -iWidth / 2f + lockWidth / 2f + 2, iHeight / 2f - lockHeight / 2f - 2, lockWidth, lockHeight, 11, Color.FromRgb(0xE6E9F0));
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }
}
