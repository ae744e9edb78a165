namespace Game.UI;

/// <summary>One enchant slot of a badge: its option in grade colour, the lock buttons and the cover of a slot not open.</summary>
public sealed class G_UIBadgeEnchantInfoItemCtrl : G_UIBase
{
    public Action<int, int, G_UIBadgeEnchantInfoItemCtrl>? m_vOnLockStateChange;
    public int m_iOrder;
    public G_CharacterBadgeEnchantData? m_vData;
    public bool m_bLockState, m_bNotOpen;
    public GameObject? m_vLockOn, m_vLockOff, m_vCover;
    public UILabel? m_vStatLabel;

    public G_CharacterBadgeEnchantData? a_vData => m_vData;

    public bool a_bLockState { get => m_bLockState; set => m_bLockState = value; }

    public bool a_bNotOpen => m_bNotOpen;

    public void ResetCtrl(Action<int, int, G_UIBadgeEnchantInfoItemCtrl>? vOnLock, bool bNotOpen)
    {
        m_vOnLockStateChange = vOnLock;
        m_bNotOpen = bNotOpen;
    }

    public void UpdateEnchantInfo(int iOrder, int iEnchantID, int iLockState)
    {
        m_iOrder = iOrder;
        m_vData = G_BadgeRules.EnchantRow(iEnchantID);
        m_bLockState = iLockState == 1;
        if (m_vStatLabel is not null)
            m_vStatLabel.text = m_vData is null ? "-"
                : "[" + GetCostumeEnchantGradeColor(m_vData.a_eGrade) + "]" + m_vData.a_eGrade.ToString() + "[-] "
                  + G_Text.Get(G_BadgeTexts.EnchantTypeKey(m_vData.a_eType)) + " +"
                  + (m_vData.a_fValue * 100f + 0.0001f).ToString("n0", CultureInfo.InvariantCulture) + "%";
        // A slot the badge does not have shows only its cover; an empty open slot has nothing to lock.
        m_vLockOn?.SetActive(!m_bNotOpen && m_vData is not null && m_bLockState);
        m_vLockOff?.SetActive(!m_bNotOpen && m_vData is not null && !m_bLockState);
        m_vCover?.SetActive(m_bNotOpen);
    }

    public void OnBtnLockOn() => Lock(1);

    public void OnBtnLockOff() => Lock(0);

    private void Lock(int iState)
    {
        if (m_vData is null || m_bNotOpen) return;
        m_vOnLockStateChange?.Invoke(m_iOrder, iState, this);
        m_bLockState = iState == 1;
        m_vLockOn?.SetActive(m_bLockState);
        m_vLockOff?.SetActive(!m_bLockState);
    }
}

/// <summary>
/// The Enchant sub-tab: five slot lines with locks and the hold-to-reroll button. A tap rerolls once and saves;
/// a hold rerolls every tick, saves locally at most every 10 s and flags the rows at its release; the general
/// save is asked for at most once a minute.
/// </summary>
public sealed class G_UIBadgeEnchantCtrl : G_UIBase
{
    public const double m_dLocalSaveSeconds = 10;
    public const double m_dServerSaveSeconds = 60;

    public G_SimpleBadgeInfo? m_vUserData;
    public Action? m_vOnUpdate;
    public int m_iCost;
    public GameObject? m_vSelectedGroup, m_vEmptyGroup;
    public G_UIHoldBtnCtrl? m_vEnchantChangeBtn;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public G_UIBadgeEnchantInfoItemCtrl?[] m_arrayEnchantStatus = new G_UIBadgeEnchantInfoItemCtrl?[G_SimpleBadgeInfo.m_iEnchantCount];

    /// <summary>Gives r from 0 to total − 1 for each rerolled slot; tests replace it.</summary>
    public Func<int, int> m_vRandomIndex = ListExtensions.RandomIndex;

    /// <summary>Local saves made during holds (tests read it).</summary>
    public int a_iBatchedSaveCount { get; private set; }

    private Action<int, int, G_UIBadgeEnchantInfoItemCtrl>? m_vOnLock;
    private Action<bool>? m_vOnStep;
    private Action? m_vOnRelease;
    private readonly G_EnchantRollSequence m_vSequence =
        new(GT_CurrencyType.SlimePiece, m_dLocalSaveSeconds, m_dServerSaveSeconds, "text_key_exist_high_grade_enchant2", true);

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void ResetCtrl(G_SimpleBadgeInfo? vBadge, Action? vOnUpdate)
    {
        m_vOnUpdate = vOnUpdate;
        UpdateEnchantInfo(vBadge, true);
    }

    /// <summary>Draws the panel; a call from the popup (a new badge given) forgets the last general-save time.</summary>
    public void UpdateEnchantInfo(G_SimpleBadgeInfo? vBadge, bool bFromPopup)
    {
        m_vUserData = vBadge;
        if (bFromPopup) m_vSequence.ForgetServerSave();
        m_vSelectedGroup?.SetActive(vBadge is not null);
        m_vEmptyGroup?.SetActive(vBadge is null);
        if (vBadge is null) return;
        m_vOnLock ??= OnLockStateChange;
        for (int i = 0; i < m_arrayEnchantStatus.Length; i++) m_arrayEnchantStatus[i]?.ResetCtrl(m_vOnLock, i >= vBadge.m_iEnchantSlotCount);
        ResetBtnEvent();
        ResetEnchantInfo();
        UpdateCost();
    }

    public void ResetBtnEvent()
    {
        m_vOnStep ??= OnReroll;
        m_vOnRelease ??= OnRelease;
        m_vEnchantChangeBtn?.ResetBtn(m_vOnStep, m_vOnRelease);
    }

    public void ResetEnchantInfo()
    {
        if (m_vUserData is not { } badge) return;
        for (int i = 0; i < m_arrayEnchantStatus.Length; i++)
            m_arrayEnchantStatus[i]?.UpdateEnchantInfo(i, i < badge.m_arrayEnchantID.Length ? badge.m_arrayEnchantID[i] : 0,
                i < badge.m_arrayEnchantLockState.Length ? badge.m_arrayEnchantLockState[i] : 0);
    }

    public void UpdateCost()
    {
        int locks = 0;
        foreach (var line in m_arrayEnchantStatus) if (line is { a_bLockState: true }) locks++;
        m_iCost = G_BadgeRules.EnchantPrice(m_vUserData?.m_iEnchantSlotCount ?? 0, locks);
        m_vCostCtrl?.ResetCtrl(GT_CurrencyType.SlimePiece, m_iCost, GT_CurrencyFormatType.Cross, "");
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_badge_enchant",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_badge_enchant_detail_desc")) }, null);

    /// <summary>A slot lock; stored at once so a restart cannot drop it and let the locked option be rerolled.</summary>
    private void OnLockStateChange(int iOrder, int iState, G_UIBadgeEnchantInfoItemCtrl vLine)
    {
        if (m_vUserData is not { } badge || vLine.a_vData is null) return;
        badge.SetEnchantInfo(iOrder, badge.m_arrayEnchantID[iOrder], iState);
        G_UIBadgePopup.WriteBack(badge);
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        ResetEnchantInfo();
        UpdateCost();
    }

    private bool Rerollable(G_UIBadgeEnchantInfoItemCtrl? vLine) => vLine is { a_bNotOpen: false, a_vData: not null, a_bLockState: false };

    /// <summary>The hold button's step, a tap or a repeat.</summary>
    public void OnReroll(bool bAuto)
    {
        if (m_vUserData is null) return;
        bool any = false, high = false;
        foreach (var line in m_arrayEnchantStatus)
        {
            if (!Rerollable(line)) continue;
            any = true;
            if (line!.a_vData!.a_eGrade is GT_CostumeEnchantGrade.S or GT_CostumeEnchantGrade.L) high = true;
        }
        // A new badge's open slots hold nothing yet; they take a roll like any unlocked slot.
        foreach (var line in m_arrayEnchantStatus)
            if (line is { a_bNotOpen: false, a_vData: null }) any = true;
        // Confirmed after the hold has ended, the reroll is a tap: saved and flagged at once.
        if (!m_vSequence.MayRoll(any, m_iCost, high, m_vEnchantChangeBtn, () =>
            {
                Reroll(false);
                OnRelease();
            })) return;
        Reroll(bAuto);
    }

    /// <summary>Rolls every open, unlocked slot independently from the whole enchant table.</summary>
    public void Reroll(bool bAuto)
    {
        if (m_vUserData is not { } badge) return;
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterBadgeEnchant)?.GetTable();
        if (table is null) return;
        int total = 0;
        foreach (var row in table.Values) if (row is G_CharacterBadgeEnchantData e && e.a_iRatio > 0) total += e.a_iRatio;
        // A table without weight gives nothing to choose: refused before anything is taken.
        if (total <= 0) return;
        int cost = m_iCost;
        for (int i = 0; i < m_arrayEnchantStatus.Length; i++)
        {
            var line = m_arrayEnchantStatus[i];
            if (line is null || line.a_bNotOpen || line.a_bLockState) continue;
            int r = m_vRandomIndex(total);
            G_CharacterBadgeEnchantData? chosen = null;
            int sum = 0;
            foreach (var row in table.Values)
            {
                if (row is not G_CharacterBadgeEnchantData e || e.a_iRatio <= 0) continue;
                sum += e.a_iRatio;
                if (sum >= r) { chosen = e; break; }
            }
            if (chosen is not null) badge.SetEnchantInfo(i, chosen.a_iID, 0);
        }
        G_UIBadgePopup.WriteBack(badge);
        ResetEnchantInfo();
        var bar = SceneCtrl?.m_vCurrencySystemUI;
        if (bAuto)
        {
            if (m_vSequence.PayRepeat(cost, bar))
            {
                a_iBatchedSaveCount++;
                Users.SaveUserCharEquipData();
                Users.SaveUserCurrencyData();
            }
        }
        else
        {
            UpdateEnchantInfo(badge, false);
            m_vOnUpdate?.Invoke();
            Users.SaveUserCharEquipData();
            Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
            Users.a_vUserLocalData.m_bBadgeFlag = true;
            m_vSequence.PayTap(cost, bar);
        }
        UpdateCost();
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
        hero?.a_vStatus?.UpdateBadgeEnchantStatus();
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("growth_levelup");
    }

    /// <summary>The hold's end (and a tap's): both rows saved and flagged, the general save at most once a minute.</summary>
    public void OnRelease()
    {
        if (m_vUserData is not null)
        {
            UpdateEnchantInfo(m_vUserData, false);
            m_vOnUpdate?.Invoke();
        }
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.a_vUserLocalData.m_bBadgeFlag = true;
        m_vSequence.FinishRelease();
    }
}
