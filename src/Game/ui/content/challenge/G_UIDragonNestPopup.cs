namespace Game.UI;

/// <summary>
/// The dragon nest: the tickets left, the weekly rank and the reward it earns, the best score with its grade and
/// the best damage, the season's time left, the auto-start switch, and the start of a run (the run's own result
/// takes the ticket).
/// </summary>
public sealed class G_UIDragonNestPopup : G_UIChallengeScreenBase
{
    public const int m_iChallengeSubType = 1;

    public UILabel? m_vTicketLabel;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vBestDamageLabel;
    public GameObject? m_vAutoStartEnableObj;
    public GameObject? m_vAutoStartDisableObj;

    protected override GT_ChallengeType ChallengeType => GT_ChallengeType.DragonNest;

    protected override GT_UIContents CurrencyContents => GT_UIContents.Challenge_DragonNest;

    protected override GT_RankingType WeeklyRanking => GT_RankingType.DragonNestWeekly;

    protected override GT_RankingType AllTimeRanking => GT_RankingType.DragonNestAllTime;

    protected override string InfoTitleKey => "text_key_dragonnest_info_title";

    protected override string InfoDescKey => IsGlobalConnection() ? "text_key_dragonnest_info_desc_global" : "text_key_dragonnest_info_desc";

    protected override void ResetOwnPopup()
    {
        var tickets = G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.DragonNestTicket);
        ResetUILabelText(m_vTicketLabel, "text_key_entry_remain_count", tickets);
        // The bar is set again at the end of the frame, after the hub's own bar change of this opening.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(YieldResetCurrencyCtrl());
    }

    public System.Collections.IEnumerator YieldResetCurrencyCtrl()
    {
        yield return WaitForEndOfFrame.Instance;
        if (!IsDestroyed) Scene()?.UpdateCurrencyUI(CurrencyContents);
    }

    protected override void ResetOwnMainPage()
    {
        m_vCharViewCtrl?.ResetCostumeView(G_UserDataMGR.a_instance.a_vUserCharData, "", false, false);
        ShowAutoStart(G_UserDataMGR.a_instance.a_vUserLocalData.m_bAutoDragonnestStartState);
    }

    protected override bool ReadOwnServiceRow(GT_RankingType eType) => G_BackendMGR.a_instance.GetRankDragonNestData(eType);

    protected override void ShowRecord(bool bData)
    {
        var all = Rankings.m_vDragonNestAllTimeRanking;
        if (bData) ShowWeeklyStanding(Rankings.m_vDragonNestWeeklyRanking.m_iRank);
        else ShowNoStanding();
        // A failed read on either connection shows the stored best values.
        if (m_vBestScoreLabel is not null)
            m_vBestScoreLabel.text = StringFormatter.Format("{0:N0} ({1})", all.m_iScore, G_UIDragonNestRankingItem.GradeText(all.m_iScore));
        if (m_vBestDamageLabel is not null) m_vBestDamageLabel.text = G_UIDragonNestRankingItem.DamageText(all.m_strBestDamage);
    }

    /// <summary>The best damage of a list entry: stored as costume '^' damage; any other shape is 0.</summary>
    public static string EntryBestDamage(JsonObject vEntry)
    {
        var raw = vEntry["bestDamage"] is JsonValue v && v.TryGetValue(out string? text) ? text : null;
        var parts = raw?.Split('^');
        return parts is { Length: 2 } ? parts[1] : "0";
    }

    protected override bool FillEntry(G_UIDragonNestRankingItem vCell, JsonObject vEntry)
    {
        if (!G_ArenaMatching.TryText(vEntry, "nickname", out var name) || vEntry["score"] is null || vEntry["rank"] is null) return false;
        G_ArenaMatching.TryInt(vEntry, "score", out int score);
        G_ArenaMatching.TryInt(vEntry, "rank", out int rank);
        vCell.ResetItem(GT_ChallengeType.DragonNest, rank, score, EntryBestDamage(vEntry), name);
        return true;
    }

    protected override void FillOwnCell(G_UIDragonNestRankingItem vCell, GT_RankingType eType)
    {
        var record = eType == AllTimeRanking ? Rankings.m_vDragonNestAllTimeRanking : Rankings.m_vDragonNestWeeklyRanking;
        vCell.ResetItem(GT_ChallengeType.DragonNest, record.m_iRank, record.m_iScore, record.m_strBestDamage, G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname);
    }

    public void OnBtnAutoStart()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        local.m_bAutoDragonnestStartState = !local.m_bAutoDragonnestStartState;
        ShowAutoStart(local.m_bAutoDragonnestStartState);
        users.SaveUserLocalData();
    }

    private void ShowAutoStart(bool bOn)
    {
        SetActive(m_vAutoStartEnableObj, bOn);
        SetActive(m_vAutoStartDisableObj, !bOn);
    }

    /// <summary>Starts a run with a ticket held; the run's result takes it.</summary>
    public void OnBtnStart()
    {
        var game = G_GameMGR.a_instance;
        if (!game.CheckEntryContents()) return;
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.DragonNestTicket, BigInteger.One))
        {
            Toast("text_key_not_enough_ticket", 1f);
            return;
        }
        if (G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return;
        game.StartGameMode(GT_GameMode.Challenge, m_iChallengeSubType, 0, 0);
        CloseForShortCut();
    }
}
