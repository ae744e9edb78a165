/*
 * Displays one guild as a selectable row. ResetCtrl fills it, and a touch is only reported through
 * the stored callback: the row does not light its own frame, so whoever handles the touch must
 * call OnChangeSelectState on the old and new rows.
 */
namespace Game.Social;

/// <summary>One recommended guild in the list: emblem, grade, name and master.</summary>
public sealed class G_UIGuildFindItemCtrl : G_UIBase
{
    public int m_iIndex;
    public int m_iOriginGradeWidth;
    public Action<GameObject>? m_vTouchedCallback;
    public UISprite? m_vSpriteGuildEmblem;
    public UISprite? m_vSprite_GuildGrade;
    public UILabel? m_vLabelGuildMaster;
    public UILabel? m_vLabelGuildName;
    public GameObject? m_vSelectedFrame;

    public int a_iIndex => m_iIndex;

    public void ResetCtrl(int iIndex, int iEmblem, int iGrade, string strGuildName, string strMasterName)
    {
        m_iIndex = iIndex;
        // A refilled row must not keep the frame of the guild it showed before.
        OnChangeSelectState(false);
        // Zero means not yet measured; the width is taken once so that repeated refills scale the
        // grade from the same size.
        if (m_iOriginGradeWidth == 0 && m_vSprite_GuildGrade is not null) m_iOriginGradeWidth = m_vSprite_GuildGrade.width;
        if (m_vSpriteGuildEmblem is not null) ResetSpriteWithRatio(m_vSpriteGuildEmblem, G_GuildScreens.Number(iEmblem), m_vSpriteGuildEmblem.width);
        ResetSpriteWithRatio(m_vSprite_GuildGrade, G_GuildScreens.Number(iGrade), m_iOriginGradeWidth);
        if (m_vLabelGuildName is not null) m_vLabelGuildName.text = G_GuildScreens.UserText(strGuildName, 40);
        if (m_vLabelGuildMaster is not null) m_vLabelGuildMaster.text = G_GuildScreens.UserText(strMasterName, 40);
    }

    public void SetTouchedCallback(Action<GameObject>? vCallback) => m_vTouchedCallback = vCallback;

    /// <summary>
    /// The handler receives the row's object, from which it can reach this component and its
    /// a_iIndex.
    /// </summary>
    public void OnTouched() => m_vTouchedCallback?.Invoke(gameObject);

    public void OnChangeSelectState(bool bSelected) => m_vSelectedFrame?.SetActive(bSelected);

    public void OnBtnGuildGradeInfo() => GetComponentInParent<G_UIGuildPopup>()?.OnBtnGuildGradeInfo();
}
