/*
 * Holds one applicant's row: ResetCtrl stores the list index, the applicant and the two handlers,
 * and the accept and reject buttons pass that index back to the handlers. The row itself sends no
 * guild request.
 */
namespace Game.Social;

/// <summary>One join request: the applicant's nickname with accept, reject and profile buttons.</summary>
public sealed class G_UIGuildApplyJoinItemCtrl : G_UIBase
{
    public Action<int>? m_vOnAccept;
    public Action<int>? m_vOnReject;
    public int m_iIndex;
    public G_GuildApplicant? m_vApplyData;
    public UILabel? m_vLabel_Nickname;

    public int a_iIndex => m_iIndex;

    public void ResetCtrl(int iIndex, G_GuildApplicant vApplicant, Action<int>? vOnAccept, Action<int>? vOnReject)
    {
        m_iIndex = iIndex;
        m_vApplyData = vApplicant;
        m_vOnAccept = vOnAccept;
        m_vOnReject = vOnReject;
        if (m_vLabel_Nickname is not null) m_vLabel_Nickname.text = G_GuildScreens.UserText(vApplicant.a_strNickname, 40);
    }

    public void OnBtnAccept() => m_vOnAccept?.Invoke(m_iIndex);

    public void OnBtnReject() => m_vOnReject?.Invoke(m_iIndex);

    public void OnBtnDisplayInfo()
    {
        // A row that ResetCtrl has not yet given an applicant has no profile to show, so the
        // button does nothing.
        if (m_vApplyData is null) return;
        GetComponentInParent<G_UIGuildPopup>()?.OnBtnShowUserDisplayInfo(m_vApplyData.a_strNickname, m_vApplyData.a_strInDate);
    }
}
