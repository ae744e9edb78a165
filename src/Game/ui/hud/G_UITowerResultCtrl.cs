namespace Game.UI;

/// <summary>
/// The end of a tower floor: the clear or fail mark, the rewards and the key cost of Next. The floor's key is
/// spent here, cleared or not; Next or OK follow on the player's button or, after 3 s, the HUD's auto-next.
/// </summary>
public sealed class G_UITowerResultCtrl : G_UIBase
{
    public const int m_iRewardDepth = 120;

    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public G_FieldContentsDataClass? m_vData;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public bool m_bExistNext;
    public bool m_bResult;
    public List<G_SimpleRewardInfo> m_vRewardList = new();
    public UIPanel? m_vUIPanel;
    public Animator? m_vAnimator;
    public UILabel? m_vAutoReturnLabel;
    public G_UICurrencyCtrl? m_vNextCurrencyCtrl;
    public UITable? m_vRewardTable;
    public UITable? m_vBtnTable;
    public GameObject? m_vOkBtn, m_vNextBtn;
    public GameObject? m_vClearObj, m_vFailObj;

    /// <summary>The tower HUD whose auto-next toggle this panel reads and switches off.</summary>
    public G_UIFieldTowerModeCtrl? m_vTowerHud;

    /// <summary>The key a tower kind spends: kind 0 the key of luck, kind 1 the costume key; other kinds none.</summary>
    public static GT_CurrencyType GetKey(int iTowerType) => iTowerType switch
    {
        0 => GT_CurrencyType.KeyOfLuck,
        1 => GT_CurrencyType.KeyOfEquipmentCostume,
        _ => GT_CurrencyType.None,
    };

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_FieldTowerModeCtrl? Tower => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldTowerCtrl : null;

    private int TowerType => m_vData?.a_iSubType ?? -1;

    public void ResetCtrl(bool bResult, List<G_SimpleRewardInfo>? vRewardList)
    {
        m_bResult = bResult;
        m_vRewardList = vRewardList is null ? new List<G_SimpleRewardInfo>() : new List<G_SimpleRewardInfo>(vRewardList);
        ClearUITable(m_vRewardTable);
        var tower = Tower;
        m_vData = tower?.a_vCurrentTowerData;
        m_bExistNext = tower?.CheckExistNextLevel() ?? false;

        var key = GetKey(TowerType);
        if (key != GT_CurrencyType.None) m_vNextCurrencyCtrl?.ResetCtrl(key, 1, GT_CurrencyFormatType.Minus, "");

        var sound = G_SoundManager.a_instance;
        if (bResult)
        {
            if (m_vRewardTable is not null)
            {
                foreach (var reward in m_vRewardList)
                {
                    var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCurrencyFormCtrl, m_vRewardTable.gameObject);
                    cell?.ResetItem(m_iRewardDepth, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, true, false, 0, 0, 1);
                }
            }
            m_vClearObj?.SetActive(true);
            m_vFailObj?.SetActive(false);
            m_vOkBtn?.SetActive(true);
            m_vNextBtn?.SetActive(m_bExistNext);
            sound.PlayOnGame("stage_success", false);
        }
        else
        {
            m_vClearObj?.SetActive(false);
            m_vFailObj?.SetActive(true);
            m_vOkBtn?.SetActive(true);
            m_vNextBtn?.SetActive(false);
            SetAutoNext(false);
            sound.PlayOnGame("stage_fail", false);
        }
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.StartCoroutine(ResetTables());

        m_fExitTimer = 0f;
        m_bUpdate = true;
        gameObject.SetActive(true);
        m_vAutoReturnLabel?.gameObject.SetActive(true);
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
        m_vAnimator?.Play("result_info_item_open");

        // The floor's key is spent at its result, cleared or not; Next only checks that one is there.
        if (key != GT_CurrencyType.None)
            G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(key, -1, Scene?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        G_UIPanelShared.RegisterTick(this, ref m_vAlwaysUpdate, AlwaysUpdate);
    }

    /// <summary>Lays the reward and button tables out once their new cells have woken.</summary>
    private IEnumerator ResetTables()
    {
        yield return null;
        if (m_vRewardTable is { IsDestroyed: false }) m_vRewardTable.Reposition();
        if (m_vBtnTable is { IsDestroyed: false }) m_vBtnTable.Reposition();
    }

    public void AlwaysUpdate()
    {
        if (!G_UIPanelShared.IsCounting(GT_GameMode.Tower, m_bUpdate)) return;
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer))
        {
            if (!m_bExistNext) SetAutoNext(false);
            var key = GetKey(TowerType);
            if (key != GT_CurrencyType.None && !G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(key, 1)) SetAutoNext(false);
            if (m_vTowerHud is { a_bAutoNextStage: true }) OnBtnNext();
            else OnBtnOk();
        }
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    /// <summary>The next floor when a key is there; otherwise a toast, auto-next off, and the countdown goes on home.</summary>
    public void OnBtnNext()
    {
        var scene = Scene;
        if (!m_bExistNext)
        {
            scene?.OnShowToastMessgae(G_Text.Get("text_key_already_best_stage"), 1.5f);
            return;
        }
        var key = GetKey(TowerType);
        if (key != GT_CurrencyType.None && m_vData is { } row && G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(key, 1))
        {
            G_GameMGR.a_instance.StartGameMode(GT_GameMode.Tower, row.a_iSubType, 0, row.a_iLevel + 1);
            m_fExitTimer = 0f;
            m_bUpdate = false;
            gameObject.SetActive(false);
            return;
        }
        scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1f);
        SetAutoNext(false);
    }

    /// <summary>The OK button: the normal stage, auto-next off, the panel hidden.</summary>
    public void OnBtnOk()
    {
        BackToNormalStage();
        SetAutoNext(false);
        m_fExitTimer = 0f;
        m_bUpdate = false;
        gameObject.SetActive(false);
    }

    private void SetAutoNext(bool bState)
    {
        if (m_vTowerHud is not { } hud) return;
        hud.a_bAutoNextStage = bState;
        hud.UpdateAutoNextStageState();
    }

    public void HideCtrl()
    {
        m_bUpdate = false;
        gameObject.SetActive(false);
    }
}
