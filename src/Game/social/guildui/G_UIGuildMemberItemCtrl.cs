/*
 * Draws one member and decides which edit buttons the viewer gets on that cell. ResetCtrl stores
 * the member, fills the labels and ends in SetPosition, which sets the look of the grade and then
 * the buttons. SetEditMode swaps the information and edit menus without touching the buttons. A
 * press goes to the callback with the cell's index and the button's current type; the owner of the
 * list does the work, and the cell itself sends no request.
 */
using GT_EditButtonType = Game.Social.G_UIGuildMemberEditButtonCtrl.GT_EditButtonType;

namespace Game.Social;

/// <summary>One guild member: grade, nickname, score and last access, with the edit buttons the viewer may use.</summary>
public sealed class G_UIGuildMemberItemCtrl : G_UIBase
{
    public Action<int, GT_EditButtonType>? m_vTouchedButtonCallback;
    /// <summary>
    /// The member's position in the sorted member list, handed back on a press. It is no lasting
    /// identity and holds only until the list is rebuilt.
    /// </summary>
    public int m_iIndex;
    public G_GuildMember? m_vMemberData;
    public GameObject? m_vEditMenu;
    public GameObject? m_vInfoMenu;
    public UILabel? m_vLabel_GuildPosition;
    public UISprite? m_vSprite_GuildPosition;
    public UISprite? m_vSprite_GuildGradeColorBack;
    public UILabel? m_vLabel_Nickname;
    public UILabel? m_vLabel_Score;
    public UILabel? m_vLastAccessDateLabel;
    public G_UIGuildMemberEditButtonCtrl? m_vNominate;
    public G_UIGuildMemberEditButtonCtrl? m_vManager;
    public G_UIGuildMemberEditButtonCtrl? m_vExpelMember;

    public int a_iIndex => m_iIndex;

    private static G_GuildShape Guild => G_GuildManager.a_instance;

    /// <summary>The game's server clock, or this device's clock before the backend exists.</summary>
    public static DateTime ServerNow => G_BackendMGR.HasInstance ? G_BackendMGR.a_instance.a_vServerTime : Clock.UtcNow;

    /// <summary>Whole days from the date to the server clock; a date in the future counts as none.</summary>
    public static int DaysSince(DateTime vDate) => Math.Max(0, (int)(ServerNow - vDate).TotalDays);

    /// <summary>Whole hours from the date to the server clock; a date in the future counts as none.</summary>
    public static int HoursSince(DateTime vDate) => Math.Max(0, (int)(ServerNow - vDate).TotalHours);

    public void ResetCtrl(int iIndex, G_GuildMember vMember)
    {
        m_iIndex = iIndex;
        // Must be stored before SetPosition, because the edit buttons are chosen from this member.
        m_vMemberData = vMember;
        if (m_vLabel_Nickname is not null) m_vLabel_Nickname.text = G_GuildScreens.UserText(vMember.a_strNickname, 40);
        if (m_vLabel_Score is not null) m_vLabel_Score.text = G_Calculator.GetLargeValue(vMember.a_iGuildScore);
        // Only whole days count: a login 23 hours ago gives 0 and hides the label, one 49 hours
        // ago shows 2.
        int days = DaysSince(vMember.a_vLastLogin);
        if (m_vLastAccessDateLabel is not null)
        {
            m_vLastAccessDateLabel.gameObject.SetActive(days != 0);
            if (days != 0) m_vLastAccessDateLabel.text = G_GuildScreens.Format("text_key_last_access_date", days);
        }
        SetPosition(vMember.a_strGuildPosition);
    }

    /// <summary>
    /// Sets label, icon and background together; a position that is neither master nor manager is
    /// shown as a plain member. The argument affects only this look, while the edit buttons follow
    /// m_vMemberData.
    /// </summary>
    public void SetPosition(string strPosition)
    {
        var (key, sprite, back) = strPosition switch
        {
            G_GuildMember.m_strPositionMaster => ("text_key_master", "btn_icon_crown_2", "highlight_red"),
            G_GuildMember.m_strPositionManager => ("text_key_manger", "btn_icon_knight", "highlight_orange"),
            _ => ("text_key_guild_member", "btn_icon_assassin", "highlight_green"),
        };
        if (m_vLabel_GuildPosition is not null) m_vLabel_GuildPosition.text = G_Text.Get(key);
        if (m_vSprite_GuildPosition is not null) m_vSprite_GuildPosition.spriteName = sprite;
        if (m_vSprite_GuildGradeColorBack is not null) m_vSprite_GuildGradeColorBack.spriteName = back;
        // The grade's name is written as the caption of the grade's colour now under it.
        if (m_vLabel_GuildPosition is not null) Recaption(m_vLabel_GuildPosition);
        SetEditButtons();
    }

    private void SetEditButtons()
    {
        // The types are set before any early return, which also puts the manager button back to
        // nominating when a cell is used again.
        m_vNominate?.ResetCtrl(GT_EditButtonType.NominateMaster);
        m_vManager?.ResetCtrl(GT_EditButtonType.NominateManager);
        m_vExpelMember?.ResetCtrl(GT_EditButtonType.ExpelMember);
        if (m_vMemberData is null) return;
        bool management = m_vMemberData.IsGuildManagement;
        // Checked before the roles, so even the master gets no buttons on their own cell and can't
        // demote or expel themselves from it.
        if (Guild.IsMyMemberInfo(m_vMemberData))
        {
            Show(false, false, false);
            return;
        }
        if (Guild.IsGuildMaster())
        {
            Show(true, true, true);
            // For a member who already holds a role, the same button turns from naming a manager
            // into releasing one.
            if (management) m_vManager?.ResetCtrl(GT_EditButtonType.ReleaseManager);
            // Stays enabled for managers too; in the members view, ProcessExpelMember then answers
            // with the notice that the role must go first.
            m_vExpelMember?.SetButtonActive();
        }
        else if (Guild.IsGuildManager())
        {
            // A manager may only expel, and the button is greyed on the master and on fellow
            // managers.
            Show(false, false, true);
            if (management) m_vExpelMember?.SetButtonDisable();
            else m_vExpelMember?.SetButtonActive();
        }
    }

    private void Show(bool bNominate, bool bManager, bool bExpel)
    {
        m_vNominate?.gameObject.SetActive(bNominate);
        m_vManager?.gameObject.SetActive(bManager);
        m_vExpelMember?.gameObject.SetActive(bExpel);
    }

    public void SetEditMode(bool bEdit)
    {
        m_vEditMenu?.SetActive(bEdit);
        m_vInfoMenu?.SetActive(!bEdit);
    }

    public void SetButtonCallback(Action<int, GT_EditButtonType>? vCallback) => m_vTouchedButtonCallback = vCallback;

    /// <summary>
    /// Reads the type at the moment of the press, so the one manager button reports nominate or
    /// release according to its last ResetCtrl.
    /// </summary>
    public void OnBtnCallback(G_UIGuildMemberEditButtonCtrl vButton) => m_vTouchedButtonCallback?.Invoke(m_iIndex, vButton.a_eButtonType);

    public void OnBtnDisplayInfo()
    {
        if (m_vMemberData is null) return;
        // Reaches the popup through the scene; if any link in the chain is missing, the tap does
        // nothing.
        G_GuildScreens.Scene?.m_vNormalModeUI?.a_vGuildPopup?.OnBtnShowUserDisplayInfo(m_vMemberData.a_strNickname, m_vMemberData.a_strInDate);
    }
}
