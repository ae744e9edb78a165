/*
 * Takes a typed nickname from the rules check to its acceptance by a server. OnBtnConfirmNickname
 * and CheckDuplicated both start with CheckTyped and then split by connection: the own server is
 * asked in coroutines guarded by m_bBusy, the service in direct calls whose result is read at
 * once. A creation ends in Accept, which hands the name to the callback. A change first asks the
 * player, then runs through ConfirmChange to ChargeChange, which takes the price and requests the
 * save.
 */
namespace Game.Social;

/// <summary>
/// The nickname screen: the creation at a first sign-in (the title's template) and the paid change from the
/// options (its own template, <see cref="m_bChangeBox"/> set). Both check the typed name, then ask the active
/// connection; the change is paid only after the server accepted the name.
/// </summary>
public sealed class G_UINicknamePopup : G_UIBase
{
    public const int m_iMaxNicknameLength = 12;
    public const int m_iChangeRubyCost = 3000;
    public const int m_iChangeProductID = 10;

    /// <summary>Invoked with the accepted nickname of a creation; the popup then destroys itself.</summary>
    public Action<string>? m_vOnComplete;
    /// <summary>
    /// Starts as Empty and not as the default value, which would throw when enumerated before
    /// OnCreated loads the words.
    /// </summary>
    public ImmutableArray<string> m_arrayBadWords = ImmutableArray<string>.Empty;
    public bool m_bChangeBox;
    public UIInput? m_vInputField;

    // One server question at a time: a second press while one runs is ignored.
    private bool m_bBusy;

    public override void OnCreated()
    {
        base.OnCreated();
        m_arrayBadWords = G_NicknameRules.LoadBadWords();
    }

    public void ResetPopup(Action<string>? vOnComplete) => m_vOnComplete = vOnComplete;

    private string Typed => m_vInputField?.value ?? "";

    private static G_UISceneBase? CurrentScene =>
        G_GameMGR.HasInstance ? G_GameMGR.a_instance.GetCurrentSceneCtrl<G_UISceneBase>() : null;

    private static void Box(string strText) =>
        CurrentScene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), strText, null, null);

    /// <summary>Applies the rules; a refusal shows its box (and empties the input when characters were removed).</summary>
    public bool CheckTyped(out string strName)
    {
        // The name is set even when it is refused, so callers may use it only after a true result.
        strName = Typed;
        var refusal = G_NicknameRules.Check(strName, !IsGlobalConnection(), m_arrayBadWords, out string tag);
        switch (refusal)
        {
            case GT_NicknameRefusal.None:
                return true;
            case GT_NicknameRefusal.Markup:
                // The tag is escaped so that the box shows it as text instead of applying it. This
                // case returns early, leaves the input as typed and skips the general box below.
                Box(G_Text.Get("text_key_contains_invalid_characters") + "\n\n" + EscapeUserText(tag));
                return false;
            case GT_NicknameRefusal.Stripped:
                if (m_vInputField is not null) m_vInputField.value = "";
                break;
        }
        Box(G_Text.Get("text_key_undefined_parameter_exception"));
        return false;
    }

    public void OnBtnConfirmNickname()
    {
        // The busy test comes first, so a press during a running question is dropped without even
        // a refusal box.
        if (m_bBusy || !CheckTyped(out string name)) return;
        if (!m_bChangeBox)
        {
            if (IsGlobalConnection()) StartCoroutine(CreateOnOwnServer(name));
            else CreateOnService(name);
            return;
        }
        // The lambda keeps the checked name, so editing the input while the question is open does
        // not change what is sent.
        CurrentScene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_change_nickname_question"), () => ConfirmChange(name), null);
    }

    public void CheckDuplicated()
    {
        if (m_bBusy || !CheckTyped(out string name)) return;
        if (IsGlobalConnection())
        {
            StartCoroutine(Busy(G_QorBackendMGR.a_instance.CheckNicknameExist(name, (code, exists) =>
            {
                // On an error code no box is shown here. Note the opposite senses: exists means
                // taken, while IsNicknameFree below is true for a usable name.
                if (code == Code.Success) Box(G_Text.Get(exists ? "text_key_not_useable_nickname" : "text_key_useable_nickname"));
            })));
            return;
        }
        Box(G_Text.Get(G_BackendMGR.a_instance.IsNicknameFree(name) ? "text_key_useable_nickname" : "text_key_not_useable_nickname"));
    }

    public void OnBtnClose() => Destroy(gameObject);

    private IEnumerator Busy(IEnumerator vRoutine)
    {
        m_bBusy = true;
        yield return vRoutine;
        m_bBusy = false;
    }

    // Own server: free names only; an error result ends silently (the network layer reported it).
    private IEnumerator CreateOnOwnServer(string strName)
    {
        // Handles the flag itself instead of using Busy, because it has to act on the outcome. The
        // flag is cleared before Accept destroys the popup.
        m_bBusy = true;
        bool accepted = false;
        yield return AskOwnServer(strName, () => accepted = true);
        m_bBusy = false;
        if (accepted) Accept(strName);
    }

    /// <summary>
    /// Checks that the name is free, then sets it, and calls vAccepted only when both steps
    /// succeed. Creation and paid change share it and differ in that callback alone.
    /// </summary>
    private static IEnumerator AskOwnServer(string strName, Action vAccepted)
    {
        var qor = G_QorBackendMGR.a_instance;
        // Null means that no reply came; it differs from Success, so it ends the routine like an
        // error.
        Code? check = null, set = null;
        bool exists = true;
        yield return qor.CheckNicknameExist(strName, (c, e) => (check, exists) = (c, e));
        if (check != Code.Success) yield break;
        if (exists)
        {
            Box(G_Text.Get("text_key_duplecate_nickname"));
            yield break;
        }
        yield return qor.UpdateUserAccountInfo(strName, c => set = c);
        if (set == Code.Success) vAccepted();
    }

    private void CreateOnService(string strName)
    {
        var backend = G_BackendMGR.a_instance;
        // The result is read right after the call, so the callback must have run by then. The
        // pattern below treats a missing result as a failure too.
        ServiceSdk.ServiceResult? result = null;
        backend.CreateNickname(strName, r => result = r);
        if (result is not { IsSuccess: true })
        {
            ShowServiceError(result);
            return;
        }
        // The country follows the chosen language, not the player's location.
        backend.UpdateCountryCode(IsGlobalLanguage() ? "US" : "KR");
        if (m_vOnComplete is not null) Accept(strName);
    }

    /// <summary>
    /// Any other code, or no result at all, gives a box with an empty text.
    /// </summary>
    private static void ShowServiceError(ServiceSdk.ServiceResult? vResult) => Box(vResult?.ErrorCode switch
    {
        "UndefinedParameterException" or "BadParameterException" => G_Text.Get("text_key_undefined_parameter_exception"),
        "DuplicatedParameterException" => G_Text.Get("text_key_duplecate_nickname"),
        _ => "",
    });

    private void ConfirmChange(string strName)
    {
        // Runs from the question box, some time after the press, so the popup may be gone or busy
        // by now and both are tested again.
        if (IsDestroyed || m_bBusy) return;
        var users = G_UserDataMGR.a_instance;
        // Only tests the balance; the rubies are taken in ChargeChange, after the server has
        // accepted the name.
        if (!users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.Ruby, m_iChangeRubyCost))
        {
            CurrentScene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1.5f);
            return;
        }
        // Read before the new name overwrites it below, as the log entry needs both.
        string previous = users.a_vUserInfoData.m_strNickname;
        if (IsGlobalConnection())
        {
            StartCoroutine(Busy(AskOwnServer(strName, ChargeChange)));
            return;
        }
        var backend = G_BackendMGR.a_instance;
        ServiceSdk.ServiceResult? result = null;
        backend.UpdateNickname(strName, r => result = r);
        if (result is not { IsSuccess: true })
        {
            ShowServiceError(result);
            return;
        }
        // Set before ChargeChange, which requests the forced save, so that the save finds the new
        // name.
        users.a_vUserInfoData.m_strNickname = strName;
        ChargeChange();
        backend.InsertLog("NICKNAME CHANGE", "Prev Nickname", previous, "Change Nickname", strName);
    }

    // The change was accepted: the price, the monthly count, then a forced save of every row, after which the game quits.
    private static void ChargeChange()
    {
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        var scene = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
        // The cost is a positive constant, so it is negated here: a change adds -3000 rubies.
        // Without a game scene the display parts are skipped, but the charge and the save still go
        // on.
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, -m_iChangeRubyCost, scene?.m_vCurrencySystemUI, true);
        users.a_vUserShopData.UpdatePurchaseBuyInfo(m_iChangeProductID, true);
        users.SaveUserShopData();
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        scene?.OnShowSaveWaiting(true);
        backend.a_bForceSaveEnable = true;
        backend.DoActiveAllFLAG();
        // Raised after the price and the count are in the user data and the other save flags are
        // set, so the save covers them.
        backend.a_bSaveFlag = true;
        // Marks the options popup, whose NotifySaveAllFinished looks for this mark when the save
        // ends and then shows the box that quits the game.
        if (scene?.m_vNormalModeUI?.a_vOptionPopup is { IsDestroyed: false } options) options.a_bNickChange = true;
    }

    private void Accept(string strName)
    {
        // The callback is taken before the popup is destroyed and run afterwards.
        var complete = m_vOnComplete;
        Destroy(gameObject);
        complete?.Invoke(strName);
    }
}
