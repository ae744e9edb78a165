/*
 * Fills the notice and introduction labels from the cached guild's metadata and shows the edit
 * buttons only when the player is guild master. A press changes nothing here: it asks the owning
 * popup to open its text editor for the matching kind of text.
 */
namespace Game.Social;

/// <summary>The information form's base view: the notice and the introduction, editable by the master.</summary>
public sealed class G_UIGuildInfoBaseViewCtrl : G_UIGuildMenuForm
{
    public enum GT_GuildEditTextType
    {
        Notice = 0,
        Introduce = 1,
    }

    public UILabel? m_vLabel_NoticeContent;
    public UILabel? m_vLabel_IntroContent;
    public GameObject? m_vButton_GuildNotice;
    public GameObject? m_vButton_GuildIntro;

    public override void ResetCtrl()
    {
        bool master = Guild.IsGuildMaster();
        m_vButton_GuildNotice?.SetActive(master);
        m_vButton_GuildIntro?.SetActive(master);
        var meta = Guild.a_vMyGuildData.a_vGuildMetaData;
        // Each text is cut to its own limit from the popup, so the two constants must not be
        // swapped.
        if (m_vLabel_IntroContent is not null) m_vLabel_IntroContent.text = G_GuildScreens.UserText(meta.a_strIntro, G_UIGuildPopup.m_iIntroduceLimit);
        if (m_vLabel_NoticeContent is not null) m_vLabel_NoticeContent.text = G_GuildScreens.UserText(meta.a_strNotice, G_UIGuildPopup.m_iNoticeLimit);
    }

    public void OnBtnEditNotice() => Popup?.ShowEditTextPopup(GT_GuildEditTextType.Notice);

    public void OnBtnEditIntroduce() => Popup?.ShowEditTextPopup(GT_GuildEditTextType.Introduce);
}
