/*
 * Shows the saved options and turns each button press into a change of user data, an opened web
 * page or a child popup. ResetPopup stores the close callback and fills the labels and switches. A
 * switch press goes through OnBtnOptionState, which changes the shared option data, saves it and
 * has UpdateOptionState redraw every pair from it, so the data and not the widgets holds the
 * state. The nickname button compares the purchases made with the product's limit before it opens
 * a child popup, whose callback refreshes the remaining count.
 */
namespace Game.Social;

/// <summary>
/// The options of the game scene: UUID and version, the local game options, coupons, the store, terms and
/// community pages, logout, withdrawal, account linking, the language and the paid nickname change. The
/// account operations live in the partial files beside this one.
/// </summary>
public sealed partial class G_UIOptionPopup : G_UIBase
{
    public const string m_strReviewUrl = "https://play.google.com/store/apps/details?id=com.quarnis.game";
    public const string m_strTermsUrl = "https://www.quarnis.com/terms";
    public const string m_strDiscordUrl = "https://discord.gg/quarnis";
    public const string m_strCafeUrl = "https://cafe.quarnis.com/";

    /// <summary>
    /// Run by both ways out, OnBtnClose and CheckEscape. Each ResetPopup replaces it, and null
    /// means that nobody is told.
    /// </summary>
    private Action? m_vOnClose;
    public G_UILanguagePopup? m_vLanguagePopup;
    private bool m_bNickChange;

    public UILabel? m_vUserUUIDLabel;
    public UIInput? m_vCouponInputField;
    public UILabel? m_vVersionLabel;

    /// <summary>
    /// Each of these arrays is a pair for SetPair: index 0 is shown while the option is true, index
    /// 1 while it is false. Both slots are indexed without a length check, so an array needs two
    /// elements, though either may be null.
    /// </summary>
    public GameObject?[] m_arrayBGMState = new GameObject?[2];
    public GameObject?[] m_arraySEState = new GameObject?[2];
    public GameObject?[] m_arrayDamageState = new GameObject?[2];
    public GameObject?[] m_arrayCameraShakeState = new GameObject?[2];
    public GameObject?[] m_arrayFariyChangeVFXState = new GameObject?[2];
    public GameObject?[] m_arrayAutoBatterySafeState = new GameObject?[2];
    public GameObject?[] m_arrayEventPushNotiState = new GameObject?[2];
    public GameObject?[] m_arraySkillVFXState = new GameObject?[2];
    public GameObject?[] m_arrayChatSystemMsgState = new GameObject?[2];
    /// <summary>
    /// The three damage-type pairs work as a radio group: all are drawn from the single
    /// m_iDamageType, so at most one of them shows its index 0 object.
    /// </summary>
    public GameObject?[] m_arrayDamageType1 = new GameObject?[2];
    public GameObject?[] m_arrayDamageType2 = new GameObject?[2];
    public GameObject?[] m_arrayDamageType3 = new GameObject?[2];

    public UILabel? m_vLogoutOrAccounySyncLabel;
    public UILabel? m_vCafeOrDiscordLabel;
    public GameObject? m_vAccountSyncPopup;
    public GameObject? m_vNotSyncObj;
    public GameObject? m_vCompleteSyncObj;
    public GameObject? m_vCouponObj;
    public GameObject? m_vGiftObj;
    public UILabel? m_vNicknameChangeLimitLabel;

    /// <summary>Raised by the nickname screen once a paid change was accepted; never cleared.</summary>
    public bool a_bNickChange { get => m_bNickChange; set => m_bNickChange = value || m_bNickChange; }

    /// <summary>The nickname change opened from here, while it is open.</summary>
    public G_UINicknamePopup? a_vNicknamePopup { get; private set; }

    /// <summary>
    /// HasInstance is asked before a_instance is touched. Without a game manager this gives null,
    /// and the callers' null-conditional calls then do nothing.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserOptionData Options => G_UserDataMGR.a_instance.a_vUserOptionData;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The texts depend on the current language, so they are read again on each enabling and
        // not just in ResetPopup.
        ResetPlatformBtns();
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        var users = G_UserDataMGR.a_instance;
        if (m_vUserUUIDLabel is not null) m_vUserUUIDLabel.text = users.a_vUserInfoData.m_strUUID;
        if (m_vVersionLabel is not null)
            m_vVersionLabel.text = StringFormatter.Format("V{0}({1}/{2})", Application.version, "Google", users.a_strDisplayServerName);
        ResetPlatformBtns();
        UpdateOptionState();
        UpdateNicknameChangeLimitInfo();
    }

    public void OnBtnClose()
    {
        // Pops just when this popup is the top entry, so that a popup lying above it is not taken
        // for this one. Count is tested first because Peek throws on an empty collection. The
        // callback below runs whether or not anything was popped.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // False tells the caller that the key press was not used here, because nothing is open or
        // another popup is on top. In that case the callback does not run, unlike in OnBtnClose.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }

    public void ResetPlatformBtns()
    {
        if (m_vLogoutOrAccounySyncLabel is not null) m_vLogoutOrAccounySyncLabel.text = G_Text.Get("text_key_logout");
        m_vCouponObj?.SetActive(true);
        m_vGiftObj?.SetActive(false);
        // Uses the same language test as OnBtnCafe, so the label and the page that opens agree.
        // Change both together.
        if (m_vCafeOrDiscordLabel is not null) m_vCafeOrDiscordLabel.text = IsGlobalLanguage() ? G_Text.Get("text_key_discord") : "공식카페";
        ResetAccountSyncPopup();
    }

    private static void SetPair(GameObject?[] vPair, bool bOn)
    {
        vPair[0]?.SetActive(bOn);
        vPair[1]?.SetActive(!bOn);
    }

    public void UpdateOptionState()
    {
        // Redraws all pairs whatever was changed, so a caller need not know which option it
        // touched.
        var o = Options;
        SetPair(m_arrayBGMState, o.m_bBGMState);
        SetPair(m_arraySEState, o.m_bSEState);
        SetPair(m_arrayDamageState, o.m_bDamageState);
        SetPair(m_arrayCameraShakeState, o.m_bCameraShakeState);
        SetPair(m_arrayFariyChangeVFXState, o.m_bFairyVFXState);
        SetPair(m_arrayAutoBatterySafeState, o.m_bAutoBatterySaveState);
        SetPair(m_arrayEventPushNotiState, o.m_bEventPushNotiState);
        SetPair(m_arraySkillVFXState, o.m_bSkillVFXState);
        SetPair(m_arrayChatSystemMsgState, o.m_bChatSystemMsg);
        SetPair(m_arrayDamageType1, o.m_iDamageType == 1);
        SetPair(m_arrayDamageType2, o.m_iDamageType == 2);
        SetPair(m_arrayDamageType3, o.m_iDamageType == 3);
    }

    /// <summary>
    /// Null when the shop table has no row for the product; the limit label then keeps its text and
    /// the nickname button does nothing.
    /// </summary>
    private static G_ShopProductData? NicknameProduct =>
        G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, G_UINicknamePopup.m_iChangeProductID);

    /// <summary>
    /// A player without a purchase record counts as having bought none.
    /// </summary>
    private static int NicknameChangesBought =>
        G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(G_UINicknamePopup.m_iChangeProductID)?.m_iBuyCount ?? 0;

    public void UpdateNicknameChangeLimitInfo()
    {
        if (NicknameProduct is not { } product || m_vNicknameChangeLimitLabel is null) return;
        // The format receives what is left and then the total: with a limit of 3 and 1 bought, it
        // gets 2 and 3.
        m_vNicknameChangeLimitLabel.text = StringFormatter.Format(G_Text.Get("text_key_buy_limit_monthy"), product.a_iLimitCount - NicknameChangesBought, product.a_iLimitCount);
    }

    /// <summary>Every option control passes its own object; the object's name says which option it is.</summary>
    public void OnBtnOptionState(GameObject vObj)
    {
        var o = Options;
        // The case labels must equal the names of the control objects, so renaming an object
        // disconnects its option without an error. An unknown name changes no option but still
        // runs the save and redraw below.
        switch (vObj.Name)
        {
            case "bgm":
                o.m_bBGMState = !o.m_bBGMState;
                G_SoundManager.muteBGM = o.m_bBGMState;
                if (o.m_bBGMState) G_GameFieldMGR.a_instance.m_vFieldNormalCtrl?.PlayBGM();
                else G_SoundManager.a_instance.StopBGM();
                break;
            case "se":
                o.m_bSEState = !o.m_bSEState;
                G_SoundManager.muteSFX = o.m_bSEState;
                break;
            case "damage": o.m_bDamageState = !o.m_bDamageState; break;
            case "cam_shake": o.m_bCameraShakeState = !o.m_bCameraShakeState; break;
            case "fairy_vfx": o.m_bFairyVFXState = !o.m_bFairyVFXState; break;
            case "battery_save": o.m_bAutoBatterySaveState = !o.m_bAutoBatterySaveState; break;
            // Assigned through the property, unlike the neighbouring options, so that its setter
            // runs; the current value is read from the field.
            case "event_push": o.a_bEventPushNotiState = !o.m_bEventPushNotiState; break;
            case "skill_vfx":
                // Each flag flips by itself: a row whose two flags differ keeps them different.
                o.m_bSkillVFXState = !o.m_bSkillVFXState;
                o.m_bNomalHitVFXState = !o.m_bNomalHitVFXState;
                break;
            case "chat_system_message": o.m_bChatSystemMsg = !o.m_bChatSystemMsg; break;
            case "damage_type_1": SetDamageType(1); break;
            case "damage_type_2": SetDamageType(2); break;
            case "damage_type_3": SetDamageType(3); break;
        }
        G_UserDataMGR.a_instance.SaveUserOptionData();
        UpdateOptionState();
    }

    private static void SetDamageType(int iType)
    {
        // The type is stored before the scene clears its damage UI, so code run by that call
        // already reads the new type. Choosing the type that is already active clears the UI as
        // well.
        Options.m_iDamageType = iType;
        SceneCtrl?.ClearDamageUI();
    }

    public void OnBtnCopy()
    {
        Application.systemCopyBuffer = G_UserDataMGR.a_instance.a_vUserInfoData.m_strUUID;
        SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_copy_complete"), 1.5f);
    }

    public void OnBtnReview() => Application.OpenURL(m_strReviewUrl);

    public void OnBtnTerms() => Application.OpenURL(m_strTermsUrl);

    public void OnBtnCafe() => Application.OpenURL(IsGlobalLanguage() ? m_strDiscordUrl : m_strCafeUrl);

    public void OnBtnLanguage()
    {
        // A second press does nothing while the popup lives. Testing IsDestroyed and not just null
        // lets a new one open when the old one was destroyed without the callback below.
        if (m_vLanguagePopup is { IsDestroyed: false }) return;
        // Comes before CreateUI so that the template is registered by the time it is asked for by
        // path.
        G_TitleTemplates.EnsureRegistered();
        m_vLanguagePopup = CreateUI<G_UILanguagePopup>(G_Constant.m_strUILanguagePopup, gameObject);
        // Drawn over the options it was opened from.
        if (m_vLanguagePopup?.GetComponent<UIPanel>() is { } panel) panel.depth = G_UITemplates.PopupDepth + 20;
        // The callback destroys the child and drops the reference, so the next press builds a new
        // popup.
        m_vLanguagePopup?.ResetPopup(() =>
        {
            if (m_vLanguagePopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
            m_vLanguagePopup = null;
        });
    }

    public void OnBtnChangeNickname()
    {
        if (NicknameProduct is not { } product) return;
        // The limit is checked before anything is created: with a limit of 3 and 3 bought, the
        // player gets a toast and no popup.
        if (NicknameChangesBought >= product.a_iLimitCount)
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_remain_product_count"), 1.5f);
            return;
        }
        if (a_vNicknamePopup is { IsDestroyed: false }) return;
        G_OptionTemplates.Register();
        a_vNicknamePopup = CreateUI<G_UINicknamePopup>(G_OptionTemplates.m_strChangeNicknamePath, gameObject);
        // The callback ignores its argument and recounts from the shop data, so the label follows
        // the stored purchases.
        a_vNicknamePopup?.ResetPopup(_ => UpdateNicknameChangeLimitInfo());
    }

    public void OnBtnChangeUIState0() => SceneCtrl?.ChangeAllUIStateForRecord(0);

    public void OnBtnChangeUIState1() => SceneCtrl?.ChangeAllUIStateForRecord(1);

    /// <summary>
    /// Calls a different scene method from the buttons for 0, 1 and 3, so the four cannot be folded
    /// into one numbered call.
    /// </summary>
    public void OnBtnChangeUIState2() => SceneCtrl?.UpdateUIStateForRecord(false);

    public void OnBtnChangeUIState3() => SceneCtrl?.ChangeAllUIStateForRecord(3);
}
