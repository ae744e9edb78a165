namespace Game.UI;

/// <summary>
/// The kills-per-minute box of the normal stage: kills and gold since the last reset, turned into rates once
/// per whole second of normal-stage time. The offline reward reads the kill rate when it records its stage.
/// </summary>
public sealed class G_UIMinutePerInfoCtrl : G_UIBase
{
    public bool m_bShowState;
    public BigInteger m_iKillCount;
    public BigInteger m_iGoldCount;
    public float m_fTimer;
    public int m_iKillPerMin;
    public BigInteger m_iTotalTimer;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public GameObject? m_vInfoBox;
    public UILabel? m_vKillPerMinLabel;
    public UILabel? m_vGoldPerMinLabel;

    // The rates last written, so an unchanged second formats nothing.
    private int m_iShownKillPerMin = -1;
    private BigInteger m_iShownGoldPerMin = -1;

    public BigInteger a_iKillCount { get => m_iKillCount; set => m_iKillCount = value; }

    public BigInteger a_iGoldCount { get => m_iGoldCount; set => m_iGoldCount = value; }

    public int a_iKillPerMin => m_iKillPerMin;

    public BigInteger a_iTotalTimer => m_iTotalTimer;

    /// <summary>The last gold rate shown.</summary>
    public BigInteger a_iGoldPerMin => m_iShownGoldPerMin < 0 ? BigInteger.Zero : m_iShownGoldPerMin;

    private static bool IsNormalStage => G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage;

    /// <summary>Restarts the measurement and joins the game scene's tick list once.</summary>
    public void ResetCtrl()
    {
        if (!IsNormalStage) m_bShowState = false;
        m_vInfoBox?.SetActive(m_bShowState);
        m_iKillCount = 0;
        m_iGoldCount = 0;
        m_fTimer = 0;
        m_iTotalTimer = 0;
        m_iKillPerMin = 0;
        ShowKillPerMin(0, true);
        ShowGoldPerMin(0, true);
        var scene = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
        if (scene is null) return;
        m_vAlwaysUpdate ??= new G_AlwaysUpdateEntry(this, AlwaysUpdate);
        scene.RegistAlwaysUpdate(m_vAlwaysUpdate);
    }

    /// <summary>The normal-stage HUD's kill-info button: expands or folds the box.</summary>
    public void ChangeState()
    {
        m_bShowState = !m_bShowState;
        m_vInfoBox?.SetActive(m_bShowState);
    }

    /// <summary>The tick-list entry: one whole second of normal-stage time refreshes both rates.</summary>
    public void AlwaysUpdate()
    {
        if (!IsNormalStage) return;
        m_fTimer += Time.fixedDeltaTime;
        if (m_fTimer < 1f) return;
        m_fTimer = 0;
        m_iTotalTimer += 1;
        double seconds = (double)m_iTotalTimer;
        m_iKillPerMin = (int)((double)m_iKillCount / seconds * 60.0);
        ShowKillPerMin(m_iKillPerMin, false);
        ShowGoldPerMin(new BigInteger((double)m_iGoldCount / seconds * 60.0), false);
    }

    private void ShowKillPerMin(int iValue, bool bForce)
    {
        if (!bForce && iValue == m_iShownKillPerMin) return;
        m_iShownKillPerMin = iValue;
        if (m_vKillPerMinLabel is null) return;
        string format = G_Text.Get("text_key_kill_per_min");
        if (!TrySetFormattedText(m_vKillPerMinLabel, format, iValue)) m_vKillPerMinLabel.text = StringFormatter.Format(format, iValue);
    }

    private void ShowGoldPerMin(BigInteger iValue, bool bForce)
    {
        if (!bForce && iValue == m_iShownGoldPerMin) return;
        m_iShownGoldPerMin = iValue;
        if (m_vGoldPerMinLabel is null) return;
        string format = G_Text.Get("text_key_gold_per_min"), value = G_Calculator.GetLargeValue(iValue);
        if (!TrySetFormattedText(m_vGoldPerMinLabel, format, value)) m_vGoldPerMinLabel.text = StringFormatter.Format(format, value);
    }

    /// <summary>The info button: which stage and kill rate the offline reward is based on.</summary>
    public void OnBtnOfflineRewardInfo()
    {
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        string text = StringFormatter.Format(G_Text.Get("text_key_offline_reward_information_desc"),
            GetOfflineStageText(status?.m_iOfflineFixedStageID ?? 0), status?.m_iOfflineFixedKillPerMin ?? 0);
        var scene = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
        scene?.CreateInformationBox("text_key_notice", new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, text) }, null);
    }

    /// <summary>The offline-reward stage as the info box names it: "[tag] world - stage", or "-" without a stage.</summary>
    public static string GetOfflineStageText(int iStageID)
    {
        if (iStageID == 0) return "-";
        var data = G_GlobalDataMGR.a_instance;
        if (iStageID <= G_Constant.m_iStageDemonWorldStartID)
        {
            var row = data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID);
            if (row is null) return "-";
            var (color, key) = row.a_iSubType switch
            {
                1 => ("f5d47a", "text_key_regular"),
                2 => ("fa7f20", "text_key_hard"),
                3 => ("ff3f38", "text_key_very_hard"),
                4 => ("955fff", "text_key_nightmare"),
                _ => ("", ""),
            };
            string tag = key.Length == 0 ? "" : StringFormatter.Format("[{0}]{1}[-]", color, G_Text.Get(key));
            return StringFormatter.Format("[{0}] {1}", tag, StringFormatter.Format("{0} - {1}", row.a_iGroup, row.a_iLevel));
        }
        if (data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID) is null) return "-";
        string demon = StringFormatter.Format("[{0}]{1}[-]", "df1fdd", G_Text.Get("text_key_demon_world"));
        return StringFormatter.Format("[{0}] {1}", demon, StringFormatter.Format(G_Text.Get("text_key_stage_format"),
            (iStageID - G_Constant.m_iStageDemonWorldStartID).ToString(CultureInfo.InvariantCulture)));
    }
}
