/*
 * Shows the stored offline snapshot and lets the player ask for a new recording. ResetPopup fills
 * the value lines through UpdateInfo and the bar through UpdateKillCount; the record button raises
 * a flag in the local data, resets the kill counter box and redraws the bar. The flag is the state
 * shared with the rest of the game: while it is set, the bar follows the box's kill count, and
 * this class never clears it. The snapshot's values are only read here.
 */
namespace Game.UI;

/// <summary>
/// The offline snapshot: the stage, kills per minute and gains the time away is paid by, and the recording of a
/// new one over the next 1000 normal-monster kills (the normal stage counts the kills and takes the snapshot).
/// </summary>
public sealed class G_UIOfflineRewardSettingPopup : G_UIBase
{
    /// <summary>
    /// Both the end of the bar and the cap of the number shown.
    /// </summary>
    public const int m_iRecordKills = 1000;
    /// <summary>
    /// Shown when the snapshot holds no positive kill rate.
    /// </summary>
    public const int m_iDefaultKillPerMin = 200;
    /// <summary>
    /// Row IDs in the CharacterMagicBook table, read through BookBonusText.
    /// </summary>
    public const int m_iOfflineGoldBookRow = 15;
    public const int m_iOfflineExpBookRow = 16;

    /// <summary>
    /// Indexed by the stage row's a_iSubType minus 1, so the order must match subtypes 1 to 4.
    /// </summary>
    private static readonly (string Colour, string Key)[] m_arrayDifficultyNames =
    [
        ("f5d47a", "text_key_regular"), ("fa7f20", "text_key_hard"), ("ff3f38", "text_key_very_hard"), ("955fff", "text_key_nightmare"),
    ];

    public Action? m_vOnClose;
    public UILabel? m_vStageLabel;
    public UILabel? m_vKillPerMinLabel;
    public UILabel? m_vItemLabel;
    public UILabel? m_vGoldLabel;
    public UILabel? m_vExpLabel;
    public UILabel? m_vWogLabel;
    public UILabel? m_vOfflineGoldLabel;
    public UILabel? m_vOfflineExpLabel;
    public UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;
    public GameObject? m_vDoneObj;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        // OnCreated has already run InitPopup, so this covers a reopening after OnBtnClose took
        // the screen off the stack; the check keeps it from being entered twice.
        if (!m_vPopupList.Contains(this)) InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        UpdateInfo();
        UpdateKillCount();
    }

    /// <summary>The snapshot's stage as the screen names it; "-" without one.</summary>
    public static string StageCaption(int iStageID)
    {
        if (iStageID == 0) return "-";
        var data = G_GlobalDataMGR.a_instance;
        // IDs above the start ID are demon world stages, numbered from it: start ID + 5 is shown
        // as stage 5. The lookup uses the row of the start ID itself, not one per stage.
        if (iStageID > G_Constant.m_iStageDemonWorldStartID)
        {
            if (data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID) is null) return "-";
            return string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", Coloured("df1fdd", "text_key_demon_world"),
                StringFormatter.Format(G_Text.Get("text_key_stage_format"), iStageID - G_Constant.m_iStageDemonWorldStartID));
        }
        var row = data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID);
        if (row is null) return "-";
        // Subtype 2, group 3 and level 7 give the hard name in its colour, then "3 - 7". A subtype
        // outside 1 to 4 would overrun the name table, so it leaves the brackets empty.
        string name = row.a_iSubType is >= 1 and <= 4 ? Coloured(m_arrayDifficultyNames[row.a_iSubType - 1].Colour, m_arrayDifficultyNames[row.a_iSubType - 1].Key) : "";
        return string.Format(CultureInfo.InvariantCulture, "[{0}] {1} - {2}", name, row.a_iGroup, row.a_iLevel);
    }

    /// <summary>
    /// Wraps the text in the label's colour code; "[-]" ends the colour so that what follows keeps
    /// its own.
    /// </summary>
    private static string Coloured(string strColour, string strKey) => "[" + strColour + "]" + G_Text.Get(strKey) + "[-]";

    /// <summary>A magic book's offline bonus: the row's increase times the player's level of its stat, in percent.</summary>
    public static string BookBonusText(int iRowID)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterMagicBookData>(GT_DataTable.CharacterMagicBook, iRowID);
        // A missing row or missing character data counts as level 0, which gives "0.00%".
        int level = row is null ? 0 : G_UserDataMGR.a_instance.a_vUserCharData?.GetMagicBookLevel(row.a_eStatType) ?? 0;
        // An increase of 0.005 at level 10 gives 0.005 * 10 * 100, shown as "5.00%".
        float value = (row?.a_fStatIncrease ?? 0f) * level * 100f;
        return value.ToString("F2", CultureInfo.InvariantCulture) + "%";
    }

    public void UpdateInfo()
    {
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        // Without status data the labels keep the text they had.
        if (status is null) return;
        SetText(m_vStageLabel, StageCaption(status.m_iOfflineFixedStageID));
        int perMin = status.m_iOfflineFixedKillPerMin > 0 ? status.m_iOfflineFixedKillPerMin : m_iDefaultKillPerMin;
        SetText(m_vKillPerMinLabel, StringFormatter.Format(G_Text.Get("text_key_kill_per_minute_monster_count"), perMin));
        SetText(m_vItemLabel, Percent(status.m_iOfflineFixedGainItem));
        SetText(m_vGoldLabel, Percent(status.m_iOfflineFixedGainGold));
        SetText(m_vExpLabel, Percent(status.m_iOfflineFixedGainExp));
        SetText(m_vWogLabel, Percent(status.m_iOfflineFixedGainWog));
        SetText(m_vOfflineGoldLabel, BookBonusText(m_iOfflineGoldBookRow));
        SetText(m_vOfflineExpLabel, BookBonusText(m_iOfflineExpBookRow));
    }

    /// <summary>
    /// The gains are stored as fractions: 0.125 becomes "12.500%", and 12.5 becomes "1,250.000%"
    /// with a group separator.
    /// </summary>
    private static string Percent(float fValue) => (fValue * 100f).ToString("n3", CultureInfo.InvariantCulture) + "%";

    public void UpdateKillCount()
    {
        bool recording = G_UserDataMGR.a_instance.a_vUserLocalData?.m_bConfirmOfflineStageValueChange ?? false;
        bool stage = G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldNormalCtrl?.a_vCurrentContentsData is not null;
        // With a normal stage loaded and no recording under way, the last one counts as complete
        // and the bar is full. Otherwise the box's count is shown, or 0 when there is no box.
        if (stage && !recording)
        {
            ShowProgress(m_iRecordKills, true);
            return;
        }
        var kills = Box()?.m_iKillCount ?? 0;
        // The cap comes before the cast, so the cast only meets counts below 1000; 1250 kills show
        // as "1000 / 1000".
        int shown = kills >= m_iRecordKills ? m_iRecordKills : (int)kills;
        ShowProgress(shown, kills >= m_iRecordKills);
    }

    private void ShowProgress(int iKills, bool bDone)
    {
        SetText(m_vProgressLabel, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", iKills, m_iRecordKills));
        // The float cast keeps the fraction: 250 kills give 0.25, where integer division would
        // give 0 until the end.
        if (m_vProgressBar is not null) m_vProgressBar.value = iKills / (float)m_iRecordKills;
        m_vDoneObj?.SetActive(bDone);
    }

    private static G_UIMinutePerInfoCtrl? Box() => Scene?.m_vNormalModeUI?.m_vMinutePerCtrl;

    public void OnBtnRecodeStart()
    {
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        // A recording under way is refused with a toast, so a second press can't reset its kill
        // count.
        if (local.m_bConfirmOfflineStageValueChange)
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_already_recode_offline_reward"), 1.5f);
            return;
        }
        // The local row is stored with its next save.
        local.m_bConfirmOfflineStageValueChange = true;
        // The flag is set and the box reset before the redraw; with the flag still off,
        // UpdateKillCount would show a full bar on a loaded stage.
        Box()?.ResetCtrl();
        UpdateKillCount();
    }

    public void OnBtnOfflineRewardInfo()
    {
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        // Without status data the text is filled with "-" for the stage and 0 kills.
        string text = StringFormatter.Format(G_Text.Get("text_key_offline_reward_information_desc"),
            StageCaption(status?.m_iOfflineFixedStageID ?? 0), status?.m_iOfflineFixedKillPerMin ?? 0);
        Scene?.CreateInformationBox("text_key_notice", [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, text)], null);
    }

    /// <summary>
    /// Leaves the popup stack only when on top, so another screen's entry is never popped by
    /// mistake; the callback runs either way.
    /// </summary>
    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        // A label that was not assigned is skipped, so one missing widget doesn't stop the rest
        // from being filled.
        if (vLabel is not null) vLabel.text = strText;
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
