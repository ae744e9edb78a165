namespace Game.UI;

/// <summary>
/// Base of the scene controllers (the component on the "SceneManager" object): owns the scene's UI root,
/// camera and top group, and offers every screen toasts, push notices, the battle-power change, message
/// boxes, the information box, the kick-out popup, the network-wait overlay, fonts and the language switch.
/// </summary>
public partial class G_UISceneBase : G_UIBase, IUpdate
{
    public Routine? m_enumeratorNetworkWait;
    public UIRoot? m_vUIRoot;
    public Camera? m_vUICamera;
    public GameObject? m_vStaticTopGroupUI;
    public G_UIToastMessgeCtrl? m_vToastMessage;
    public G_UIOverayPushNoticeCtrl? m_vPushNotice;
    public GameObject? m_vNetworkWating;
    public G_UIBattlePowerChangeCtrl? m_vBattlePowerChangeCtrl;
    public G_PlayParticle? m_vTouchVFX;

    public UIRoot? a_vUIRoot => m_vUIRoot;

    public Camera? a_vUICamera => m_vUICamera;

    /// <summary>The last toast asked for and its fade time (what the player last read).</summary>
    public string a_strLastToast { get; private set; } = "";

    public float a_fLastToastDuration { get; private set; }

    public string a_strLastPushNotice { get; private set; } = "";

    /// <summary>Kick-out popups open under the top group, oldest first.</summary>
    public IReadOnlyList<G_UIKickoutPopup> a_listKickoutPopups =>
        TopGroup.GetComponentsInChildren<G_UIKickoutPopup>(true).Where(p => !p.IsDestroyed).ToList();

    // A controller set up without its template (a bare test scene) opens its popups under itself.
    private GameObject TopGroup => m_vStaticTopGroupUI is { IsDestroyed: false } top ? top : gameObject;

    protected override void Awake()
    {
        G_UITemplates.Register();
        UILabel.activated = ApplySharedFont;
        base.Awake();
    }

    public override void OnCreated() { }

    public virtual void Update()
    {
        if (Input.GetMouseButtonDown(0)) PlayTouchEffect();
    }

    // ---- toasts and banners ----

    public G_UIToastMessgeCtrl? OnShowToastMessgae(string strMessage, float fTime)
    {
        G_SoundManager.a_instance.Play("alarm", null, false, false, false);
        a_strLastToast = strMessage;
        a_fLastToastDuration = fTime;
        if (m_vToastMessage is null) return null;
        m_vToastMessage.ResetToastMessage(strMessage, fTime);
        return m_vToastMessage;
    }

    public void OnShowPushNotice(string strMessage, float fDuration)
    {
        a_strLastPushNotice = strMessage;
        m_vPushNotice?.ResetPushNotice(strMessage, fDuration);
    }

    public virtual void OnShowBattlePowerChange(BigInteger iResult, BigInteger iChange, float fTime) =>
        m_vBattlePowerChangeCtrl?.ResetBattlePower(iResult, iChange, fTime);

    // ---- modal popups ----

    public G_UIMessageBoxCtrl? CreateMessageBox(bool bSingle, string strTitle, string strDesc, Action? vConfirm, Action? vIgnore)
    {
        var box = CreateUI<G_UIMessageBoxCtrl>(MessageBoxPath(), TopGroup);
        box?.ResetUI(bSingle, strTitle, strDesc, vConfirm, vIgnore);
        return box;
    }

    public G_UIMessageBoxCtrl? CreateMessageBox(bool bSingle, string strTitle, string strDesc, GT_CurrencyType eType, BigInteger iCost,
        Action? vConfirm, Action? vIgnore)
    {
        var box = CreateUI<G_UIMessageBoxCtrl>(MessageBoxPath(), TopGroup);
        box?.ResetUI(bSingle, strTitle, strDesc, eType, iCost, vConfirm, vIgnore);
        return box;
    }

    /// <summary>The count-selector box always takes the normal template; strDesc is a text key here.</summary>
    public G_UIMessageBoxCtrl? CreateMessageBox(bool bSingle, string strTitle, string strDesc, GT_CurrencyType eType, BigInteger iCost, int iLimit,
        Action? vConfirm, Action? vIgnore)
    {
        var box = CreateUI<G_UIMessageBoxCtrl>(Game.Data.G_Constant.m_strUIMessageBoxPopup, TopGroup);
        box?.ResetUI(bSingle, strTitle, strDesc, eType, iCost, iLimit, vConfirm, vIgnore);
        return box;
    }

    // Longer texts of the other languages get the wide box.
    private static string MessageBoxPath() =>
        IsGlobalLanguage() ? Game.Data.G_Constant.m_strUIWideMessageBoxPopup : Game.Data.G_Constant.m_strUIMessageBoxPopup;

    public G_UIInformationBoxCtrl? CreateInformationBox(string strTitleKey, List<G_InformationBoxData> vDataList, Action? vOnClose)
    {
        var box = CreateUI<G_UIInformationBoxCtrl>(Game.Data.G_Constant.m_strUIInformationboxPopup, TopGroup);
        box?.ResetPopup(strTitleKey, vDataList, vOnClose);
        return box;
    }

    /// <summary>The game stops and the only way out is quitting.</summary>
    public G_UIKickoutPopup? CreateKickoutPopup(string strTitle, string strDesc, Action? vOnQuit)
    {
        var popup = CreateUI<G_UIKickoutPopup>(Game.Data.G_Constant.m_strUIKickoutPopup, TopGroup);
        popup?.ResetPopup(strTitle, strDesc, vOnQuit);
        return popup;
    }

    // ---- touch effect ----

    private void PlayTouchEffect()
    {
        if (m_vTouchVFX is null || m_vTouchVFX.IsDestroyed || m_vUIRoot is null) return;
        var local = m_vUIRoot.ScreenToLocal(Input.mousePosition);
        m_vTouchVFX.transform.position = m_vUIRoot.transform.TransformPoint(new Vector3(local.X, local.Y, 0));
        m_vTouchVFX.PlayParticle(false);
    }
}
