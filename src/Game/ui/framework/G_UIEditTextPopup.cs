namespace Game.UI;

/// <summary>
/// The text-entry popup of the guild notice and introduction. Its owner closes it in its actions; it is not
/// on the back-key stack.
/// </summary>
public sealed class G_UIEditTextPopup : G_UIBase
{
    public Action? m_vOnIgnore;
    public Action<string>? m_vOnConfirm;
    public UILabel? m_vLabel_Title;
    public UIInput? m_vInput_Content;

    public void ResetUI(string strTitle, string strContent, Action<string>? vOnConfirm, Action? vOnIgnore)
    {
        if (m_vLabel_Title is not null) m_vLabel_Title.text = strTitle;
        if (m_vInput_Content is not null) m_vInput_Content.value = strContent;
        m_vOnConfirm = vOnConfirm;
        m_vOnIgnore = vOnIgnore;
    }

    public void OnBtnConfirm() => m_vOnConfirm?.Invoke(m_vInput_Content?.value ?? "");

    public void OnBtnIgnore() => m_vOnIgnore?.Invoke();
}
