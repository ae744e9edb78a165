/*
 * Shows the evil-resistance page and closes through a callback given by its opener. ResetPopup
 * stores the callback and opens the page; the back key and OnBtnClose both end in m_vOnClose.
 */
namespace Game.UI;

/// <summary>The evil-resistance popup: one tab, the page of the three resistance types.</summary>
public sealed class G_UIEvilResistancePopup : G_UIBase
{
    public Action? m_vOnClose;
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[1];
    public G_UIEvilResistanceCtrl? m_vPageEvilResistance;

    private readonly Action m_vBackKeyClose;

    /// <summary>
    /// The lambda reads m_vOnClose when it is invoked, so InitPopup may receive it before
    /// ResetPopup has stored the new callback.
    /// </summary>
    public G_UIEvilResistancePopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();

    /// <summary>The tab it was opened with.</summary>
    public int a_iTab { get; private set; }

    public void ResetPopup(Action? vOnClose, int eTab)
    {
        InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        a_iTab = eTab;
        // Values 0 and 1 both open the only page; any other value is kept in a_iTab but opens
        // nothing.
        if (eTab is 0 or 1) OnBtnTabEvilResistance();
    }

    public void OnBtnTabEvilResistance()
    {
        if (m_vPageEvilResistance is { } page)
        {
            page.gameObject.SetActive(true);
            page.ResetCtrl();
        }
        m_arrayToggles[0]?.OnToggleEnable();
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.UpdateCurrencyUI(GT_UIContents.Evil_Resistance);
    }

    public void OnBtnClose()
    {
        // Count is tested first because Peek throws on an empty collection, and the pop happens
        // only when this popup is on top.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
