namespace Game.UI;

/// <summary>
/// Rerolls the three enchant lines of one owned costume: unlocked lines roll anew for slime pieces, dearer the
/// more lines are locked. A tap stores and flags both rows; a hold stores them locally at most every 10 s and
/// its release stores and flags them once.
/// </summary>
public sealed class G_UICostumeEnchantPopup : G_UIBase
{
    public const string m_strLinePath = "Prefebs/UI/Items/ui_item_costume_enchant_info_item";
    public const int m_iLineCount = 3;
    public const GT_CurrencyType m_eCurrency = GT_CurrencyType.SlimePiece;
    public const double m_fLocalSaveSeconds = 10;
    public const double m_fServerSaveSeconds = 60;

    /// <summary>The price by locked lines; all three locked cannot roll.</summary>
    public static int GetCost(int iLocked) => iLocked switch
    {
        0 => 500,
        1 => 1000,
        2 => 2000,
        _ => 0,
    };

    public Action? m_vOnClose;
    public readonly List<G_UICostumeEnchantInfoItemCtrl> m_vEnchantList = new();
    public G_CharacterCostumeData? m_vCostumeData;
    public G_SimpleCostumeData? m_vUserData;
    public int m_iCost;

    public UIGrid? m_vGrid;
    public G_UICurrencyCtrl? m_vCosCtrl;
    public G_UIHoldBtnCtrl? m_vBtnCtrl;

    /// <summary>Rerolls done (each rolls every free line once).</summary>
    public int a_iRollCount { get; private set; }

    /// <summary>Local stores a hold made before its release.</summary>
    public int a_iHoldStoreCount { get; private set; }

    private readonly Action<int, int> m_vOnLockStateChange;
    private readonly Action<bool> m_vOnEnchant;
    private readonly Action m_vOnComplete;
    private readonly Action m_vOnConfirmedEnchant;
    private readonly G_EnchantRollSequence m_vSequence =
        new(m_eCurrency, m_fLocalSaveSeconds, m_fServerSaveSeconds, "text_key_exist_high_grade_enchant", false);

    public G_UICostumeEnchantPopup()
    {
        m_vOnLockStateChange = OnLockStateChange;
        m_vOnEnchant = OnEnchant;
        m_vOnComplete = OnEnchantComplete;
        m_vOnConfirmedEnchant = OnConfirmedEnchant;
    }

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public void ResetPopup(G_CharacterCostumeData vCostumeData, G_SimpleCostumeData vUserData, Action? vOnClose)
    {
        m_vSequence.ForgetServerSave();
        m_vCostumeData = vCostumeData;
        m_vUserData = vUserData;
        m_vOnClose = vOnClose;
        InitPopup(OnBtnClose);
        G_CostumeTemplates.Register();
        for (int i = m_vEnchantList.Count; i < m_iLineCount; i++)
        {
            var line = CreateUI<G_UICostumeEnchantInfoItemCtrl>(m_strLinePath, m_vGrid?.gameObject);
            if (line is null) continue;
            line.ResetCtrl(m_vOnLockStateChange);
            m_vEnchantList.Add(line);
        }
        ResetBtnEvent();
        ResetEnchantInfo();
        UpdateCost();
        m_vGrid?.Reposition();
    }

    public void ResetBtnEvent() => m_vBtnCtrl?.ResetBtn(m_vOnEnchant, m_vOnComplete);

    public void ResetEnchantInfo()
    {
        if (m_vUserData is null) return;
        for (int n = 1; n <= m_vEnchantList.Count; n++)
        {
            var (id, state) = m_vUserData.GetEnchantInfo(n);
            m_vEnchantList[n - 1].UpdateEnchantInfo(n, id, state);
        }
    }

    public void UpdateCost()
    {
        int locked = 0;
        foreach (var line in m_vEnchantList)
            if (line.a_bLockState) locked++;
        m_iCost = GetCost(locked);
        m_vCosCtrl?.ResetCtrl(m_eCurrency, m_iCost, GT_CurrencyFormatType.Cross, "");
    }

    // A lock changes memory only; the next store of the character row takes it along.
    private void OnLockStateChange(int iOrder, int iState)
    {
        m_vUserData?.SetEnchantLockState(iOrder, iState);
        ResetEnchantInfo();
        UpdateCost();
    }

    /// <summary>One reroll request (a tap, or a repeat of a hold with <paramref name="bAuto"/>).</summary>
    public void OnEnchant(bool bAuto)
    {
        if (m_vUserData is null) return;
        bool anyFree = false, freeS = false;
        foreach (var line in m_vEnchantList)
        {
            if (line.a_bLockState) continue;
            anyFree = true;
            if (line.a_vData is { a_eGrade: GT_CostumeEnchantGrade.S }) freeS = true;
        }
        if (!m_vSequence.MayRoll(anyFree, m_iCost, freeS, m_vBtnCtrl, m_vOnConfirmedEnchant)) return;
        EnchantProcess(bAuto);
    }

    // The box released the hold first, so the confirmed roll stores and flags as a tap does.
    private void OnConfirmedEnchant()
    {
        if (IsDestroyed || !Users.a_vUserCurrencyData.IsEnoughCurrecny(m_eCurrency, m_iCost)) return;
        EnchantProcess(false);
    }

    private void EnchantProcess(bool bAuto)
    {
        var record = m_vUserData!;
        for (int i = 0; i < m_vEnchantList.Count; i++)
        {
            if (m_vEnchantList[i].a_bLockState) continue;
            if (G_CharacterCostumeEnchantData.CachedData.GetRandomEnchantData() is { } row) record.SetEnchantInfo(i + 1, row.a_iID);
        }
        a_iRollCount++;
        var bar = SceneCtrl?.m_vCurrencySystemUI;
        if (bAuto)
        {
            if (m_vSequence.PayRepeat(m_iCost, bar))
            {
                a_iHoldStoreCount++;
                Users.SaveUserCharData();
                Users.SaveUserCurrencyData();
            }
        }
        else
        {
            Users.SaveUserCharData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
            m_vSequence.PayTap(m_iCost, bar);
        }
        ResetEnchantInfo();
        if (Game.Battle.G_GameFieldMGR.HasInstance) Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus?.UpdateCostumeEnchantStatus();
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("growth_levelup");
    }

    /// <summary>The release: stores and flags both rows, and asks for a server save at most once a minute.</summary>
    public void OnEnchantComplete()
    {
        Users.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        m_vSequence.FinishRelease();
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_costume_enchant",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_costume_enchant_detail_desc") }, null);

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
