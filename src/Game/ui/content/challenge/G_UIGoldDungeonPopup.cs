/*
 * Supplies the gold dungeon's half of the shared challenge screen: the base class runs the
 * opening, the tabs and the ranking lists, and calls the overrides here. On opening, ResetOwnPopup
 * finds the charge product first, then ResetOwnMainPage draws the bonus table and the entry
 * buttons, and ShowRecord follows once the ranks have been read or have failed to load. GetCharges
 * and ResetEntryButtons also serve the skip and charge code, which redraws the buttons after
 * changing tickets. A start takes its ticket here, before the run begins.
 */
namespace Game.UI;

/// <summary>
/// The gold dungeon: the weekly rank and best score and wave, the stage-rank gold bonus table, the start of a run
/// for a ticket, tickets bought with rubies up to a daily limit, and skips that pay at once the gold of every
/// wave below the best wave.
/// </summary>
public sealed partial class G_UIGoldDungeonPopup : G_UIChallengeScreenBase
{
    public const int m_iChallengeSubType = 2;
    public const int m_iChargeProductID = 999999;
    public const int m_iChargeRubyPrice = 2000;
    /// <summary>
    /// Multiplied by the number of charges picked, so 2 charges give 6 tickets for one combined
    /// ruby price.
    /// </summary>
    public const int m_iTicketsPerCharge = 3;

    /// <summary>
    /// Pairs by index with the bonus array below: index 2 is "6~10" with 13%. Both need the same
    /// length, and no more entries than the ten label slots. These values are only displayed; the
    /// skip gold takes its buff from the challenge controller.
    /// </summary>
    private static readonly string[] m_arrayRankTitles = ["1", "2~5", "6~10", "11~50", "51~100", "101~300", "301~1000", "1001~5000", "5001~10000", "10001+"];
    private static readonly int[] m_arrayRankBonus = [15, 14, 13, 12, 11, 10, 8, 6, 3, 0];

    public G_ShopProductData? m_vChargeLimitProduct;
    public UILabel? m_vBestWaveLabel;
    public UILabel?[] m_arrayRankTitleLabels = new UILabel?[10];
    public UILabel?[] m_arrayRankBonusLabels = new UILabel?[10];
    public UILabel? m_vStageRankLabel;
    public GameObject? m_vEnterBtn;
    public GameObject? m_vChargeBtn;
    public UILabel? m_vDailyChargeLabel;

    protected override GT_ChallengeType ChallengeType => GT_ChallengeType.GoldDungeon;

    protected override GT_UIContents CurrencyContents => GT_UIContents.Challenge_GoldDungeon;

    protected override GT_RankingType WeeklyRanking => GT_RankingType.GoldDungeonWeekly;

    protected override GT_RankingType AllTimeRanking => GT_RankingType.GoldDungeonAllTime;

    // The gold dungeon asks the own server for the all-time place first.
    protected override GT_RankingType FirstOwnServerRanking => AllTimeRanking;

    /// <summary>
    /// Asked only after the all-time request succeeds; if either request fails, the screen shows no
    /// standing.
    /// </summary>
    protected override GT_RankingType SecondOwnServerRanking => WeeklyRanking;

    protected override string InfoTitleKey => "text_key_gold_dungeon_info_title";

    protected override string InfoDescKey => IsGlobalConnection() ? "text_key_gold_dungeon_info_desc_global" : "text_key_gold_dungeon_info_desc";

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// A row once found is kept for later openings, while a failed lookup is tried again. It must
    /// precede the main page, whose charge label reads the limit from this row.
    /// </summary>
    protected override void ResetOwnPopup() =>
        m_vChargeLimitProduct ??= G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, m_iChargeProductID);

    protected override bool ReadOwnServiceRow(GT_RankingType eType) => G_BackendMGR.a_instance.GetRankGoldDungeonData(eType);

    protected override void ResetOwnMainPage()
    {
        // No callback is passed, so the answer does not redraw the page; the stage rank label
        // below shows the rank stored at the time of drawing.
        if (IsGlobalConnection() && G_GameMGR.HasInstance)
            G_GameMGR.a_instance.StartCoroutine(G_QorBackendMGR.a_instance.GetAroundRankings(GT_RankingType.StageAllTime, 0, null));
        for (int i = 0; i < m_arrayRankTitles.Length; i++)
        {
            ResetUILabelText(m_arrayRankTitleLabels[i], "text_key_ranking_format", m_arrayRankTitles[i]);
            if (m_arrayRankBonusLabels[i] is { } bonus) bonus.text = StringFormatter.Format("{0} +{1}%", G_Text.Get("text_key_gain_gold"), m_arrayRankBonus[i]);
        }
        // An unranked player shows "-", not rank 0.
        if (m_vStageRankLabel is not null) m_vStageRankLabel.text = GetRankingText(Rankings.m_vStageRanking.m_iRank);
        ResetEntryButtons();
    }

    protected override void ShowRecord(bool bData)
    {
        if (bData) ShowWeeklyStanding(Rankings.m_vGoldDungeonWeeklyRanking.m_iRank);
        else ShowNoStanding();
        // Read whatever bData says, so a failed read still shows the stored best score and wave.
        var all = Rankings.m_vGoldDungeonAllTimeRanking;
        if (m_vBestScoreLabel is not null) m_vBestScoreLabel.text = StringFormatter.Format("{0:N0}", all.m_iScore);
        if (m_vBestWaveLabel is not null) m_vBestWaveLabel.text = StringFormatter.Format("{0} Wave", all.m_iBestWave);
    }

    protected override bool FillEntry(G_UIDragonNestRankingItem vCell, JsonObject vEntry)
    {
        // Returning false makes the caller destroy the new cell, so an incomplete entry leaves no
        // row.
        if (!G_ArenaMatching.TryText(vEntry, "nickname", out var name) || vEntry["score"] is null || vEntry["rank"] is null) return false;
        G_ArenaMatching.TryInt(vEntry, "score", out int score);
        G_ArenaMatching.TryInt(vEntry, "rank", out int rank);
        // The result is ignored: an entry without a readable bestWave is still listed.
        G_ArenaMatching.TryInt(vEntry, "bestWave", out int wave);
        vCell.ResetItem(GT_ChallengeType.GoldDungeon, rank, score, wave.ToString(System.Globalization.CultureInfo.InvariantCulture), name);
        return true;
    }

    protected override void FillOwnCell(G_UIDragonNestRankingItem vCell, GT_RankingType eType)
    {
        var record = eType == AllTimeRanking ? Rankings.m_vGoldDungeonAllTimeRanking : Rankings.m_vGoldDungeonWeeklyRanking;
        vCell.ResetItem(GT_ChallengeType.GoldDungeon, record.m_iRank, record.m_iScore,
            record.m_iBestWave.ToString(System.Globalization.CultureInfo.InvariantCulture), Users.a_vUserInfoData.a_strNickname);
    }

    /// <summary>The day's charges bought (0 without a record) and the limit (0 without the product row).</summary>
    public (int iBought, int iLimit) GetCharges()
    {
        // Without the product row this yields 0 of 0, which OnBtnCharge treats as the limit
        // reached.
        int bought = m_vChargeLimitProduct is { } product ? Users.a_vUserShopData.GetPurchaseInfo(product.a_iID)?.m_iBuyCount ?? 0 : 0;
        return (bought, m_vChargeLimitProduct?.a_iLimitCount ?? 0);
    }

    private void ResetEntryButtons()
    {
        // Exactly one of the two buttons is active, so spending the last ticket swaps enter for
        // charge.
        bool held = Users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.GoldDungeonTicket, BigInteger.One);
        SetActive(m_vEnterBtn, held);
        SetActive(m_vChargeBtn, !held);
        var (bought, limit) = GetCharges();
        // Remaining charges come first: a limit of 5 with 2 bought passes 3 and 5.
        ResetUILabelText(m_vDailyChargeLabel, "text_key_daily_charge", limit - bought, limit);
    }

    public void OnBtnStart()
    {
        var game = G_GameMGR.a_instance;
        if (!game.CheckEntryContents()) return;
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.GoldDungeonTicket, BigInteger.One))
        {
            Toast("text_key_not_enough_ticket", 1f);
            return;
        }
        // Checked before the ticket is taken, so a start refused here costs nothing.
        if (G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return;
        wallet.UpdateCurrency(GT_CurrencyType.GoldDungeonTicket, -1, null, true);
        Users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        game.StartGameMode(GT_GameMode.Challenge, m_iChallengeSubType, 0, 0);
        CloseForShortCut();
    }
}
