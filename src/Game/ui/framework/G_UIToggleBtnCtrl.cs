namespace Game.UI;

/// <summary>A tab-like button of a group: turning one on turns the others off.</summary>
public sealed class G_UIToggleBtnCtrl : G_UIBase
{
    public bool m_bLock;
    public GameObject? m_vEnableObj;
    public GameObject? m_vDisableObj;
    public GameObject? m_vLockObj;
    public bool m_bState;
    public G_UIToggleBtnCtrl?[] m_arrayOtherToggles = Array.Empty<G_UIToggleBtnCtrl?>();

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_bState) OnToggleEnable();
        else OnToggleDisable();
    }

    public void OnToggleEnable()
    {
        foreach (var other in m_arrayOtherToggles) other?.OnToggleDisable();
        m_vEnableObj?.SetActive(true);
        m_vDisableObj?.SetActive(false);
    }

    public void OnToggleDisable()
    {
        m_vDisableObj?.SetActive(true);
        m_vEnableObj?.SetActive(false);
    }

    public void ResetLockState(bool bState)
    {
        m_bLock = bState;
        m_vLockObj?.SetActive(bState);
    }

    public void OtherTogglesInit(G_UIToggleBtnCtrl?[] arrayToggles) => m_arrayOtherToggles = arrayToggles ?? Array.Empty<G_UIToggleBtnCtrl?>();
}
