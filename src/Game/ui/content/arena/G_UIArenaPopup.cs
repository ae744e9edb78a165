/*
 * Runs one opening of the arena screen from the player's stored ranking record. ResetPopup starts
 * the server reads that are due and then draws the main page from what is already stored; on the
 * own server the coroutine OwnServerFetch later saves the record and draws the page again. The
 * connection decides which backend is asked and whether the ranking page can be opened. Closing
 * ends in the m_vOnClose callback, which also carries any jump to another screen, so ResetPopup
 * has to run before the close paths have an effect.
 */
namespace Game.UI;

/// <summary>
/// The arena screen: the player's weekly rank, all-time score and tier with its bonuses, the reward the weekly
/// rank would earn, the time left in the arena week and two battle powers of the hero without its active skill
/// buffs; on the service connection also the top ten of both arena rankings. It is made per opening and
/// destroyed by the hub's close action.
/// </summary>
public sealed partial class G_UIArenaPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_arena";
    /// <summary>
    /// IsRefreshDue compares with &gt;=, so a stamp 299 seconds old is not due and one 300 seconds
    /// old is.
    /// </summary>
    public const double m_dRefreshSeconds = 300;
    public const int m_iRankingListSize = 10;
    public const int m_iCardCellCount = 3;

    /// <summary>
    /// -1 while no page is chosen, 0 for the main page, 1 for the ranking page; 0 and 1 also index
    /// m_arrayTabToggles.
    /// </summary>
    public int m_iCurTab = -1;
    public Action<Action?>? m_vOnClose;
    public G_UIArenaRewardInfoPopup? m_vRewardPopup;
    public string m_strMySkillPower = "";
    public string m_strMyNormalPower = "";
    /// <summary>
    /// MinValue lets the first own-server pass in ResetPopup through its one-second test, so the
    /// row ids are checked then.
    /// </summary>
    public DateTime m_vRankingTableLoadTimer = DateTime.MinValue;
    /// <summary>
    /// 0 means not yet measured. ResetMainPage fills it once, before the first ResetSpriteWithRatio
    /// call, so later tiers are sized from the same width.
    /// </summary>
    public int m_iOriginTierIconWidth;

    // Widgets, filled by the template.
    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[2];
    public GameObject? m_vMainPage;
    public GameObject? m_vRankingPage;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vNicknameLabel;
    public UILabel? m_vWeeklyRankLabel;
    public UILabel? m_vSeasonTimeLabel;
    public UILabel? m_vScoreLabel;
    public UILabel? m_vTierNameLabel;
    public UILabel? m_vTierStatLabel;
    public UISprite? m_vTierIcon;
    public UILabel? m_vExpectRewardLabel;
    public G_UIItemCtrl? m_vExpectRewardItem;
    public UIScrollView?[] m_arrayRankingScrollViews = new UIScrollView?[2];
    public UIGrid?[] m_arrayRankingGrids = new UIGrid?[2];
    public GameObject?[] m_arrayEmptyMarks = new GameObject?[2];
    public G_UIArenaRankingInfoItem?[] m_arrayMyRankingCells = new G_UIArenaRankingInfoItem?[2];
    public UILabel? m_vSkillPowerLabel;
    public UILabel? m_vNormalPowerLabel;
    public G_UISkillCardInvenInfoCtrl?[] m_arraySkillCards = new G_UISkillCardInvenInfoCtrl?[m_iCardCellCount];
    public UILabel?[] m_arraySkillCardLevelLabels = new UILabel?[m_iCardCellCount];
    public GameObject? m_vAutoMatchingOnObj;
    public GameObject? m_vAutoMatchingOffObj;

    /// <summary>The server calls made by this opening, for the refresh rule: own-server and service reads.</summary>
    public int a_iServerCalls { get; private set; }

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when it runs, not here, so it can be handed over before
        // ResetPopup sets the field. The null it passes means that nothing follows the close.
        InitPopup(() => m_vOnClose?.Invoke(null));
    }

    /// <summary>
    /// Selects G_QorBackendMGR for the ranking reads when true and G_BackendMGR when false.
    /// </summary>
    private static bool IsOwnServer => G_UserDataMGR.a_instance.a_eBackendConnection == GT_BackendConnection.Global;

    /// <summary>
    /// Null without a game manager or scene controller; callers use ?. and so skip the step.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>Whether the player's own arena rows are due for a re-read; a stamp later than now counts as due.</summary>
    public static bool IsRefreshDue(DateTime vStampUtc, DateTime vNowUtc) =>
        vStampUtc > vNowUtc || (vNowUtc - vStampUtc).TotalSeconds >= m_dRefreshSeconds;

    /// <summary>
    /// Does not wait for any reply: the reads are only started, and the page is drawn at the end
    /// from the stored record, so older values can show until a fetch redraws it.
    /// </summary>
    public void ResetPopup(Action<Action?>? vOnClose)
    {
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        Scene?.UpdateCurrencyUI(GT_UIContents.Arena);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(YieldResetCurrencyCtrl());

        var users = G_UserDataMGR.a_instance;
        var now = Clock.UtcNow;
        bool own = IsOwnServer;
        if (own && (now - m_vRankingTableLoadTimer).TotalSeconds > 1)
        {
            m_vRankingTableLoadTimer = now;
            var server = G_QorBackendMGR.a_instance;
            // An empty row id means the player's row in that ranking is not loaded yet; a known id
            // saves the call.
            if (server.GetRankingRowID(GT_RankingType.ArenaAllTime).Length == 0) server.LoadUserRanking(GT_RankingType.ArenaAllTime, null);
            if (server.GetRankingRowID(GT_RankingType.ArenaWeekly).Length == 0) server.LoadUserRanking(GT_RankingType.ArenaWeekly, null);
        }
        // Only hides the tab; OnBtnRankingPage tests the connection itself as well, so a direct
        // call cannot open the page either.
        if (own && m_arrayTabToggles[1] is { } rankingToggle) rankingToggle.gameObject.SetActive(false);

        var ranking = users.a_vUserRankingData;
        // Rank 0 means that the record holds no all-time rank, which calls for a server call
        // whatever the age of the last refresh.
        if (ranking.m_vArenaAllTimeRanking.m_iRank == 0)
        {
            if (own) StartOwnServerFetch();
            else
            {
                a_iServerCalls++;
                var backend = G_BackendMGR.a_instance;
                backend.UpdateRankArenaScore(GT_RankingType.ArenaAllTime, true);
                backend.UpdateRankArenaScore(GT_RankingType.ArenaWeekly, true);
                ResetSkillBuff();
            }
        }
        if (IsRefreshDue(users.a_vUserLocalData.m_vArenaPageUpdateTime, now))
        {
            // The own-server branch does not stamp here. OwnServerFetch stamps after both reads
            // succeed, so a failed fetch leaves the rows due at the next opening.
            if (own)
            {
                StartOwnServerFetch();
                ResetMainPage();
            }
            else
            {
                a_iServerCalls++;
                var backend = G_BackendMGR.a_instance;
                backend.GetRankArenaMyData(GT_RankingType.ArenaAllTime);
                backend.GetRankArenaMyData(GT_RankingType.ArenaWeekly);
                ResetSkillBuff();
                StoreRefresh();
            }
        }
        m_vOnClose = vOnClose;
        // Without this reset a second call with the main page open would stop at the guard in
        // OnBtnMainPage and draw nothing.
        m_iCurTab = -1;
        OnBtnMainPage();
    }

    /// <summary>Stores the ranking record and stamps the local row with this refresh.</summary>
    private static void StoreRefresh()
    {
        var users = G_UserDataMGR.a_instance;
        users.SaveUserRankingData();
        // Set before SaveUserLocalData so that the saved row already holds the new time.
        users.a_vUserLocalData.m_vArenaPageUpdateTime = Clock.UtcNow;
        users.SaveUserLocalData();
    }

    // The reply may arrive after the screen is gone: it runs on the application manager, stores the record and
    // draws only while this screen lives.
    private void StartOwnServerFetch()
    {
        if (!G_GameMGR.HasInstance) return;
        // One count stands for the all-time and weekly reads together, as in the service branches
        // of ResetPopup.
        a_iServerCalls++;
        // Each way out of OwnServerFetch has to switch this wait display off again; a new early
        // exit there must do the same.
        Scene?.OnShowNetworkWait(true);
        G_GameMGR.a_instance.StartCoroutine(OwnServerFetch());
    }

    /// <summary>
    /// Reads the two rankings one after the other, the weekly one only if the all-time read
    /// succeeded. Record and stamp are saved only when both did, so a half-finished refresh is not
    /// marked as done.
    /// </summary>
    private IEnumerator OwnServerFetch()
    {
        var server = G_QorBackendMGR.a_instance;
        Code allTime = Code.Success;
        yield return server.GetAroundRankings(GT_RankingType.ArenaAllTime, 0, (code, _) => allTime = code);
        if (allTime != Code.Success)
        {
            Scene?.OnShowNetworkWait(false);
            yield break;
        }
        Code weekly = Code.Success;
        yield return server.GetAroundRankings(GT_RankingType.ArenaWeekly, 0, (code, _) => weekly = code);
        Scene?.OnShowNetworkWait(false);
        // Read after the last wait, because the player may have closed the screen during either
        // request. Saving does not depend on it; drawing does.
        bool alive = !IsDestroyed;
        if (weekly == Code.Success)
        {
            StoreRefresh();
            if (alive) ResetMainPage();
        }
        if (alive) ResetSkillBuff();
    }

    /// <summary>Sets the arena currency bar again once the frame is over (an opening may reset it meanwhile).</summary>
    public IEnumerator YieldResetCurrencyCtrl()
    {
        yield return WaitForEndOfFrame.Instance;
        // The coroutine runs on the game manager and outlives this screen, so without the test a
        // quick close would put the arena currencies back over the next screen.
        if (!IsDestroyed) Scene?.UpdateCurrencyUI(GT_UIContents.Arena);
    }

    public void OnBtnMainPage()
    {
        // Pressing the tab of the open page does nothing; a redraw of the open page has to call
        // ResetMainPage directly, as OwnServerFetch does.
        if (m_iCurTab == 0) return;
        m_iCurTab = 0;
        m_arrayTabToggles[0]?.OnToggleEnable();
        SetActive(m_vMainPage, true);
        SetActive(m_vRankingPage, false);
        ResetMainPage();
    }

    public void OnBtnRankingPage()
    {
        if (IsOwnServer || m_iCurTab == 1) return;
        m_iCurTab = 1;
        m_arrayTabToggles[1]?.OnToggleEnable();
        SetActive(m_vMainPage, false);
        SetActive(m_vRankingPage, true);
        ResetRankingPage();
    }

    public void ResetRankingPage()
    {
        ResetRankingInfo(GT_RankingType.ArenaWeekly);
        ResetRankingInfo(GT_RankingType.ArenaAllTime);
    }

    /// <summary>
    /// Draws from stored data and sends no ranking request, so it can be repeated whenever the
    /// record changes.
    /// </summary>
    public void ResetMainPage()
    {
        var users = G_UserDataMGR.a_instance;
        m_vCharViewCtrl?.ResetCostumeView(users.a_vUserCharData, "", false, false);
        var ranking = users.a_vUserRankingData;
        // Score and tier follow the all-time row, while the rank and expected reward follow the
        // weekly row.
        int score = ranking.m_vArenaAllTimeRanking.m_iScore;
        int weekly = ranking.m_vArenaWeeklyRanking.m_iRank;
        // Labels read bracketed codes such as [FFCA00] as markup, so a name chosen by a player is
        // escaped first.
        SetText(m_vNicknameLabel, EscapeUserText(users.a_vUserInfoData.a_strNickname));
        UpdateMyBattleInfo();

        // Uses the server's time rather than Clock, so the countdown does not follow the device's
        // clock.
        var (days, hours) = SeasonTimeLeft(G_BackendMGR.a_instance.m_vServerTime);
        SetText(m_vSeasonTimeLabel, StringFormatter.Format(G_Text.Get("text_key_day_hour_format"), days, hours));

        // Weekly rank 0 means no result this week: a dash replaces the rank and the reward item is
        // hidden.
        if (weekly != 0)
        {
            SetText(m_vWeeklyRankLabel, string.Format(CultureInfo.InvariantCulture, "No. {0} [{1}]", weekly, G_Text.Get("text_key_weekly_ranking")));
            var (text, entry) = ExpectedReward(weekly);
            SetText(m_vExpectRewardLabel, text);
            if (m_vExpectRewardItem is not null)
            {
                // ExpectedReward gives no entry when the reward has none or several; the item is
                // then hidden so that an earlier one does not stay visible.
                m_vExpectRewardItem.gameObject.SetActive(entry is not null);
                if (entry is not null)
                    m_vExpectRewardItem.ResetItem(GetComponent<UIPanel>()?.depth ?? 0, entry.a_iType == G_SimpleRewardInfo.m_iTypeCurrency,
                        entry.a_iValue, entry.a_iCount, false, false, 0, 0f, 1f);
            }
        }
        else
        {
            SetText(m_vWeeklyRankLabel, string.Format(CultureInfo.InvariantCulture, "- ({0})", G_Text.Get("text_key_weekly_ranking")));
            SetText(m_vExpectRewardLabel, G_Text.Get("text_key_no_play_record_in_season"));
            SetActive(m_vExpectRewardItem?.gameObject, false);
        }
        SetText(m_vScoreLabel, score.ToString("N0", CultureInfo.InvariantCulture));
        // Without a tier for the score, the icon, name and bonuses keep what they showed before.
        if (G_ExpArenaTierDataClass.GetTier(score) is { } tier)
        {
            if (m_iOriginTierIconWidth == 0 && m_vTierIcon is not null) m_iOriginTierIconWidth = m_vTierIcon.width;
            ResetSpriteWithRatio(m_vTierIcon, tier.a_strTierSpriteName ?? "", m_iOriginTierIconWidth);
            SetText(m_vTierNameLabel, G_Text.Get(tier.a_strTierNameKey ?? ""));
            SetText(m_vTierStatLabel, G_UIArenaTierInfoItem.GetTierStatString(tier));
        }
        bool auto = users.a_vUserLocalData.m_bAutaArenaMatchingState;
        SetActive(m_vAutoMatchingOnObj, auto);
        SetActive(m_vAutoMatchingOffObj, !auto);
    }

    /// <summary>
    /// The time left in the arena week on the server clock: to 04:00 of the first Monday on or after the next
    /// day, as whole days modulo 7 and the hours part.
    /// </summary>
    public static (int iDays, int iHours) SeasonTimeLeft(DateTime vServerTime)
    {
        // Starting from the next day makes a Monday point to the following Monday. Sunday 10:00
        // gives Monday 04:00, a span of 18 hours, so (0, 18).
        var end = GetNextWeekday(vServerTime.Date.AddDays(1), DayOfWeek.Monday).Date.AddHours(4);
        var span = end - vServerTime;
        // Modulo 7 handles Monday before 04:00: at 02:00 the span is 7 days 2 hours, but this
        // week's end is 2 hours away, so (0, 2). At 05:00 it is 6 days 23 hours and stays (6, 23).
        return (span.Days % 7, span.Hours);
    }

    /// <summary>
    /// The reward text of a weekly rank and the one-entry reward shown with it: the first arena row holding the
    /// rank, or the all-entry text with the last arena row whose reward is one entry.
    /// </summary>
    public static (string strText, G_RewardDataClass? vEntry) ExpectedReward(int iWeeklyRank)
    {
        // Remembers the latest passed row with a one-entry reward, for ranks that no row holds.
        G_RewardDataClass? last = null;
        foreach (var row in G_UIArenaRewardInfoPopup.RowsOf(GT_ContentsType.Arena))
        {
            // Both ends count. With rows 1 to 1, 2 to 10 and 0 to 0, rank 10 takes the second row,
            // while rank 50 fits none and ends with the all-entry text and the third row's single
            // entry.
            if (row.a_iBeginRank <= iWeeklyRank && iWeeklyRank <= row.a_iEndRank)
            {
                string text = row.a_iBeginRank == row.a_iEndRank
                    ? G_UIArenaRewardInfoItemCtrl.RankText(row.a_iBeginRank)
                    : G_UIArenaRewardInfoItemCtrl.RankText(row.a_iBeginRank) + " ~ " + G_UIArenaRewardInfoItemCtrl.RankText(row.a_iEndRank);
                return (text, G_UIArenaRewardInfoItemCtrl.SingleEntry(row.a_iRewardID));
            }
            if (G_UIArenaRewardInfoItemCtrl.SingleEntry(row.a_iRewardID) is { } single) last = single;
        }
        // The entry is null here if no row had a one-entry reward; the caller then hides the item.
        return (G_Text.Get("text_key_all_entry_members"), last);
    }

    /// <summary>Re-applies the hero's active skill buffs to its stats.</summary>
    public void ResetSkillBuff()
    {
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        // Does nothing without a hero on the field or before its status exists.
        if (hero?.m_vStatus is not { } status) return;
        foreach (var buff in hero.m_vSkillBuffList) status.UpdateSkillBuffStatus((GT_SkillBuffType)buff.m_iType, buff.m_fValue);
    }

    public void OnBtnRewardInfo()
    {
        // IsDestroyed is tested as well as null because the field can still point to a popup that
        // was destroyed without its close callback.
        if (m_vRewardPopup is { IsDestroyed: false }) return;
        m_vRewardPopup = CreateUI<G_UIArenaRewardInfoPopup>(G_UIArenaRewardInfoPopup.m_strTemplatePath, gameObject);
        m_vRewardPopup?.ResetPopup(() =>
        {
            // The popup does not destroy itself; this callback does, and clears the field so the
            // button can open a new one.
            if (m_vRewardPopup is not null) Destroy(m_vRewardPopup.gameObject);
            m_vRewardPopup = null;
        }, GT_ContentsType.None);
    }

    public void OnBtnContentsDesc() =>
        Scene?.CreateInformationBox("text_key_arena_info_title",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, IsOwnServer ? "text_key_arena_info_desc_global" : "text_key_arena_info_desc")], null);

    public void OnBtnChangeSkill() => CloseForShortCut(GT_UIType.Skill, 0);

    public void OnBtnChangeAura() => CloseForShortCut(GT_UIType.Equipment, 4);

    public void OnBtnChangeAbility() => CloseForShortCut(GT_UIType.Growth, 3);

    /// <summary>
    /// The jump is not made here but handed on as the after-action, so whoever supplied m_vOnClose
    /// decides when it runs. Without that callback there is no jump.
    /// </summary>
    private void CloseForShortCut(GT_UIType eType, int iValue) =>
        OnBtnClose(() => Scene?.m_vNormalModeUI?.OnShortCut(eType, iValue, 0, 0));

    /// <summary>The close button (no after-action) and the jumps to other screens.</summary>
    public void OnBtnClose() => OnBtnClose(null);

    public void OnBtnClose(Action? vOnCloseAfter)
    {
        // Count is tested first because Peek throws on an empty stack. The entry is removed only
        // if this screen is on top, so a popup opened above it keeps its place.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(vOnCloseAfter);
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }

    private static void SetActive(GameObject? go, bool bState)
    {
        // activeSelf is the object's own flag, whatever its parents' state; comparing it first
        // avoids needless activation calls on each redraw.
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
