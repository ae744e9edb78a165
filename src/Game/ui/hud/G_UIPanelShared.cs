namespace Game.UI;

/// <summary>
/// What the content panels and result panels of every mode HUD share: the opening of a result panel with its
/// one tick entry, the 3-second countdown and its label, the stored x1 / x3 speed, the give-up box, the
/// reward-ladder scroll and the widget fills. Panels keep their own fields; these work on them.
/// </summary>
public static class G_UIPanelShared
{
    /// <summary>Seconds a result panel waits before it takes its automatic choice.</summary>
    public const float m_fAutoActionTime = 3f;

    /// <summary>The opening animation of every result panel.</summary>
    public const string m_strOpenAnimation = "result_info_item_open";

    /// <summary>Vertical step of the reward ladder per tier.</summary>
    public const float m_fLadderCellHeight = 50f;

    public const string m_strSpeedX1 = "x1";
    public const string m_strSpeedX3 = "x3";

    // The countdown shows 0 to 3 seconds; the texts are made once so the tick allocates nothing.
    private static readonly string[] m_arrayCountdownTexts = { "... 0s", "... 1s", "... 2s", "... 3s" };

    /// <summary>
    /// Opens a result panel: shown, opening animation, the countdown label shown or hidden, and the panel's tick
    /// entry made once and added to the game scene's list once. The caller sets its timer and flag first.
    /// </summary>
    public static void OpenResultPanel(G_UIBase vPanel, ref G_AlwaysUpdateEntry? vAlwaysUpdate, Action vTick, Animator? vAnimator,
        UILabel? vAutoReturnLabel, bool bCountdown)
    {
        vPanel.gameObject.SetActive(true);
        if (vAutoReturnLabel is not null)
        {
            vAutoReturnLabel.gameObject.SetActive(bCountdown);
            if (bCountdown) SetCountdownLabel(vAutoReturnLabel, 0f);
        }
        vAnimator?.Play(m_strOpenAnimation);
        if (bCountdown) RegisterTick(vPanel, ref vAlwaysUpdate, vTick);
    }

    /// <summary>Makes the panel's tick entry on first use and adds it to the game scene's list when it is not there.</summary>
    public static void RegisterTick(G_UIBase vPanel, ref G_AlwaysUpdateEntry? vAlwaysUpdate, Action vTick)
    {
        vAlwaysUpdate ??= new G_AlwaysUpdateEntry(vPanel, vTick);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.RegistAlwaysUpdate(vAlwaysUpdate);
    }

    /// <summary>Whether a result panel of the mode counts this step: its mode is the active one and it is open.</summary>
    public static bool IsCounting(GT_GameMode eMode, bool bUpdate) =>
        bUpdate && G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == eMode;

    /// <summary>Adds one fixed step; true (with the timer back at 0) when the automatic action is due.</summary>
    public static bool AdvanceExitTimer(ref float fExitTimer)
    {
        fExitTimer += Time.fixedDeltaTime;
        if (fExitTimer < m_fAutoActionTime) return false;
        fExitTimer = 0f;
        return true;
    }

    /// <summary>"... {0:n0}s" of the seconds left, rounded to whole seconds the way the number format rounds.</summary>
    public static void SetCountdownLabel(UILabel? vLabel, float fExitTimer)
    {
        if (vLabel is null) return;
        vLabel.text = GetCountdownText(m_fAutoActionTime - fExitTimer);
    }

    public static string GetCountdownText(float fSecondsLeft)
    {
        double rounded = Math.Round((double)fSecondsLeft, MidpointRounding.AwayFromZero);
        if (rounded >= 0 && rounded < m_arrayCountdownTexts.Length) return m_arrayCountdownTexts[(int)rounded];
        return string.Format(CultureInfo.InvariantCulture, "... {0:n0}s", fSecondsLeft);
    }

    // Timer texts by key and whole second, made once: a timer label set every step allocates nothing.
    private const int m_iCachedSeconds = 128;
    private static readonly Dictionary<string, (string strFormat, string?[] arrayTexts)> m_dicSecondsTexts = new(StringComparer.Ordinal);

    /// <summary>
    /// The localised format of the key with the whole seconds; a format that fails leaves the label as it was.
    /// </summary>
    public static void SetSecondsLabel(UILabel? vLabel, string strKey, int iSeconds)
    {
        if (vLabel is null) return;
        string format = G_Text.Get(strKey);
        (string strFormat, string?[] arrayTexts) entry;
        // Shared by every game of the process (tests run several side by side).
        lock (m_dicSecondsTexts)
        {
            if (!m_dicSecondsTexts.TryGetValue(strKey, out entry) || !string.Equals(entry.strFormat, format, StringComparison.Ordinal))
            {
                entry = (format, new string?[m_iCachedSeconds]);
                m_dicSecondsTexts[strKey] = entry;
            }
        }
        string? text = (uint)iSeconds < (uint)entry.arrayTexts.Length
            ? entry.arrayTexts[iSeconds] ??= FormatSeconds(format, strKey, iSeconds)
            : FormatSeconds(format, strKey, iSeconds);
        if (text is not null && !ReferenceEquals(vLabel.text, text)) vLabel.text = text;
    }

    private static string? FormatSeconds(string strFormat, string strKey, int iSeconds)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, strFormat, iSeconds);
        }
        catch (FormatException)
        {
            Log.Error("Format Exception ...! KEY : " + strKey);
            return null;
        }
    }

    /// <summary>Sets the game's time scale and the label for x3 (true) or x1.</summary>
    public static void ApplySpeed(bool bSpeedUp, UILabel? vSpeedUpLabel)
    {
        Time.timeScale = bSpeedUp ? 3f : 1f;
        if (vSpeedUpLabel is not null) vSpeedUpLabel.text = bSpeedUp ? m_strSpeedX3 : m_strSpeedX1;
    }

    /// <summary>Reads a speed key (missing reads 0; only 1 is x3) and applies it.</summary>
    public static bool ApplyStoredSpeed(string strKey, UILabel? vSpeedUpLabel)
    {
        bool speedUp = Prefs.GetInt(strKey, 0) == 1;
        ApplySpeed(speedUp, vSpeedUpLabel);
        return speedUp;
    }

    /// <summary>The speed button: flips the state, applies it and stores 1 for x3 and 0 for x1.</summary>
    public static void ToggleSpeed(string strKey, ref bool bSpeedUpState, UILabel? vSpeedUpLabel)
    {
        bSpeedUpState = !bSpeedUpState;
        ApplySpeed(bSpeedUpState, vSpeedUpLabel);
        Prefs.SetInt(strKey, bSpeedUpState ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// The give-up box of the modes: the "already ended" toast when the stage has ended, else the confirm box
    /// whose confirmation checks again and then starts the failed result on the host.
    /// </summary>
    public static void ShowGiveUpBox(G_FieldModeBaseCtrl? vMode, string strTextKey, Func<IEnumerator> vResult, G_Object vHost)
    {
        if (vMode is null) return;
        if (vMode.m_bStageEnd)
        {
            ShowAlreadyEndedToast();
            return;
        }
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null) return;
        scene.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(strTextKey), () =>
        {
            if (vMode.m_bStageEnd)
            {
                ShowAlreadyEndedToast();
                return;
            }
            vHost.StartCoroutine(vResult());
        }, null);
    }

    public static void ShowAlreadyEndedToast() =>
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_already_dungeon_end"), 1.5f);

    public static void ShowToast(string strKey, float fSeconds) =>
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), fSeconds);

    /// <summary>Moves the ladder grid so the tier is in view: the recorded first y plus 50 per tier above the first.</summary>
    public static void MoveLadderGrid(UIGrid? vGrid, float fInitGridPos, int iTierID)
    {
        if (vGrid is null) return;
        var p = vGrid.transform.localPosition;
        vGrid.transform.localPosition = new Vector3(p.X, fInitGridPos + (iTierID - 1) * m_fLadderCellHeight, p.Z);
    }

    /// <summary>A currency widget with an empty extra text.</summary>
    public static void SetCurrency(G_UICurrencyCtrl? vCtrl, GT_CurrencyType eType, BigInteger iCount, GT_CurrencyFormatType eFormat = GT_CurrencyFormatType.Cross) =>
        vCtrl?.ResetCtrl(eType, iCount, eFormat, "");

    /// <summary>"stage_success" or "stage_fail" through the in-game channel.</summary>
    public static void PlayResultSound(bool bSuccess) =>
        G_SoundManager.a_instance.PlayOnGame(bSuccess ? "stage_success" : "stage_fail", false);

    public static void SetShown(GameObject? vObject, bool bShown)
    {
        if (vObject is not null && !vObject.IsDestroyed && vObject.activeSelf != bShown) vObject.SetActive(bShown);
    }

    public static void SetShown(Component? vPart, bool bShown) => SetShown(vPart?.gameObject, bShown);

    /// <summary>The label's text only when it differs, so an unchanged value costs no relayout.</summary>
    public static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null && !string.Equals(vLabel.text, strText, StringComparison.Ordinal)) vLabel.text = strText;
    }
}
