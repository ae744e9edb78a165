namespace Game.UI;

/// <summary>
/// What the dragon nest and the gold dungeon screens share: the main and ranking tabs, the weekly standing with
/// the reward it would earn, the season's time left, the top-ten lists of the service connection, the help box,
/// the rank-reward list and the shortcuts to the skill, aura and ability screens.
/// </summary>
public abstract class G_UIChallengeScreenBase : G_UIBase
{
    public const string m_strRewardInfoPath = G_HubScreens.m_strPopupPath + "ui_popup_dragon_nest_reward_info";
    public const int m_iTopCount = 10;

    /// <summary>The challenge contents share the dragon nest's rank-reward rows.</summary>
    public const int m_iRankRewardContents = 2;

    public int m_iCurTab = -1;
    public Action<bool>? m_vOnClose;
    public G_UIBase? m_vRewardPopup;
    public DateTime m_vRankingTableLoadTimer = DateTime.MinValue;

    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[2];
    public GameObject? m_vMainPage;
    public GameObject? m_vRankingPage;
    public UILabel? m_vWeeklyRankLabel;
    public UILabel? m_vNicknameLabel;
    public UILabel? m_vSeasonTimeLabel;
    public UILabel? m_vBestScoreLabel;
    public UILabel? m_vExpectedRankLabel;
    public G_UIItemCtrl? m_vExpectedRewardCtrl;
    public UIScrollView?[] m_arrayScrollViews = new UIScrollView?[2];
    public UIGrid?[] m_arrayGrids = new UIGrid?[2];
    public GameObject?[] m_arrayEmptyObjs = new GameObject?[2];
    public G_UIDragonNestRankingItem?[] m_arrayMyRankingCells = new G_UIDragonNestRankingItem?[2];

    private readonly Action m_vBackKeyClose;

    protected G_UIChallengeScreenBase() => m_vBackKeyClose = () => m_vOnClose?.Invoke(true);

    protected abstract GT_ChallengeType ChallengeType { get; }

    protected abstract GT_UIContents CurrencyContents { get; }

    protected abstract GT_RankingType WeeklyRanking { get; }

    protected abstract GT_RankingType AllTimeRanking { get; }

    protected abstract string InfoTitleKey { get; }

    protected abstract string InfoDescKey { get; }

    /// <summary>Shows the standing: with the read ranks (true) or as without a record this season (false).</summary>
    protected abstract void ShowRecord(bool bData);

    /// <summary>Fills a top-list cell from a service entry; false when the entry lacks what the cell needs.</summary>
    protected abstract bool FillEntry(G_UIDragonNestRankingItem vCell, JsonObject vEntry);

    /// <summary>Fills the player's own cell of a list from the stored record.</summary>
    protected abstract void FillOwnCell(G_UIDragonNestRankingItem vCell, GT_RankingType eType);

    /// <summary>Re-reads the player's own row of a ranking on the service; true on success.</summary>
    protected abstract bool ReadOwnServiceRow(GT_RankingType eType);

    /// <summary>What the screen redraws of its own on the main tab.</summary>
    protected abstract void ResetOwnMainPage();

    protected static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    protected static void Toast(string strKey, float fTime) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), fTime);

    protected static G_UserRankingData Rankings => G_UserDataMGR.a_instance.a_vUserRankingData;

    public void ResetPopup(Action<bool>? vOnClose)
    {
        if (!m_bPopup) InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        Scene()?.UpdateCurrencyUI(CurrencyContents);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        ResetOwnPopup();
        if (IsGlobalConnection()) LoadOwnServerRows();
        m_iCurTab = -1;
        OnBtnTabMain();
        SetActive(m_arrayTabToggles[1]?.gameObject, !IsGlobalConnection());
    }

    /// <summary>What the screen reads at every opening before the main tab.</summary>
    protected virtual void ResetOwnPopup() { }

    // The own server's row keys of both rankings, at most once a second.
    private void LoadOwnServerRows()
    {
        var now = Clock.UtcNow;
        if (m_vRankingTableLoadTimer != DateTime.MinValue && now - m_vRankingTableLoadTimer <= TimeSpan.FromSeconds(1)) return;
        m_vRankingTableLoadTimer = now;
        var server = G_QorBackendMGR.a_instance;
        foreach (var type in new[] { AllTimeRanking, WeeklyRanking })
            if (string.IsNullOrEmpty(server.GetRankingRowID(type))) server.LoadUserRanking(type, null);
    }

    public void OnBtnTabMain()
    {
        if (m_iCurTab == 0) return;
        m_iCurTab = 0;
        m_arrayTabToggles[0]?.OnToggleEnable();
        SetActive(m_vMainPage, true);
        SetActive(m_vRankingPage, false);
        ResetMainPage();
    }

    public void OnBtnTabRanking()
    {
        if (IsGlobalConnection() || m_iCurTab == 1) return;
        m_iCurTab = 1;
        m_arrayTabToggles[1]?.OnToggleEnable();
        SetActive(m_vMainPage, false);
        SetActive(m_vRankingPage, true);
        ResetRankingPage();
    }

    public void ResetRankingPage()
    {
        ResetRankingList(WeeklyRanking);
        ResetRankingList(AllTimeRanking);
    }

    public void ResetMainPage()
    {
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = EscapeUserText(G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname);
        ResetOwnMainPage();
        if (IsGlobalConnection()) ReadOwnServerStanding();
        else ShowRecord(ReadOwnServiceRow(AllTimeRanking) && ReadOwnServiceRow(WeeklyRanking));
        ShowSeason();
    }

    /// <summary>The own server's places; the order of the two asks is the screen's.</summary>
    protected virtual void ReadOwnServerStanding()
    {
        if (!G_GameMGR.HasInstance) return;
        var server = G_QorBackendMGR.a_instance;
        G_GameMGR.a_instance.StartCoroutine(server.GetAroundRankings(FirstOwnServerRanking, 0, (code, _) =>
        {
            if (code != Code.Success)
            {
                ShowRecordIfAlive(false);
                return;
            }
            G_GameMGR.a_instance.StartCoroutine(server.GetAroundRankings(SecondOwnServerRanking, 0, (code2, _) => ShowRecordIfAlive(code2 == Code.Success)));
        }));
    }

    protected virtual GT_RankingType FirstOwnServerRanking => WeeklyRanking;

    protected virtual GT_RankingType SecondOwnServerRanking => AllTimeRanking;

    private void ShowRecordIfAlive(bool bData)
    {
        if (!IsDestroyed) ShowRecord(bData);
    }

    private void ShowSeason()
    {
        var (days, hours) = G_WeeklySeason.GetRemain(G_BackendMGR.a_instance.a_vServerTime, G_WeeklySeason.m_iRankedEndHour);
        ResetUILabelText(m_vSeasonTimeLabel, "text_key_day_hour_format", days, hours);
    }

    /// <summary>The weekly rank and the reward it would earn: the first rank-reward row holding it, else the last one.</summary>
    protected void ShowWeeklyStanding(int iWeeklyRank)
    {
        if (m_vWeeklyRankLabel is not null)
            m_vWeeklyRankLabel.text = StringFormatter.Format("No. {0} [{1}]", iWeeklyRank, G_Text.Get("text_key_weekly_ranking"));
        G_RankRewardData? deciding = null, last = null;
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.RewardRank)?.GetTable();
        if (table is not null)
        {
            foreach (var row in table.Values)
            {
                if (row is not G_RankRewardData reward || reward.a_iContentsID != m_iRankRewardContents) continue;
                last = reward;
                if (reward.a_iBeginRank <= iWeeklyRank && iWeeklyRank <= reward.a_iEndRank)
                {
                    deciding = reward;
                    break;
                }
            }
        }
        if (m_vExpectedRankLabel is not null)
            m_vExpectedRankLabel.text = deciding is not null
                ? StringFormatter.Format("#.{0} - {1}", deciding.a_iBeginRank, deciding.a_iEndRank)
                : G_Text.Get("text_key_all_entry_members");
        var shown = deciding ?? last;
        var rewards = shown is null ? null : G_SimpleRewardInfo.CreateSimpleRewardData(shown.a_iRewardID);
        if (rewards is { Count: 1 } && m_vExpectedRewardCtrl is not null)
        {
            SetActive(m_vExpectedRewardCtrl.gameObject, true);
            var reward = rewards[0];
            m_vExpectedRewardCtrl.ResetItem(GetComponent<UIPanel>()?.depth ?? 0, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, false, false, 0, 0f, 1f);
        }
        else SetActive(m_vExpectedRewardCtrl?.gameObject, false);
    }

    /// <summary>The standing without a record this season.</summary>
    protected void ShowNoStanding()
    {
        if (m_vWeeklyRankLabel is not null) m_vWeeklyRankLabel.text = StringFormatter.Format("- ({0})", G_Text.Get("text_key_weekly_ranking"));
        ResetUILabelText(m_vExpectedRankLabel, "text_key_no_play_record_in_season");
        SetActive(m_vExpectedRewardCtrl?.gameObject, false);
    }

    /// <summary>A top-ten list on the service connection, with the player's own cell under it.</summary>
    public void ResetRankingList(GT_RankingType eType)
    {
        if (IsGlobalConnection()) return;
        int index = eType == AllTimeRanking ? 1 : 0;
        var grid = m_arrayGrids[index];
        ClearUIGrid(grid);
        var backend = G_BackendMGR.a_instance;
        if (backend.a_vClient is { } client && grid is not null)
        {
            var result = client.GetRankingList(G_BackendMGR.RankingId(eType), m_iTopCount);
            if (result.IsSuccess)
            {
                foreach (var node in result.Rows ?? new JsonArray())
                {
                    if (node is not JsonObject entry) continue;
                    var cell = CreateUI<G_UIDragonNestRankingItem>(G_UIDragonNestRankingItem.m_strTemplatePath, grid.gameObject);
                    if (cell is not null && !FillEntry(cell, entry)) Destroy(cell.gameObject);
                }
            }
            else backend.CheckErrorStatus(result);
        }
        ReadOwnServiceRow(eType);
        if (m_arrayMyRankingCells[index] is { } own) FillOwnCell(own, eType);
        int cells = grid is null ? 0 : CountLiveChildren(grid.transform);
        SetActive(m_arrayEmptyObjs[index], cells == 0);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_arrayScrollViews[index], grid, null, null, true));
    }

    private static int CountLiveChildren(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i) is { IsDestroyed: false }) n++;
        return n;
    }

    public void OnBtnContentsInfo() =>
        Scene()?.CreateInformationBox(InfoTitleKey, new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, InfoDescKey) }, null);

    /// <summary>The weekly rank rewards (the dragon nest's list, which the gold dungeon shares).</summary>
    public void OnBtnRewardInfo()
    {
        if (m_vRewardPopup is { IsDestroyed: false }) return;
        var popup = CreateUI<G_UIDragonNestRewardInfoPopup>(m_strRewardInfoPath, gameObject);
        m_vRewardPopup = popup;
        popup?.ResetPopup(() =>
        {
            if (m_vRewardPopup is { IsDestroyed: false } shown) Destroy(shown.gameObject);
            m_vRewardPopup = null;
        });
    }

    public void OnBtnChangeSkill() => ShortCut(GT_UIType.Skill, 0);

    public void OnBtnChangeAura() => ShortCut(GT_UIType.Equipment, 4);

    public void OnBtnChangeAbility() => ShortCut(GT_UIType.Growth, 3);

    private void ShortCut(GT_UIType eType, int iValue)
    {
        Scene()?.m_vNormalModeUI?.OnShortCut(eType, iValue, 0, 0);
        CloseForShortCut();
    }

    /// <summary>Closes for a jump elsewhere or a start: the close action with false.</summary>
    public void CloseForShortCut()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(false);
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(true);
    }

    protected static void SetActive(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
