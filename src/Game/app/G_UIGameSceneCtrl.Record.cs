namespace Game.App;

// Camera shakes of the UI camera and the recording modes that hide parts of the HUD.
public partial class G_UIGameSceneCtrl
{
    public const string m_strClickDetector = "Click Detector";

    /// <summary>The shake components of the main camera and of the UI camera, when they have one.</summary>
    public G_CameraShake? m_vCameraShake;
    public G_CameraShake? m_vUICameraShake;
    public Engine.Routine? m_enumeratorUICameraShake;

    /// <summary>The skill bar and the sub-menu bar, once the scene has them.</summary>
    public G_Object? m_vSkillSystemUI;
    public G_Object? m_vSubMenuSystemUI;

    /// <summary>The group of the field HUD (notices, banners, menus) that recording hides.</summary>
    public GameObject? m_vFieldUIGroup;

    // HUD parts that share the controller's object cannot be switched off one by one; they are kept here instead.
    private readonly HashSet<Component> m_hsRecordHidden = new();

    /// <summary>Number of UI-camera shakes started (the running one is the last).</summary>
    public int a_iUICameraShakeCount { get; private set; }

    /// <summary>Whether a HUD part is shown: its object is active and recording has not hidden it.</summary>
    public bool IsHudPartShown(Component? vPart) =>
        vPart is not null && !vPart.IsDestroyed && vPart.gameObject.activeInHierarchy && !m_hsRecordHidden.Contains(vPart);

    private void SetHudPartShown(Component? vPart, bool bShown)
    {
        if (vPart is null || vPart.IsDestroyed) return;
        if (vPart.gameObject == gameObject)
        {
            if (bShown) m_hsRecordHidden.Remove(vPart);
            else m_hsRecordHidden.Add(vPart);
            return;
        }
        vPart.gameObject.SetActive(bShown);
    }

    private static void SetObjectShown(GameObject? vObject, bool bShown)
    {
        if (vObject is not null && !vObject.IsDestroyed) vObject.SetActive(bShown);
    }

    /// <summary>Shakes the UI camera (reward effects); a new shake replaces the running one. The option does not apply.</summary>
    public void OnUICameraShake(float fAmount, float fDuration, float fDelay)
    {
        m_vUICameraShake ??= m_vUICamera?.GetComponent<G_CameraShake>();
        if (m_vUICameraShake is null || m_vUICameraShake.IsDestroyed) return;
        if (m_enumeratorUICameraShake is not null) StopCoroutine(m_enumeratorUICameraShake);
        m_enumeratorUICameraShake = StartCoroutine(m_vUICameraShake.Shake(fAmount, fDuration, fDelay));
        a_iUICameraShakeCount++;
    }

    /// <summary>
    /// Recording modes of the options: 0 everything shown, 1 only the skill bar, 2 nothing, 3 the menus and the
    /// quest and ad-buff boxes hidden; other values change nothing.
    /// </summary>
    public void ChangeAllUIStateForRecord(int iState)
    {
        switch (iState)
        {
            case 0:
            case 1:
            case 2:
                bool all = iState == 0;
                SetObjectShown(m_vFieldUIGroup, all);
                SetHudPartShown(m_vCurrencySystemUI, all);
                SetHudPartShown(m_vSkillSystemUI, iState != 2);
                SetHudPartShown(m_vSubMenuSystemUI, all);
                SetHudPartShown(m_vAccountSystemUI, all);
                break;
            case 3:
                if (m_vNormalModeUI is not null && !m_vNormalModeUI.IsDestroyed)
                    SetObjectShown(m_vNormalModeUI.transform.Find("Menu")?.gameObject, false);
                SetObjectShown(GameObject.Find("Mission : QuestInfo"), false);
                SetObjectShown(GameObject.Find("AdBuff"), false);
                break;
        }
    }

    /// <summary>Shows or hides the HUD; hidden, the next touch anywhere brings it back.</summary>
    public void UpdateUIStateForRecord(bool bEnabled)
    {
        SetObjectShown(m_vFieldUIGroup, bEnabled);
        SetHudPartShown(m_vCurrencySystemUI, bEnabled);
        SetHudPartShown(m_vSkillSystemUI, bEnabled);
        SetHudPartShown(m_vSubMenuSystemUI, bEnabled);
        SetHudPartShown(m_vAccountSystemUI, bEnabled);
        var detector = GameObject.Find(m_strClickDetector);
        if (!bEnabled)
        {
            detector ??= new GameObject(m_strClickDetector);
            var click = detector.GetComponent<G_ClickDetector>() ?? detector.AddComponent<G_ClickDetector>();
            click.m_vAction = () => UpdateUIStateForRecord(true);
        }
        else if (detector is not null)
        {
            Destroy(detector);
        }
    }
}
