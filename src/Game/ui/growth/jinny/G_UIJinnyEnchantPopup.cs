using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The jinny enchant popup's first form: it keeps the jinny it was opened for and closes through the action
/// the jinny screen gave it (the back key too); the enchant lines arrive with their own update.
/// </summary>
public sealed class G_UIJinnyEnchantPopup : G_UIBase
{
    public G_CharacterJinnyData? m_vJinnyData;
    public G_SimpleJinnyData? m_vUserData;
    public Action? m_vOnClose;

    public void ResetPopup(G_CharacterJinnyData vJinnyData, G_SimpleJinnyData vUserData, Action? vOnClose)
    {
        m_vJinnyData = vJinnyData;
        m_vUserData = vUserData;
        m_vOnClose = vOnClose;
        InitPopup(OnBtnClose);
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }
}
