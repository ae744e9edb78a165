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
        FollowFace(m_vEnableObj);
    }

    public void OnToggleDisable()
    {
        m_vDisableObj?.SetActive(true);
        m_vEnableObj?.SetActive(false);
        FollowFace(m_vDisableObj);
    }

    // The captions on the tab take the caption of the face it now shows (dark on a lit gold face, light on a dark
    // unlit one); a label in a screen's own colour keeps it.
    private void FollowFace(GameObject? vFaceObj)
    {
        if (vFaceObj is null || Face(vFaceObj) is not { } face) return;
        UIFactory.FollowFace(transform, face, FaceColour(face), l => Under(l, m_vEnableObj) || Under(l, m_vDisableObj) || Under(l, m_vLockObj));
    }

    private static UISprite? Face(GameObject vObj)
    {
        if (vObj.GetComponent<UISprite>() is { } own) return IsFace(own) ? own : null;
        foreach (var sprite in vObj.GetComponentsInChildren<UISprite>(true))
            if (IsFace(sprite)) return sprite;
        return null;
    }

    private static bool Under(Component c, GameObject? vRoot)
    {
        if (vRoot is null) return false;
        for (var t = c.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, vRoot)) return true;
        return false;
    }

    public void ResetLockState(bool bState)
    {
        m_bLock = bState;
        m_vLockObj?.SetActive(bState);
    }

    public void OtherTogglesInit(G_UIToggleBtnCtrl?[] arrayToggles) => m_arrayOtherToggles = arrayToggles ?? Array.Empty<G_UIToggleBtnCtrl?>();
}
