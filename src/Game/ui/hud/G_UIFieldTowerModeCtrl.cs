namespace Game.UI;

/// <summary>
/// The tower HUD: floor, time, the boss's HP or the kill count, the auto-next and speed buttons, give-up, and
/// the tower result panel.
/// </summary>
public sealed class G_UIFieldTowerModeCtrl : G_UIBase
{
    public const string m_strTestSpeedKey = "TowerOfTestSpeedUp";
    public const string m_strRelicSpeedKey = "TowerOfRelicSpeedUp";

    public bool m_bSpeedUpState;
    public GT_TowerOfTestType m_eType = GT_TowerOfTestType.Count;
    public bool m_bBossStage;
    public bool m_bAutoNextStage;
    public UILabel? m_vRemainTimeLabel;
    public UILabel? m_vFloorLabel;
    public GameObject? m_vAutoNextBtnEnable;
    public GameObject? m_vAutoNextBtnDisable;
    public GameObject? m_vBossInfo;
    public G_UIProgressBar? m_vBossHpBar;
    public UILabel? m_vHpLabel;
    public G_UIElementIconCtrl? m_vBossElement;
    public GameObject? m_vNormalInfo;
    public UILabel? m_vKillCountLabel;
    public GameObject? m_vSpeedUpBtnObj;
    public UILabel? m_vSpeedUpLabel;
    public G_UITowerResultCtrl? m_vResultCtrl;

    private int m_iShownSeconds = int.MinValue;

    public bool a_bAutoNextStage { get => m_bAutoNextStage; set => m_bAutoNextStage = value; }

    // What the HUD shows now, for the field view and the tests.
    public G_FieldContentsDataClass? a_vTowerInfo { get; private set; }
    public float a_fTimer { get; private set; }
    public int a_iKills { get; private set; }
    public int a_iTarget { get; private set; }
    public int a_iBossHp { get; private set; } = 100;
    public GT_Element a_eBossElement { get; private set; }

    /// <summary>The outcome handed to the result panel of this floor; none before it and after a reset.</summary>
    public (bool bResult, List<G_SimpleRewardInfo> vRewardList)? a_vResult { get; private set; }

    private static G_FieldTowerModeCtrl? Tower => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldTowerCtrl : null;

    public void ResetCtrl()
    {
        a_vResult = null;
        G_UIPanelShared.SetShown(m_vResultCtrl, false);
        G_UIPanelShared.SetShown(m_vBossInfo, false);
        G_UIPanelShared.SetShown(m_vNormalInfo, false);
        G_UIPanelShared.SetShown(m_vSpeedUpBtnObj, true);
        m_bBossStage = false;
    }

    public void InitCtrl()
    {
        a_fTimer = 0;
        a_iKills = a_iTarget = 0;
        a_iBossHp = 100;
        if (Tower?.a_vCurrentTowerData is { } row) ResetUILabelText(m_vFloorLabel, "text_key_floor_format", row.a_iLevel);
    }

    /// <summary>A floor starts: boss or kill panel, the tower's stored speed, the auto-next face.</summary>
    public void UpdateTowerInfo(G_FieldContentsDataClass vData)
    {
        a_vTowerInfo = vData;
        // The floor row names its boss through its stage row, which the tower controller has just read.
        m_bBossStage = Tower?.a_bBossStage ?? false;
        G_UIPanelShared.SetShown(m_vSpeedUpBtnObj, true);
        G_UIPanelShared.SetShown(m_vBossInfo, m_bBossStage);
        G_UIPanelShared.SetShown(m_vNormalInfo, !m_bBossStage);
        if (SpeedKey(vData.a_iSubType) is { } key) m_bSpeedUpState = G_UIPanelShared.ApplyStoredSpeed(key, m_vSpeedUpLabel);
        UpdateAutoNextStageState();
    }

    /// <summary>The speed key of a tower kind; none for kinds without a speed choice.</summary>
    public static string? SpeedKey(int iSubType) => iSubType switch
    {
        0 => m_strTestSpeedKey,
        1 => m_strRelicSpeedKey,
        _ => null,
    };

    public void UpdateAutoNextStageState()
    {
        G_UIPanelShared.SetShown(m_vAutoNextBtnEnable, m_bAutoNextStage);
        G_UIPanelShared.SetShown(m_vAutoNextBtnDisable, !m_bAutoNextStage);
    }

    public void UpdateBossHp(int iPercent)
    {
        a_iBossHp = iPercent;
        if (m_vHpLabel is not null) m_vHpLabel.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", iPercent);
        if (m_vBossHpBar is not null) m_vBossHpBar.value = iPercent / 100f;
    }

    public void UpdateKillInfo(int iCount, int iGoal)
    {
        a_iKills = iCount;
        a_iTarget = iGoal;
        if (m_vKillCountLabel is not null) m_vKillCountLabel.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}/{1})", iCount, iGoal);
    }

    public void UpdatTimer(float fTime)
    {
        a_fTimer = fTime;
        int seconds = (int)fTime;
        if (seconds == m_iShownSeconds) return;
        m_iShownSeconds = seconds;
        G_UIPanelShared.SetSecondsLabel(m_vRemainTimeLabel, "text_key_remain_time_format", seconds);
    }

    public void UpdateBossElement(GT_Element eElement)
    {
        a_eBossElement = eElement;
        m_vBossElement?.ResetCtrl(eElement);
    }

    public void OnShowResultCtrl(bool bResult, List<G_SimpleRewardInfo> vRewardList)
    {
        a_vResult = (bResult, vRewardList.ToList());
        m_vResultCtrl?.ResetCtrl(bResult, vRewardList);
    }

    /// <summary>The key of a tower's next floor: currency 6 for tower 0, 93 for tower 1.</summary>
    public static GT_CurrencyType GetKey(int iTowerType) => iTowerType == 1 ? GT_CurrencyType.KeyOfEquipmentCostume : GT_CurrencyType.KeyOfLuck;

    public void OnBtnGiveUp()
    {
        var tower = Tower;
        if (tower is null) return;
        G_UIPanelShared.ShowGiveUpBox(tower, "text_key_really_give_up_dungeon", () => tower.ProcessTowerResult(false), this);
    }

    public void OnBtnAutoNextStage()
    {
        m_bAutoNextStage = !m_bAutoNextStage;
        UpdateAutoNextStageState();
    }

    /// <summary>Towers 0 and 1 only: flip the speed, apply and store it under the tower's key.</summary>
    public void OnBtnSpeed()
    {
        var row = Tower?.a_vCurrentTowerData ?? a_vTowerInfo;
        if (row is null || SpeedKey(row.a_iSubType) is not { } key) return;
        G_UIPanelShared.ToggleSpeed(key, ref m_bSpeedUpState, m_vSpeedUpLabel);
    }
}
