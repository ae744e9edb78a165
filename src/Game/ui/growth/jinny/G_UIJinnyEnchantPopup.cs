namespace Game.UI;

/// <summary>
/// The jinny enchant popup: 3 to 5 open lines by grade, each locked or rerolled by weight from the whole
/// enchant table for 200 + 200 per locked line of slime pieces. A tap saves at once; a hold saves both rows
/// every 10 s and at its release; an upload is asked for at most once a minute. A jinny whose open lines are
/// all grade S unlocks its special stat for good.
/// </summary>
public sealed class G_UIJinnyEnchantPopup : G_UIBase
{
    public const int m_iLineCount = 5;
    public const int m_iBasePrice = 200;
    public const int m_iLockPrice = 200;
    public const double m_dLocalSaveSeconds = 10;
    public const double m_dServerSaveSeconds = 60;
    public const float m_fToastTime = 1.5f;
    public const string m_strLinePath = "Prefebs/UI/Items/ui_item_jinny_enchant_info_item";

    public G_CharacterJinnyData? m_vJinnyData;
    public G_SimpleJinnyData? m_vUserData;
    public readonly List<G_UIJinnyEnchantInfoItemCtrl> m_vEnchantList = new();
    public int m_iCost;
    public Action? m_vOnClose;

    public UIGrid? m_vGrid;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public G_UIHoldBtnCtrl? m_vEnchantBtn;

    /// <summary>Gives r from 0 to total − 1 for each rerolled line; tests replace it.</summary>
    public Func<int, int> m_vRandomIndex = ListExtensions.RandomIndex;

    /// <summary>Rolls carried out (tests read it).</summary>
    public int a_iRollCount { get; private set; }

    private readonly Action<int, int> m_vOnLock;
    private readonly Action<bool> m_vOnStep;
    private readonly Action m_vOnRelease;
    private readonly Action m_vOnBackKey;
    private readonly G_EnchantRollSequence m_vSequence =
        new(GT_CurrencyType.SlimePiece, m_dLocalSaveSeconds, m_dServerSaveSeconds, "text_key_exist_high_grade_enchant", true);
    // Option texts by enchant id, made anew at every opening (the language may have changed in between).
    private readonly Dictionary<int, string> m_dicLineText = new();

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public G_UIJinnyEnchantPopup()
    {
        m_vOnLock = OnLockStateChange;
        m_vOnStep = OnEnchant;
        m_vOnRelease = OnRelease;
        m_vOnBackKey = OnBtnClose;
    }

    /// <summary>The price of one roll with <paramref name="iLocked"/> of the open lines locked; 0 when all are (no roll).</summary>
    public static int GetPrice(int iGrade, int iLocked)
    {
        if (iGrade is < 1 or > 6) return 0;
        int open = G_JinnyLevelRules.GetOpenEnchantLines(iGrade);
        return iLocked >= open ? 0 : m_iBasePrice + m_iLockPrice * Math.Max(0, iLocked);
    }

    public void ResetPopup(G_CharacterJinnyData vJinnyData, G_SimpleJinnyData vUserData, Action? vOnClose)
    {
        m_vSequence.ForgetServerSave();
        m_vJinnyData = vJinnyData;
        m_vUserData = vUserData;
        m_vOnClose = vOnClose;
        InitPopup(m_vOnBackKey);
        m_vEnchantList.Clear();
        m_dicLineText.Clear();
        int grade = vUserData.m_iGrade;
        int open = grade is >= 1 and <= 6 ? G_JinnyLevelRules.GetOpenEnchantLines(grade) : 0;
        G_JinnyTemplates.Register();
        for (int order = 1; order <= m_iLineCount; order++)
        {
            var line = CreateUI<G_UIJinnyEnchantInfoItemCtrl>(m_strLinePath, m_vGrid?.gameObject);
            if (line is null) continue;
            if (grade is < 1 or > 6) continue;
            bool notOpen = order > open;
            line.ResetCtrl(m_vOnLock, notOpen);
            // A closed line shows only its mark; it is never listed, so never rolled.
            if (notOpen) line.UpdateEnchantInfo(order, 0, 0);
            else m_vEnchantList.Add(line);
        }
        ResetBtnEvent();
        ResetEnchantInfo();
        UpdateCost();
        m_vGrid?.Reposition();
    }

    public void ResetBtnEvent() => m_vEnchantBtn?.ResetBtn(m_vOnStep, m_vOnRelease);

    public void ResetEnchantInfo()
    {
        if (m_vUserData is not { } record) return;
        bool allS = m_vEnchantList.Count > 0;
        for (int i = 0; i < m_vEnchantList.Count; i++)
        {
            var (id, state) = record.GetEnchantInfo(i + 1);
            var line = m_vEnchantList[i];
            line.UpdateEnchantInfo(i + 1, id, state, m_dicLineText);
            if (line.a_vData is not { a_eGrade: GT_JinnyEnchantGrade.S }) allS = false;
        }
        // Once unlocked the special stat stays so, whatever later rolls bring.
        if (allS) record.m_iSpecialLockState = 0;
        else if (record.m_iSpecialLockState != 0) record.m_iSpecialLockState = 1;
    }

    public void UpdateCost()
    {
        int locked = 0;
        foreach (var line in m_vEnchantList) if (line.a_bLockState) locked++;
        m_iCost = GetPrice(m_vUserData?.m_iGrade ?? 0, locked);
        m_vCostCtrl?.ResetCtrl(GT_CurrencyType.SlimePiece, m_iCost, GT_CurrencyFormatType.Cross, "");
    }

    private void OnLockStateChange(int iOrder, int iState)
    {
        m_vUserData?.SetEnchantLockState(iOrder, iState);
        ResetEnchantInfo();
        UpdateCost();
    }

    /// <summary>The roll button's step, a tap or (with <paramref name="bAuto"/>) a repeat of a hold.</summary>
    public void OnEnchant(bool bAuto)
    {
        if (m_vUserData is null) return;
        bool anyOpen = false, high = false;
        foreach (var line in m_vEnchantList)
        {
            if (line.a_bLockState || line.a_bNotOpen) continue;
            anyOpen = true;
            if (line.a_vData is { a_eGrade: GT_JinnyEnchantGrade.S }) high = true;
        }
        // Confirmed after the hold has ended, the roll is a tap: saved and paid at once, then released.
        if (!m_vSequence.MayRoll(anyOpen, m_iCost, high, m_vEnchantBtn, () =>
            {
                Roll(false);
                OnRelease();
            })) return;
        Roll(bAuto);
    }

    /// <summary>Draws every listed unlocked line anew by weight over the whole table, then pays.</summary>
    public void Roll(bool bAuto)
    {
        if (m_vUserData is not { } record) return;
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterJinnyEnchant)?.GetTable();
        if (table is null) return;
        int total = 0;
        foreach (var row in table.Values) if (row is G_CharacterJinnyEnchantData e) total += e.a_iRatio;
        // A table without weight gives nothing to draw: refused before anything is taken.
        if (total <= 0) return;
        foreach (var line in m_vEnchantList)
        {
            if (line.a_bLockState || line.a_bNotOpen) continue;
            if (Draw(table.Values, m_vRandomIndex(total)) is { } chosen) record.SetEnchantInfo(line.m_iOrder, chosen.a_iID);
        }
        a_iRollCount++;
        var character = Users.a_vUserCharData;
        ResetEnchantInfo();
        var bar = SceneCtrl?.m_vCurrencySystemUI;
        if (bAuto)
        {
            // A repeat keeps both rows in memory: saved together every 10 s and at the release, so a stop
            // mid-hold never keeps rolls that were not paid.
            character.UpdateJinnyInfo(record, false);
            if (m_vSequence.PayRepeat(m_iCost, bar))
            {
                Users.SaveUserCharData();
                Users.SaveUserCurrencyData();
            }
        }
        else
        {
            character.UpdateJinnyInfo(record, true);
            m_vSequence.PayTap(m_iCost, bar);
        }
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;
        if (status is not null)
        {
            for (var type = GT_JinnyEnchantStatType.SuperCritPower; type <= GT_JinnyEnchantStatType.GainExp; type++) status.UpdateJinnyEnchantStatus(type);
            for (var type = GT_JinnySpecialStatType.SoulCritRate; type <= GT_JinnySpecialStatType.SoulGuardDefense; type++) status.UpdateJinnySpecialStatus(type);
        }
        // A hold's repeats share the sound's cool time rather than start a voice at every roll.
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("growth_levelup", null, false, bAuto, false);
    }

    /// <summary>The first row, in table order, whose running weight reaches <paramref name="iRoll"/>.</summary>
    public static G_CharacterJinnyEnchantData? Draw(Dictionary<int, G_GlobalDataClass>.ValueCollection vRows, int iRoll)
    {
        int sum = 0;
        foreach (var row in vRows)
        {
            if (row is not G_CharacterJinnyEnchantData e) continue;
            sum += e.a_iRatio;
            if (sum >= iRoll) return e;
        }
        return null;
    }

    /// <summary>The end of a tap or a hold: both rows saved and flagged, an upload at most once a minute.</summary>
    public void OnRelease()
    {
        if (G_GameMGR.HasInstance && SceneCtrl?.m_vNormalModeUI?.a_vJinnyPopup is { } jinny) jinny.UpdateLevelUpInfo();
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        m_vSequence.FinishRelease();
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_jinny_enchant",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_jinny_enchant_detail_desc") }, null);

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
